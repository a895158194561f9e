using System.Numerics;

namespace Velmora.Platform;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);

    /// <summary>Distance to a box given by its centre, rotation and half sizes, or null when missed.</summary>
    public float? HitBox(Vector3 center, Quaternion rotation, Vector3 halfSize)
    {
        var inv = Quaternion.Inverse(rotation);
        var o = Vector3.Transform(Origin - center, inv);
        var d = Vector3.Transform(Direction, inv);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var ha = axis == 0 ? halfSize.X : axis == 1 ? halfSize.Y : halfSize.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -ha || oa > ha)
                    return null;
                continue;
            }
            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tMin = Math.Max(tMin, t1);
            tMax = Math.Min(tMax, t2);
            if (tMin > tMax)
                return null;
        }
        if (tMax < 0)
            return null;
        return Math.Max(tMin, 0);
    }

    /// <summary>Distance to an upright capsule (axis along world up through <paramref name="center"/>), or null when missed.</summary>
    public float? HitCapsule(Vector3 center, float radius, float height)
    {
        var half = Math.Max(0, (height / 2) - radius);
        var a = center - new Vector3(0, half, 0);
        var b = center + new Vector3(0, half, 0);
        // Sample along the ray: the targets are small and few, so a robust approximate test is plenty.
        float? best = null;
        var ab = b - a;
        var abLen2 = Math.Max(ab.LengthSquared(), 1e-9f);
        var toCenter = Vector3.Dot(center - Origin, Direction);
        var reach = Math.Max(toCenter + height + radius, 1);
        const int steps = 256;
        for (var i = 0; i <= steps; i++)
        {
            var t = reach * i / steps;
            var p = At(t);
            var s = Math.Clamp(Vector3.Dot(p - a, ab) / abLen2, 0, 1);
            var closest = a + (ab * s);
            if (Vector3.DistanceSquared(p, closest) <= radius * radius)
            {
                best = t;
                break;
            }
        }
        return best;
    }
}
