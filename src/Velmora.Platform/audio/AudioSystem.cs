namespace Velmora.Platform;

/// <summary>A sound that was played, kept so that tests and the headless run can tell what was heard.</summary>
public readonly record struct PlayedSound(string Path, float Volume, double Time, string Scene);

/// <summary>Loads clips from the assets folder and plays them through the back end.</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    private readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);
    private readonly List<PlayedSound> played = [];

    internal AudioSystem(Engine engine)
    {
        this.engine = engine;
        Voice = new Voice(engine, this);
    }

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>How many played sounds are kept for inspection (0 keeps none); when full, the older half is dropped.</summary>
    public int KeepLast { get; set; } = 4096;

    /// <summary>The spoken prompts, one at a time and never over a spoken number.</summary>
    public Voice Voice { get; }

    /// <summary>The parents' sound switch: when off, nothing plays at all.</summary>
    public bool SoundOn { get; set; } = true;

    /// <summary>Silences everything for this run only, whatever the switches say.</summary>
    public bool Muted { get; set; }

    /// <summary>Whether a sound asked for now is heard.</summary>
    public bool Audible => SoundOn && !Muted;

    /// <summary>Loads a clip by resource path; a missing file is logged once and plays silently.</summary>
    public AudioClip Load(string path)
    {
        if (cache.TryGetValue(path, out var clip))
            return clip;
        var file = System.IO.Path.Combine(engine.AssetsRoot, path + ".wav");
        double seconds = 0;
        if (!System.IO.File.Exists(file))
        {
            engine.Log.Error($"Sound \"{path}\" is missing ({file}); it will be silent.");
            file = null;
        }
        else if (WavInfo.Check(file, out var problem) is { } info)
        {
            seconds = info.Seconds;
        }
        else
        {
            engine.Log.Error($"Sound \"{path}\" is not a WAV file the game can play ({file}: {problem}); it will be silent.");
            file = null;
        }
        clip = new AudioClip(path, file, seconds);
        cache[path] = clip;
        return clip;
    }

    /// <summary>When the sounds started in the frame of <see cref="EffectsFrame"/> end, in game time.</summary>
    internal double EffectsEnd { get; private set; }

    internal long EffectsFrame { get; private set; } = -1;

    internal void Play(AudioClip clip, float volume, bool spoken = false)
    {
        if (!Audible)
            return;
        if (!spoken)
        {
            if (EffectsFrame != engine.Time.FrameCount)
            {
                EffectsFrame = engine.Time.FrameCount;
                EffectsEnd = double.NegativeInfinity;
            }
            EffectsEnd = Math.Max(EffectsEnd, engine.Time.Time + clip.Seconds);
        }
        if (KeepLast > 0)
        {
            if (played.Count >= KeepLast)
                played.RemoveRange(0, Math.Max(1, played.Count / 2));
            played.Add(new PlayedSound(clip.Path, volume, engine.Time.Time, engine.Scenes.ActiveName));
        }
        engine.Backend.PlaySound(clip, volume);
    }

    internal void Stop(AudioClip clip) => engine.Backend.StopSound(clip);
}
