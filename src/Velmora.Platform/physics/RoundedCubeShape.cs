using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Velmora.Platform;

/// <summary>
/// A cube with rounded edges and corners: a smaller cube grown by a sphere, which is what lets a die
/// roll over its edges instead of stopping dead on them.
/// </summary>
internal sealed class RoundedCubeShape : RigidBodyShape
{
    private readonly float core;
    private readonly float radius;
    private readonly float halfSize;

    public RoundedCubeShape(float size, float cornerRadius)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        halfSize = size / 2;
        radius = Math.Clamp(cornerRadius, 0, halfSize);
        core = halfSize - radius;
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        var length = direction.Length();
        var n = length > 1e-12f ? direction * (1 / length) : JVector.Zero;
        result = new JVector(
            (MathF.Sign(direction.X) * core) + (n.X * radius),
            (MathF.Sign(direction.Y) * core) + (n.Y * radius),
            (MathF.Sign(direction.Z) * core) + (n.Z * radius));
    }

    public override void GetCenter(out JVector point) => point = JVector.Zero;

    /// <summary>
    /// Mass and inertia at unit density, taken as those of the full cube: the same about every axis,
    /// as for any shape with a cube's symmetry, so no face is favoured by the way the die turns.
    /// </summary>
    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        var side = 2 * halfSize;
        mass = side * side * side;
        var i = mass * side * side / 6;
        inertia = new JSymmetricMatrix(i, 0, 0, i, 0, i);
        com = JVector.Zero;
    }
}
