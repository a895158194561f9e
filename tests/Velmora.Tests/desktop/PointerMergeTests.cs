/*
 * Checks how PointerMerge.Collect turns the window's touches and mouse into numbered pointers on
 * the canvas. The cases share one letterbox, for a 960 by 540 window, and each hands in an empty
 * list for Collect to fill.
 */
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

public sealed class PointerMergeTests
{
    /// <summary>
    /// At this window size positions double on the way to the canvas: (480, 270) becomes (960,
    /// 540).
    /// </summary>
    private static readonly Letterbox Half = Letterbox.For(960, 540);

    [Fact]
    public void HeldMouseIsFingerZeroInCanvasPixels()
    {
        var into = new List<RawPointer>();
        PointerMerge.Collect([], true, new Vector2(480, 270), Half, into);
        Assert.Equal([new RawPointer(0, new Vector2(960, 540))], into);
    }

    [Fact]
    public void MouseUpGivesNoPointer()
    {
        var into = new List<RawPointer>();
        PointerMerge.Collect([], false, new Vector2(480, 270), Half, into);
        Assert.Empty(into);
    }

    [Fact]
    public void TouchesAreNotDoubledByTheMouseTheWindowFakesFromThem()
    {
        var into = new List<RawPointer>();
        PointerMerge.Collect([new TouchPoint(7, new Vector2(100, 100)), new TouchPoint(3, new Vector2(200, 50))], true, new Vector2(100, 100), Half, into);
        // The first touch becomes finger 0 although its id is 7, and the second comes out one
        // above its own id, 3 as 4. The held mouse adds no third pointer.
        Assert.Equal([new RawPointer(0, new Vector2(200, 200)), new RawPointer(4, new Vector2(400, 100))], into);
    }

    [Fact]
    public void SecondFingerWithIdZeroDoesNotClashWithTheFirst()
    {
        var into = new List<RawPointer>();
        PointerMerge.Collect([new TouchPoint(1, new Vector2(10, 10)), new TouchPoint(0, new Vector2(20, 20))], false, Vector2.Zero, Half, into);
        // The second touch's id 0 comes out as 1, clear of the 0 given to the first.
        Assert.Equal([0, 1], into.Select(p => p.FingerId));
    }
}
