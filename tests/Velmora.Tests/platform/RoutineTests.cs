/*
 * Checks when routines and named timers run, measured in game time and frames of a sixtieth of a
 * second. Setup loads a scene with one Probe, which owns the routines and timers. Tests start them
 * between frames, run the engine and compare the order, frame or time recorded by the callbacks.
 * After is the usual body: one wait, then an action.
 */
using Velmora.Platform;

namespace Velmora.Tests.Platform;

public class RoutineTests
{
    private static (Engine Engine, Probe Owner) Setup()
    {
        var engine = TestEngine.Create();
        Probe owner = null!;
        engine.Scenes.Register("A", s => owner = s.CreateObject("owner").AddComponent<Probe>());
        engine.Scenes.LoadNow("A");
        return (engine, owner);
    }

    private static IEnumerator<Wait> After(float seconds, Action a)
    {
        yield return Wait.Seconds(seconds);
        a();
    }

    [Fact]
    public void Routines_with_the_same_delay_resume_in_the_order_they_were_started()
    {
        var (engine, owner) = Setup();
        var order = new List<string>();
        owner.StartRoutine(After(1.5f, () => order.Add("turn")));
        owner.StartRoutine(After(1.5f, () => order.Add("screen")));
        // Started last but due first, so the order follows the due time, and the order of starting
        // decides only between equal delays.
        owner.StartRoutine(After(1.0f, () => order.Add("early")));

        engine.RunSeconds(2);

        Assert.Equal(["early", "turn", "screen"], order);
    }

    /// <summary>
    /// The expected frame is seconds times 60, so 1.8 gives 108. The five spare frames run below
    /// let a late resume show up as a wrong number, not as the initial -1.
    /// </summary>
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(0.25, 15)]
    [InlineData(1.8, 108)]
    public void A_wait_resumes_in_the_first_frame_whose_game_time_has_reached_it(double seconds, int frame)
    {
        var (engine, owner) = Setup();
        long resumedAt = -1;
        var start = engine.Time.FrameCount;
        owner.StartRoutine(After((float)seconds, () => resumedAt = engine.Time.FrameCount - start));

        engine.RunFrames(frame + 5);

        Assert.Equal(frame, resumedAt);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_a_zero_wait_resumes_in_the_next_frame()
    {
        var (engine, owner) = Setup();
        var steps = new List<long>();
        IEnumerator<Wait> Body()
        {
            steps.Add(engine.Time.FrameCount);
            // A wait of zero still gives up the rest of the frame, just as Wait.Frame does, so a
            // loop around it cannot hang a frame.
            yield return Wait.Seconds(0);
            steps.Add(engine.Time.FrameCount);
            yield return Wait.Frame;
            steps.Add(engine.Time.FrameCount);
        }
        var now = engine.Time.FrameCount;
        owner.StartRoutine(Body());
        Assert.Equal([now], steps);

        engine.RunFrames(3);

        Assert.Equal([now, now + 1, now + 2], steps);
    }

    [Fact]
    public void A_repeating_timer_fires_after_its_first_delay_then_every_period_until_cancelled_by_name()
    {
        var (engine, owner) = Setup();
        var ticks = new List<double>();
        var start = engine.Time.Time;
        owner.StartTimer("moverFicha", 0.5f, 0.25f, () =>
        {
            // Rounding removes the small error left by adding up frame times, so the ticks can be
            // compared with exact values.
            ticks.Add(Math.Round(engine.Time.Time - start, 4));
            if (ticks.Count == 4)
                owner.CancelTimer("moverFicha");
        });
        // Its first delay is longer than the run, so it must still be waiting at the end. This
        // shows that cancelling by name leaves the owner's other timers alone.
        owner.StartTimer("otro", 10, 1, () => ticks.Add(-1));

        engine.RunSeconds(3);

        Assert.Equal([0.5, 0.75, 1.0, 1.25], ticks);
        Assert.True(owner.IsTimerRunning("otro"));
        Assert.False(owner.IsTimerRunning("moverFicha"));
    }

    [Fact]
    public void Time_scale_zero_holds_waits_and_timers_and_one_resumes_them()
    {
        var (engine, owner) = Setup();
        var routineDone = false;
        var ticks = 0;
        owner.StartRoutine(After(1f, () => routineDone = true));
        owner.StartTimer("t", 0.5f, 0.5f, () => ticks++);
        // At 0.6 seconds the timer has fired once, at 0.5. Its next tick and the end of the
        // routine are both due at 1.0.
        engine.RunSeconds(0.6);
        Assert.Equal(1, ticks);

        engine.Time.TimeScale = 0;
        engine.RunFrames(600);
        Assert.False(routineDone);
        Assert.Equal(1, ticks);

        engine.Time.TimeScale = 1;
        // Game time goes on from 0.6 to about 1.1, which passes 1.0 once. The 600 held frames must
        // not count towards either wait.
        engine.RunSeconds(0.5);
        Assert.True(routineDone);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void A_destroyed_components_routines_stop()
    {
        var (engine, owner) = Setup();
        var ran = false;
        owner.StartRoutine(After(0.5f, () => ran = true));
        owner.Object.Destroy();

        engine.RunSeconds(1);

        Assert.False(ran);
    }

    /// <summary>
    /// The backend reports a frame of two seconds, but the clock passes on no more than
    /// GameClock.MaxFrame, so waits and movement see a bounded step.
    /// </summary>
    [Fact]
    public void A_hitch_frame_is_clamped_so_game_time_never_jumps()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("A", _ => { });
        engine.Scenes.LoadNow("A");
        ((HeadlessBackend)engine.Backend).NextStepOverride = 2.0;

        engine.RunFrame();

        Assert.Equal(GameClock.MaxFrame, engine.Time.DeltaTime, 5);
    }
}
