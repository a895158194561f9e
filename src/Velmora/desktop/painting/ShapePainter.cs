using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The flat shapes, in canvas pixels or in world units inside a ground view. Curves get enough
/// segments for their size on the canvas and soft edges one canvas pixel wide.
/// </summary>
internal sealed class ShapePainter
{
    private readonly Contour outer = new();
    private readonly Contour inner = new();
    private readonly Vector2[] corners = new Vector2[4];

    /// <summary>A filled rectangle: rounded (roundness 0..1, 1 makes round ends), or turned about its centre.</summary>
    public void Rect(in DrawCommand c, float pixelsPerUnit)
    {
        var r = c.Rect;
        if (r.Width <= 0 || r.Height <= 0)
            return;
        var color = c.Color.ToRaylib();
        var feather = 1 / pixelsPerUnit;
        if (c.Turn != 0)
        {
            var centre = r.Center;
            var turn = c.Turn * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(turn);
            var hx = new Vector2(cos, sin) * (r.Width / 2);
            var hy = new Vector2(-sin, cos) * (r.Height / 2);
            corners[0] = centre - hx - hy;
            corners[1] = centre + hx - hy;
            corners[2] = centre + hx + hy;
            corners[3] = centre - hx + hy;
            outer.Polygon(corners);
            SoftEdges.Fill(outer, color, feather, MathF.Min(r.Width, r.Height) / 2);
        }
        else if (c.Roundness > 0)
        {
            var radius = Radius(r, c.Roundness);
            outer.RoundedRect(r.X, r.Y, r.Width, r.Height, radius, CornerSegments(radius * pixelsPerUnit));
            SoftEdges.Fill(outer, color, feather, MathF.Min(r.Width, r.Height) / 2);
        }
        else
        {
            SoftEdges.Box(r.X, r.Y, r.Width, r.Height, color);
        }
    }

    /// <summary>A frame whose outer edge is the rectangle and whose line lies inside it.</summary>
    public void RectLines(in DrawCommand c, float pixelsPerUnit)
    {
        var r = c.Rect;
        var thick = MathF.Min(c.EdgeThickness, MathF.Min(r.Width, r.Height) / 2);
        if (thick <= 0)
            return;
        var radius = c.Roundness > 0 ? Radius(r, c.Roundness) : 0;
        var innerRadius = MathF.Max(0, radius - thick);
        // The band joins the two outlines point by point: a line thicker than the corner's radius leaves the
        // inside square, with the steps of a square corner, which the outside must then take too.
        var segments = innerRadius > 0 ? CornerSegments(radius * pixelsPerUnit) : Contour.CornerSteps;
        outer.RoundedRect(r.X, r.Y, r.Width, r.Height, radius, segments);
        inner.RoundedRect(r.X + thick, r.Y + thick, r.Width - (2 * thick), r.Height - (2 * thick), innerRadius, segments);
        SoftEdges.Band(outer, inner, c.Color.ToRaylib(), 1 / pixelsPerUnit, thick);
    }

    public void Circle(in DrawCommand c, float pixelsPerUnit)
    {
        if (c.Radius <= 0)
            return;
        outer.Circle(new Vector2(c.A.X, c.A.Y), c.Radius, RoundSegments(c.Radius * pixelsPerUnit));
        SoftEdges.Fill(outer, c.Color.ToRaylib(), 1 / pixelsPerUnit, c.Radius);
    }

    public void Ring(in DrawCommand c, float pixelsPerUnit)
    {
        var small = MathF.Max(0, MathF.Min(c.InnerRadius, c.OuterRadius));
        var big = MathF.Max(c.InnerRadius, c.OuterRadius);
        if (big <= small)
            return;
        var centre = new Vector2(c.A.X, c.A.Y);
        var segments = RoundSegments(big * pixelsPerUnit);
        outer.Circle(centre, big, segments);
        inner.Circle(centre, small, segments);
        SoftEdges.Band(outer, inner, c.Color.ToRaylib(), 1 / pixelsPerUnit, big - small);
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(in DrawCommand c, float pixelsPerUnit)
    {
        var half = c.LineThickness / 2;
        if (half <= 0)
            return;
        outer.Stadium(new Vector2(c.A.X, c.A.Y), new Vector2(c.B.X, c.B.Y), half, Math.Max(4, RoundSegments(half * pixelsPerUnit) / 2));
        SoftEdges.Fill(outer, c.Color.ToRaylib(), 1 / pixelsPerUnit, half);
    }

    /// <summary>A filled triangle, given either way round.</summary>
    public void Triangle(in DrawCommand c, float pixelsPerUnit)
    {
        corners[0] = new Vector2(c.A.X, c.A.Y);
        corners[1] = new Vector2(c.B.X, c.B.Y);
        corners[2] = new Vector2(c.C.X, c.C.Y);
        outer.Polygon(corners.AsSpan(0, 3));
        SoftEdges.Fill(outer, c.Color.ToRaylib(), 1 / pixelsPerUnit, float.MaxValue);
    }

    /// <summary>A five-pointed star, its inside one fan with one soft edge round it.</summary>
    public void Star(in DrawCommand c, float pixelsPerUnit)
    {
        var inside = MathF.Min(c.Radius, c.StarInnerRadius);
        if (inside <= 0)
            return;
        var centre = new Vector2(c.A.X, c.A.Y);
        outer.Star(centre, c.Radius, c.StarInnerRadius);
        SoftEdges.FillAround(outer, centre, c.Color.ToRaylib(), 1 / pixelsPerUnit, inside / 2);
    }

    /// <summary>Segments for a whole circle of this radius in canvas pixels.</summary>
    public static int RoundSegments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels * 0.8f), 16, 128);

    /// <summary>Segments for one rounded corner of this radius in canvas pixels.</summary>
    public static int CornerSegments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 3f), 3, 24);

    /// <summary>Corner radius for a roundness as Raylib counts it: 1 rounds the short side fully.</summary>
    internal static float Radius(RectF r, float roundness) => MathF.Min(r.Width, r.Height) * Math.Clamp(roundness, 0, 1) / 2;
}
