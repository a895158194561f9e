/*
 * Presents one red frame on white in the real window and reads pixels back from the saved canvas,
 * one on each side and one in the middle.
 */
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>A rounded frame drawn as lines (a tray's rim, a card's border) shows whole whatever its thickness.</summary>
[Collection(WindowCollection.Name)]
public sealed class FrameLineWindowTests(WindowFixture fixture, Xunit.Abstractions.ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData(8f, 0.1f)]
    [InlineData(80f, 0.3f)]
    [InlineData(18f, 0.08f)]
    [InlineData(30f, 0f)]
    public void A_rounded_frame_thicker_or_thinner_than_its_corners_is_drawn_all_round(float thickness, float roundness)
    {
        var window = fixture.Window();
        var frame = new RectF(400, 300, 600, 400);
        var list = new DrawList();
        list.Clear(Color.FromRgba(255, 255, 255));
        list.RectLines(frame, Color.FromRgba(200, 30, 30), thickness, roundness);
        window.Present(list);
        // Both values are in the name, so the cases don't overwrite each other's pictures.
        var canvas = fixture.SaveCanvas(window, $"frame-line-{thickness}-{roundness}.png", output);
        // Half the thickness inward from the edge is the middle of the line: 80 gives (440, 500)
        // on the left side.
        var half = (int)(thickness / 2);
        foreach (var (x, y) in new[] { (400 + half, 500), (1000 - half, 500), (700, 300 + half), (700, 700 - half) })
        {
            var (r, g, b) = canvas[x, y];
            Assert.True(r > 150 && g < 90 && b < 90, $"the frame's side at ({x}, {y}) shows ({r}, {g}, {b})");
        }
        // Even at thickness 80 the top side ends at y 380, well clear of the centre.
        var (ir, ig, ib) = canvas[700, 500];
        Assert.True(ir > 240 && ig > 240 && ib > 240, "the frame's inside is not left clear");
    }
}
