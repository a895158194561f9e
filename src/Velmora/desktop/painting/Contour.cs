using System.Numerics;

namespace Velmora.Desktop;

/// <summary>
/// The outline of a convex shape (or a star) as points with their outward directions, going round the way
/// angles grow on the y-down canvas. Sharp corners are points repeated with the direction swept
/// round the corner, so that a soft edge drawn along the outline stays round there too.
/// The buffers are reused from shape to shape.
/// </summary>
public sealed class Contour
{
    /// <summary>Steps round a square corner (a rounded rectangle of radius 0), whatever steps are asked for.</summary>
    public const int CornerSteps = 4;

    /// <summary>
    /// Steps round a polygon's corner. The soft edge turns there on a radius of half a pixel, where two steps
    /// leave it within a tenth of a pixel of round; triangles are drawn by the hundred (stars), and a
    /// software renderer pays for every triangle.
    /// </summary>
    private const int PolygonCornerSteps = 2;
    private Vector2[] points = new Vector2[256];
    private Vector2[] normals = new Vector2[256];

    public int Count { get; private set; }
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);
    public ReadOnlySpan<Vector2> Normals => normals.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Circle(Vector2 centre, float radius, int segments)
    {
        Clear();
        for (var i = 0; i < segments; i++)
            AddAt(centre, radius, i * MathF.Tau / segments);
    }

    /// <summary>A rectangle whose corners are quarter circles (radius 0 gives sharp corners).</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius, int cornerSegments)
    {
        Clear();
        radius = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        var steps = radius > 0 ? cornerSegments : CornerSteps;
        Arc(new Vector2(x + radius, y + radius), radius, MathF.PI, steps);
        Arc(new Vector2(x + w - radius, y + radius), radius, MathF.PI * 1.5f, steps);
        Arc(new Vector2(x + w - radius, y + h - radius), radius, 0, steps);
        Arc(new Vector2(x + radius, y + h - radius), radius, MathF.PI * 0.5f, steps);
    }

    /// <summary>A thick line from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public void Stadium(Vector2 a, Vector2 b, float halfWidth, int capSegments)
    {
        Clear();
        var d = b - a;
        var along = d.LengthSquared() > 1e-12f ? MathF.Atan2(d.Y, d.X) : 0;
        HalfTurn(b, halfWidth, along - (MathF.PI / 2), capSegments);
        HalfTurn(a, halfWidth, along + (MathF.PI / 2), capSegments);
    }

    /// <summary>A convex polygon given either way round.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners)
    {
        Clear();
        var n = corners.Length;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = corners[i];
            var q = corners[(i + 1) % n];
            area += (p.X * q.Y) - (q.X * p.Y);
        }
        for (var k = 0; k < n; k++)
        {
            var i = area >= 0 ? k : n - 1 - k;
            var step = area >= 0 ? 1 : -1;
            var prev = corners[(i - step + n) % n];
            var here = corners[i];
            var next = corners[(i + step + n) % n];
            var from = EdgeAngle(prev, here);
            var to = EdgeAngle(here, next);
            var turn = to - from;
            while (turn < 0)
                turn += MathF.Tau;
            while (turn > MathF.Tau)
                turn -= MathF.Tau;
            for (var s = 0; s <= PolygonCornerSteps; s++)
                AddAt(here, 0, from + (turn * s / PolygonCornerSteps));
        }
    }

    /// <summary>
    /// A five-pointed star about <paramref name="centre"/>, one point straight up, its points at
    /// <paramref name="radius"/> and the corners between them at <paramref name="innerRadius"/>. Its points are
    /// rounded as a polygon's corners are; each corner between two points is one point whose direction is
    /// the mitre of its two edges' (not of length one), so that an edge moved along it stays parallel.
    /// Every point of the outline can be seen straight from the centre.
    /// </summary>
    public void Star(Vector2 centre, float radius, float innerRadius)
    {
        Clear();
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var k = 0; k < corners.Length; k++)
        {
            var angle = (-90 + (k * 36)) * MathF.PI / 180f;
            corners[k] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (k % 2 == 0 ? radius : innerRadius));
        }
        for (var k = 0; k < corners.Length; k++)
        {
            var prev = corners[(k + corners.Length - 1) % corners.Length];
            var here = corners[k];
            var next = corners[(k + 1) % corners.Length];
            var from = EdgeAngle(prev, here);
            var to = EdgeAngle(here, next);
            if (k % 2 == 0)
            {
                var turn = to - from;
                while (turn < 0)
                    turn += MathF.Tau;
                for (var s = 0; s <= PolygonCornerSteps; s++)
                    AddAt(here, 0, from + (turn * s / PolygonCornerSteps));
            }
            else
            {
                var a = new Vector2(MathF.Cos(from), MathF.Sin(from));
                var b = new Vector2(MathF.Cos(to), MathF.Sin(to));
                Add(here, (a + b) / (1 + Vector2.Dot(a, b)));
            }
        }
    }

    /// <summary>The outward direction of an edge is its direction turned a quarter back.</summary>
    private static float EdgeAngle(Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) - (MathF.PI / 2);

    private void Arc(Vector2 centre, float radius, float start, int steps)
    {
        for (var s = 0; s <= steps; s++)
            AddAt(centre, radius, start + (MathF.PI / 2 * s / steps));
    }

    private void HalfTurn(Vector2 centre, float radius, float start, int steps)
    {
        for (var s = 0; s <= steps; s++)
            AddAt(centre, radius, start + (MathF.PI * s / steps));
    }

    private void AddAt(Vector2 centre, float radius, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        Add(centre + (dir * radius), dir);
    }

    private void Add(Vector2 point, Vector2 normal)
    {
        if (Count == points.Length)
        {
            Array.Resize(ref points, Count * 2);
            Array.Resize(ref normals, Count * 2);
        }
        points[Count] = point;
        normals[Count] = normal;
        Count++;
    }
}
