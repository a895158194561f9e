using System.Numerics;

namespace Velmora.Desktop;

/// <summary>Raylib fills only triangles given counter-clockwise as seen on the y-down canvas; this puts any triangle that way round.</summary>
public static class Winding
{
    public static (Vector2 A, Vector2 B, Vector2 C) CounterClockwise(Vector2 a, Vector2 b, Vector2 c)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        return cross > 0 ? (a, c, b) : (a, b, c);
    }
}
