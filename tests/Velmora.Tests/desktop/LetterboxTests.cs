/*
 * Checks how the 1920 by 1080 canvas is fitted into a window of another shape, how window points
 * map back to the canvas, and what a window without size gives.
 */
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// A 1200 by 900 window is limited by its width: 1200 / 1920 = 0.625, 1080 * 0.625 = 675, and
    /// the 225 left over is split into bars of 112.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(960, 540, 0, 0, 960, 540)]
    [InlineData(1200, 900, 0, 112.5f, 1200, 675)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(640, 1000, 0, 320, 640, 360)]
    public void CanvasIsScaledToFitAndCentred(int w, int h, float x, float y, float cw, float ch) =>
        Assert.Equal(new RectF(x, y, cw, ch), Letterbox.For(w, h).Destination);

    [Theory]
    [InlineData(1200, 900, 600, 450, 960, 540)]
    [InlineData(1200, 900, 0, 112.5f, 0, 0)]
    [InlineData(2560, 1080, 2240, 1080, 1920, 1080)]
    [InlineData(960, 540, 480, 270, 960, 540)]
    public void WindowPointsMapToCanvasPoints(int w, int h, float wx, float wy, float cx, float cy)
    {
        var p = Letterbox.For(w, h).ToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, p.X, 3);
        Assert.Equal(cy, p.Y, 3);
    }

    [Fact]
    public void PointOnABarFallsOutsideTheCanvas()
    {
        // The canvas starts at y = 112.5, so this gives (50 - 112.5) / 0.625 = -100.
        var p = Letterbox.For(1200, 900).ToCanvas(new Vector2(600, 50));
        Assert.True(p.Y < 0);
    }

    /// <summary>
    /// A scale of zero cannot be divided by, so an empty box answers with the fixed point (-1, -1),
    /// which lies off the canvas.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 540)]
    [InlineData(960, 0)]
    public void MinimisedWindowHasNoCanvasAndNoNaN(int w, int h)
    {
        var box = Letterbox.For(w, h);
        Assert.True(box.IsEmpty);
        var p = box.ToCanvas(new Vector2(10, 10));
        Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsInfinity(p.X));
        Assert.Equal(new Vector2(-1, -1), p);
    }
}
