using System.Numerics;
using Velmora.Desktop;

namespace Velmora.Tests.Desktop;

/// <summary>The cut of a large round shape's inside into triangles: every point of it covered once, nothing outside.</summary>
public sealed class BalancedCutTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(128)]
    [InlineData(257)]
    [InlineData(4096)]
    public void The_triangles_tile_the_outline_once(int n)
    {
        var corners = new int[3 * n];
        var triangles = SoftEdges.CutBalanced(n, corners);

        Assert.Equal(n - 2, triangles);
        // Each side of the outline belongs to one triangle, each cut inside it to two.
        var sides = new Dictionary<(int, int), int>();
        for (var t = 0; t < triangles; t++)
        {
            var (a, b, c) = (corners[3 * t], corners[(3 * t) + 1], corners[(3 * t) + 2]);
            Assert.True(a != b && b != c && a != c, $"triangle {t} has a corner twice");
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
            {
                var key = (Math.Min(p, q), Math.Max(p, q));
                sides[key] = sides.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var ((p, q), count) in sides)
        {
            var outline = q - p == 1 || (p == 0 && q == n - 1);
            Assert.Equal(outline ? 1 : 2, count);
        }
        Assert.Equal(n, sides.Count(s => s.Value == 1));

        // On a circle the triangles' areas add up to the polygon's.
        var points = Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n)) * 100).ToArray();
        var area = 0.0;
        for (var t = 0; t < triangles; t++)
            area += Area(points[corners[3 * t]], points[corners[(3 * t) + 1]], points[corners[(3 * t) + 2]]);
        var polygon = n * 100.0 * 100.0 * Math.Sin(2 * Math.PI / n) / 2;
        Assert.Equal(polygon, area, polygon * 1e-4);
    }

    private static double Area(Vector2 a, Vector2 b, Vector2 c) => Math.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2;
}
