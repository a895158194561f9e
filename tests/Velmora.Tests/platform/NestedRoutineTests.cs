/*
 * Checks in which exact frame a routine goes on after waiting for a condition, a nested routine or
 * a tween. Setup gives an engine and a Probe to own the routines, and the tests compare frame
 * counts taken before and inside them. A routine runs at once up to its first wait, so its first
 * entry has the frame count of the start.
 */
using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>Waiting for a condition, waiting for a nested routine, and the one end rule of a tween.</summary>
public class NestedRoutineTests
{
    private static (Engine Engine, Probe Owner) Setup()
    {
        var engine = TestEngine.Create();
        Probe owner = null!;
        engine.Scenes.Register("A", s => owner = s.CreateObject("owner").AddComponent<Probe>());
        engine.Scenes.LoadNow("A");
        return (engine, owner);
    }

    [Fact]
    public void Until_resumes_in_the_first_later_frame_in_which_the_condition_holds()
    {
        var (engine, owner) = Setup();
        var open = true;
        long resumed = -1;
        IEnumerator<Wait> Body()
        {
            // The lambda reads the variable afresh at each check, so the test can open the gate
            // from outside.
            yield return Wait.Until(() => open);
            resumed = engine.Time.FrameCount;
        }
        var start = engine.Time.FrameCount;
        open = false;
        owner.StartRoutine(Body());

        engine.RunFrames(10);
        Assert.Equal(-1, resumed);
        open = true;
        engine.RunFrame();

        // Ten frames pass with the gate shut, and the eleventh is the first to find it open.
        Assert.Equal(start + 11, resumed);
    }

    [Fact]
    public void A_nested_routine_runs_in_place_keeps_its_waits_and_its_caller_goes_on_when_it_ends()
    {
        var (engine, owner) = Setup();
        var steps = new List<(string, long)>();
        IEnumerator<Wait> Inner()
        {
            steps.Add(("inner", engine.Time.FrameCount));
            yield return Wait.Seconds(0.5f);
            steps.Add(("inner end", engine.Time.FrameCount));
        }
        IEnumerator<Wait> Outer()
        {
            steps.Add(("outer", engine.Time.FrameCount));
            yield return Wait.For(Inner());
            steps.Add(("outer end", engine.Time.FrameCount));
        }
        var start = engine.Time.FrameCount;

        owner.StartRoutine(Outer());
        engine.RunSeconds(1);

        // Half a second is 30 frames. Entering the inner routine and returning from it cost no
        // frame, so both ends fall in the same one.
        Assert.Equal([("outer", start), ("inner", start), ("inner end", start + 30), ("outer end", start + 30)], steps);
    }

    /// <summary>
    /// Frames are seconds times 60. As floats, 0.3 and 0.15 are slightly above 18/60 and 9/60, so a
    /// plain comparison could end those tweens a frame late.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(0.3f, 18)]
    [InlineData(0.15f, 9)]
    [InlineData(0.5f, 30)]
    public void A_tween_sets_its_end_exactly_in_the_first_frame_at_its_end(float seconds, int frames)
    {
        var (engine, owner) = Setup();
        var shares = new List<float>();
        long endedAfter = -1;
        var start = engine.Time.FrameCount;

        owner.StartRoutine(Tween.Run(engine.Time, seconds, shares.Add, () => endedAfter = engine.Time.FrameCount - start));
        engine.RunFrames(frames + 5);

        Assert.Equal(frames, endedAfter);
        // The share at 0 comes in the starting frame and the end frame calls only the end action.
        // A tween of 15 frames thus gives 15 shares, from 0 up to about 14/15, and never 1.
        Assert.Equal(frames, shares.Count);
        Assert.Equal(0, shares[0]);
        Assert.All(shares.Zip(shares.Skip(1)), p => Assert.True(p.First < p.Second));
        Assert.True(shares[^1] < 1);
    }
}
