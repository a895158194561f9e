/*
 * Opens scenes on a headless engine and compares the rectangles of their controls, so that one
 * touch cannot land on two of them. Open clears what an earlier test left, loads the scene and
 * lets it run for 30 frames; a test may then bring up the win screen or the pause panel before it
 * measures. The engine is reached through static state, so each test unloads its scene when it
 * ends.
 */
using Velmora.Games.Dice;
using Velmora.Games.Kit;
using Velmora.Games.Shell;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

public sealed class ControlLayoutTests : IDisposable
{
    public static TheoryData<string> Scenes()
    {
        // A throwaway engine, used only to read the names from the catalog; a scene registered
        // there is tested without a change here. Ordinal order keeps the list the same under any
        // culture.
        var probe = new Engine(new HeadlessBackend(), log: new Log { Sink = null });
        SceneCatalog.RegisterAll(probe.Scenes);
        var data = new TheoryData<string>();
        foreach (var name in probe.Scenes.Names.Order(StringComparer.Ordinal))
            data.Add(name);
        return data;
    }

    public void Dispose() => Engine.Current?.Scenes.UnloadCurrent();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_two_controls_that_can_be_touched_at_once_overlap(string scene)
    {
        var engine = Open(scene);

        AssertNoOverlaps(engine);
    }

    /// <summary>
    /// The win screen's buttons come over a race game's own controls and the HUD corner, which stay on
    /// screen under it. (Tic-tac-toe's panel stands over the board's empty cells, which only take a
    /// held piece, and every piece is locked before the panel shows.)
    /// </summary>
    [Theory]
    [InlineData("Oca")]
    [InlineData("Serpientes")]
    [InlineData("Parchis")]
    public void No_two_controls_overlap_on_the_win_screen(string scene)
    {
        var engine = Open(scene);
        engine.Scene.ComponentsOf<WinCelebration>().Single().Show(null, 0.5f);
        engine.RunFrames(60);

        AssertNoOverlaps(engine);
    }

    /// <summary>The keyboard's ring stands out round the focused button; it must never lie over the button beside it.</summary>
    [Theory]
    [InlineData("Oca")]
    [InlineData("Serpientes")]
    [InlineData("Parchis")]
    [InlineData("TresEnRaya")]
    public void The_focus_ring_round_a_pause_panel_button_leaves_its_neighbours_uncovered(string scene)
    {
        var engine = Open(scene);
        engine.Scene.ComponentsOf<PauseControl>().Single().Pausar();
        engine.RunFrame();

        // Only direct children of the panel count, and OfType drops those that have no button.
        var buttons = engine.Scene.FindByName(PausePanel.PanelName)!.Children.Select(c => c.GetComponent<Button>()).OfType<Button>().Select(b => b.Rect).ToList();
        // How far the ring reaches beyond the button: the gap, then the band with an edge on
        // either side.
        var reach = FocusRing.Gap + FocusRing.Edge + FocusRing.Band + FocusRing.Edge;
        foreach (var a in buttons)
        {
            // Only the first rectangle is grown, so the test is not symmetric and each pair is
            // tried both ways round.
            foreach (var b in buttons.Where(b => b != a))
                Assert.False(Overlap(a.Inflate(reach), b), $"the ring round {a} covers {b}");
        }
    }

    private static Engine Open(string scene)
    {
        // Static state can hold a control from an earlier test. The loop ends only because
        // destroying the object makes Instance give way to another or to null.
        while (DiceSwipeControl.Instance is { } stale)
            stale.Object.Destroy();
        var engine = TestEngine.WithGame(scene);
        engine.RunFrames(30);
        return engine;
    }

    private static void AssertNoOverlaps(Engine engine)
    {
        // A hit box must be switched on as well as active to count; a button only needs to be
        // active.
        var controls = engine.Scene.ComponentsOf<Button>().Where(b => b.IsActive).Select(b => (Name: Path(b.Object), b.Rect))
            .Concat(engine.Scene.ComponentsOf<HitBox2D>().Where(h => h.IsActive && h.On).Select(h => (Name: Path(h.Object), h.Rect)))
            .ToList();

        Assert.NotEmpty(controls);
        // Overlaps are gathered before the test fails, so one run names every clashing pair.
        var overlaps = new List<string>();
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                if (Overlap(controls[i].Rect, controls[j].Rect))
                    overlaps.Add($"{controls[i].Name} {controls[i].Rect} and {controls[j].Name} {controls[j].Rect}");
            }
        }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>
    /// Strict comparisons, so controls that merely touch do not overlap: with a spanning 0 to 10
    /// and b 10 to 20, b.X &lt; a.Right is 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static string Path(SceneObject o) => o.Parent is { } p ? Path(p) + "/" + o.Name : o.Name;
}
