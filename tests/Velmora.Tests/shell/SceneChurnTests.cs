/*
 * Loads the registered scenes in turn, 200 loads in all, and fails when a scene holds more
 * objects, components, routines or timers than its small allowance. The first visit to a scene is
 * its baseline, and later visits are compared with that and not with the visit before, so a slow
 * leak adds up until it shows.
 */
using Velmora.Platform;

namespace Velmora.Tests.Shell;

public class SceneChurnTests
{
    private static int LiveObjects(Scene scene)
    {
        var count = 0;
        void Walk(SceneObject o)
        {
            count++;
            foreach (var c in o.Children)
                Walk(c);
        }
        foreach (var r in scene.Roots)
            Walk(r);
        return count;
    }

    [Fact]
    public void Two_hundred_scene_loads_in_a_row_leave_no_objects_routines_or_timers_behind()
    {
        var e = TestEngine.WithGame("Menu");
        // A fixed order makes a failure repeat at the same load.
        var names = e.Scenes.Names.Order(StringComparer.Ordinal).ToArray();
        var seen = new Dictionary<string, (int Objects, int Components, int Routines, int Timers)>();

        for (var i = 0; i < 200; i++)
        {
            var name = names[i % names.Length];
            e.Scenes.LoadNow(name);
            e.RunFrames(5);
            var now = (LiveObjects(e.Scene), e.Scene.Components.Count, e.Scheduler.RoutineCount, e.Scheduler.TimerCount);
            // With 40 objects on the first visit, 42 still pass and 43 fail; timers may grow by
            // one only.
            if (seen.TryGetValue(name, out var first))
                Assert.True(now.Item1 <= first.Objects + 2 && now.Item2 <= first.Components + 2 && now.Item3 <= first.Routines + 2 && now.Item4 <= first.Timers + 1, $"\"{name}\" grew from {first} to {now}");
            else
                seen[name] = now;
        }
    }
}
