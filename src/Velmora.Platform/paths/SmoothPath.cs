/*
 * Finds the segment the fraction falls in, each having an equal share whatever its length, and
 * blends the four points around it.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>A smooth curve (Catmull-Rom) through given points: fraction 0 is the first point, 1 the last.</summary>
public static class SmoothPath
{
    public static Vector3 PointAt(IReadOnlyList<Vector3> points, float fraction)
    {
        if (points.Count == 0)
            return Vector3.Zero;
        if (points.Count == 1)
            return points[0];
        var t = Math.Clamp(fraction, 0, 1) * (points.Count - 1);
        // The cap keeps fraction 1 in the last segment: with 4 points, t = 3 gives i = 2 and u =
        // 1, hence points[3].
        var i = Math.Min((int)MathF.Floor(t), points.Count - 2);
        var u = t - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, points.Count - 1)];
        return 0.5f * ((2 * p1) + ((-p0 + p2) * u) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * u * u) + ((-p0 + (3 * p1) - (3 * p2) + p3) * u * u * u));
    }
}
