using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>A scissor area in whole canvas pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>
/// Nested clip areas: each new one is cut down to the one around it, so drawing never leaks out of
/// an outer area. Areas are widened to whole pixels so that nothing at an edge is lost.
/// </summary>
public sealed class ClipStack
{
    private readonly List<PixelRect> areas = new(8);

    public int Depth => areas.Count;

    /// <summary>The area in force, or null when nothing is clipped.</summary>
    public PixelRect? Current => areas.Count == 0 ? null : areas[^1];

    /// <summary>Adds an area inside the current one and returns what is left of it.</summary>
    public PixelRect Push(RectF area)
    {
        var x0 = (int)MathF.Floor(area.X);
        var y0 = (int)MathF.Floor(area.Y);
        var x1 = (int)MathF.Ceiling(area.Right);
        var y1 = (int)MathF.Ceiling(area.Bottom);
        if (Current is { } outer)
        {
            x0 = Math.Max(x0, outer.X);
            y0 = Math.Max(y0, outer.Y);
            x1 = Math.Min(x1, outer.X + outer.Width);
            y1 = Math.Min(y1, outer.Y + outer.Height);
        }
        var rect = new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        areas.Add(rect);
        return rect;
    }

    /// <summary>Drops the innermost area; an extra pop is ignored. Returns the area now in force.</summary>
    public PixelRect? Pop()
    {
        if (areas.Count > 0)
            areas.RemoveAt(areas.Count - 1);
        return Current;
    }

    public void Clear() => areas.Clear();
}
