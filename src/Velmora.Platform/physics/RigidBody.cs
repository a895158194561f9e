using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;
using JMotion = Jitter2.Dynamics.MotionType;

namespace Velmora.Platform;

/// <summary>
/// A rigid body on a scene object; give it shapes and settings once it has been added to its object.
/// A dynamic body moves its object after every physics step. A static or kinematic body, and a body
/// whose vertical position is frozen, follows its object instead, so code may move or turn it
/// directly. Moving the object of a dynamic body by code puts the body there too.
/// </summary>
public sealed class RigidBody : Component
{
    private JBody? body;
    private bool removed;
    private BodyMotion motion = BodyMotion.Dynamic;
    private bool frozen;
    private bool resting;
    private float mass = 1;
    private Vector3 lastVelocity;
    private Vector3 lastAngularVelocity;

    /// <summary>A contact with another body began; reported after the frame's physics steps. The other body is null for the world's own anchor.</summary>
    public event Action<RigidBody?>? ContactBegan;

    public BodyMotion Motion
    {
        get => motion;
        set
        {
            motion = value;
            resting = false;
            ApplyMotion();
        }
    }

    /// <summary>Holds the body at its height: it hangs where its object is and neither falls nor gets a speed; clearing it lets the body fall from rest.</summary>
    public bool FreezeVerticalPosition
    {
        get => frozen;
        set
        {
            if (frozen == value)
                return;
            frozen = value;
            resting = false;
            ApplyMotion();
            StopMoving();
        }
    }

    /// <summary>Whether the physics moves the body (dynamic, not frozen and not resting).</summary>
    public bool IsSimulated => motion == BodyMotion.Dynamic && !frozen && !resting;

    /// <summary>Whether the body has been laid to rest and is left out of the physics (see <see cref="Rest"/>).</summary>
    public bool IsResting => resting;

    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
            if (!removed && Body.Shapes.Count > 0)
                Body.SetMassInertia(mass);
        }
    }

    public float Friction
    {
        get => removed ? 0 : Body.Friction;
        set
        {
            if (!removed)
                Body.Friction = value;
        }
    }

    public float Restitution
    {
        get => removed ? 0 : Body.Restitution;
        set
        {
            if (!removed)
                Body.Restitution = value;
        }
    }

    /// <summary>Share of linear and angular speed lost at every physics step (0 keeps it all).</summary>
    public (float Linear, float Angular) Damping
    {
        get => removed ? default : Body.Damping;
        set
        {
            if (!removed)
                Body.Damping = value;
        }
    }

    /// <summary>Extra collision checks between steps, for a body that moves fast against thin walls.</summary>
    public bool ContinuousCollision
    {
        get => !removed && Body.EnableCcd;
        set
        {
            if (!removed)
                Body.EnableCcd = value;
        }
    }

    /// <summary>Solver iterations per physics step this body asks for; the world solves with the most that any live body asks for.</summary>
    public int? SolverIterations { get; set; }

    public Vector3 LinearVelocity
    {
        get => removed ? lastVelocity : Body.Velocity.ToNumerics();
        set
        {
            Wake();
            if (!removed && IsSimulated)
                Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Turning speed in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => removed ? lastAngularVelocity : Body.AngularVelocity.ToNumerics();
        set
        {
            Wake();
            if (!removed && IsSimulated)
                Body.AngularVelocity = value.ToJitter();
        }
    }

    internal JBody Body => body ??= Engine.Physics.Create(this);

    /// <summary>The object's place when the physics last looked at it or put it there.</summary>
    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    /// <summary>Adds a box of the given full size, centred on the object (or moved by <paramref name="offset"/>).</summary>
    public void AddBox(Vector3 size, Vector3 offset = default)
    {
        RigidBodyShape shape = new BoxShape(size.ToJitter());
        if (offset != Vector3.Zero)
            shape = new TransformedShape(shape, offset.ToJitter());
        AddShape(shape);
    }

    /// <summary>Adds a cube of side <paramref name="size"/> whose edges are rounded with <paramref name="cornerRadius"/>.</summary>
    public void AddRoundedCube(float size, float cornerRadius) => AddShape(new RoundedCubeShape(size, cornerRadius));

    /// <summary>
    /// Stops the body where it lies and leaves it out of the physics steps, as if frozen in place,
    /// until it is given a speed or its motion or freeze is changed. A die that has been read lies
    /// still on the tray, and solving its contact step after step would change nothing.
    /// </summary>
    public void Rest()
    {
        if (resting || motion != BodyMotion.Dynamic)
            return;
        resting = true;
        ApplyMotion();
    }

    internal void RaiseContact(RigidBody? other) => ContactBegan?.Invoke(other);

    /// <summary>The body has left the world: its last speeds stay readable.</summary>
    internal void MarkRemoved()
    {
        if (body is not null)
        {
            lastVelocity = body.Velocity.ToNumerics();
            lastAngularVelocity = body.AngularVelocity.ToNumerics();
        }
        removed = true;
        body = null;
    }

    private void AddShape(RigidBodyShape shape)
    {
        if (removed)
            return;
        Body.AddShape(shape);
        Body.SetMassInertia(mass);
    }

    private void ApplyMotion()
    {
        if (removed)
            return;
        var effective = (frozen || resting) && motion == BodyMotion.Dynamic ? BodyMotion.Kinematic : motion;
        Body.MotionType = effective switch
        {
            BodyMotion.Static => JMotion.Static,
            BodyMotion.Kinematic => JMotion.Kinematic,
            _ => JMotion.Dynamic,
        };
        if (effective == BodyMotion.Dynamic)
        {
            Body.SetActivationState(true);
            return;
        }
        StopMoving();
    }

    private void Wake()
    {
        if (!resting)
            return;
        resting = false;
        ApplyMotion();
    }

    private void StopMoving()
    {
        if (removed || Body.MotionType == JMotion.Static)
            return;
        Body.Velocity = default;
        Body.AngularVelocity = default;
    }
}
