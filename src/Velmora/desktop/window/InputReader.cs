using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>Reads the window's mouse, touch points, the game's keys and every connected gamepad once per frame.</summary>
internal sealed class InputReader
{
    private const int MaxTouches = 10;
    private const int MaxPads = 4;
    private readonly TouchPoint[] touches = new TouchPoint[MaxTouches];

    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
    ];

    private static readonly (GamepadButton Raylib, PadButton Game)[] PadButtons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.MiddleRight, PadButton.Start),
    ];

    /// <summary>
    /// Fills the frame's input and returns the mouse in canvas pixels. Key presses come from the
    /// window's queue of presses, and mouse presses are counted as they arrive (see
    /// <see cref="MousePressCount"/>), so a press let go again before the frame (a quick tap, a switch
    /// adapter, a slow frame) still counts once.
    /// </summary>
    public Vector2 Read(RawInput input, Letterbox box)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++)
            touches[i] = new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        var mouse = Raylib.GetMousePosition();
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        PointerMerge.Collect(touches.AsSpan(0, count), mouseDown, mouse, box, input.Pointers);
        if (MousePressCount.Take() > 0 && !mouseDown && count == 0)
            input.Clicks.Add(box.ToCanvas(mouse));

        ReadKeyQueue(input);
        foreach (var (raylib, game) in Keys)
        {
            if (Raylib.IsKeyDown(raylib))
                input.KeysDown.Add(game);
        }
        ReadPads(input);
        return box.ToCanvas(mouse);
    }

    /// <summary>Every key pressed since the last frame, in the order pressed, whether or not it is still down.</summary>
    private static void ReadKeyQueue(RawInput input)
    {
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k == KeyboardKey.Tab)
            {
                input.KeysPressed.Add(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? Key.ShiftTab : Key.Tab);
                continue;
            }
            foreach (var (raylib, game) in Keys)
            {
                if (raylib == k)
                    input.KeysPressed.Add(game);
            }
        }
    }

    /// <summary>All pads act as one: a button is down when it is down on any of them, and the stick leaning furthest counts.</summary>
    private static void ReadPads(RawInput input)
    {
        var stick = Vector2.Zero;
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
                continue;
            foreach (var (raylib, game) in PadButtons)
            {
                if (Raylib.IsGamepadButtonDown(pad, raylib) && !input.PadButtonsDown.Contains(game))
                    input.PadButtonsDown.Add(game);
            }
            var s = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            if (s.LengthSquared() > stick.LengthSquared())
                stick = s;
        }
        input.PadStick = stick;
    }
}
