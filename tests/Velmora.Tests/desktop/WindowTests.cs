/*
 * Drives the shared window with sample drawings, size changes and sounds, and judges most results
 * from pictures saved to disk and read back. A typical test builds a DrawList, hands it to
 * Present, then has Shot load either the window as shown or the 1920×1080 canvas, so the pixel
 * coordinates depend on which was asked for. Every test calls fixture.Window() first, which stops
 * it as skipped where no window can be opened. Since the window is shared, the tests that resize
 * it or go full screen put it back in a finally block.
 */
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The real window under a display (a private Xvfb when none is set): every kind of drawing reaches
/// the screen, the die shows the right side on top, and resizing or going full screen keeps the
/// canvas letterboxed. Without any display these tests say why and pass.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    private readonly WindowFixture fixture;
    private readonly ITestOutputHelper output;

    public WindowTests(WindowFixture fixture, ITestOutputHelper output)
    {
        this.fixture = fixture;
        this.output = output;
    }

    [SkippableFact]
    public void SampleFrameReachesTheScreenWithEveryKindOfDrawing()
    {
        var window = fixture.Window();
        var list = DrawListSample.Build(Quaternion.CreateFromYawPitchRoll(0.6f, 0.3f, 0.2f));
        window.Present(list);

        var screen = Shot(window, "sample-960x540.png", canvas: false);
        // This is the size the fixture opens the window with, so it holds only while tests that
        // resize the window restore it.
        Assert.Equal((960, 540), (screen.Width, screen.Height));
        Assert.True(screen.DistinctColours(0, 0, 960, 540) > 200, "the screen looks blank");
        var tray = DrawListSample.TrayView;
        // The tray's rectangle is in canvas units, and a 960-pixel window shows the 1920-pixel
        // canvas at half size, so each value is halved.
        Assert.True(screen.DistinctColours((int)(tray.X / 2), (int)(tray.Y / 2), (int)(tray.Width / 2), (int)(tray.Height / 2)) > 40, "the 3D view looks flat");

        var canvas = Shot(window, "sample-canvas.png", canvas: true);
        Assert.Equal((1920, 1080), (canvas.Width, canvas.Height));
        // Both triangles fill, whichever way round they were given.
        Assert.Equal(Rgb(Color.FromRgba(57, 203, 99)), canvas[100, 500]);
        Assert.Equal(Rgb(Color.FromRgba(255, 174, 0)), canvas[260, 500]);
        // A frame's line lies inside its rectangle.
        Assert.Equal(Rgb(DrawListSample.Ink), canvas[61, 320]);
        // Four pixels further left the sky must still show, which fails if the line spreads
        // outwards over the rectangle's edge.
        Assert.Equal(Rgb(DrawListSample.Sky), canvas[57, 320]);
        // Nested clips: the red disc shows only where both areas overlap.
        Assert.Equal(Rgb(Color.FromRgba(236, 31, 36)), canvas[1200, 700]);
        Assert.Equal(Rgb(Color.White), canvas[1100, 700]);
        // Below the overlap any colour but the disc's will do, while the points to the left and
        // right of it are pinned to white and sky.
        Assert.NotEqual(Rgb(Color.FromRgba(236, 31, 36)), canvas[1200, 760]);
        Assert.Equal(Rgb(DrawListSample.Sky), canvas[1320, 700]);
    }

    [SkippableFact]
    public void SoftEdgesLeaveNoSeeThroughSpecksInTheCanvas()
    {
        var window = fixture.Window();
        window.Present(DrawListSample.Build(Quaternion.Identity));
        var canvas = Shot(window, "opaque-canvas.png", canvas: true);
        var specks = 0;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                // Blending a soft edge can lower the alpha stored in the canvas as well as mix the
                // colours, so anything below 255 counts, even where the colour looks right.
                if (canvas.Alpha(x, y) != 255)
                    specks++;
            }
        }
        Assert.Equal(0, specks);
    }

    [SkippableFact]
    public void ReplayingAFrameAllocatesNothingOnceWarm()
    {
        var window = fixture.Window();
        var list = DrawListSample.Build(Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f));
        // Whatever is created on first use is allocated during these three replays, before
        // counting starts.
        for (var i = 0; i < 3; i++)
            window.Replay(list);
        // The count is for this thread alone, so allocations on other threads do not disturb it; a
        // single byte allocated here by the five replays fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
            window.Replay(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [SkippableFact]
    public void FontDrawsEveryAccentedLetterOfTheGamesTexts()
    {
        var window = fixture.Window();
        // Checked before the letters, so that another font which happens to hold them all does not
        // pass.
        Assert.Equal("Andika-Bold.ttf", window.FontName);
        foreach (var c in "¿Estás seguro de que quieres salir? Não ¡Olé! ñ ç ã õ ü é í ó ú Ñ … ← ↑ → ↓")
            Assert.True(window.FontHas(c), $"'{c}' would show as a question mark");
    }

    [SkippableTheory]
    [InlineData("none", 0, 0, 3)]
    [InlineData("x", 180, 0, 4)]
    [InlineData("z", 90, 0, 6)]
    [InlineData("z", -90, 0, 1)]
    [InlineData("x", 90, 0, 2)]
    [InlineData("x", -90, 0, 5)]
    [InlineData("x", 90, 25, 2)]
    public void DieShowsOnTopTheSideThatPointsUp(string axis, float degrees, float spinDegrees, int value)
    {
        var window = fixture.Window();
        var turn = axis switch
        {
            "x" => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180),
            "z" => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180),
            _ => Quaternion.Identity,
        };
        // A turn about the vertical afterwards must not change what is on top.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, spinDegrees * MathF.PI / 180) * turn;
        // Undoing the rotation turns the world's up into the die's own axes. For "z" at 90
        // degrees, (0, 1, 0) becomes (1, 0, 0), the side expected to be 6; for "x" at 90 degrees
        // it becomes (0, 0, -1), the side expected to be 2.
        var localUp = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(rotation));
        Assert.Equal(value, DieFaces.ValueFacing(localUp));

        window.Present(DrawListSample.DieFromAbove(rotation));
        var canvas = Shot(window, $"die-{value}.png", canvas: true);
        var v = DrawListSample.TrayView;
        // The line above tests the rule for the faces; this counts the pips in the picture, so the
        // rule and the drawn die must agree on the same value.
        Assert.Equal(value, PipCounter.Count(canvas, (int)v.X, (int)v.Y, (int)v.Width, (int)v.Height));
    }

    [SkippableFact]
    public void GroundViewPlacesWorldPointsWhereTheMappingSays()
    {
        var window = fixture.Window();
        var view = new RectF(200, 100, 800, 600);
        var centre = new Vector2(2, 3);
        const float turn = 30;
        const float zoom = 50;
        var red = Color.FromRgba(236, 31, 36);
        var blue = Color.FromRgba(0, 142, 255);
        var list = new DrawList();
        list.Clear(Color.White);
        list.BeginWorld2D(centre, turn, zoom, view);
        list.Circle(new Vector2(5, 3), 0.3f, red);
        list.Circle(new Vector2(2, 6), 0.3f, blue);
        list.EndWorld2D();
        window.Present(list);
        var canvas = Shot(window, "ground.png", canvas: true);

        // The two points lie along different axes from the centre, so a mirrored view cannot
        // satisfy both.
        foreach (var (world, colour) in new[] { (new Vector2(5, 3), red), (new Vector2(2, 6), blue) })
        {
            var d = world - centre;
            // Turning the view one way moves the world the other way on screen, hence the minus.
            // For (5, 3) the offset (3, 0) turns by -30 degrees into about (2.6, -1.5); times the
            // zoom of 50 and added to the view's centre (600, 400), that gives about (730, 325).
            var a = -turn * MathF.PI / 180;
            var rotated = new Vector2((d.X * MathF.Cos(a)) - (d.Y * MathF.Sin(a)), (d.X * MathF.Sin(a)) + (d.Y * MathF.Cos(a)));
            var at = view.Center + (rotated * zoom);
            // The discs have a radius of 0.3 × 50 = 15 pixels, so the fraction dropped by the
            // casts cannot move the sample off them.
            Assert.Equal(Rgb(colour), canvas[(int)at.X, (int)at.Y]);
        }
    }

    [SkippableFact]
    public void ResizedWindowKeepsTheCanvasLetterboxed()
    {
        var window = fixture.Window();
        var list = DrawListSample.Build(Quaternion.Identity);
        try
        {
            Resize(window, list, 1200, 900);
            var screen = Shot(window, "sample-1200x900.png", canvas: false);
            Assert.Equal((1200, 900), (screen.Width, screen.Height));
            // 1200×900 is taller than 16:9: the canvas is 1200×675 with bars of 112 above and below.
            Assert.Equal(Letterbox.For(1200, 900).Destination, new RectF(0, 112.5f, 1200, 675));
            // Row 50 lies in the upper bar and row 860 in the lower one, which begins at 112.5 +
            // 675 = 787.5.
            var bar = screen[600, 50];
            Assert.True(bar.R < 30 && bar.G < 30 && bar.B < 40, $"expected a dark bar above the canvas, got {bar}");
            Assert.Equal(bar, screen[600, 860]);
            // Rows 113 to 786 leave out the two edge rows that the canvas covers only by half.
            Assert.True(screen.DistinctColours(0, 113, 1200, 674) > 200, "the canvas inside the bars looks blank");
        }
        finally
        {
            Resize(window, list, 960, 540);
        }
    }

    [SkippableFact]
    public void FullScreenAndBackKeepsDrawing()
    {
        var window = fixture.Window();
        var list = DrawListSample.Build(Quaternion.Identity);
        var before = window.WindowSize;
        window.ToggleFullscreen();
        try
        {
            // The new size may take some frames to arrive, so it is read only after ten have been
            // presented.
            for (var i = 0; i < 10; i++)
                window.Present(list);
            var (w, h) = window.WindowSize;
            output.WriteLine($"full screen: {w}×{h}, flag {window.IsFullscreen}");
            var screen = Shot(window, "fullscreen.png", canvas: false);
            Assert.Equal((w, h), (screen.Width, screen.Height));
            Assert.True(screen.DistinctColours(0, 0, w, h) > 200, "nothing drawn in full screen");
        }
        finally
        {
            window.ToggleFullscreen();
            for (var i = 0; i < 60 && window.WindowSize != before; i++)
                window.Present(list);
        }
        // The wait above gives up quietly after sixty frames, so the return to the old size has to
        // be checked here.
        Assert.Equal(before, window.WindowSize);
        var back = Shot(window, "after-fullscreen.png", canvas: false);
        Assert.True(back.DistinctColours(0, 0, back.Width, back.Height) > 200);
    }

    [SkippableFact]
    public void A_broken_or_missing_sound_is_logged_once_and_stays_silent_and_a_good_one_plays_without_an_error_while_the_window_draws_on()
    {
        var window = fixture.Window();
        var folder = Path.Combine(TestEngine.TempDir(), "assets");
        Directory.CreateDirectory(Path.Combine(folder, "Sonidos"));
        File.WriteAllBytes(Path.Combine(folder, "Sonidos", "beep.wav"), Wav.Tone(0.05f));
        File.WriteAllText(Path.Combine(folder, "Sonidos", "broken.wav"), "not a sound");
        var log = new Log { Sink = null };
        // This engine has its own log and a headless backend, so errors from loading sounds land
        // in that log, while the window's errors go to the fixture's.
        using var engine = new Engine(new HeadlessBackend(), log: log, assetsRoot: folder);
        // The fixture's log is shared by the tests on this window and may already hold errors, so
        // the count is compared with this one instead of with zero.
        var windowErrors = fixture.Log.Entries.Count(e => e.Level == LogLevel.Error);
        output.WriteLine($"audio device ready: {window.AudioReady}");

        foreach (var name in new[] { "Sonidos/beep", "Sonidos/beep", "Sonidos/beep", "Sonidos/broken", "Sonidos/missing", "Sonidos/broken" })
            window.PlaySound(engine.Audio.Load(name), 0.2f);

        Assert.NotNull(engine.Audio.Load("Sonidos/beep").File);
        foreach (var silent in new[] { "Sonidos/broken", "Sonidos/missing" })
        {
            Assert.Null(engine.Audio.Load(silent).File);
            // By now the broken sound has been loaded three times and the missing one twice,
            // counting the load just above, yet each may have left only one error.
            Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"\"{silent}\"", StringComparison.Ordinal));
        }
        Assert.Equal(windowErrors, fixture.Log.Entries.Count(e => e.Level == LogLevel.Error));
        window.Present(DrawListSample.Build(Quaternion.Identity));
        var shown = Shot(window, "after-sounds.png", canvas: true);
        Assert.True(shown.DistinctColours(0, 0, shown.Width, shown.Height) > 200);
    }


    /// <summary>
    /// Saves the window or the canvas into the fixture's folder and loads it back; a failed save
    /// fails the test here, before an older picture of that name could be read.
    /// </summary>
    private PngPicture Shot(RaylibBackend window, string name, bool canvas)
    {
        var path = Path.Combine(fixture.Folder, name);
        Assert.True(canvas ? window.SaveCanvas(path) : window.SaveScreenshot(path));
        output.WriteLine(path);
        return PngPicture.Load(path);
    }

    private static void Resize(RaylibBackend window, DrawList list, int w, int h)
    {
        window.SetWindowSize(w, h);
        // The size may change some frames after the request, so frames are presented until it
        // matches, sixty at most.
        for (var i = 0; i < 60 && window.WindowSize != (w, h); i++)
            window.Present(list);
        // The frame that ended the wait may have been drawn for the old size, so one more is
        // presented at the new one.
        window.Present(list);
        Assert.Equal((w, h), window.WindowSize);
    }

    /// <summary>
    /// Alpha is dropped because the picture's pixels are compared as three bytes.
    /// </summary>
    private static (byte, byte, byte) Rgb(Color c) => (c.R8, c.G8, c.B8);
}
