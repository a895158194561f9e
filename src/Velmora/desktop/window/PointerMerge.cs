using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>A finger on a touch screen as the window reports it, in window pixels.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);

/// <summary>
/// Turns the window's mouse and touch points into the game's pointers. When fingers are down the
/// window also fakes a mouse from the first one, so then only the fingers count: the first is
/// finger 0 (like the mouse), the others keep their own ids moved up by one.
/// </summary>
public static class PointerMerge
{
    public static void Collect(ReadOnlySpan<TouchPoint> touches, bool mouseDown, Vector2 mouse, Letterbox box, List<RawPointer> into)
    {
        if (touches.Length > 0)
        {
            for (var i = 0; i < touches.Length; i++)
            {
                var id = i == 0 ? 0 : touches[i].Id + 1;
                into.Add(new RawPointer(id, box.ToCanvas(touches[i].Position)));
            }
            return;
        }
        if (mouseDown)
            into.Add(new RawPointer(0, box.ToCanvas(mouse)));
    }
}
