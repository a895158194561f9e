using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Keyboard and gamepad reach for the buttons and game things of the screen on top. The focus list is
/// the targets a finger could press now (enabled, shown, not under a modal shade), in the order the
/// screen made them: one ordered list per screen. Tab and Shift+Tab walk it, the arrows go to the
/// nearest target in their direction, and Enter or Space press the focused one as a finger does: down
/// when the key goes down, the tap when it comes up, so a button that is held (the parents' gate) can
/// be held. While the game waits for a choice (see <see cref="IFocusTarget.IsChoice"/>) the list is the
/// choices alone, and the focus goes to the first of them.
/// A screen starts on its default button; a panel that opens over it starts on its own, and when the
/// panel closes the focus goes back to where it was. A pointer press hides the ring until a key is used.
/// Whatever the ring is moved to (or shown on again) says its name.
/// One-switch scanning (<see cref="ScanSeconds"/>) is a mode of the same list: the ring steps by itself,
/// and any press (a key, a pad button, a click or a touch) acts as Enter on what it is on.
/// </summary>
public sealed class FocusLayer
{
    private static readonly object BaseScreen = new();
    private static readonly Key[] MoveKeys = [Key.Tab, Key.ShiftTab, Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly Key[] PressKeys = [Key.Enter, Key.Space];

    private readonly Dictionary<object, IFocusTarget?> remembered = [];
    private List<IFocusTarget> order = [];
    private object? layer;
    private IFocusTarget? held;
    private Key heldKey;
    private string? carried;
    private double nextStep;
    private IFocusTarget? named;

    /// <summary>How long the scanning ring rests on each target, in seconds; null when one-switch scanning is off.</summary>
    public double? ScanSeconds { get; set; }

    public bool Scanning => ScanSeconds is > 0;

    /// <summary>The target that Enter presses, if any.</summary>
    public IFocusTarget? Focused { get; private set; }

    /// <summary>Whether the ring is drawn: from the start and after any key, until the next pointer press.</summary>
    public bool RingShown { get; private set; } = true;

    /// <summary>The focus list of the screen on top, as last looked at.</summary>
    public IReadOnlyList<IFocusTarget> Order => order;

    /// <summary>
    /// A new scene is loaded. When it is the same screen again (a language chosen with a flag starts the
    /// menu afresh), the focus stays on the button of the same name.
    /// </summary>
    internal void Reset(bool sameScreen)
    {
        carried = sameScreen && layer == BaseScreen ? Focused?.Object.Name : null;
        remembered.Clear();
        order = [];
        layer = null;
        held = null;
        Focused = null;
        named = null;
    }

    /// <summary>A pointer press hides the ring; runs every frame, also while an overlay owns the input.</summary>
    internal void NoticePointer(TouchInput input)
    {
        foreach (var t in input.Touches)
        {
            if (t.Phase == TouchPhase.Began)
                RingShown = false;
        }
    }

    /// <summary>
    /// One-switch scanning, each frame instead of the keys and pointers: while a game waits for a child's
    /// choice the ring walks the game's things that can take it (the die, the lit pieces, the stack and
    /// the free cells) and then the buttons, otherwise the screen's buttons but a game's own corner
    /// controls (none while the computer plays); it starts once the screen has said its name,
    /// each target says its name when the ring comes to it and the ring rests there for the scan's
    /// seconds once the name has been heard, and a press presses it as Enter does (down while held, the
    /// tap when let go) and starts the wait again.
    /// </summary>
    internal void Scan(Scene scene, TouchInput input, double now, Voice voice)
    {
        RingShown = true;
        Refresh(scene);
        var step = ScanSeconds ?? 1;
        if (held is { } down)
        {
            // The press is held (the parents' gate counts how long) until the switch is let go.
            nextStep = now + step;
            if (input.AnyHeld)
                return;
            held = null;
            down.KeyUp(order.Contains(down) || down.ScanOnly);
            return;
        }
        var list = ScanList(scene);
        if (list.Count == 0)
        {
            // Nothing to offer now (the computer's turn): no ring, and a press does nothing.
            Focused = null;
            named = null;
            return;
        }
        if (Focused is null || !list.Contains(Focused))
        {
            Focused = list.FirstOrDefault(t => t.DefaultFocus) ?? list[0];
            nextStep = now + step;
        }
        else if (voice.Speaking)
        {
            // The wait on each target starts once what is being said (its name) has been heard.
            nextStep = now + step;
        }
        else if (now >= nextStep)
        {
            Focused = list[(list.IndexOf(Focused) + 1) % list.Count];
            nextStep = now + step;
        }
        var target = Focused;
        if (!ReferenceEquals(target, named) && !voice.ScreenNamePending)
        {
            named = target;
            target.SayName();
        }
        if (!input.AnyPress)
            return;
        nextStep = now + step;
        held = target;
        target.KeyDown();
    }

    /// <summary>
    /// What the scan stops on: the game's things that can be chosen now followed by the buttons, or
    /// else the buttons that are not kept for a child's turn (see <see cref="Button.ScanAfterChoices"/>).
    /// </summary>
    private List<IFocusTarget> ScanList(Scene scene)
    {
        var things = order.Where(t => t is not Button && t.Scanned).ToList();
        if (ReferenceEquals(layer, BaseScreen))
        {
            foreach (var only in scene.ComponentsOf<IFocusTarget>())
            {
                if (only.ScanOnly && only.FocusReady)
                    things.Insert(0, only);
            }
        }
        var buttons = order.OfType<Button>();
        return things.Count > 0 ? [.. things, .. buttons] : [.. buttons.Where(b => !b.ScanAfterChoices)];
    }

    internal void Run(Scene scene, TouchInput input)
    {
        if (held is null && !MoveKeys.Any(input.KeyPressed) && !PressKeys.Any(input.KeyPressed))
            return;
        Refresh(scene);
        if (Release(input))
            return;
        if (!Move(input))
            Press(input);
    }

    internal void Render(Scene scene, DrawList list)
    {
        if (!RingShown)
            return;
        Refresh(scene);
        if (Focused is { FocusReady: true } f)
            FocusRing.Draw(list, f.FocusRect, f.FocusRoundness);
    }

    /// <summary>Looks at the screen on top now: its focus list, and whether a panel opened or closed since.</summary>
    private void Refresh(Scene scene)
    {
        order = Reachable(scene, out var top);
        var now = (object?)top ?? BaseScreen;
        if (!ReferenceEquals(now, layer))
        {
            SwitchTo(now, top is not null);
            return;
        }
        var choosing = order.Count > 0 && order[0].IsChoice;
        if (Focused is not null && !order.Contains(Focused) && !(Scanning && Focused.ScanOnly && Focused.FocusReady))
            Focused = choosing ? order[0] : Default() ?? NearestGameThing(Focused);
        else if (choosing && Focused is null)
            Focused = order[0];
    }

    /// <summary>Puts the focus on <paramref name="target"/> when it is in the list now (a game that moves its cursor after a move).</summary>
    public void MoveTo(IFocusTarget target)
    {
        if (order.Contains(target))
            Focused = target;
    }

    private void SwitchTo(object now, bool panel)
    {
        var keysInUse = RingShown && Focused is not null;
        if (layer is not null)
            remembered[layer] = Focused;
        // A panel that has closed starts afresh when it opens again.
        foreach (var closed in remembered.Keys.Where(k => k is Image { IsActive: false }).ToList())
            remembered.Remove(closed);
        layer = now;
        var again = carried is null ? null : order.FirstOrDefault(b => b.Object.Name == carried);
        carried = null;
        if (remembered.TryGetValue(now, out var back) && back is not null && order.Contains(back))
            Focused = back;
        else if (again is not null)
            Focused = again;
        else
            Focused = Default() ?? (panel && keysInUse && order.Count > 0 ? order[0] : null);
    }

    private IFocusTarget? Default() => order.FirstOrDefault(b => b.DefaultFocus);

    private bool Move(TouchInput input)
    {
        var key = MoveKeys.Where(input.KeyPressed).Cast<Key?>().FirstOrDefault();
        if (key is not { } k)
            return false;
        input.ConsumeKey(k);
        var wasShown = RingShown;
        RingShown = true;
        if (order.Count == 0)
            return true;
        if (wasShown || Focused is null)
        {
            Focused = k switch
            {
                Key.Tab => Step(1),
                Key.ShiftTab => Step(-1),
                _ => Focused is null ? order[0] : Nearest(Focused, Direction(k)) ?? Focused,
            };
        }
        Focused?.SayName();
        return true;
    }

    private void Press(TouchInput input)
    {
        if (Focused is not { } target)
            return;
        foreach (var k in PressKeys)
        {
            if (!input.KeyPressed(k))
                continue;
            input.ConsumeKey(k);
            RingShown = true;
            held = target;
            heldKey = k;
            target.KeyDown();
            return;
        }
    }

    /// <summary>The key that holds a target down came up: it is released and tapped, as under a lifted finger.</summary>
    private bool Release(TouchInput input)
    {
        if (held is not { } b)
            return false;
        if (input.KeyDown(heldKey))
        {
            input.ConsumeKey(heldKey);
            return true;
        }
        held = null;
        b.KeyUp(order.Contains(b));
        return true;
    }

    private IFocusTarget Step(int by)
    {
        var i = Focused is null ? (by > 0 ? -1 : 0) : order.IndexOf(Focused);
        return order[(i + by + order.Count) % order.Count];
    }

    private static Vector2 Direction(Key k) => k switch
    {
        Key.Up => -Vector2.UnitY,
        Key.Down => Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>A game thing that is no longer there (an emptied stack) leaves the focus on the game thing nearest to it, if any.</summary>
    private IFocusTarget? NearestGameThing(IFocusTarget gone)
    {
        if (gone is Button)
            return null;
        var c = gone.FocusRect.Center;
        return order.Where(t => t is not Button).MinBy(t => Vector2.DistanceSquared(t.FocusRect.Center, c));
    }

    /// <summary>
    /// The target nearest in a direction, within 45° of it, counting a step sideways twice as far as
    /// one straight on; none when nothing lies that way.
    /// </summary>
    private IFocusTarget? Nearest(IFocusTarget from, Vector2 direction)
    {
        var c = from.FocusRect.Center;
        IFocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in order)
        {
            var d = b.FocusRect.Center - c;
            var along = Vector2.Dot(d, direction);
            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            if (b == from || along < 1 || across > along)
                continue;
            var score = along + (2 * across);
            if (score < bestScore)
            {
                best = b;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>
    /// The targets a finger could press: buttons enabled and shown with no modal shade drawn over their
    /// centre, then the game things, which lie under every shade; <paramref name="top"/> is the topmost
    /// shade (none on the bare screen). When the game waits for a choice, the choices alone.
    /// </summary>
    private static List<IFocusTarget> Reachable(Scene scene, out Image? top)
    {
        var ui = PointerDispatch.CollectInterface(scene);
        var shades = new List<RectF>();
        var found = new List<IFocusTarget>();
        top = null;
        for (var i = ui.Count - 1; i >= 0; i--)
        {
            switch (ui[i])
            {
                case Image { BlocksTouches: true } shade:
                    top ??= shade;
                    shades.Add(shade.Rect);
                    break;
                case Button { Interactable: true } b when !shades.Any(r => r.Contains(b.Rect.Center)):
                    found.Add(b);
                    break;
            }
        }
        foreach (var t in scene.ComponentsOf<IFocusTarget>())
        {
            if (t is not Button && !t.ScanOnly && t.FocusReady && !shades.Any(r => r.Contains(t.FocusRect.Center)))
                found.Add(t);
        }
        if (found.Any(t => t.IsChoice))
            found.RemoveAll(t => !t.IsChoice);
        found.Sort((a, b) => MadeAt(a).CompareTo(MadeAt(b)));
        return found;
    }

    private static long MadeAt(IFocusTarget t) => t is Component c ? c.Order : long.MaxValue;
}
