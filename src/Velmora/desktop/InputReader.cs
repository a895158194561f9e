/*
 * Polls Raylib once per frame, hands touches and mouse to PointerMerge to fill the frame's
 * pointers, adds newly pressed keys, and returns the mouse through the letterbox.
 */
using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>Reads the window's mouse, touch points and the game's keys once per frame.</summary>
internal sealed class InputReader
{
    private const int MaxTouches = 10;
    private readonly TouchPoint[] touches = new TouchPoint[MaxTouches];

    /// <summary>Fills the frame's input and returns the mouse in canvas pixels.</summary>
    public Vector2 Read(RawInput input, Letterbox box)
    {
        // The buffer is reused between frames, so only the first count entries are current;
        // touches past the tenth are dropped.
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++)
            touches[i] = new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        var mouse = Raylib.GetMousePosition();
        PointerMerge.Collect(touches.AsSpan(0, count), Raylib.IsMouseButtonDown(MouseButton.Left), mouse, box, input.Pointers);

        // IsKeyPressed is true only in the frame a key goes down, so holding it adds nothing more.
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            input.KeysPressed.Add(Key.Escape);
        if (Raylib.IsKeyPressed(KeyboardKey.Space))
            input.KeysPressed.Add(Key.Space);
        // Either Enter key gives Key.Enter, added once even when both go down together.
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            input.KeysPressed.Add(Key.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            input.KeysPressed.Add(Key.F11);
        if (Raylib.IsKeyPressed(KeyboardKey.P))
            input.KeysPressed.Add(Key.P);
        return box.ToCanvas(mouse);
    }
}
