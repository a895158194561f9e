using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>The rectangle a run of flat shapes and texts can touch, in its drawing units, soft edges included.</summary>
internal static class DrawingBounds
{
    /// <summary>
    /// Of commands <paramref name="from"/> up to (not including) <paramref name="to"/>; <paramref name="textBounds"/>
    /// tells where a text reaches, <paramref name="edge"/> is how far a soft edge spreads. Null when nothing is drawn.
    /// </summary>
    public static RectF? Of(IReadOnlyList<DrawCommand> commands, int from, int to, Func<DrawCommand, RectF> textBounds, float edge)
    {
        float left = float.PositiveInfinity, top = float.PositiveInfinity, right = float.NegativeInfinity, bottom = float.NegativeInfinity;
        void Take(RectF r)
        {
            left = MathF.Min(left, r.X);
            top = MathF.Min(top, r.Y);
            right = MathF.Max(right, r.Right);
            bottom = MathF.Max(bottom, r.Bottom);
        }
        for (var i = from; i < to; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.Rect when c.Turn != 0:
                    Take(RectF.FromCenter(c.Rect.Center, new Vector2(c.Rect.Size.Length())));
                    break;
                case DrawKind.Rect:
                    Take(c.Rect);
                    break;
                case DrawKind.RectLines:
                    Take(c.Rect.Inflate(c.EdgeThickness));
                    break;
                case DrawKind.Circle:
                    Take(Around(c.A, c.Radius));
                    break;
                case DrawKind.Star:
                    // Its corners between the points may be given further out than the points.
                    Take(Around(c.A, MathF.Max(c.Radius, c.StarInnerRadius)));
                    break;
                case DrawKind.Ring:
                    // Either radius may be the outer one; the ring is drawn whichever way round they come.
                    Take(Around(c.A, MathF.Max(c.InnerRadius, c.OuterRadius)));
                    break;
                case DrawKind.Line:
                    Take(Around(c.A, c.LineThickness / 2));
                    Take(Around(c.B, c.LineThickness / 2));
                    break;
                case DrawKind.Triangle:
                    Take(Around(c.A, 0));
                    Take(Around(c.B, 0));
                    Take(Around(c.C, 0));
                    break;
                case DrawKind.Text when !string.IsNullOrEmpty(c.Text) && c.TextSize > 0:
                    Take(textBounds(c));
                    break;
            }
        }
        if (left > right || top > bottom)
            return null;
        return new RectF(left, top, right - left, bottom - top).Inflate(edge);
    }

    private static RectF Around(Vector3 centre, float radius) =>
        new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
}
