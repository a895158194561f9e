using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Velmora.Platform;

/// <summary>
/// The rigid-body world. The engine feeds it each frame's game time; it runs fixed steps for that
/// time, at most <see cref="MaxStepsPerFrame"/> of them (time beyond that is dropped, so a slow frame
/// slows the physics down instead of taking a step long enough to fall through the floor), and then
/// reports the contacts that began during those steps. Each step finds contacts once and moves the
/// bodies in <see cref="SubstepsPerStep"/> halves: the motion is as fine as 1/120 s steps, while
/// the search for contacts, which costs the same however little there is to find, runs half as
/// often. Stepping is single-threaded and deterministic: the same start gives the same throw, bit
/// for bit.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public const float StepSeconds = 1f / 60f;
    public const int SubstepsPerStep = 2;
    public const int MaxStepsPerFrame = 4;
    public const int DefaultSolverIterations = 6;
    public const int RelaxationIterations = 4;

    // Frame lengths are sums of floats; without a little slack a 1/60 s frame would now and then run one step, then three.
    private const double Slack = 1e-7;

    private readonly World world = new();
    private readonly List<RigidBody> bodies = [];
    private readonly List<(RigidBody Self, RigidBody? Other)> contacts = [];
    private double accumulator;
    private int solverIterations = DefaultSolverIterations;

    internal PhysicsWorld(Engine engine)
    {
        world.SolveMode = SolveMode.Deterministic;
        world.AllowDeactivation = false;
        world.SubstepCount = SubstepsPerStep;
        world.SolverIterations = (SolverIterationsPerSubstep(DefaultSolverIterations), RelaxationIterations);
    }

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    /// <summary>
    /// Whether still bodies may fall asleep. Off: a sleeping body can come to rest on an edge while
    /// its speed still reads above zero, and the die's rest test must see its true speed.
    /// </summary>
    public bool AllowDeactivation
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>
    /// Solver iterations of the last step: the most that a live body asks for, else the default.
    /// They count per step, as a body's setting does, and the step's substeps share them.
    /// </summary>
    public int SolverIterations => solverIterations;

    public int BodyCount => bodies.Count;

    /// <summary>Physics steps run in the last frame.</summary>
    public int StepsLastFrame { get; private set; }

    /// <summary>Physics steps run since the world was made.</summary>
    public long TotalSteps { get; private set; }

    /// <summary>Wall-clock time spent inside the physics steps since the world was made.</summary>
    public TimeSpan TotalStepTime { get; private set; }

    /// <summary>Game time the physics did not follow because frames were too long.</summary>
    public double DroppedSeconds { get; private set; }

    internal JBody Create(RigidBody owner)
    {
        var body = world.CreateRigidBody();
        body.Tag = owner;
        body.Position = owner.Object.Position.ToJitter();
        body.Orientation = owner.Object.Rotation.ToJitter();
        body.BeginCollide += arbiter => contacts.Add((owner, OtherOf(owner, arbiter)));
        owner.SyncedPosition = owner.Object.Position;
        owner.SyncedRotation = owner.Object.Rotation;
        bodies.Add(owner);
        return body;
    }

    internal void Advance(float gameSeconds)
    {
        RemoveDead();
        StepsLastFrame = 0;
        if (gameSeconds <= 0)
            return;
        accumulator += gameSeconds;
        while (accumulator + Slack >= StepSeconds)
        {
            if (StepsLastFrame == MaxStepsPerFrame)
            {
                DroppedSeconds += accumulator;
                accumulator = 0;
                break;
            }
            Step();
            accumulator -= StepSeconds;
            StepsLastFrame++;
        }
        accumulator = Math.Max(0, accumulator);
        DeliverContacts();
    }

    public void Dispose() => world.Dispose();

    private static RigidBody? OtherOf(RigidBody owner, Arbiter arbiter)
    {
        var other = ReferenceEquals(arbiter.Body1.Tag, owner) ? arbiter.Body2 : arbiter.Body1;
        return other.Tag as RigidBody;
    }

    private void Step()
    {
        var anySimulated = false;
        foreach (var b in bodies)
        {
            PushObjectPlace(b);
            anySimulated |= b.IsSimulated;
        }
        TotalSteps++;
        UpdateSolverIterations();

        // With nothing the physics moves (a die hanging or laid to rest), a step would only solve
        // resting contacts again; the bodies already stand where their objects are.
        if (!anySimulated)
            return;
        var started = Stopwatch.GetTimestamp();
        world.Step(StepSeconds, false);
        TotalStepTime += Stopwatch.GetElapsedTime(started);
        foreach (var b in bodies)
        {
            if (b.IsSimulated)
                PullBodyPlace(b);
        }
    }

    /// <summary>An object moved or turned by code since the last step takes its body along.</summary>
    private static void PushObjectPlace(RigidBody b)
    {
        var o = b.Object;
        var position = o.Position;
        var rotation = o.Rotation;
        if (position == b.SyncedPosition && rotation == b.SyncedRotation)
            return;
        b.Body.Position = position.ToJitter();
        b.Body.Orientation = rotation.ToJitter();
        b.SyncedPosition = position;
        b.SyncedRotation = rotation;
    }

    private static void PullBodyPlace(RigidBody b)
    {
        var o = b.Object;
        o.Position = b.Body.Position.ToNumerics();
        o.Rotation = Quaternion.Normalize(b.Body.Orientation.ToNumerics());
        b.SyncedPosition = o.Position;
        b.SyncedRotation = o.Rotation;
    }

    private static int SolverIterationsPerSubstep(int perStep) => (perStep + SubstepsPerStep - 1) / SubstepsPerStep;

    private void UpdateSolverIterations()
    {
        var wanted = DefaultSolverIterations;
        var asked = false;
        foreach (var b in bodies)
        {
            if (b.SolverIterations is { } n)
            {
                wanted = asked ? Math.Max(wanted, n) : n;
                asked = true;
            }
        }
        if (wanted == solverIterations)
            return;
        solverIterations = wanted;
        world.SolverIterations = (SolverIterationsPerSubstep(wanted), RelaxationIterations);
    }

    private void RemoveDead()
    {
        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            var b = bodies[i];
            if (b.IsAlive)
                continue;
            var body = b.Body;
            b.MarkRemoved();
            world.Remove(body);
            bodies.RemoveAt(i);
        }
    }

    private void DeliverContacts()
    {
        if (contacts.Count == 0)
            return;
        var due = contacts.ToArray();
        contacts.Clear();
        foreach (var (self, other) in due)
        {
            if (self.IsAlive)
                self.RaiseContact(other);
        }
    }
}
