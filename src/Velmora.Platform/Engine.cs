namespace Velmora.Platform;

/// <summary>
/// The running game: its clock, scenes, input, physics, sound, storage, device and log, and the loop
/// that runs one frame in a fixed order (the same in the window and headless):
/// input (an overlay first, then the scene's buttons, touch areas and keyboard focus), physics, per-frame steps, routines and timers, late steps, end of frame, drawing.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly RawInput raw = new();
    private readonly PointerDispatch pointers = new();
    private readonly SceneRenderer renderer = new();
    private readonly List<Action> posted = [];
    private readonly object postLock = new();
    private bool postedWaiting;

    public Engine(IBackend backend, KeyValueStore? store = null, Log? log = null, int seed = 0, string? assetsRoot = null, ThrowTally? throws = null)
    {
        Backend = backend;
        Log = log ?? new Log();
        Store = store ?? new KeyValueStore(Log);
        Throws = throws ?? new ThrowTally(Log);
        Random = new GameRandom(seed);
        Time = new GameClock();
        Scheduler = new Scheduler(Time);
        Scenes = new SceneManager(this);
        Input = new TouchInput();
        Audio = new AudioSystem(this);
        Device = new Device(this);
        Events = new EventRecorder(this);
        Physics = new PhysicsWorld(this);
        AssetsRoot = assetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>
    /// The engine that runs the game (the games' static helpers reach the platform through it): the
    /// one that last loaded a scene. Making an engine does not change it.
    /// </summary>
    public static Engine Current { get; private set; } = null!;

    internal void BecomeCurrent() => Current = this;

    public IBackend Backend { get; }
    public Log Log { get; }
    public KeyValueStore Store { get; }

    /// <summary>How often each face of the die came up, by game (kept in memory unless the game was given a folder for it).</summary>
    public ThrowTally Throws { get; }

    public GameRandom Random { get; }
    public GameClock Time { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public TouchInput Input { get; }
    public AudioSystem Audio { get; }
    public Device Device { get; }
    public EventRecorder Events { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>The advert service; the game sets it up when it first needs one.</summary>
    public IAdsService? Ads { get; set; }

    /// <summary>Where shared texts go (the share sheet of the system, or the clipboard on a desktop).</summary>
    public IShareHost? Share { get; set; }
    public string AssetsRoot { get; }
    public DrawList Frame { get; } = new();

    /// <summary>Skip building the draw list (fast headless runs that nobody looks at).</summary>
    public bool DrawingOff { get; set; }

    /// <summary>Runs just before input is read: the automatic player and tests put their touches in here.</summary>
    public event Action? BeforeInput;

    /// <summary>Runs after a frame has been drawn.</summary>
    public event Action? AfterFrame;

    public Scene Scene => Scenes.Current;

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        Time.Advance(Backend.NextFrameSeconds());

        RunPosted();
        BeforeInput?.Invoke();
        raw.Clear();
        var pointer = Backend.PollInput(raw);
        Input.BeginFrame(raw, pointer);
        Focus.NoticePointer(Input);
        if (Overlay.TakeInput(Input))
        {
            Input.KeepFromScene();
        }
        else
        {
            Input.DropKeptFingers();
            if (Focus.Scanning)
            {
                // One switch: every press is the scan's, none reaches the screen beneath.
                Focus.Scan(Scene, Input, Time.UnscaledTime, Audio.Voice);
                Input.KeepFromScene();
            }
            else
            {
                pointers.Run(Scene, Input, hoverLooks: !DrawingOff);
                Focus.Run(Scene, Input);
            }
        }

        Physics.Advance(Time.DeltaTime);

        foreach (var c in Scene.ComponentSnapshot())
        {
            if (!c.IsAlive)
                continue;
            if (!c.Started)
            {
                c.Started = true;
                c.RunStart();
            }
            if (c.IsActive)
                c.RunUpdate();
        }

        Scheduler.RunDue();
        Audio.Voice.Update();

        foreach (var c in Scene.ComponentSnapshot())
        {
            if (c.Started && c.IsActive)
                c.RunLateUpdate();
        }

        Scene.FlushRemovals();
        if (Scenes.PendingLoad is not null)
        {
            pointers.Reset();
            Focus.Reset(sameScreen: Scenes.PendingLoad == Scenes.ActiveName);
            Scenes.ApplyPending();
        }

        if (!DrawingOff)
        {
            renderer.Render(Scene, Frame);
            Focus.Render(Scene, Frame);
            Overlay.Render(Frame);
            Backend.Present(Frame);
        }
        AfterFrame?.Invoke();
    }

    /// <summary>The keyboard and gamepad focus among the buttons and game things of the screen on top.</summary>
    public FocusLayer Focus { get; } = new();

    /// <summary>What is shown over every scene and survives scene changes (the advert card).</summary>
    public OverlayLayer Overlay { get; } = new();

    /// <summary>Runs <paramref name="action"/> on the game's thread at the start of the next frame; safe to call from any thread.</summary>
    public void Post(Action action)
    {
        lock (postLock)
        {
            posted.Add(action);
            Volatile.Write(ref postedWaiting, true);
        }
    }

    private void RunPosted()
    {
        if (!Volatile.Read(ref postedWaiting))
            return;
        Action[] due;
        lock (postLock)
        {
            due = [.. posted];
            posted.Clear();
            Volatile.Write(ref postedWaiting, false);
        }
        foreach (var a in due)
            a();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed (headless tests).</summary>
    public void RunSeconds(double seconds)
    {
        var end = Time.Time + seconds - 1e-9;
        var guard = 0;
        while (Time.Time < end)
        {
            RunFrame();
            if (Time.TimeScale == 0 && ++guard > 100000)
                break;
        }
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            RunFrame();
    }

    public Color Background
    {
        get => renderer.Background;
        set => renderer.Background = value;
    }

    public void Dispose()
    {
        Scenes.UnloadCurrent();
        Store.Flush();
        Throws.Flush();
        Events.Dispose();
        Physics.Dispose();
    }
}
