using System.Numerics;

namespace Velmora.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>One finger (or the mouse, finger 0) in this frame, in logical canvas pixels.</summary>
public readonly record struct Touch(Vector2 Position, int FingerId, TouchPhase Phase);

/// <summary>Keys the game reacts to. <see cref="ShiftTab"/> is Tab pressed with Shift held.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    F11,
    P,
    Up,
    Down,
    Left,
    Right,
    Tab,
    ShiftTab,
}

/// <summary>The buttons of a gamepad the game reads: the D-pad, the south (A) and east (B) buttons, and Start.</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    South,
    East,
    Start,
}

/// <summary>
/// What the back end saw this frame: pointers that are down, keys pressed and held, and the gamepads
/// (every connected pad together, since all players share one screen). A key pressed and let go
/// again since the last frame is in <see cref="KeysPressed"/> and not in <see cref="KeysDown"/>; a
/// click made and let go since the last frame is in <see cref="Clicks"/>.
/// </summary>
public sealed class RawInput
{
    public List<RawPointer> Pointers { get; } = [];

    /// <summary>Where the mouse (finger 0) was pressed and let go again since the last frame, in canvas pixels.</summary>
    public List<Vector2> Clicks { get; } = [];
    public List<Key> KeysPressed { get; } = [];
    public List<Key> KeysDown { get; } = [];
    public List<PadButton> PadButtonsDown { get; } = [];

    /// <summary>The left stick, each axis from −1 to 1 (y down), of the pad pushed furthest.</summary>
    public Vector2 PadStick { get; set; }

    public void Clear()
    {
        Pointers.Clear();
        Clicks.Clear();
        KeysPressed.Clear();
        KeysDown.Clear();
        PadButtonsDown.Clear();
        PadStick = Vector2.Zero;
    }
}

/// <summary>A pointer that is down now: the mouse with its left button held is finger 0.</summary>
public readonly record struct RawPointer(int FingerId, Vector2 Position);
