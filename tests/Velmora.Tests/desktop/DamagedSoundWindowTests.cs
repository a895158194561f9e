using Velmora.Platform;
using Velmora.Tests.Faults;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A sound file damaged after the game first looked at it reaches the window's audio device: the
/// device's loader checks it again and keeps it silent, where the native decoder crashed. Needs an
/// audio device: the window tests are given ALSA's null device (<see cref="SilentAudio"/>).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedSoundWindowTests(WindowFixture fixture)
{
    [SkippableTheory]
    [MemberData(nameof(DamagedAssetTests.WavDamages), MemberType = typeof(DamagedAssetTests))]
    public void A_sound_damaged_on_disk_stays_silent_in_the_window(string what, int offset, uint value)
    {
        var window = fixture.Window();
        var folder = Path.Combine(TestEngine.TempDir(), "assets");
        Directory.CreateDirectory(Path.Combine(folder, "Sonidos"));
        var file = Path.Combine(folder, "Sonidos", "bell.wav");
        File.WriteAllBytes(file, Wav.Tone(0.1f));
        using var engine = new Engine(new HeadlessBackend(), log: new Log { Sink = null }, assetsRoot: folder);
        var clip = engine.Audio.Load("Sonidos/bell");
        Assert.NotNull(clip.File);

        File.WriteAllBytes(file, DamagedAssetTests.Damaged(offset, value));
        window.PlaySound(clip, 0.2f);
        window.PlaySound(clip, 0.2f);

        Skip.IfNot(window.AudioReady, "no audio device can be opened here");
        Assert.True(fixture.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(file, StringComparison.Ordinal)) == 1, what);
    }
}
