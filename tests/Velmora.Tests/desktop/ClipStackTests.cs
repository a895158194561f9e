/*
 * Checks that nested clip areas narrow each other in whole pixels, with Push returning the area
 * now in force and Pop the one restored, or null when none is left.
 */
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

public sealed class ClipStackTests
{
    [Fact]
    public void NestedAreaIsCutToTheOuterOneAndPoppingRestoresIt()
    {
        var clips = new ClipStack();
        Assert.Equal(new PixelRect(100, 100, 200, 200), clips.Push(new RectF(100, 100, 200, 200)));
        // The outer area ends at x = 300, so 50 of the 400 units asked for remain.
        Assert.Equal(new PixelRect(250, 150, 50, 100), clips.Push(new RectF(250, 150, 400, 100)));
        Assert.Equal(new PixelRect(100, 100, 200, 200), clips.Pop());
        Assert.Null(clips.Pop());
    }

    [Fact]
    public void AreasThatDoNotMeetLeaveNothingVisible()
    {
        var clips = new ClipStack();
        clips.Push(new RectF(0, 0, 100, 100));
        var inner = clips.Push(new RectF(500, 500, 50, 50));
        Assert.Equal(0, inner.Width);
        Assert.Equal(0, inner.Height);
    }

    /// <summary>
    /// Edges round outward: x from 10.5 to 40.5 becomes 10 to 41, 31 wide; y from 20.2 to 31.7
    /// becomes 20 to 32, 12 tall.
    /// </summary>
    [Fact]
    public void FractionalAreaWidensToWholePixels() =>
        Assert.Equal(new PixelRect(10, 20, 31, 12), new ClipStack().Push(new RectF(10.5f, 20.2f, 30, 11.5f)));

    [Fact]
    public void ExtraPopIsHarmless()
    {
        var clips = new ClipStack();
        Assert.Null(clips.Pop());
        Assert.Equal(0, clips.Depth);
    }
}
