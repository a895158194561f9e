namespace Velmora.Platform;

/// <summary>
/// Behaviour attached to a scene object. The engine calls its steps: creation when it is added,
/// scene start before its first frame, then every frame while it is enabled and its object is shown.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    public SceneObject Object => owner ?? throw new InvalidOperationException("component is not attached");
    public Scene Scene => Object.Scene;
    public Engine Engine => Scene.Engine;

    public GameClock Time => Engine.Time;
    public TouchInput Input => Engine.Input;
    public Log Log => Engine.Log;
    public GameRandom Random => Engine.Random;

    /// <summary>False once destroyed; a static reference to a destroyed component counts as none.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool Started { get; set; }
    internal bool Created { get; set; }
    internal long Order { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!Created || !IsAlive)
                return;
            if (value)
                OnEnabled();
            else
                OnDisabled();
        }
    }

    /// <summary>Enabled, alive and on a shown object: the state in which its frame steps run.</summary>
    public bool IsActive => enabled && IsAlive && Object.ActiveInHierarchy;

    /// <summary>Whether <paramref name="c"/> names a component that still lives.</summary>
    public static bool Live(Component? c) => c is not null && c.IsAlive;

    /// <summary>
    /// The one rule for the static instances the games keep (a manager's <c>instance</c>, the throw
    /// control's): one counts only while it lives, belongs to the current engine and stands in that
    /// engine's current scene. A component of a scene that has been left, or of another engine, is none.
    /// </summary>
    public static bool InPlay(Component? c) => Live(c) && c!.Engine == Engine.Current && c.Scene == c.Engine.Scenes.Current;

    /// <summary>Creation step, run as soon as the component is added.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Run after creation while enabled, and each time the component is enabled again.</summary>
    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Scene-start step, run once before the component's first frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Starts a timed routine: it runs at once up to its first wait, then resumes after each wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Engine.Scheduler.StartRoutine(this, body);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="firstDelay"/> seconds and then every <paramref name="period"/> seconds, until cancelled by name.</summary>
    public void StartTimer(string name, float firstDelay, float period, Action operation) =>
        Engine.Scheduler.StartTimer(this, name, firstDelay, period, operation);

    public void CancelTimer(string name) => Engine.Scheduler.CancelTimer(this, name);

    public bool IsTimerRunning(string name) => Engine.Scheduler.IsTimerRunning(this, name);

    public void Destroy() => MarkDestroyedAndQueue();

    internal void Attach(SceneObject target) => owner = target;

    internal void RunCreate() => OnCreate();

    internal void RunEnabled() => OnEnabled();

    internal void RunDisabled() => OnDisabled();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDestroyed() => OnDestroyed();

    internal void MarkDestroyed()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        Engine.Scheduler.StopAll(this);
    }

    private void MarkDestroyedAndQueue()
    {
        if (!IsAlive)
            return;
        MarkDestroyed();
        Scene.QueueComponentRemoval(this);
    }
}
