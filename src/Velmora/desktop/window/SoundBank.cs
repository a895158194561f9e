using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The audio device and the game's sounds: each file is decoded once; when the same sound is asked
/// for while it is still playing, another voice of it (an alias) plays alongside. With no audio
/// device everything is silent.
/// </summary>
internal sealed class SoundBank : IDisposable
{
    private const int MaxVoices = 6;

    private readonly Log log;
    private readonly Dictionary<string, List<Sound>> voices = new(StringComparer.Ordinal);
    private readonly HashSet<string> broken = new(StringComparer.Ordinal);

    private bool? opened;

    public SoundBank(Log log) => this.log = log;

    /// <summary>Whether the audio device is open. It opens for the first sound heard, so a muted run, or one with the sound switched off, never opens it.</summary>
    public bool Ready => opened ??= Open();

    private bool Open()
    {
        // The sound library's own lines about a missing device would come before the game's one line.
        if (log.SinkLevel > LogLevel.Info)
        {
            AlsaMessages.Silence();
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
        }
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            log.Warning("No audio device could be opened; the game plays without sound.");
        return ready;
    }

    public void Play(AudioClip clip, float volume)
    {
        if (clip.File is not { } file || broken.Contains(file) || !Ready)
            return;
        if (!voices.TryGetValue(file, out var list))
        {
            // The file may have changed since it was first looked at; the decoder trusts its header.
            if (AssetCheck.Wav(file) is { } problem)
            {
                broken.Add(file);
                log.Error($"The sound {file} cannot be played ({problem}); it stays silent.");
                return;
            }
            var sound = Raylib.LoadSound(file);
            if (sound.FrameCount == 0)
            {
                broken.Add(file);
                log.Error($"The sound {file} could not be read; it stays silent.");
                return;
            }
            list = [sound];
            voices[file] = list;
        }
        var voice = FreeVoice(list);
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(voice);
    }

    public void Stop(AudioClip clip)
    {
        if (clip.File is not { } file || !voices.TryGetValue(file, out var list))
            return;
        foreach (var voice in list)
            Raylib.StopSound(voice);
    }

    /// <summary>A voice that is not playing; a new alias while there is room, else the first voice starts over.</summary>
    private static Sound FreeVoice(List<Sound> list)
    {
        foreach (var s in list)
        {
            if (!Raylib.IsSoundPlaying(s))
                return s;
        }
        if (list.Count >= MaxVoices)
            return list[0];
        var alias = Raylib.LoadSoundAlias(list[0]);
        list.Add(alias);
        return alias;
    }

    public void Dispose()
    {
        foreach (var list in voices.Values)
        {
            for (var i = list.Count - 1; i >= 1; i--)
                Raylib.UnloadSoundAlias(list[i]);
            Raylib.UnloadSound(list[0]);
        }
        voices.Clear();
        if (opened == true)
            Raylib.CloseAudioDevice();
    }
}
