namespace Velmora.Platform;

/// <summary>
/// What a gamepad means to the game: the D-pad and the left stick are the arrow keys, the south
/// button (A) is Enter, the east button (B) is Esc, and Start pauses as P does.
/// </summary>
public static class PadKeys
{
    /// <summary>How far the stick must lean, from 0 to 1, to count as an arrow held.</summary>
    public const float StickLean = 0.5f;

    public static Key For(PadButton button) => button switch
    {
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        PadButton.Right => Key.Right,
        PadButton.South => Key.Enter,
        PadButton.East => Key.Escape,
        PadButton.Start => Key.P,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "not a pad button the game reads"),
    };

    /// <summary>Adds the keys that the pads hold down this frame.</summary>
    public static void AddHeld(RawInput raw, ISet<Key> into)
    {
        foreach (var b in raw.PadButtonsDown)
            into.Add(For(b));
        var stick = raw.PadStick;
        if (stick.X <= -StickLean)
            into.Add(Key.Left);
        if (stick.X >= StickLean)
            into.Add(Key.Right);
        if (stick.Y <= -StickLean)
            into.Add(Key.Up);
        if (stick.Y >= StickLean)
            into.Add(Key.Down);
    }
}
