using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// One top-level drawing of a frame: a single command, or a whole still run, sprite or 3D view. A state
/// item (a clip or ground view beginning or ending) draws nothing and is followed by every pass.
/// <paramref name="Bounds"/> is what it can touch on the canvas; <paramref name="Clip"/> and
/// <paramref name="Ground"/> are the clip and ground view it is drawn in.
/// </summary>
internal readonly record struct FrameItem(int Start, int End, bool IsState, PixelRect Bounds, int Hash, PixelRect? Clip, DrawCommand? Ground);

/// <summary>What to do with a frame's steady drawing.</summary>
internal enum SteadyPlan
{
    /// <summary>Draw the frame whole.</summary>
    DrawAll,

    /// <summary>Copy the picture of the steady drawing, then draw the rest.</summary>
    Copy,

    /// <summary>Paint the steady drawing into its picture first, then as <see cref="Copy"/>.</summary>
    PaintAndCopy,
}

/// <summary>
/// The drawing of the frame that has not changed for a few frames, painted once into a picture of the
/// window's size and copied in whole while it stays the same: under a pulsing glow, a rolling die or a
/// card that stands still, the board, the pieces at rest, the cards and the side columns cost one copy
/// instead of being laid again piece by piece. What changes is drawn over the copy, and with it whatever
/// steady drawing lies over it in the frame's order, so that every pixel sees its drawing in the order
/// the frame gives. Only a frame that starts by clearing (itself or in its first still run) gets a
/// picture: the picture is then solid, so copying it gives exactly what drawing would.
/// </summary>
internal sealed class SteadyDrawing : IDisposable
{
    /// <summary>Frames in a row a drawing must show unchanged before it goes into the picture.</summary>
    public const int SteadyFrames = 3;

    /// <summary>Frames in a row a drawing must show unchanged before it has a picture that still serves painted again to hold it too.</summary>
    public const int LongerSteadyFrames = 8;

    /// <summary>Drawings the picture must hold beyond clearing and its first still run, for the copy to save more than it costs.</summary>
    public const int MinDrawings = 8;

    /// <summary>
    /// How many drawings of the frame before are looked through for a drawing, round where it would stand
    /// if as many drawings had been taken out or put in before it as before the last one found.
    /// </summary>
    private const int LookAhead = 48;

    /// <summary>Past this many separate areas of what is drawn over the picture, a new one joins the area it grows least.</summary>
    private const int MaxAreas = 32;

    private int width = (int)Letterbox.CanvasWidth;
    private int height = (int)Letterbox.CanvasHeight;
    private readonly List<DrawCommand> previous = new(1024);
    private readonly List<FrameItem> previousItems = new(256);
    private readonly List<int> previousAges = new(256);
    private readonly List<int> ages = new(256);
    private readonly List<DrawCommand> painted = new(1024);
    private readonly List<FrameItem> paintedItems = new(256);
    private readonly List<PixelRect> drawnOver = new(MaxAreas + 1);
    private readonly List<bool> inPicture = new(256);
    private readonly WindowOrderCopy forWindow = new();
    private RenderTexture2D target;

    /// <summary>How many times the steady drawing has been painted into its picture.</summary>
    public int Repaints { get; private set; }

    public RenderTexture2D Target => target;

    /// <summary>The memory the picture holds, and its copy for the window (see <see cref="WindowOrderCopy"/>).</summary>
    public (long Picture, long WindowCopy) Bytes => (ColourTarget.Bytes(target), forWindow.Bytes);

    /// <summary>
    /// Decides what this frame does with its steady drawing; <paramref name="steady"/> then says, item by
    /// item, which are shown from the picture (for <see cref="SteadyPlan.PaintAndCopy"/>, the ones to paint).
    /// </summary>
    public SteadyPlan Plan(IReadOnlyList<DrawCommand> commands, List<FrameItem> items, List<bool> steady)
    {
        Age(commands, items);
        Remember(commands, items);
        steady.Clear();
        for (var i = 0; i < items.Count; i++)
            steady.Add(false);
        if (!OpensWithClear(commands, items))
            return SteadyPlan.DrawAll;

        if (paintedItems.Count > 0 && PictureServes(commands, items))
        {
            // A picture that still serves is kept unless more has stood still for a good while: a part that
            // changes every few frames would otherwise have it painted again and again. The larger choice
            // holds all the picture does (nothing drawn before them lies over them), so it is worth one too.
            if (Choose(items, LongerSteadyFrames, inPicture, steady, out var longer) && longer > CountIn(items, inPicture))
                return SteadyPlan.PaintAndCopy;
            for (var i = 0; i < items.Count; i++)
                steady[i] = inPicture[i];
            return SteadyPlan.Copy;
        }
        if (Choose(items, SteadyFrames, null, steady, out _) && Worth(commands, items, steady))
            return SteadyPlan.PaintAndCopy;
        return SteadyPlan.DrawAll;
    }

    /// <summary>Notes that the picture now shows the items of this frame marked in <paramref name="steady"/>.</summary>
    public void Painted(IReadOnlyList<DrawCommand> commands, List<FrameItem> items, List<bool> steady)
    {
        painted.Clear();
        paintedItems.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (!steady[i] || items[i].IsState)
                continue;
            var item = items[i];
            var start = painted.Count;
            for (var k = item.Start; k < item.End; k++)
                painted.Add(commands[k]);
            paintedItems.Add(item with { Start = start, End = painted.Count });
        }
        forWindow.Stale();
        Repaints++;
    }

    /// <summary>The picture to paint into, made on first use.</summary>
    public RenderTexture2D Picture()
    {
        if (target.Id == 0)
            target = ColourTarget.Load(width, height);
        return target;
    }

    /// <summary>Copies the picture onto <paramref name="into"/>, the canvas or the window (see <see cref="WindowOrderCopy"/>).</summary>
    public void CopyOnto(RenderTexture2D into) => forWindow.Copy(target, into);

    /// <summary>
    /// Whether the steady drawing can be painted straight into the window and kept from there (see
    /// <see cref="TakeFromWindow"/>), which spares painting a picture and turning it into the window's order.
    /// </summary>
    public bool PaintsInWindow => forWindow.CanTakeWindow(width, height);

    /// <summary>
    /// The steady drawing was just painted into <paramref name="window"/>, with nothing else yet: it is kept
    /// from there, in the window's order, as its copy for the window (see <see cref="WindowOrderCopy"/>).
    /// </summary>
    public void TakeFromWindow(RenderTexture2D window)
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
        forWindow.TakeFromWindow(window);
    }

    /// <summary>The window is now <paramref name="newWidth"/> × <paramref name="newHeight"/>: the picture, of the window's size, is let go and the drawing painted again once it has stood still again.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        Forget();
        (width, height) = (newWidth, newHeight);
        forWindow.Dispose();
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
    }

    private void Forget()
    {
        painted.Clear();
        paintedItems.Clear();
        previous.Clear();
        previousItems.Clear();
        previousAges.Clear();
    }

    /// <summary>
    /// How many frames in a row each item has shown unchanged, this one included. The search for an item
    /// in the frame before moves on with the item even when the ones before it all changed (a shower of
    /// confetti before a panel that stands still), and never goes back before the last item found.
    /// </summary>
    private void Age(IReadOnlyList<DrawCommand> commands, List<FrameItem> items)
    {
        ages.Clear();
        var from = 0;
        var shift = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var age = 1;
            if (!item.IsState)
            {
                var start = Math.Max(from, i + shift - (LookAhead / 2));
                var to = Math.Min(previousItems.Count, start + LookAhead);
                for (var k = start; k < to; k++)
                {
                    if (Same(commands, item, previous, previousItems[k]))
                    {
                        age = previousAges[k] + 1;
                        from = k + 1;
                        shift = k - i;
                        break;
                    }
                }
            }
            ages.Add(age);
        }
    }

    private void Remember(IReadOnlyList<DrawCommand> commands, List<FrameItem> items)
    {
        previous.Clear();
        for (var i = 0; i < commands.Count; i++)
            previous.Add(commands[i]);
        previousItems.Clear();
        previousItems.AddRange(items);
        previousAges.Clear();
        previousAges.AddRange(ages);
    }

    /// <summary>
    /// Whether the picture's items all open this frame's drawing in their order, none of them under
    /// something drawn before it that the picture does not hold; <see cref="inPicture"/> marks them.
    /// </summary>
    private bool PictureServes(IReadOnlyList<DrawCommand> commands, List<FrameItem> items)
    {
        inPicture.Clear();
        var next = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var held = !items[i].IsState && next < paintedItems.Count && Same(commands, items[i], painted, paintedItems[next]);
            if (held)
                next++;
            inPicture.Add(held);
        }
        if (next < paintedItems.Count)
            return false;
        drawnOver.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].IsState)
                continue;
            if (!inPicture[i])
                Add(items[i].Bounds);
            else if (Overlaps(items[i].Bounds))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Marks the items that can be shown from a picture: those unchanged for <paramref name="frames"/> frames
    /// (or already in the picture, when <paramref name="held"/> is given) that nothing drawn over the picture
    /// lies under. False when the frame's opening is not among them. <paramref name="count"/> is how many there are.
    /// </summary>
    private bool Choose(List<FrameItem> items, int frames, List<bool>? held, List<bool> steady, out int count)
    {
        drawnOver.Clear();
        count = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].IsState)
            {
                steady[i] = false;
                continue;
            }
            var still = ages[i] >= frames || (held is not null && held[i]);
            steady[i] = still && !Overlaps(items[i].Bounds);
            if (steady[i])
                count++;
            else
                Add(items[i].Bounds);
        }
        return steady[FirstDrawing(items)];
    }

    private static int CountIn(List<FrameItem> items, List<bool> marked)
    {
        var count = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (marked[i] && !items[i].IsState)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Notes an area drawn over the picture. Past <see cref="MaxAreas"/> it joins the one it grows least,
    /// so that a shower of small pieces down both sides of a panel stays two tall areas beside the panel
    /// rather than one round the whole screen.
    /// </summary>
    private void Add(PixelRect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        if (drawnOver.Count < MaxAreas)
        {
            drawnOver.Add(area);
            return;
        }
        var best = 0;
        var bestGrowth = long.MaxValue;
        for (var i = 0; i < drawnOver.Count; i++)
        {
            var growth = Size(Union(drawnOver[i], area)) - Size(drawnOver[i]);
            if (growth < bestGrowth)
                (best, bestGrowth) = (i, growth);
        }
        drawnOver[best] = Union(drawnOver[best], area);
    }

    private static PixelRect Union(PixelRect a, PixelRect b)
    {
        var x0 = Math.Min(a.X, b.X);
        var y0 = Math.Min(a.Y, b.Y);
        return new PixelRect(x0, y0, Math.Max(a.X + a.Width, b.X + b.Width) - x0, Math.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    private static long Size(PixelRect a) => (long)a.Width * a.Height;

    private bool Overlaps(PixelRect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return false;
        foreach (var a in drawnOver)
        {
            if (area.X < a.X + a.Width && a.X < area.X + area.Width && area.Y < a.Y + a.Height && a.Y < area.Y + area.Height)
                return true;
        }
        return false;
    }

    private static int FirstDrawing(List<FrameItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].IsState)
                return i;
        }
        return 0;
    }

    /// <summary>Whether the frame's first drawing clears it, itself or as the first drawing of a still run, with no clip.</summary>
    private static bool OpensWithClear(IReadOnlyList<DrawCommand> commands, List<FrameItem> items)
    {
        if (items.Count == 0 || items[0].IsState)
            return false;
        var first = items[0];
        var at = commands[first.Start].Kind == DrawKind.BeginStill ? first.Start + 1 : first.Start;
        return at < first.End && commands[at].Kind == DrawKind.Clear;
    }

    /// <summary>
    /// Whether the marked items hold enough drawing to be worth copying instead of drawing: clearing counts
    /// for nothing, a still run as <see cref="MinDrawings"/> unless it opens the frame (it is one copy already).
    /// </summary>
    private static bool Worth(IReadOnlyList<DrawCommand> commands, List<FrameItem> items, List<bool> steady)
    {
        var drawings = 0;
        var first = FirstDrawing(items);
        for (var i = 0; i < items.Count; i++)
        {
            if (!steady[i] || items[i].IsState)
                continue;
            var kind = commands[items[i].Start].Kind;
            if (kind == DrawKind.BeginStill)
                drawings += i == first ? 0 : MinDrawings;
            else if (kind != DrawKind.Clear)
                drawings += items[i].End - items[i].Start;
        }
        return drawings >= MinDrawings;
    }

    private static bool Same(IReadOnlyList<DrawCommand> commands, in FrameItem item, List<DrawCommand> otherCommands, in FrameItem other)
    {
        if (item.Hash != other.Hash || item.End - item.Start != other.End - other.Start || item.Clip != other.Clip || !Nullable.Equals(item.Ground, other.Ground))
            return false;
        for (var k = 0; k < item.End - item.Start; k++)
        {
            if (!commands[item.Start + k].Equals(otherCommands[other.Start + k]))
                return false;
        }
        return true;
    }

    public void Dispose()
    {
        forWindow.Dispose();
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
