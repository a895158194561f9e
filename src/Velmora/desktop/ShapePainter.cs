using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The flat shapes, in canvas pixels or in world units inside a ground view. Curves get enough
/// segments for their size on the canvas, so small dots stay cheap and big discs stay round.
/// </summary>
internal static class ShapePainter
{
    /// <summary>A filled rectangle: rounded (roundness 0..1 as in Raylib), or turned about its centre.</summary>
    public static void Rect(in DrawCommand c, float pixelsPerUnit)
    {
        var r = c.Rect;
        var color = c.Color.ToRaylib();
        if (c.F2 != 0)
        {
            var centred = new Rectangle(r.X + (r.Width / 2), r.Y + (r.Height / 2), r.Width, r.Height);
            Raylib.DrawRectanglePro(centred, new Vector2(r.Width / 2, r.Height / 2), c.F2, color);
        }
        else if (c.F1 > 0)
        {
            var radius = MathF.Min(r.Width, r.Height) * Math.Clamp(c.F1, 0, 1) / 2;
            Raylib.DrawRectangleRounded(ToRectangle(r), Math.Clamp(c.F1, 0, 1), CornerSegments(radius * pixelsPerUnit), color);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRectangle(r), color);
        }
    }

    /// <summary>A frame whose outer edge is the rectangle and whose line lies inside it.</summary>
    public static void RectLines(in DrawCommand c, float pixelsPerUnit)
    {
        var r = c.Rect;
        var thick = MathF.Min(c.F2, MathF.Min(r.Width, r.Height) / 2);
        if (thick <= 0)
            return;
        var inner = new Rectangle(r.X + thick, r.Y + thick, r.Width - (2 * thick), r.Height - (2 * thick));
        var color = c.Color.ToRaylib();
        if (c.F1 > 0)
        {
            // Raylib rounds the inner edge with the roundness of the inner rectangle; keep the outer corner's radius instead.
            var outerRadius = MathF.Min(r.Width, r.Height) * Math.Clamp(c.F1, 0, 1) / 2;
            var innerRadius = MathF.Max(0, outerRadius - thick);
            var innerShort = MathF.Min(inner.Width, inner.Height);
            var roundness = innerShort > 0 ? Math.Clamp(2 * innerRadius / innerShort, 0, 1) : 0;
            Raylib.DrawRectangleRoundedLinesEx(inner, roundness, CornerSegments(outerRadius * pixelsPerUnit), thick, color);
        }
        else
        {
            Raylib.DrawRectangleLinesEx(ToRectangle(r), thick, color);
        }
    }

    public static void Circle(in DrawCommand c, float pixelsPerUnit)
    {
        if (c.F1 <= 0)
            return;
        Raylib.DrawCircleSector(new Vector2(c.A.X, c.A.Y), c.F1, 0, 360, RoundSegments(c.F1 * pixelsPerUnit), c.Color.ToRaylib());
    }

    public static void Ring(in DrawCommand c, float pixelsPerUnit)
    {
        var inner = MathF.Max(0, MathF.Min(c.F1, c.F2));
        var outer = MathF.Max(c.F1, c.F2);
        if (outer <= 0)
            return;
        Raylib.DrawRing(new Vector2(c.A.X, c.A.Y), inner, outer, 0, 360, RoundSegments(outer * pixelsPerUnit), c.Color.ToRaylib());
    }

    /// <summary>A thick line; opaque lines get round ends (see-through ones would show the overlap).</summary>
    public static void Line(in DrawCommand c, float pixelsPerUnit)
    {
        var from = new Vector2(c.A.X, c.A.Y);
        var to = new Vector2(c.B.X, c.B.Y);
        var color = c.Color.ToRaylib();
        Raylib.DrawLineEx(from, to, c.F1, color);
        if (color.A == 255 && c.F1 * pixelsPerUnit > 2)
        {
            var segments = RoundSegments(c.F1 / 2 * pixelsPerUnit);
            Raylib.DrawCircleSector(from, c.F1 / 2, 0, 360, segments, color);
            Raylib.DrawCircleSector(to, c.F1 / 2, 0, 360, segments, color);
        }
    }

    public static void Triangle(in DrawCommand c)
    {
        var (a, b, cc) = Winding.CounterClockwise(new Vector2(c.A.X, c.A.Y), new Vector2(c.B.X, c.B.Y), new Vector2(c.C.X, c.C.Y));
        Raylib.DrawTriangle(a, b, cc, c.Color.ToRaylib());
    }

    /// <summary>Segments for a whole circle of this radius in canvas pixels.</summary>
    public static int RoundSegments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels * 1.2f), 16, 128);

    /// <summary>Segments for one rounded corner of this radius in canvas pixels.</summary>
    public static int CornerSegments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 2.5f), 4, 32);

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
