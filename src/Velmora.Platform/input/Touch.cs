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

/// <summary>Keys the game reacts to.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    F11,
    P,
}

/// <summary>What the back end saw this frame: pointers that are down, and keys pressed.</summary>
public sealed class RawInput
{
    public List<RawPointer> Pointers { get; } = [];
    public List<Key> KeysPressed { get; } = [];

    public void Clear()
    {
        Pointers.Clear();
        KeysPressed.Clear();
    }
}

/// <summary>A pointer that is down now: the mouse with its left button held is finger 0.</summary>
public readonly record struct RawPointer(int FingerId, Vector2 Position);
