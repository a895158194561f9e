using Velmora.Games.Shell;
using Velmora.Platform;

namespace Velmora.Tests;

/// <summary>A headless engine on the fixed 1/60 s clock, with the settings kept in memory unless a folder is given.</summary>
public static class TestEngine
{
    public static Engine Create(string? dataDir = null, int seed = 1)
    {
        // The games listen to app-wide events; the previous test's scene must stop listening.
        Engine.Current?.Scenes.UnloadCurrent();
        var log = QuietLog();
        var store = dataDir is null ? new KeyValueStore(log) : new KeyValueStore(log, dataDir);
        return new Engine(new HeadlessBackend(), store, log, seed);
    }

    /// <summary>A log that writes nowhere.</summary>
    public static Log QuietLog() => new() { Sink = null };

    /// <summary>The spoken clips the engine played, in order.</summary>
    public static string[] HeardVoices(this Engine e) => [.. e.Audio.Played.Select(p => p.Path).Where(p => p.StartsWith("Voces/", StringComparison.Ordinal))];

    /// <summary>An engine with every scene of the game registered, started in <paramref name="scene"/>.</summary>
    public static Engine WithGame(string scene, string? dataDir = null, Action<Engine>? before = null, bool consentAnswered = true)
    {
        var engine = Create(dataDir);
        SceneCatalog.RegisterAll(engine.Scenes);
        if (consentAnswered && !engine.Store.HasKey("GDPR_ACCEPTED"))
            engine.Store.SetInt("GDPR_ACCEPTED", 1);
        before?.Invoke(engine);
        engine.Scenes.LoadNow(scene);
        return engine;
    }

    /// <summary>Taps a canvas point: finger down for one frame, up the next.</summary>
    public static void Tap(this Engine engine, System.Numerics.Vector2 point)
    {
        engine.Input.Inject(0, point);
        engine.RunFrame();
        engine.RunFrame();
    }

    /// <summary>Taps the centre of a named button of the current scene.</summary>
    public static void TapButton(this Engine engine, string name)
    {
        var o = engine.Scene.FindByName(name) ?? throw new InvalidOperationException($"no object '{name}'");
        var b = o.GetComponent<Button>() ?? throw new InvalidOperationException($"'{name}' is not a button");
        engine.Tap(b.Rect.Center);
    }

    public static T Find<T>(this Engine engine)
        where T : class => engine.Scene.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    /// <summary>A new empty folder of this test run.</summary>
    public static string TempDir() => TestFolders.New();
}
