namespace Velmora.Platform;

/// <summary>
/// Scenes by name. A load asked for during a frame happens at the end of that frame and replaces the
/// current scene whole; only static fields survive it.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly Engine engine;
    private string? pending;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        Current = new Scene(engine, "");
    }

    public Scene Current { get; private set; }
    public string ActiveName => Current.Name;
    public IReadOnlyCollection<string> Names => builders.Keys;
    public string? PendingLoad => pending;

    /// <summary>Raised after a new scene has been built and started.</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of the frame. An unknown name is logged and ignored.</summary>
    public bool Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log.Error($"No scene is called \"{name}\"; staying in \"{ActiveName}\".");
            return false;
        }
        pending = name;
        return true;
    }

    /// <summary>Loads the scene now; used at start-up and by the end-of-frame step.</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            engine.Log.Error($"No scene is called \"{name}\"; staying in \"{ActiveName}\".");
            return;
        }
        pending = null;
        engine.BecomeCurrent();
        Current.Unload();
        engine.Scheduler.Clear();
        var scene = new Scene(engine, name);
        Current = scene;
        scene.Building = true;
        build(scene);
        scene.Building = false;
        foreach (var c in scene.Components.ToArray())
        {
            if (c.IsAlive && !c.Started)
            {
                c.Started = true;
                c.RunStart();
            }
        }
        Loaded?.Invoke(scene);
    }

    /// <summary>Destroys the current scene and leaves an empty one (the game is closing, or a test is done with it).</summary>
    public void UnloadCurrent()
    {
        pending = null;
        Current.Unload();
        engine.Scheduler.Clear();
        Current = new Scene(engine, "");
    }

    internal void ApplyPending()
    {
        if (pending is not null)
            LoadNow(pending);
    }
}
