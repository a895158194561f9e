/*
 * Checks that a window with LeavesOutStillFrames on counts unchanged frames as left out, and
 * presents again once the drawing changes or the window is uncovered. Each test starts the menu on
 * the shared window, lets it settle for some frames, then compares the window's counters around
 * further frames. ShownAsSoonAsItChanges does this for one change at a time. The window outlives
 * the test, so the finally blocks switch the setting off and dispose the engine.
 */
using Velmora.Desktop;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A screen where nothing moves is presented once and then left alone, input still read; the frame in
/// which anything changes is presented.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StillScreenWindowTests(WindowFixture fixture)
{
    [SkippableFact]
    public void A_still_menu_presents_nothing_once_settled_and_presents_the_first_frame_a_focus_move_a_language_change_or_a_tap_shows()
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, SceneNames.Menu);
        var menu = engine.Scene.FindComponent<ModificarMenu>()!;
        window.LeavesOutStillFrames = true;
        try
        {
            // Fixed here so that the later switch to Espanol is a real change; in a menu already
            // showing it, the drawing would stay the same and the helper would fail.
            menu.seleccionarIdioma(Idiomas.Ingles);
            engine.RunFrames(20);
            var presented = window.FramesPresented;
            var leftOut = window.FramesLeftOut;
            engine.RunFrames(30);
            Assert.Equal(presented, window.FramesPresented);
            // Checking this counter too proves that the thirty frames did run and were left out
            // one by one.
            Assert.Equal(leftOut + 30, window.FramesLeftOut);

            ShownAsSoonAsItChanges(engine, window, "a focus move", () => engine.Input.InjectKey(Key.Tab));
            ShownAsSoonAsItChanges(engine, window, "a language change", () => menu.seleccionarIdioma(Idiomas.Espanol));
            var button = engine.Scene.ComponentsOf<Button>().First(b => b.IsActive);
            ShownAsSoonAsItChanges(engine, window, "a tap", () => engine.Input.Inject(0, button.Rect.Center));
        }
        finally
        {
            window.LeavesOutStillFrames = false;
            // The tap may have led away from the menu, and the lookup below needs one in the scene
            // to put the language back.
            engine.Scenes.LoadNow(SceneNames.Menu);
            engine.Scene.FindComponent<ModificarMenu>()!.seleccionarIdioma(Idiomas.Ingles);
            engine.Dispose();
        }
    }

    [SkippableFact]
    public void A_still_screen_uncovered_by_a_window_that_was_in_front_is_presented_again_at_once()
    {
        var window = fixture.Window();
        using var desktop = StandInWindowManager.Connect();
        Skip.If(desktop is null || !WindowExposure.Hooked, "the game window or its window layer's refresh callback cannot be reached");
        var engine = WindowFixture.StartGame(window, SceneNames.Menu);
        window.LeavesOutStillFrames = true;
        try
        {
            engine.RunFrames(20);
            // A fresh still screen, so that the every-two-seconds refresh cannot stand in for the redraw.
            window.SetWindowSize(window.WindowSize.Width, window.WindowSize.Height);
            engine.RunFrames(5);
            var presented = window.FramesPresented;
            engine.RunFrames(5);
            // Shows that the screen has settled after the resize, so a higher count further down
            // can be put down to the uncovering.
            Assert.Equal(presented, window.FramesPresented);

            desktop.CoverAndUncover();
            Thread.Sleep(100);
            engine.RunFrames(3);
            Assert.True(window.FramesPresented > presented, "the uncovered still screen was left as the covering window left it");
        }
        finally
        {
            window.LeavesOutStillFrames = false;
            engine.Dispose();
        }
    }

    /// <summary>The window presents the first frame whose drawing differs from the still one before it, within two frames of <paramref name="change"/>.</summary>
    private static void ShownAsSoonAsItChanges(Engine engine, RaylibBackend window, string what, Action change)
    {
        engine.RunFrames(20);
        // A copy, because the comparison below needs the commands as they were before the change.
        var still = engine.Frame.Commands.ToArray();
        change();
        for (var frame = 0; frame < 2; frame++)
        {
            var presented = window.FramesPresented;
            engine.RunFrame();
            if (!engine.Frame.Commands.SequenceEqual(still))
            {
                Assert.True(window.FramesPresented == presented + 1, $"the frame that shows {what} was not presented");
                return;
            }
            // A change may take effect one frame late, but then the frame before it, still drawn
            // the same, must be left out.
            Assert.Equal(presented, window.FramesPresented);
        }
        Assert.Fail($"the drawing did not change after {what}");
    }
}
