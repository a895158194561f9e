using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>Window tests share one window (one per process) and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

/// <summary>The game window at 960×540 on a real or private display, or the reason there is none; it paints every frame it is given, as fast as it can (a test that wants still frames left out turns that on).</summary>
public sealed class WindowFixture : IDisposable
{
    private readonly TestDisplay display = new();

    public WindowFixture()
    {
        Folder = TestFolders.New("window-pictures");
        SilentAudio.Prepare();
        Reason = display.Reason;
        if (!display.Available)
            return;
        try
        {
            Backend = new RaylibBackend(new DesktopOptions(960, 540, VSync: false, PaceFrames: false, LeaveOutStillFrames: false, FirstFrameWhole: false), Log);
        }
        catch (InvalidOperationException e)
        {
            Reason = e.Message;
        }
    }

    public Log Log { get; } = new() { Sink = null };
    public RaylibBackend? Backend { get; }
    public string Reason { get; }

    /// <summary>
    /// The shared window; when none can be opened here the calling test stops and the runner counts it as
    /// skipped with the reason (its attribute must be a skippable fact or theory, or the stop counts as a failure).
    /// </summary>
    public RaylibBackend Window() => Backend ?? throw new SkipException($"no window can be opened here ({Reason})");

    /// <summary>Where the tests leave their pictures, to be looked at by eye.</summary>
    public string Folder { get; }

    /// <summary>
    /// An engine on the shared window with the game's scenes, consent given and fixed Parchís seats (two
    /// computers and a child: the seats a menu test leaves behind would otherwise decide what Parchís shows),
    /// started in <paramref name="scene"/>.
    /// </summary>
    public static Engine StartGame(IBackend window, string scene, int seed = 11)
    {
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed);
        engine.Store.SetInt("GDPR_ACCEPTED", 1);
        Velmora.Games.Shell.SceneCatalog.RegisterAll(engine.Scenes);
        Velmora.Games.Parchis.MenuParchis.UseSeats([2, 2, 0, 1]);
        engine.Scenes.LoadNow(scene);
        return engine;
    }

    /// <summary>Saves what the window's canvas shows under <paramref name="name"/> in <see cref="Folder"/> and reads it back.</summary>
    public PngPicture SaveCanvas(RaylibBackend window, string name, Xunit.Abstractions.ITestOutputHelper output)
    {
        var path = Path.Combine(Folder, name);
        Assert.True(window.SaveCanvas(path));
        output.WriteLine(path);
        return PngPicture.Load(path);
    }

    public void Dispose()
    {
        Backend?.Dispose();
        display.Dispose();
    }
}
