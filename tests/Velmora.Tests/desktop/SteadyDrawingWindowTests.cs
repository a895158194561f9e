using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The frame's drawing that stands still, copied from one picture in the real window: the same pixels as
/// drawing the frame whole, painted once while it stands still and again once it changed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SteadyDrawingWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData("Oca")]
    [InlineData("Parchis")]
    [InlineData("Serpientes")]
    public void A_scene_whose_opening_stands_still_shows_the_same_pixels_as_drawn_whole(string scene)
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, scene);
        engine.RunFrames(120);
        var frame = engine.Frame.Commands.ToList();
        engine.Dispose();
        // A shade off the game's own clear, so that no picture of the game's frames opens this one.
        var clear = frame.FindIndex(c => c.Kind == DrawKind.Clear);
        frame[clear] = frame[clear] with { Color = frame[clear].Color with { R = frame[clear].Color.R + (1 / 255f) } };

        window.KeepsSteady = false;
        window.Replay(WithTail(frame, 0));
        var whole = Canvas(window, $"opening-{scene}-whole.png");
        window.KeepsSteady = true;
        var painted = window.SteadyRepaints;
        // A tail that changes every frame, the rest standing still: after three frames the rest is one picture.
        for (var i = 1; i <= 5; i++)
            window.Replay(WithTail(frame, i));
        Assert.Equal(painted + 1, window.SteadyRepaints);
        window.Replay(WithTail(frame, 0));
        Assert.Equal(painted + 1, window.SteadyRepaints);
        var copied = Canvas(window, $"opening-{scene}-copied.png");

        Assert.Equal(0, PngPicture.Differing(whole, copied, tolerance: 2));
    }

    [SkippableFact]
    public void An_opening_that_changes_is_drawn_until_it_stands_still_and_then_painted_again()
    {
        var window = fixture.Window();
        var painted = window.SteadyRepaints;
        for (var i = 0; i < 4; i++)
            window.Present(Board(Color.FromRgba(40, 150, 70), i));
        Assert.Equal(painted + 1, window.SteadyRepaints);

        // The board changes colour: drawn as usual while it has not stood still for three frames.
        window.Present(Board(Color.FromRgba(200, 60, 60), 4));
        window.Present(Board(Color.FromRgba(200, 60, 60), 5));
        Assert.Equal(painted + 1, window.SteadyRepaints);
        var (r, g, _) = Canvas(window, "opening-changed.png")[300, 300];
        Assert.True(r > 150 && g < 100, $"the board shows ({r}, {g}), not its new colour");
        window.Present(Board(Color.FromRgba(200, 60, 60), 6));
        Assert.Equal(painted + 2, window.SteadyRepaints);
    }

    [SkippableFact]
    public void A_glow_that_pulses_between_steady_drawings_is_drawn_over_the_picture_with_what_lies_over_it()
    {
        var window = fixture.Window();
        var painted = window.SteadyRepaints;
        for (var i = 0; i < 6; i++)
            window.Present(Glowing(i));
        Assert.Equal(painted + 1, window.SteadyRepaints);
        var copied = Canvas(window, "steady-glow-copied.png");

        window.KeepsSteady = false;
        window.Present(Glowing(5));
        var whole = Canvas(window, "steady-glow-whole.png");
        window.KeepsSteady = true;

        Assert.Equal(0, PngPicture.Differing(whole, copied, tolerance: 2));
        // The piece over the glow is drawn after it, not laid under it from the picture.
        var (r, g, b) = copied[300, 700];
        Assert.True(b > 150 && r < 100, $"the piece over the glow shows ({r}, {g}, {b})");
    }

    /// <summary>
    /// In a window of another shape than the canvas, with bars beside it or above and below, the steady drawing
    /// painted in the window and kept from there holds the bars' place too: copied back, with the marker and
    /// the bars drawn over it, the window shows what drawing the frame whole shows, and no picture of its own
    /// was kept for it.
    /// </summary>
    [SkippableTheory]
    [InlineData(1000, 700)]
    [InlineData(1200, 480)]
    public void In_a_window_of_another_shape_the_steady_drawing_kept_from_the_window_shows_as_drawn_whole(int width, int height)
    {
        var window = fixture.Window();
        var green = Color.FromRgba(40, 150, 70);
        try
        {
            window.SetWindowSize(width, height);
            for (var i = 0; i < 60 && window.WindowSize != (width, height); i++)
                window.Present(Board(green, i % 2));
            Skip.If(window.WindowSize != (width, height), $"the display gave the window {window.WindowSize}, not {width}x{height}");
            for (var i = 1; i <= 5; i++)
                window.Present(Board(green, i));
            var painted = window.SteadyRepaints;
            window.Present(Board(green, 6));
            Assert.Equal(0, window.PresentChecked(Board(green, 7), tolerance: 2));
            Assert.Equal(painted, window.SteadyRepaints);
            Assert.Equal(0, window.PicturesHeld.Steady);
        }
        finally
        {
            window.SetWindowSize(960, 540);
            for (var i = 0; i < 60 && window.WindowSize != (960, 540); i++)
                window.Present(Board(green, 0));
        }
    }

    /// <summary>
    /// A board, then a glow whose size changes every frame, then a piece on the glow and one far from it,
    /// translucent both, so that drawing them in another order would show.
    /// </summary>
    private static DrawList Glowing(int frame)
    {
        var list = new DrawList();
        list.Clear(Color.FromRgba(250, 238, 210));
        for (var i = 0; i < 12; i++)
            list.Rect(new RectF(100 + (i * 120), 200, 110, 110), Color.FromRgba(40, 150, 70), 0.2f);
        list.Circle(new Vector2(300, 700), 60 + (frame * 4), Color.FromRgba(255, 220, 60, 200));
        list.Circle(new Vector2(300, 700), 40, Color.FromRgba(30, 90, 230, 220));
        list.Circle(new Vector2(1500, 700), 40, Color.FromRgba(30, 90, 230, 220));
        for (var i = 0; i < 8; i++)
            list.Rect(new RectF(1200 + (i * 60), 900, 50, 50), Color.FromRgba(200, 60, 60, 180), 0.3f);
        return list;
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
