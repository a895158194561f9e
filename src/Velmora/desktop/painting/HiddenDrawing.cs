using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Which drawings of a run a later solid rectangle hides wholly within an area, so that painting only that
/// area can pass over them and give the same pixels: a rectangle of full colour that is not turned hides what
/// lies inside it, less its rounded corners and its soft edge. A board drawn over its table, the table over
/// the lawn: in a close view most of the ground lies under several such layers.
/// </summary>
internal sealed class HiddenDrawing
{
    private readonly List<(RectF Wide, RectF Tall)> covers = new(64);
    private readonly List<bool> hidden = new(1024);
    private int from;

    /// <summary>Whether drawing <paramref name="index"/> of the run last looked at is hidden, or reaches nowhere in the area.</summary>
    public bool PassOver(int index) => hidden[index - from];

    /// <summary>
    /// Looks at commands <paramref name="start"/> up to <paramref name="end"/> (shapes and texts) within
    /// <paramref name="area"/>; <paramref name="edge"/> is how far a soft edge spreads, in the run's units.
    /// </summary>
    public void Find(IReadOnlyList<DrawCommand> commands, int start, int end, RectF area, Func<DrawCommand, RectF> textBounds, float edge)
    {
        from = start;
        hidden.Clear();
        covers.Clear();
        for (var i = start; i < end; i++)
            hidden.Add(true);
        // From the last drawing back, so that the solid rectangles drawn after each one are known when it is looked at.
        for (var i = end - 1; i >= start; i--)
        {
            if (DrawingBounds.Of(commands, i, i + 1, textBounds, edge) is not { } bounds || Intersect(bounds, area) is not { } r)
                continue;
            hidden[i - start] = Covered(r);
            var c = commands[i];
            if (c.Kind == DrawKind.Rect && c.Color.A >= 1 && c.Turn == 0)
            {
                var rect = c.Rect;
                var corner = c.Roundness > 0 ? ShapePainter.Radius(rect, c.Roundness) : 0;
                covers.Add((Inset(rect, edge, corner + edge), Inset(rect, corner + edge, edge)));
            }
        }
    }

    private bool Covered(RectF r)
    {
        foreach (var (wide, tall) in covers)
        {
            if (Holds(wide, r) || Holds(tall, r))
                return true;
        }
        return false;
    }

    private static RectF Inset(RectF r, float x, float y) => new(r.X + x, r.Y + y, r.Width - (2 * x), r.Height - (2 * y));

    private static bool Holds(RectF outer, RectF inner) =>
        outer.Width > 0 && outer.Height > 0 && inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    private static RectF? Intersect(RectF a, RectF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.Right, b.Right);
        var y1 = MathF.Min(a.Bottom, b.Bottom);
        return x1 > x0 && y1 > y0 ? new RectF(x0, y0, x1 - x0, y1 - y0) : null;
    }
}
