/*
 * Checks the order of component steps around scene changes, creation and destruction. Scenes are
 * registered as builder functions, LoadNow runs one at once, and Load asks for a change that takes
 * place at the end of the frame. Probes write their steps to a shared journal, which is cleared
 * after loading so that it holds only the frames under test. Code passed to a Probe runs in its
 * update, which is how the tests act in the middle of a frame.
 */
using Velmora.Platform;

namespace Velmora.Tests.Platform;

public class SceneLoadingTests
{
    [Fact]
    public void A_load_asked_for_during_a_step_replaces_the_scene_whole_at_the_end_of_that_frame()
    {
        var journal = new List<string>();
        var engine = TestEngine.Create();
        engine.Scenes.Register("A", s =>
        {
            Probe.On(s, journal, "a1", p => p.Engine.Scenes.Load("B"));
            Probe.On(s, journal, "a2");
        });
        engine.Scenes.Register("B", s => Probe.On(s, journal, "b1"));
        engine.Scenes.LoadNow("A");
        journal.Clear();

        engine.RunFrame();

        Assert.Equal("B", engine.Scenes.ActiveName);
        // The request comes in a1's update, yet a2 still updates and both get their late step
        // before the old scene goes. The new scene is created and started in the same frame but
        // has its first update in the next.
        Assert.Equal(
            ["a1:update", "a2:update", "a1:late", "a2:late", "a1:destroyed", "a2:destroyed", "b1:create", "b1:start"],
            journal);
        journal.Clear();
        engine.RunFrame();
        Assert.Equal(["b1:update", "b1:late"], journal);
    }

    [Fact]
    public void Loading_a_name_that_names_no_scene_logs_an_error_and_stays()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("A", _ => { });
        engine.Scenes.LoadNow("A");

        // The refusal is returned at once, and the frame run afterwards shows that no change was
        // left pending.
        Assert.False(engine.Scenes.Load("Nowhere"));
        engine.RunFrame();

        Assert.Equal("A", engine.Scenes.ActiveName);
        Assert.Contains(engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"Nowhere\""));
    }

    [Fact]
    public void Routines_and_timers_of_the_old_scene_stop_with_it()
    {
        var engine = TestEngine.Create();
        var ran = 0;
        engine.Scenes.Register("A", s =>
        {
            var p = s.CreateObject("p").AddComponent<Probe>();
            // The routine would end after 0.5 seconds and the timer would fire every 0.1, so the
            // two seconds below would raise the count if either outlived its scene.
            p.StartRoutine(Later(() => ran++));
            p.StartTimer("tick", 0.1f, 0.1f, () => ran++);
        });
        engine.Scenes.Register("B", _ => { });
        engine.Scenes.LoadNow("A");
        engine.Scenes.LoadNow("B");

        engine.RunSeconds(2);

        Assert.Equal(0, ran);
        // Neither count can be negative, so a sum of 0 means that both are 0.
        Assert.Equal(0, engine.Scheduler.RoutineCount + engine.Scheduler.TimerCount);
    }

    [Fact]
    public void A_component_made_during_a_frame_starts_before_its_first_update_in_the_next_frame()
    {
        var journal = new List<string>();
        var engine = TestEngine.Create();
        engine.Scenes.Register("A", s => Probe.On(s, journal, "maker", p =>
        {
            // The first frame after loading has count 1. Without this check the maker would add
            // another component in every frame.
            if (p.Time.FrameCount == 1)
                Probe.On(p.Scene, journal, "made");
        }));
        engine.Scenes.LoadNow("A");
        journal.Clear();

        engine.RunFrame();
        engine.RunFrame();

        // Creation runs inside the maker's update, but the new component gets no late step in that
        // frame. Its start comes directly before its own first update, after the maker has
        // updated.
        Assert.Equal(["maker:update", "made:create", "maker:late", "maker:update", "made:start", "made:update", "maker:late", "made:late"], journal);
    }

    [Fact]
    public void A_destroyed_object_is_gone_for_live_checks_at_once_and_leaves_the_scene_at_the_end_of_the_frame()
    {
        var engine = TestEngine.Create();
        Probe? target = null;
        // The starting values, true here and -1 below, are ones the test rejects, so it fails if
        // the killer's code does not run.
        var seenAliveAfterDestroy = true;
        var childrenDuringFrame = -1;
        engine.Scenes.Register("A", s =>
        {
            var parent = s.CreateObject("parent");
            target = parent.AddChild("child").AddComponent<Probe>();
            target.Object.Tag = "Dice";
            Probe.On(s, [], "killer", p =>
            {
                if (p.Time.FrameCount != 1)
                    return;
                target.Object.Destroy();
                seenAliveAfterDestroy = Component.Live(target) || p.Scene.FindByTag("Dice") is not null;
                // The parent still counts the child during this frame, though live checks and the
                // search by tag no longer find it. Code that walks the children in mid-frame can
                // therefore meet destroyed objects.
                childrenDuringFrame = parent.ChildCount;
            });
        });
        engine.Scenes.LoadNow("A");

        engine.RunFrame();

        Assert.False(seenAliveAfterDestroy);
        Assert.Equal(1, childrenDuringFrame);
        Assert.Equal(0, engine.Scene.FindByName("parent")!.ChildCount);
    }

    private static IEnumerator<Wait> Later(Action a)
    {
        yield return Wait.Seconds(0.5f);
        a();
    }
}
