using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A star is filled whole, its inside without seams, and its edge soft only where it meets what lies round it;
/// see-through, it covers each pixel once, so no part of it (a point, a seam, a ray from its middle) shows darker.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StarWindowTests(WindowFixture fixture, Xunit.Abstractions.ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData(960f, 540f, 400f, 180f, 1f)]
    [InlineData(300f, 300f, 120f, 54f, 1f)]
    [InlineData(1500f, 700f, 60f, 40f, 1f)]
    [InlineData(960f, 540f, 400f, 180f, 0.5f)]
    [InlineData(600f, 300f, 40f, 18f, 0.5f)]
    public void A_star_is_solid_inside_clear_outside_and_points_up(float x, float y, float radius, float innerRadius, float alpha)
    {
        var window = fixture.Window();
        var centre = new Vector2(x, y);
        var list = new DrawList();
        list.Clear(Color.FromRgba(0, 0, 0));
        list.Star(centre, radius, innerRadius, Color.FromRgba(255, 255, 255).WithAlpha(alpha));
        window.Present(list);
        var canvas = fixture.SaveCanvas(window, $"star-{radius}-{innerRadius}-{alpha}.png", output);
        var shade = 255 * alpha;
        var corners = Corners(centre, radius, innerRadius);
        // The test window shows the canvas at half its size: a window pixel and a half is three canvas pixels.
        const float Margin = 3;
        var (solid, clear) = (0, 0);
        for (var py = (int)(y - radius - 8); py <= y + radius + 8; py += 3)
        {
            for (var px = (int)(x - radius - 8); px <= x + radius + 8; px += 3)
            {
                var p = new Vector2(px, py);
                if (DistanceToOutline(corners, p) < Margin)
                    continue;
                var (r, g, b) = canvas[px, py];
                if (Inside(corners, p))
                {
                    Assert.True(r >= shade - 5 && g >= shade - 5 && b >= shade - 5, $"({px}, {py}) inside the star shows ({r}, {g}, {b}), not {shade:0}");
                    solid++;
                }
                else
                {
                    Assert.True(r <= 5 && g <= 5 && b <= 5, $"({px}, {py}) outside the star shows ({r}, {g}, {b})");
                    clear++;
                }
            }
        }
        Assert.True(solid > 20 && clear > 20, $"too few pixels looked at: {solid} inside, {clear} outside");
        // Every pixel, its edge and points included, is covered once at most: none shows more than the star's colour.
        for (var py = (int)(y - radius - 4); py <= y + radius + 4; py++)
        {
            for (var px = (int)(x - radius - 4); px <= x + radius + 4; px++)
            {
                if (canvas[px, py].R > shade + 3)
                    Assert.Fail($"({px}, {py}) shows {canvas[px, py].R}, more than the star's {shade:0}: covered twice");
            }
        }
        // The top point, just inside its tip, is filled.
        var (tr, _, _) = canvas[(int)x, (int)(y - radius + (radius * 0.12f))];
        Assert.True(tr >= 0.78f * shade, "the star's top point is missing");
    }

    /// <summary>The ten corners, points and the corners between them in turn, the first point straight up.</summary>
    private static Vector2[] Corners(Vector2 centre, float radius, float innerRadius) =>
        [.. Enumerable.Range(0, 10).Select(k =>
        {
            var angle = (-90 + (k * 36)) * MathF.PI / 180f;
            return centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (k % 2 == 0 ? radius : innerRadius));
        })];

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private static float DistanceToOutline(Vector2[] polygon, Vector2 p)
    {
        var nearest = float.MaxValue;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[j], polygon[i]);
            var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + ((b - a) * t)));
        }
        return nearest;
    }
}
