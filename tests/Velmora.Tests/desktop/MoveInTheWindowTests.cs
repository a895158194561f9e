using Raylib_cs;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A child's move in snakes and ladders or the goose game, played in the real window while the
/// window is resized (smaller, larger, odd shapes, down to the smallest size) and minimised and
/// restored: the move ends exactly as an undisturbed headless run of the same seed, frame by frame;
/// after every change the canvas is drawn letterboxed; while the window is minimised the game holds
/// (no frame runs, nothing moves, no sound), and the time away is not handed to the game when the
/// window comes back.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MoveInTheWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    private const int Seed = 11;

    /// <summary>How long the window stays minimised: long enough that handing it to the game would show.</summary>
    private static readonly TimeSpan Away = TimeSpan.FromSeconds(1);

    private static readonly (byte, byte, byte) Bar = (14, 14, 22);

    private enum Stage
    {
        /// <summary>Counted in frames from the tap on the die: the die is in the air or tumbling.</summary>
        Thrown,

        /// <summary>Counted in frames from the child's piece leaving its square.</summary>
        Walking,
    }

    private abstract record Change(Stage When, int Frames);

    private sealed record Resize(Stage When, int Frames, int Width, int Height) : Change(When, Frames);

    /// <summary>Minimised, then restored after <see cref="Away"/>; with a size, the desktop resizes the window while it is away.</summary>
    private sealed record Minimise(Stage When, int Frames, int Width = 0, int Height = 0) : Change(When, Frames);

    private static readonly Dictionary<string, Change[]> Scripts = new()
    {
        ["resized again and again"] =
        [
            new Resize(Stage.Thrown, 3, 1200, 900),
            new Resize(Stage.Thrown, 12, 640, 360),
            new Resize(Stage.Thrown, 25, 1600, 500),
            new Resize(Stage.Walking, 2, 700, 1000),
            new Resize(Stage.Walking, 12, 1280, 720),
        ],
        ["minimised while the die tumbles, and resized while minimised as the piece walks"] =
        [
            new Minimise(Stage.Thrown, 10),
            new Minimise(Stage.Walking, 5, 640, 360),
        ],
        ["resized and minimised"] =
        [
            new Resize(Stage.Thrown, 5, 700, 1000),
            new Minimise(Stage.Thrown, 20),
            new Resize(Stage.Thrown, 60, 640, 360),
            new Minimise(Stage.Walking, 3, 1600, 500),
        ],
    };

    [SkippableTheory]
    [InlineData("Serpientes", "resized again and again")]
    [InlineData("Serpientes", "minimised while the die tumbles, and resized while minimised as the piece walks")]
    [InlineData("Oca", "resized and minimised")]
    public void A_move_ends_as_an_undisturbed_one_however_the_window_is_resized_or_minimised(string game, string script)
    {
        var window = fixture.Window();
        List<MoveFrame> expected;
        List<string> expectedRecord;
        using (var quiet = RaceMove.Start(game, new HeadlessBackend(), Seed))
        {
            quiet.TapDie();
            quiet.RunToEnd();
            expected = quiet.Frames;
            expectedRecord = [.. quiet.Record];
        }

        var windowErrors = WindowErrors();
        var paced = new PacedWindow(window);
        try
        {
            using var move = RaceMove.Start(game, paced, Seed);
            var home = move.Square;
            move.TapDie();
            var thrown = move.Frames.Count;
            int? walking = null;
            var pending = new Queue<Change>(Scripts[script]);
            var end = move.Engine.Time.Time + 20;
            while (!move.Done)
            {
                Assert.True(move.Engine.Time.Time < end, "the move did not end");
                if (walking is null && move.Square != home)
                    walking = move.Frames.Count;
                while (pending.TryPeek(out var next) && (next.When == Stage.Thrown ? thrown : walking) + next.Frames <= move.Frames.Count)
                    Apply(pending.Dequeue(), move, paced, window);
                move.Frame();
            }

            Assert.Empty(pending);
            Assert.Equal(expectedRecord, move.Record);
            Assert.Equal(expected.Count, move.Frames.Count);
            for (var i = 0; i < expected.Count; i++)
                Assert.True(expected[i] == move.Frames[i], $"frame {i}: {move.Frames[i]} where the undisturbed run had {expected[i]}");
            Assert.Empty(move.Errors);
        }
        finally
        {
            window.SetWindowSize(960, 540);
            SizeTo(window, 960, 540, () => window.Present(new DrawList()));
        }
        Assert.Equal(windowErrors, WindowErrors());
    }

    [SkippableFact]
    public void Coming_back_to_a_minimised_window_no_longer_hands_the_game_the_time_away_as_one_long_frame()
    {
        var window = fixture.Window();
        using var desktop = StandInWindowManager.Connect();
        Assert.NotNull(desktop);
        var list = new DrawList();
        list.Clear(Velmora.Platform.Color.White);
        window.Present(list);
        // The parent comes back after a while whatever the window does meanwhile.
        desktop.Iconify();
        var parent = new Thread(() =>
        {
            Thread.Sleep(Away);
            desktop.Restore();
        });
        parent.Start();
        bool seenMinimised;
        double frame;
        try
        {
            for (var i = 0; i < 10 && !Raylib.IsWindowMinimized(); i++)
                window.Present(list);
            seenMinimised = Raylib.IsWindowMinimized();
            frame = window.NextFrameSeconds();
        }
        finally
        {
            parent.Join();
        }

        // The first frame back is one nominal frame, so the game goes on from where it held.
        Assert.Equal(1.0 / 60, frame);
        Assert.True(seenMinimised);
        Assert.False(Raylib.IsWindowMinimized());
    }

    [SkippableFact]
    public void Closing_the_minimised_window_ends_the_hold_and_the_game_is_asked_to_close()
    {
        var window = fixture.Window();
        var paced = new PacedWindow(window);
        using var move = RaceMove.Start("Serpientes", paced, Seed);
        using var desktop = StandInWindowManager.Connect();
        Assert.NotNull(desktop);
        using var noticed = new ManualResetEventSlim();
        using var heard = new ManualResetEventSlim();
        desktop.Iconify();
        var parent = new Thread(() =>
        {
            noticed.Wait(Away * 2);
            Thread.Sleep(Away / 5);
            desktop.AskToClose();
            // Back in any case, so that a window that ignores the close does not hold the tests for ever.
            heard.Wait(Away * 4);
            desktop.Restore();
        });
        parent.Start();
        bool stillMinimised, asked;
        try
        {
            for (var i = 0; i < 10 && !Raylib.IsWindowMinimized(); i++)
                move.Frame();
            noticed.Set();
            move.Frame();
            stillMinimised = Raylib.IsWindowMinimized();
            asked = paced.CloseRequested;
        }
        finally
        {
            noticed.Set();
            heard.Set();
            parent.Join();
        }
        move.Frame();

        Assert.True(stillMinimised, "the game held until the window came back, not until it was closed");
        Assert.True(asked, "the close was lost");
        // As for a close asked while the window shows, the request stands for the one frame after it.
        move.Frame();
        Assert.False(paced.CloseRequested);
        Assert.Empty(move.Errors);
    }

    [SkippableFact]
    public void A_stop_asked_while_the_window_is_minimised_ends_the_hold_at_once()
    {
        var window = fixture.Window();
        var list = new DrawList();
        list.Clear(Velmora.Platform.Color.White);
        window.Present(list);
        using var desktop = StandInWindowManager.Connect();
        Assert.NotNull(desktop);
        using var noticed = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        desktop.Iconify();
        // The system asks the game to stop (a signal arrives on a thread of its own) while nobody brings the window back.
        var system = new Thread(() =>
        {
            noticed.Wait(Away * 2);
            Thread.Sleep(Away / 5);
            window.StopHolding();
            // Back in any case, so that a hold that ignores the stop does not hold the tests for ever.
            held.Wait(Away * 4);
            desktop.Restore();
        });
        system.Start();
        bool seenMinimised, stillMinimised;
        try
        {
            for (var i = 0; i < 10 && !Raylib.IsWindowMinimized(); i++)
                window.Present(list);
            seenMinimised = Raylib.IsWindowMinimized();
            noticed.Set();
            window.NextFrameSeconds();
            stillMinimised = Raylib.IsWindowMinimized();
        }
        finally
        {
            noticed.Set();
            held.Set();
            system.Join();
        }
        window.Present(list);

        Assert.True(seenMinimised);
        Assert.True(stillMinimised, "the hold lasted until the window came back instead of ending on the stop");
    }

    private void Apply(Change change, RaceMove move, PacedWindow paced, RaylibBackend window)
    {
        output.WriteLine($"{move.Engine.Time.Time:F3} s: {change}");
        switch (change)
        {
            case Resize r:
                window.SetWindowSize(r.Width, r.Height);
                SizeTo(window, r.Width, r.Height, move.Frame);
                break;
            case Minimise m:
                MinimiseAndRestore(m, move, paced);
                if (m.Width > 0)
                    SizeTo(window, m.Width, m.Height, move.Frame);
                break;
        }
        AssertLetterboxed(window, $"move-{move.Game}-{move.Engine.Time.FrameCount}-{window.WindowSize.Width}x{window.WindowSize.Height}.png");
    }

    /// <summary>
    /// The window is minimised from outside, as a parent clicking the minimise button does, and a
    /// second thread plays the parent coming back after <see cref="Away"/>; meanwhile this thread
    /// keeps calling frames as the game's loop does.
    /// </summary>
    private void MinimiseAndRestore(Minimise change, RaceMove move, PacedWindow paced)
    {
        using var desktop = StandInWindowManager.Connect();
        Assert.NotNull(desktop);
        var framesBefore = move.Engine.Time.FrameCount;
        var measuredBefore = paced.Measured.Count;
        var seenMinimised = false;
        long framesWhileAway = -1;
        var idleCpu = TimeSpan.Zero;
        // The game's loop runs on this thread; its own processor time says whether it spins.
        var game = ThreadClock.OfCurrentThread();
        desktop.Iconify();
        var parent = new Thread(() =>
        {
            // The first part of the time away leaves room for the frame that notices the minimise.
            Thread.Sleep(Away * 0.3);
            var cpu = game.Used();
            Thread.Sleep(Away * 0.7);
            idleCpu = game.Used() - cpu;
            framesWhileAway = move.Engine.Time.FrameCount - framesBefore;
            if (change.Width > 0)
                desktop.Resize(change.Width, change.Height);
            desktop.Restore();
        });
        parent.Start();
        try
        {
            while (parent.IsAlive)
            {
                move.Frame();
                seenMinimised |= Raylib.IsWindowMinimized();
            }
        }
        finally
        {
            parent.Join();
        }
        move.Frame();

        // The longest frame the window's clock measured from the minimise on: one frame's work, not the time away.
        var longest = paced.Measured.Skip(measuredBefore).Max();
        output.WriteLine($"frames while away: {framesWhileAway}; longest frame {longest:F3} s; processor time while held {idleCpu.TotalSeconds:F3} s");
        Assert.True(longest < Away.TotalSeconds / 2, $"the window counted a frame of {longest:F3} s for a minimise of {Away.TotalSeconds} s");
        Assert.True(seenMinimised, "the window never reported being minimised");
        // At most the frame that notices the minimise and the one that holds are under way while the parent is away.
        Assert.InRange(framesWhileAway, 0, 2);
        // A held game waits; it does not spin a core while nobody looks.
        Assert.True(idleCpu < Away * 0.7 / 2, $"the game's loop used {idleCpu.TotalSeconds:F3} s of processor time in {(Away * 0.7).TotalSeconds:F1} s of minimise");
        Assert.False(Raylib.IsWindowMinimized());
    }

    /// <summary>Runs frames until the window has the size, then one more so that a frame is drawn at it.</summary>
    private static void SizeTo(RaylibBackend window, int width, int height, Action frame)
    {
        for (var i = 0; i < 60 && window.WindowSize != (width, height); i++)
            frame();
        frame();
        Assert.Equal((width, height), window.WindowSize);
    }

    /// <summary>The screenshot has the window's size, bars of one dark colour outside the canvas and the scene filling the canvas to its edges.</summary>
    private void AssertLetterboxed(RaylibBackend window, string name)
    {
        var (w, h) = window.WindowSize;
        var path = Path.Combine(fixture.Folder, name);
        Assert.True(window.SaveScreenshot(path));
        output.WriteLine(path);
        var shot = PngPicture.Load(path);
        Assert.Equal((w, h), (shot.Width, shot.Height));

        var d = Letterbox.For(w, h).Destination;
        var left = (int)MathF.Floor(d.X);
        var top = (int)MathF.Floor(d.Y);
        var right = (int)MathF.Ceiling(d.X + d.Width);
        var bottom = (int)MathF.Ceiling(d.Y + d.Height);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (x < left || x >= right || y < top || y >= bottom)
                    Assert.True(shot[x, y] == Bar, $"{name}: ({x}, {y}) lies on a bar but shows {shot[x, y]}");
            }
        }

        Assert.True(shot.DistinctColours(left + 1, top + 1, right - left - 2, bottom - top - 2) > 60, $"{name}: the canvas looks blank");
        var edge = new List<(byte, byte, byte)>();
        for (var x = left + 1; x < right - 1; x++)
        {
            edge.Add(shot[x, top + 1]);
            edge.Add(shot[x, bottom - 2]);
        }
        for (var y = top + 1; y < bottom - 1; y++)
        {
            edge.Add(shot[left + 1, y]);
            edge.Add(shot[right - 2, y]);
        }
        Assert.True(edge.Count(c => c == Bar) < edge.Count / 20, $"{name}: the canvas does not reach the edges of its place");
    }

    private int WindowErrors() => fixture.Log.Entries.Count(e => e.Level == LogLevel.Error);
}
