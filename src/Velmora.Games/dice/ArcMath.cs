using System.Numerics;

namespace Velmora.Games.Dice;

/// <summary>The camera's arc: offsets from a centre turned evenly from one to the other.</summary>
public static class ArcMath
{
    /// <summary>
    /// The offset at fraction <paramref name="t"/> (0..1) from <paramref name="from"/> to <paramref name="to"/>:
    /// its direction turns evenly through the angle between them while its length changes linearly.
    /// </summary>
    public static Vector3 SlerpOffset(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var fromLength = from.Length();
        var toLength = to.Length();
        var length = fromLength + ((toLength - fromLength) * t);
        if (fromLength < 1e-6f || toLength < 1e-6f)
            return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1));
        if (angle < 1e-5f)
            return a * length;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f)
            axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(a, turn) * length;
    }
}
