using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The opening of the frame that stands still, copied from one picture in the real window: the same
/// pixels as drawing the frame whole, painted once while it stands still and again once it changed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrameOpeningWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [Theory]
    [InlineData("Oca")]
    [InlineData("Parchis")]
    [InlineData("Serpientes")]
    public void A_scene_whose_opening_stands_still_shows_the_same_pixels_as_drawn_whole(string scene)
    {
        if (fixture.Backend is not { } window)
        {
            output.WriteLine("Skipped: " + fixture.Reason);
            return;
        }
        var engine = WindowFixture.StartGame(window, scene);
        engine.RunFrames(120);
        var frame = engine.Frame.Commands.ToList();
        engine.Dispose();
        // A shade off the game's own clear, so that no picture of the game's frames opens this one.
        var clear = frame.FindIndex(c => c.Kind == DrawKind.Clear);
        frame[clear] = frame[clear] with { Color = frame[clear].Color with { R = frame[clear].Color.R + (1 / 255f) } };

        window.KeepsOpening = false;
        window.Replay(WithTail(frame, 0));
        var whole = Canvas(window, $"opening-{scene}-whole.png");
        window.KeepsOpening = true;
        var painted = window.PrefixRepaints;
        // A tail that changes every frame, the rest standing still: after three frames the rest is one picture.
        for (var i = 1; i <= 5; i++)
            window.Replay(WithTail(frame, i));
        Assert.Equal(painted + 1, window.PrefixRepaints);
        window.Replay(WithTail(frame, 0));
        Assert.Equal(painted + 1, window.PrefixRepaints);
        var copied = Canvas(window, $"opening-{scene}-copied.png");

        Assert.Equal(0, PngPicture.Differing(whole, copied, tolerance: 2));
    }

    [Fact]
    public void An_opening_that_changes_is_drawn_until_it_stands_still_and_then_painted_again()
    {
        if (fixture.Backend is not { } window)
        {
            output.WriteLine("Skipped: " + fixture.Reason);
            return;
        }
        var painted = window.PrefixRepaints;
        for (var i = 0; i < 4; i++)
            window.Present(Board(Color.FromRgba(40, 150, 70), i));
        Assert.Equal(painted + 1, window.PrefixRepaints);

        // The board changes colour: drawn as usual while it has not stood still for three frames.
        window.Present(Board(Color.FromRgba(200, 60, 60), 4));
        window.Present(Board(Color.FromRgba(200, 60, 60), 5));
        Assert.Equal(painted + 1, window.PrefixRepaints);
        var (r, g, _) = Canvas(window, "opening-changed.png")[300, 300];
        Assert.True(r > 150 && g < 100, $"the board shows ({r}, {g}), not its new colour");
        window.Present(Board(Color.FromRgba(200, 60, 60), 6));
        Assert.Equal(painted + 2, window.PrefixRepaints);
    }

    /// <summary>A board of squares with a marker that moves every frame drawn over it.</summary>
    private static DrawList Board(Color colour, int frame)
    {
        var list = new DrawList();
        list.Clear(Color.FromRgba(250, 238, 210));
        for (var i = 0; i < 12; i++)
            list.Rect(new RectF(100 + (i * 120), 200, 110, 110), colour, 0.2f);
        list.Circle(new Vector2(200 + (frame * 30), 700), 40, Color.FromRgba(30, 90, 200));
        return list;
    }

    /// <summary>The frame with a small text after it that says <paramref name="tail"/>.</summary>
    private static DrawList WithTail(List<DrawCommand> frame, int tail)
    {
        var list = new DrawList();
        foreach (var c in frame)
            list.Add(c);
        list.Text(tail.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(960, 1040), 30, Color.White, TextAlign.Center, 3, Color.FromRgba(20, 20, 40));
        return list;
    }

    private PngPicture Canvas(RaylibBackend window, string name) => fixture.SaveCanvas(window, name, output);
}
