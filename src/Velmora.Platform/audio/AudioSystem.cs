namespace Velmora.Platform;

/// <summary>A sound that was played, kept so that tests and the headless run can tell what was heard.</summary>
public readonly record struct PlayedSound(string Path, float Volume, double Time, string Scene);

/// <summary>Loads clips from the assets folder and plays them through the back end.</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    private readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);
    private readonly List<PlayedSound> played = [];

    internal AudioSystem(Engine engine) => this.engine = engine;

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>How many played sounds are kept for inspection (0 keeps none); when full, the older half is dropped.</summary>
    public int KeepLast { get; set; } = 4096;

    /// <summary>Loads a clip by resource path; a missing file is logged once and plays silently.</summary>
    public AudioClip Load(string path)
    {
        if (cache.TryGetValue(path, out var clip))
            return clip;
        var file = System.IO.Path.Combine(engine.AssetsRoot, path + ".wav");
        if (!System.IO.File.Exists(file))
        {
            engine.Log.Error($"Sound \"{path}\" is missing ({file}); it will be silent.");
            file = null;
        }
        clip = new AudioClip(path, file);
        cache[path] = clip;
        return clip;
    }

    internal void Play(AudioClip clip, float volume)
    {
        if (KeepLast > 0)
        {
            if (played.Count >= KeepLast)
                played.RemoveRange(0, Math.Max(1, played.Count / 2));
            played.Add(new PlayedSound(clip.Path, volume, engine.Time.Time, engine.Scenes.ActiveName));
        }
        engine.Backend.PlaySound(clip, volume);
    }
}
