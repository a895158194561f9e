using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Where the 1920×1080 canvas sits in a window of any size: scaled to fit, centred, with bars on
/// the sides that do not match its shape.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public const float CanvasWidth = Camera.CanvasWidth;
    public const float CanvasHeight = Camera.CanvasHeight;

    /// <summary>The fit for a window; a window with no area (minimised) gives scale 0.</summary>
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0, 0, 0);
        var scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        return new Letterbox(scale, (windowWidth - (CanvasWidth * scale)) / 2, (windowHeight - (CanvasHeight * scale)) / 2);
    }

    /// <summary>Nothing of the canvas can be seen.</summary>
    public bool IsEmpty => Scale <= 0;

    /// <summary>The canvas's rectangle in window pixels.</summary>
    public RectF Destination => new(OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>A window point in canvas pixels (outside the canvas when it falls on a bar); off-canvas when nothing shows.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) =>
        IsEmpty ? new Vector2(-1, -1) : new Vector2((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);
}
