/*
 * Checks the outlines Contour builds by plane geometry, reading back its Points and the Normals
 * paired with them by index. Each test case fills a fresh Contour with one shape, so indexes start
 * at zero and nothing carries over. Y grows downward here, so a direction of (0, -1) points up.
 */
using System.Numerics;
using Velmora.Desktop;

namespace Velmora.Tests.Desktop;

public sealed class ContourTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PolygonEdgesFaceOutwardWhicheverWayRoundItIsGiven(bool reversed)
    {
        Vector2[] corners = [new(0, 0), new(100, 0), new(50, 80)];
        if (reversed)
            Array.Reverse(corners);
        var contour = new Contour();
        contour.Polygon(corners);
        // The centroid, (0+100+50)/3 and (0+0+80)/3, lies inside the triangle, so a direction
        // facing out has a positive dot product with the way from there to its point.
        var centre = new Vector2(50, 80f / 3);
        for (var i = 0; i < contour.Count; i++)
            Assert.True(Vector2.Dot(contour.Normals[i], contour.Points[i] - centre) > 0, $"normal {i} points inward");
    }

    [Fact]
    public void SharpCornersSweepTheirDirectionRoundTheCorner()
    {
        var contour = new Contour();
        contour.RoundedRect(0, 0, 100, 50, 0, 6);
        // Four corners, each a point repeated with the direction turning a quarter.
        Assert.Equal(20, contour.Count);
        // 20 points over four corners puts indexes 0 to 4 on the first one: its direction starts
        // facing left and ends facing up.
        Assert.Equal(new Vector2(-1, 0), contour.Normals[0], new Vector2Comparer());
        Assert.Equal(new Vector2(0, -1), contour.Normals[4], new Vector2Comparer());
        Assert.All(contour.Points[..5].ToArray(), p => Assert.Equal(Vector2.Zero, p));
    }

    [Fact]
    public void ThickLineOutlineReachesHalfItsWidthFromTheSegment()
    {
        var contour = new Contour();
        contour.Stadium(new Vector2(0, 0), new Vector2(100, 0), 5, 8);
        foreach (var p in contour.Points)
        {
            // The segment lies on the x axis, so clamping x gives its closest point: (-3, 4) is
            // measured from (0, 0), which is 5 away.
            var nearest = new Vector2(Math.Clamp(p.X, 0, 100), 0);
            Assert.Equal(5, Vector2.Distance(p, nearest), 3);
        }
    }

    [Theory]
    [InlineData(100f, 45f)]
    [InlineData(10f, 8f)]
    public void StarEdgesMovedAlongTheirDirectionsStayParallelAndOutside(float radius, float innerRadius)
    {
        var centre = new Vector2(500, 300);
        var contour = new Contour();
        contour.Star(centre, radius, innerRadius);
        const float By = 0.5f;
        for (var i = 0; i < contour.Count; i++)
        {
            var (a, b) = (contour.Points[i], contour.Points[(i + 1) % contour.Count]);
            // Repeated points span no edge, and normalizing a zero vector would give NaN.
            if (Vector2.Distance(a, b) < 1e-4f)
                continue;
            // An edge of the outline, moved outward by its ends' directions, lies By beyond it all along.
            var outward = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
            Assert.True(Vector2.Dot(outward, ((a + b) / 2) - centre) > 0, $"edge {i} is not seen from outside as such");
            var movedA = a + (contour.Normals[i] * By);
            var movedB = b + (contour.Normals[(i + 1) % contour.Count] * By);
            // Only the part along the edge's outward direction counts, so a corner's direction may
            // be longer than 1. As b - a is perpendicular to outward, measuring movedB from a
            // gives the same as from b.
            Assert.Equal(By, Vector2.Dot(movedA - a, outward), 3);
            Assert.Equal(By, Vector2.Dot(movedB - a, outward), 3);
        }
        Assert.Equal(centre.Y - radius, contour.Points[0].Y, 3);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
