/*
 * Drives keyboard focus through injected input and whole frames, then checks which button has the
 * focus and what the buttons reported. xUnit makes a new instance for each test case, so the
 * constructor gives each one its own engine, a loaded screen and an empty journal. Build lays out
 * the screen and wires the panel, and Add makes every button write its events to the journal.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>
/// The focus layer on a small screen: four buttons in a square (A B over C D, A the default), D opens a
/// shaded panel with "Yes" and "No" (No closes it), and E is a disabled button.
/// </summary>
[Collection("Engine")]
public class FocusLayerTests
{
    private readonly List<string> journal = [];
    private readonly Engine engine;
    private SceneObject panel = null!;
    /// <summary>
    /// Read by Build when the scene loads. The constructor has already loaded it once with true, so
    /// a test that changes it must load the scene again.
    /// </summary>
    private bool startOnA = true;

    public FocusLayerTests()
    {
        engine = TestEngine.Create();
        engine.Scenes.Register("Square", Build);
        engine.Scenes.LoadNow("Square");
        // The focus layer works in frames, so one is run for A to have the focus before a test
        // begins.
        engine.RunFrame();
    }

    private void Build(Scene s)
    {
        Add(s, null, "A", 400, 300).DefaultFocus = startOnA;
        Add(s, null, "B", 900, 300);
        Add(s, null, "C", 400, 700);
        // The handler reads the panel field when D is clicked, so it may be wired up before the
        // panel is made below.
        Add(s, null, "D", 900, 700).Clicked += () => panel.Show();
        Add(s, null, "E", 1400, 300).Interactable = false;
        panel = s.CreateObject("Panel");
        var shade = panel.AddComponent<Image>();
        shade.Size = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        panel.Position = new Vector3(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2, 0);
        shade.BlocksTouches = true;
        // The shade lies above the square, whose buttons have order 0, and below the panel's own
        // buttons at 11.
        shade.DrawOrder = 10;
        Add(s, panel, "Yes", 700, 540, 11);
        Add(s, panel, "No", 1200, 540, 11).Clicked += () => panel.Hide();
        panel.Hide();
    }

    private Button Add(Scene s, SceneObject? parent, string name, float x, float y, int order = 0)
    {
        var o = s.CreateObject(name, parent);
        o.Position = new Vector3(x, y, 0);
        var b = o.AddComponent<Button>();
        b.Size = new Vector2(300, 200);
        b.DrawOrder = order;
        // A click is recorded as the bare name, so a complete tap of A reads "A down", "A up",
        // "A".
        b.Clicked += () => journal.Add(name);
        b.PointerDown += () => journal.Add(name + " down");
        b.PointerUp += () => journal.Add(name + " up");
        return b;
    }

    private string? Focused => engine.Focus.Focused?.Object.Name;

    private void Press(Key key)
    {
        engine.Input.InjectKey(key);
        // Two frames let an injected Enter or Space go down and come up again, so that the tap is
        // complete when Press returns.
        engine.RunFrames(2);
    }

    [Fact]
    public void Tab_walks_the_enabled_buttons_in_the_order_the_screen_made_them_and_wraps_and_shift_tab_goes_back()
    {
        Assert.Equal("A", Focused);
        var seen = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            Press(Key.Tab);
            seen.Add(Focused);
        }
        Press(Key.ShiftTab);
        seen.Add(Focused);

        // E is disabled and is skipped: the fourth Tab goes from D round to A, and Shift+Tab goes
        // from A back round to D.
        Assert.Equal(["B", "C", "D", "A", "D"], seen);
        Assert.Equal(["A", "B", "C", "D"], engine.Focus.Order.Select(b => b.Object.Name));
    }

    /// <summary>
    /// From A at (400, 300), Down finds C straight below at 400 away, nearer than D, which is also
    /// 500 to the side. Nothing lies to the left or above, so the focus stays on A and does not
    /// wrap as Tab does.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, "B")]
    [InlineData(Key.Down, "C")]
    [InlineData(Key.Left, "A")]
    [InlineData(Key.Up, "A")]
    public void An_arrow_goes_to_the_nearest_button_that_way_and_stays_when_there_is_none(Key key, string to)
    {
        Press(key);

        Assert.Equal(to, Focused);
    }

    [Fact]
    public void Enter_holds_the_focused_button_down_while_the_key_is_down_and_taps_it_when_the_key_comes_up()
    {
        engine.Input.HoldKey(Key.Enter, true);
        engine.RunFrames(30);
        // Thirty frames of holding give a single down and no click, so a held key does not repeat.
        Assert.Equal(["A down"], journal);
        Assert.True(((Button)engine.Focus.Focused!).Pressed);

        engine.Input.HoldKey(Key.Enter, false);
        engine.RunFrame();

        Assert.Equal(["A down", "A up", "A"], journal);
        Assert.False(((Button)engine.Focus.Focused!).Pressed);
    }

    [Fact]
    public void A_panel_takes_the_keys_for_its_own_buttons_and_on_closing_gives_the_focus_back()
    {
        // Right and Down go from A through B to D, and Space then taps D, which shows the panel.
        Press(Key.Right);
        Press(Key.Down);
        Press(Key.Space);
        Assert.True(panel.ActiveSelf);
        engine.RunFrame();
        Assert.Equal("Yes", Focused);

        // The panel has two buttons, so two Tabs come back to Yes. Had the square stayed within
        // reach, they would have led elsewhere.
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("Yes", Focused);
        Assert.Equal(["Yes", "No"], engine.Focus.Order.Select(b => b.Object.Name));
        Press(Key.Right);
        Press(Key.Enter);
        engine.RunFrame();

        Assert.False(panel.ActiveSelf);
        Assert.Equal("D", Focused);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_the_next_arrow_only_shows_it_again()
    {
        // The point is clear of the buttons: E reaches furthest right, to 1550. The press
        // therefore hides the ring without moving the focus from A.
        engine.Input.Inject(0, new Vector2(1700, 1000));
        engine.RunFrames(2);
        Assert.False(engine.Focus.RingShown);

        Press(Key.Right);
        Assert.True(engine.Focus.RingShown);
        Assert.Equal("A", Focused);
        Press(Key.Right);
        Assert.Equal("B", Focused);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Space_reaches_the_scene_only_while_no_button_has_the_focus(bool withDefault, int seenByScene)
    {
        startOnA = withDefault;
        engine.Scenes.LoadNow("Square");
        var seen = 0;
        // The probe is added after the reload, since one made earlier would have gone with the old
        // scene. It counts the frames in which the scene sees Space as pressed.
        Probe.On(engine.Scene, [], "keys", _ => seen += engine.Input.KeyPressed(Key.Space) ? 1 : 0);
        engine.RunFrame();

        Press(Key.Space);

        Assert.Equal(seenByScene, seen);
        Assert.Equal(withDefault ? ["A down", "A up", "A"] : [], journal);
    }
}
