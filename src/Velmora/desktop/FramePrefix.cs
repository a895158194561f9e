using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The opening stretch of the frame that has not changed for a few frames, painted once into a picture
/// of the canvas's size and copied in whole while it stays the same: under a card or panel that stands
/// still, the board, the pieces at rest and the side columns cost one copy instead of being laid again
/// piece by piece. Only a frame that starts by clearing (itself or in its first still run) gets one: the
/// picture is then solid, so copying it gives exactly what drawing would. The stretch ends between
/// top-level drawings, never inside a still run, a sprite or a 3D view.
/// </summary>
internal sealed class FramePrefix : IDisposable
{
    /// <summary>Frames in a row the stretch must show unchanged before it is painted.</summary>
    public const int SteadyFrames = 3;

    /// <summary>Frames in a row a longer stretch must show unchanged before it replaces one that still opens the frame.</summary>
    public const int LongerSteadyFrames = 8;

    /// <summary>Drawings the stretch must hold beyond clearing and its first still run, for the copy to save more than it costs.</summary>
    public const int MinDrawings = 8;

    private readonly List<DrawCommand> previous = new(1024);
    private readonly List<DrawCommand> painted = new(1024);

    /// <summary>How many opening commands each of the last frames shared with the one before it, the latest first.</summary>
    private readonly int[] shared = new int[LongerSteadyFrames - 1];
    private RenderTexture2D target;
    private readonly int width;
    private readonly int height;

    public FramePrefix(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>How many times the stretch has been painted into its picture.</summary>
    public int Repaints { get; private set; }

    public RenderTexture2D Target => target;

    /// <summary>
    /// How many of this frame's commands to show from the picture: the length it was painted with, when
    /// those commands open this frame too; else the stretch the last <see cref="SteadyFrames"/> frames share,
    /// when it is worth a picture (<paramref name="paint"/> then says it must be painted first); else 0.
    /// </summary>
    public int Take(IReadOnlyList<DrawCommand> commands, out bool paint)
    {
        paint = false;
        Array.Copy(shared, 0, shared, 1, shared.Length - 1);
        shared[0] = SharedWithPrevious(commands);
        Remember(commands);
        if (!OpensWithClear(commands))
            return 0;
        var opens = painted.Count > 0 && Opens(commands);
        // A picture that still opens the frame is kept unless a good deal more has stood still for a while:
        // a part that changes every few frames would otherwise have it painted again and again.
        if (opens)
        {
            var longer = LastBoundary(commands, SteadyFor(LongerSteadyFrames));
            if (!WorthPainting(commands, painted.Count, longer))
                return painted.Count;
            paint = true;
            return longer;
        }
        var cut = LastBoundary(commands, SteadyFor(SteadyFrames));
        if (!WorthPainting(commands, 0, cut))
            return 0;
        paint = true;
        return cut;
    }

    /// <summary>How many opening commands the last <paramref name="frames"/> frames all share.</summary>
    private int SteadyFor(int frames)
    {
        var least = int.MaxValue;
        for (var i = 0; i < frames - 1; i++)
            least = Math.Min(least, shared[i]);
        return least;
    }

    /// <summary>Notes that the picture now shows the first <paramref name="length"/> commands.</summary>
    public void Painted(IReadOnlyList<DrawCommand> commands, int length)
    {
        painted.Clear();
        for (var i = 0; i < length; i++)
            painted.Add(commands[i]);
        Repaints++;
    }

    /// <summary>The picture to paint into, made on first use.</summary>
    public RenderTexture2D Picture()
    {
        if (target.Id == 0)
            target = ColourTarget.Load(width, height);
        return target;
    }

    /// <summary>Makes the stretch be painted again once it has stood still again (the window changed size).</summary>
    public void Forget()
    {
        painted.Clear();
        previous.Clear();
        Array.Clear(shared);
    }

    /// <summary>Whether the frame starts by clearing, itself or as the first drawing of a still run.</summary>
    private static bool OpensWithClear(IReadOnlyList<DrawCommand> commands) =>
        commands.Count > 1 && (commands[0].Kind == DrawKind.Clear || (commands[0].Kind == DrawKind.BeginStill && commands[1].Kind == DrawKind.Clear));

    private bool Opens(IReadOnlyList<DrawCommand> commands)
    {
        if (painted.Count > commands.Count)
            return false;
        for (var i = 0; i < painted.Count; i++)
        {
            if (!painted[i].Equals(commands[i]))
                return false;
        }
        return true;
    }

    private int SharedWithPrevious(IReadOnlyList<DrawCommand> commands)
    {
        var n = Math.Min(previous.Count, commands.Count);
        var i = 0;
        while (i < n && previous[i].Equals(commands[i]))
            i++;
        return i;
    }

    private void Remember(IReadOnlyList<DrawCommand> commands)
    {
        previous.Clear();
        for (var i = 0; i < commands.Count; i++)
            previous.Add(commands[i]);
    }

    /// <summary>The largest place at or before <paramref name="limit"/> that lies between top-level drawings.</summary>
    private static int LastBoundary(IReadOnlyList<DrawCommand> commands, int limit)
    {
        var last = 0;
        var depth = 0;
        for (var i = 0; i < limit; i++)
        {
            var kind = commands[i].Kind;
            if (kind is DrawKind.BeginStill or DrawKind.BeginSprite or DrawKind.Begin3D)
                depth++;
            else if (kind is DrawKind.EndStill or DrawKind.EndSprite or DrawKind.End3D)
                depth = Math.Max(depth - 1, 0);
            if (depth == 0)
                last = i + 1;
        }
        return last;
    }

    /// <summary>
    /// Whether commands <paramref name="from"/> up to <paramref name="to"/> hold enough drawing to be worth
    /// copying instead of drawing: clearing, clips and views count for nothing, and from the frame's start
    /// neither does its first still run, which is one copy already.
    /// </summary>
    private static bool WorthPainting(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        var drawings = 0;
        var stillRuns = from == 0 ? 0 : 1;
        var inStill = false;
        for (var i = from; i < to; i++)
        {
            var kind = commands[i].Kind;
            if (kind == DrawKind.BeginStill)
            {
                inStill = true;
                if (++stillRuns > 1)
                    drawings += MinDrawings;
            }
            else if (kind == DrawKind.EndStill)
                inStill = false;
            else if (!inStill && kind is not (DrawKind.Clear or DrawKind.BeginClip or DrawKind.EndClip or DrawKind.BeginWorld2D or DrawKind.EndWorld2D))
                drawings++;
        }
        return drawings >= MinDrawings;
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
