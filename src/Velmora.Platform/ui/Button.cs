namespace Velmora.Platform;

/// <summary>
/// A button: pressed when a touch begins on it, clicked when that touch ends on it. A disabled
/// button still takes the touch (so nothing beneath reacts) but does nothing.
/// </summary>
public sealed class Button : UiElement, IFocusTarget
{
    public Color Color { get; set; } = new(0.35f, 0.55f, 0.95f);
    public float Roundness { get; set; } = 0.35f;
    public Picture? Picture { get; set; }

    /// <summary>Tint of the picture (greyed flags, for instance).</summary>
    public Color Tint { get; set; } = Color.White;
    public bool Interactable { get; set; } = true;

    /// <summary>Where the keyboard focus starts when its screen or panel comes to the top.</summary>
    public bool DefaultFocus { get; set; }

    /// <summary>
    /// A game's own control beside the play (back, pause, restart): the one-switch scan offers it only
    /// after what a child can choose in its own turn, never while the game waits on the computer, so a
    /// press at a random moment does not leave or stop the game.
    /// </summary>
    public bool ScanAfterChoices { get; set; }

    /// <summary>Drawn highlighted while the mouse is over it.</summary>
    public bool Hovered { get; internal set; }

    public bool Pressed { get; internal set; }

    public event Action? Clicked;
    public event Action? PointerDown;
    public event Action? PointerUp;

    /// <summary>
    /// Says the button's name (set by the game, in its language); said when the ring reaches the
    /// button, when the pointer rests on it and when it is tapped. What the tap then says (a panel's
    /// question, a seat's new state) comes instead, and a tap that leaves the screen leaves its name unsaid.
    /// </summary>
    public Action? Speak { get; set; }

    /// <summary>Acts as if tapped (keyboard shortcuts and tests).</summary>
    public void Click()
    {
        if (!Interactable || !IsActive)
            return;
        Speak?.Invoke();
        Clicked?.Invoke();
    }

    public void SayName() => Speak?.Invoke();

    public RectF FocusRect => Rect;

    public float FocusRoundness => Roundness;

    public bool FocusReady => Interactable && IsActive;

    /// <summary>A key pressed on the focused button: it looks pressed, and whatever counts a held finger starts counting.</summary>
    public void KeyDown()
    {
        Pressed = true;
        RaiseDown();
    }

    /// <summary>The key came up: the button is released, and tapped when <paramref name="tap"/>, as under a lifted finger.</summary>
    public void KeyUp(bool tap)
    {
        Pressed = false;
        if (!IsAlive)
            return;
        RaiseUp();
        if (tap)
            Click();
    }

    internal void RaiseDown() => PointerDown?.Invoke();

    internal void RaiseUp() => PointerUp?.Invoke();

    public override void Render(DrawList list)
    {
        var r = Rect;
        var lift = Pressed ? 4 : 0;
        var face = Interactable ? Color : Color.Lerp(new Color(0.6f, 0.6f, 0.6f, Color.A), 0.6f);
        if (Hovered && Interactable && !Pressed)
            face = face.Lighter(0.12f);
        list.Rect(r with { Y = r.Y + 8 }, face.Darker(0.35f), Roundness);
        var top = r with { Y = r.Y + lift };
        list.Rect(top, face, Roundness);
        Picture?.Draw(list, top, Interactable ? Tint : Tint.Lerp(new Color(0.6f, 0.6f, 0.6f), 0.5f));
    }
}
