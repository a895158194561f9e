using System.Numerics;

namespace Velmora.Platform;

/// <summary>An axis-aligned rectangle: X and Y are the top-left corner, in logical canvas pixels unless said otherwise.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static RectF FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - (size.X / 2), center.Y - (size.Y / 2), size.X, size.Y);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectF Inflate(float by) => new(X - by, Y - by, Width + (2 * by), Height + (2 * by));
}
