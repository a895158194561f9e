/*
 * Plays real game scenes on a test engine, frame by frame, to check when PlayBreak stops a game
 * and what lets it go on. The tests on Parchis share a helper that stores a limit, shortens the
 * minute and collects the game's events before the first frame is run. They then run frames until
 * the break shows, or well past the moment it would be due. The last two tests set up their own
 * engine, one to feed turn events by hand and one to start the whole app with its automatic
 * player.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Parchis;
using Velmora.Games.Shell.Automation;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Parents;
using Velmora.Platform;

namespace Velmora.Tests.Kit;

/// <summary>The parents' play-time limit, on the game clock with a short minute: the turn ends, the break shows, a long hold ends it.</summary>
public sealed class PlayTimeReminderTests : IDisposable
{
    /// <summary>Seconds of play a minute of the limit stands for here, so that 15 minutes are 3 seconds.</summary>
    private const double ShortMinute = 0.2;

    /// <summary>
    /// xUnit calls this after each test case, so a scene left loaded does not reach the next one;
    /// the null check covers a test that left no current engine.
    /// </summary>
    public void Dispose() => Engine.Current?.Scenes.UnloadCurrent();

    /// <summary>
    /// With null minutes nothing is stored, so the game starts as it does for parents who never
    /// chose a limit. The list is subscribed before the game runs and therefore holds its events
    /// from the first turn on.
    /// </summary>
    private static (Engine Engine, PlayBreak Break, List<GameEvent> Events) Parchis(int? minutes)
    {
        MenuParchis.UseSeats([2, 2, 2, 2]);
        // The break's line is checked in English: the language is a static that an earlier test may have left in Spanish.
        ModificarMenu.idioma = Idiomas.Ingles;
        var events = new List<GameEvent>();
        PlayBreak? pause = null;
        var engine = TestEngine.WithGame("Parchis", before: e =>
        {
            if (minutes is { } m)
                e.Store.SetInt(PlayTime.Key, m);
            pause = PlayBreak.For(e);
            pause.SecondsPerMinute = ShortMinute;
            e.Events.Raised += events.Add;
        });
        engine.DrawingOff = true;
        return (engine, pause!, events);
    }

    [Fact]
    public void When_the_time_is_reached_the_turn_ends_then_the_break_shows_says_its_line_and_stops_the_game()
    {
        var (e, pause, events) = Parchis(15);

        // The seats play without any input here. A limit of 15 is due after 15 x 0.2 = 3 seconds,
        // but the break waits for a turn to begin, so the loop allows up to 60 seconds.
        while (!pause.Visible)
        {
            Assert.True(e.Time.Time < 60, "no break within a minute of game time");
            e.RunFrame();
        }

        Assert.True(pause.Played >= 15 * ShortMinute);
        // The break came as another seat's turn began, not in the middle of one (nor before a throw again).
        Assert.Equal("turn", events[^1].Name);
        // The newest event is the turn that brought the break; the one before it in the list must
        // belong to another seat, which rules out a second throw by the same player.
        Assert.NotEqual(events[^1].Int("seat"), events.SkipLast(1).Last(ev => ev.Name == "turn").Int("seat"));
        Assert.Contains(events.SkipLast(1), ev => ev.Name == "throw");
        e.RunFrames(2);
        Assert.Contains(e.Audio.Played, p => p.Path == "Voces/0/PlayBreak");

        // With the time scale at 0, ten seconds' worth of frames must add no event and leave the
        // game clock exactly where it was.
        var seen = events.Count;
        var clock = e.Time.Time;
        e.RunFrames(600);
        Assert.Equal((seen, clock, 0f), (events.Count, e.Time.Time, e.Time.TimeScale));
        Assert.True(e.Overlay.AnyVisible);
    }

    /// <summary>
    /// Two seconds are too short for the gate and three are enough.
    /// </summary>
    [Theory]
    [InlineData(2.0, true)]
    [InlineData(3.0, false)]
    public void Only_a_hold_longer_than_the_parents_gate_ends_the_break_and_the_count_starts_again(double seconds, bool stillShown)
    {
        var (e, pause, events) = Parchis(30);
        while (!pause.Visible)
            e.RunFrame();
        var seen = events.Count;

        // The press is injected again for each frame, as one injection does not stand for a hold;
        // 3.0 seconds take about 180 frames. The two frames after the loop run without it, which
        // lets the button see the release.
        for (var held = 0.0; held < seconds; held += 1 / 60.0)
        {
            e.Input.Inject(0, PlayBreak.HoldRect.Center);
            e.RunFrame();
        }
        e.RunFrames(2);

        Assert.Equal(stillShown, pause.Visible);
        if (stillShown)
            return;
        Assert.Equal(1f, e.Time.TimeScale);
        e.RunSeconds(4);
        Assert.True(events.Count > seen, "the game did not go on");
        Assert.False(pause.Visible);
        // A count near 4 after 4 seconds shows it began again from zero. The limit is 30 x 0.2 = 6
        // seconds, so a second break is not yet due.
        Assert.InRange(pause.Played, 3.9, 4.1);
    }

    [Fact]
    public void Holding_the_space_bar_as_long_ends_the_break_too()
    {
        var (e, pause, _) = Parchis(30);
        while (!pause.Visible)
            e.RunFrame();
        Assert.True(pause.Played >= 30 * ShortMinute);

        e.Input.HoldKey(Key.Space, true);
        // 156 frames are 2.6 seconds, long enough for the gate, yet the break must stay until the
        // key is let go.
        e.RunFrames(156);
        Assert.True(pause.Visible, "the break ended while the key was still held");
        e.Input.HoldKey(Key.Space, false);
        e.RunFrames(2);

        Assert.False(pause.Visible);
    }

    /// <summary>
    /// Without scanning the Tab key must do nothing; with it, both a key and a click away from the
    /// button count as the switch.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void With_one_switch_scanning_any_held_switch_ends_the_break(bool scanning, bool byClick)
    {
        var (e, pause, _) = Parchis(30);
        while (!pause.Visible)
            e.RunFrame();
        if (scanning)
            e.Focus.ScanSeconds = 1;

        // A switch that is neither Enter nor Space, or a click far from the button.
        if (!byClick)
            e.Input.HoldKey(Key.Tab, true);
        // 180 frames are 3 seconds, the same hold that ends the break on the button itself.
        for (var frame = 0; frame < 180; frame++)
        {
            if (byClick)
                e.Input.Inject(0, new Vector2(100, 100));
            e.RunFrame();
        }
        e.Input.HoldKey(Key.Tab, false);
        e.RunFrames(2);

        Assert.Equal(!scanning, pause.Visible);
    }

    /// <summary>
    /// Null stores nothing, 0 is off, and 20 is a number the parents cannot choose. If 20 were
    /// taken as a limit the break would be due after 4 seconds, well inside the 30 that are run.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(20)]
    public void Off_or_a_stored_value_that_is_no_choice_never_shows_a_break(int? minutes)
    {
        var (e, pause, _) = Parchis(minutes);

        e.RunSeconds(30);

        Assert.False(pause.Visible);
        // Zero shows that the count does not even run while there is no valid limit.
        Assert.Equal(0, pause.Played);
    }

    [Fact]
    public void Time_paused_is_not_play_time()
    {
        // A limit of 60 is 12 seconds here, so neither the second of play nor the 300 paused
        // frames could bring a break that would hide the result.
        var (e, pause, _) = Parchis(60);
        e.RunSeconds(1);
        var played = pause.Played;

        e.Find<PauseControl>().Pausar();
        e.RunFrames(300);

        Assert.Equal(played, pause.Played);
    }

    [Fact]
    public void A_throw_again_after_a_six_is_the_same_turn_and_waits_for_the_next_seat()
    {
        var engine = TestEngine.WithGame("TresEnRaya", before: e =>
        {
            e.Store.SetInt(PlayTime.Key, 15);
            PlayBreak.For(e).SecondsPerMinute = ShortMinute;
        });
        // The same PlayBreak has to come back for the same engine, or the short minute set above
        // would not apply to it.
        var pause = PlayBreak.For(engine);
        engine.RunFrame();
        // The first event tells the break whose turn it is. Played is then put straight on the
        // limit of 3 seconds, so the next change of seat alone decides.
        engine.Events.Record(new TurnEvent(0));
        pause.Played = 15 * ShortMinute;

        engine.Events.Record(new TurnEvent(0));
        Assert.False(pause.Visible);
        engine.Events.Record(new TurnEvent(1));
        Assert.True(pause.Visible);
    }

    [Fact]
    public void A_run_played_by_the_automatic_player_is_never_stopped_by_a_stored_limit()
    {
        // Nothing in such a run can hold the grown-ups' button, so the break would stop it for good.
        var dir = TestEngine.TempDir();
        // The limit is written to disk before the app starts, so it arrives the way a real stored
        // setting does.
        File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), $"{{\"{PlayTime.Key}\":15}}");
        var options = new AppOptions { Scene = "Serpientes", Players = 2, Headless = true, Fast = true, Autoplay = true, Seed = 3, DataDir = dir };
        using var host = AppHost.Start(options, new HeadlessBackend(), new Log { Sink = null });
        var pause = PlayBreak.For(host.Engine);
        pause.SecondsPerMinute = ShortMinute;
        var turns = 0;
        host.Engine.Events.Raised += ev => turns += ev.Name == "turn" ? 1 : 0;

        // Frames, not game time: a break stops the game's clock.
        for (var frame = 0; frame < 60 * 20 * 15 * ShortMinute; frame++)
            host.Engine.RunFrame();

        // The loop ran 60 x 20 x 15 x 0.2 = 3600 frames, twenty times the 180 that the limit takes
        // at 60 frames a second.
        Assert.False(pause.Visible);
        // Without this check a run that had stopped for some other reason would pass as well.
        Assert.True(turns > 10, $"only {turns} turns were played");
    }
}
