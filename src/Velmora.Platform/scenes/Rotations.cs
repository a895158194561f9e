using System.Numerics;

namespace Velmora.Platform;

/// <summary>Rotation helpers in degrees, applied in the order x, then y, then z about the object's axes.</summary>
public static class Rotations
{
    public static Quaternion FromEulerDegrees(Vector3 degrees) => FromEulerDegrees(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEulerDegrees(float x, float y, float z)
    {
        const float toRad = MathF.PI / 180f;
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * toRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * toRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * toRad);
        // Turning about the object's own axes in turn: x first, then the new y, then the new z.
        return Quaternion.Normalize(qx * qy * qz);
    }

    /// <summary>Normalised linear blend of two rotations, taking the short way round.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0)
            b = Quaternion.Negate(b);
        var q = new Quaternion(
            a.X + ((b.X - a.X) * t),
            a.Y + ((b.Y - a.Y) * t),
            a.Z + ((b.Z - a.Z) * t),
            a.W + ((b.W - a.W) * t));
        return Quaternion.Normalize(q);
    }

    /// <summary>The angle in degrees by which a rotation turns the forward axis about world up.</summary>
    public static float HeadingDegrees(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
