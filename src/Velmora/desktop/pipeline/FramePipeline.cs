using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>What became of a frame given to the window.</summary>
internal enum FrameOutcome
{
    /// <summary>It showed what the window already shows: nothing painted or presented, the window's events read.</summary>
    LeftOut,

    /// <summary>The window is minimised: nothing can be seen, nothing painted.</summary>
    Hidden,

    /// <summary>Painted and presented.</summary>
    Presented,
}

/// <summary>
/// A frame in the window, its stages in the order <see cref="Run"/> takes them, each timed by name in
/// <see cref="Stages"/> (see <see cref="FrameStage"/>): compared with the frame on screen, painted straight
/// into the window at its resolution, presented.
/// </summary>
internal sealed class FramePipeline(StillScreen still)
{
    public FrameStages Stages { get; } = new();

    /// <summary>
    /// Takes <paramref name="list"/> through the stages for a window that looks as <paramref name="look"/> says,
    /// painted with <paramref name="painter"/>'s pictures (or <paramref name="whole"/>, making none); a frame
    /// equal to the one on screen ends after the comparison when <paramref name="leaveOutStill"/> allows it.
    /// </summary>
    public FrameOutcome Run(DrawList list, StillScreen.WindowLook look, bool leaveOutStill, FramePainter painter, bool whole)
    {
        Stages.Begin();
        var same = leaveOutStill && still.Shows(list, look);
        Stages.End(FrameStage.Compare);
        if (same)
        {
            // A still screen paints ahead the ground of a view to come until it is all made, then nothing.
            if (!whole)
                painter.Painter.PaintAhead(list.Coming, CanvasPainter.TilesAheadAFrame);
            // Input still counts: the window's events are read as presenting would.
            Raylib.PollInputEvents();
            return FrameOutcome.LeftOut;
        }
        Raylib.BeginDrawing();
        if (look.Width <= 0 || look.Height <= 0 || Raylib.IsWindowMinimized())
        {
            Raylib.EndDrawing();
            return FrameOutcome.Hidden;
        }
        painter.Painter.Paint(list, look.Width, look.Height, whole);
        Stages.End(FrameStage.Paint);
        Raylib.EndDrawing();
        Stages.End(FrameStage.Present);
        still.Presented(list, look);
        return FrameOutcome.Presented;
    }
}
