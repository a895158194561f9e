namespace Velmora.Tests.Desktop;

/// <summary>
/// Gives the window tests an audio device that plays nothing, ALSA's null device, so that their sounds
/// go through the window's audio code on any machine, with a sound card or without one, and no test is
/// heard. An ALSA configuration chosen by whoever runs the tests (ALSA_CONFIG_PATH) is left alone.
/// </summary>
internal static class SilentAudio
{
    private const string SystemConfig = "/usr/share/alsa/alsa.conf";

    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH")) || !File.Exists(SystemConfig))
            return;
        var path = Path.Combine(TestFolders.Run, "alsa-null.conf");
        File.WriteAllText(path, $"<{SystemConfig}>\npcm.!default {{ type null }}\n");
        TestDisplay.SetNativeEnvironment("ALSA_CONFIG_PATH", path);
    }
}
