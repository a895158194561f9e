namespace Velmora.Desktop;

/// <summary>
/// The painter that draws frames into the window and the 3D views it lays: each keeps its own pictures
/// (still runs, sprites, labels, ground, steady drawing, 3D views), so two of them can draw the same
/// frames without either finding ready what the other painted.
/// </summary>
/// <remarks>
/// The pictures kept, all in the window's pixels: a frame is drawn straight into the window at its own
/// resolution, its draw list in canvas units laid by the letterbox fit (see <see cref="RenderTargets"/>).
/// Each is keyed by the draw commands it was painted from, so a change of language, which changes the
/// texts, is a change of key for every one of them; nothing is keyed by a language.
/// <code>
/// picture          keyed by                               admitted                     capacity                  let go or painted again
/// still run        its slot; its commands, clip, ground   when it first shows          4, window-sized           its commands differ; resize
/// ground (world)   its slot; its commands and the ground  first shown at a zoom, then  2 zooms a run, sides      its commands or reach differ;
///                  its camera can reach; one per zoom     tile by tile as seen, or     at most 8192; tiles of    resize; the zoom least recently shown;
///                                                         painted ahead a tile a frame 256², 96 for all grounds  the tile shown longest ago
///                                                         for a view told as coming    (ahead: only in room)     (one told as coming counts as shown)
/// steady drawing   the frame's drawings that stood still  planned by SteadyDrawing;    one, window-sized; only   what stood still changes; resize
///                                                         painted in the window        its window-order copy
/// window order     its still or steady picture            first copy onto the window;  one per picture           its picture painted again; resize
///                                                         the steady one taken from
///                                                         the window as painted
/// sprite           its commands from its top-left pixel,  unchanged two frames running 48                        least recently shown; resize
///                  with its pixels to a unit
/// label            outlined text, anchor within its pixel when it first shows          96                        least recently shown; resize
/// 3D view          the view's size in pixels; commands    every view drawn             one per size              its commands differ; a resize
///   settled start  the view's first commands              when they stood two frames   one per size              they differ;  to another scale
/// </code>
/// Above them the window keeps the frame it presented last (see <see cref="StillScreen"/>): the whole draw
/// list with the window's size, focus and fullness of screen; any difference, a resize, fullscreen switched,
/// a window back from being minimised or uncovered, or a frame drawn otherwise in between presents again.
/// A resize lets go of every picture but the 3D views, to be painted again at the new size as each is next
/// shown, so that nothing painted for the window before stays in sight and texts and edges are as sharp
/// at every size; 3D views are drawn at the window's pixels to a canvas unit but never fewer than one (they
/// do not smooth their own edges), so they are let go only when that changes.
/// </remarks>
internal sealed class FramePainter : IDisposable
{
    private readonly ViewPainter3D views = new();

    /// <param name="keepsPictures">Off, nothing is kept from frame to frame: each frame is drawn whole (see <see cref="CanvasPainter"/>).</param>
    public FramePainter(TextPainter text, bool keepsPictures = true)
    {
        Painter = new CanvasPainter(text, views, keepsPictures);
    }

    public CanvasPainter Painter { get; }

    /// <summary>How many times a 3D view has been drawn into its picture (not laid again as it stood).</summary>
    public int ViewDraws => views.Draws;

    /// <summary>How many of those draws started from the view's settled beginning.</summary>
    public int SettledViewStarts => views.SettledStarts;

    public void Dispose()
    {
        Painter.Dispose();
        views.Dispose();
    }
}
