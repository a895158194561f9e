using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// A canvas with the painter that draws frames into it and the 3D views that painter lays: each keeps
/// its own pictures (still runs, sprites, labels, ground, steady drawing, 3D views), so two of them can
/// draw the same frames without either finding ready what the other painted.
/// </summary>
/// <remarks>
/// The pictures kept, all in canvas pixels (a window of another size is shown the canvas scaled). Each is
/// keyed by the draw commands it was painted from, so a change of language, which changes the texts, is
/// a change of key for every one of them; nothing is keyed by a language.
/// <code>
/// picture          keyed by                               admitted                     capacity                  let go or painted again
/// still run        its slot; its commands, clip, ground   when it first shows          4, canvas-sized           its commands differ; resize
/// ground (world)   its slot; its commands; one per zoom   first shown at a zoom, then  2 zooms a run, sides      its commands differ; resize;
///                                                         tile by tile as seen         at most 8192; tiles of    the zoom least recently shown;
///                                                                                      256², 96 for all grounds  the tile shown longest ago
/// steady drawing   the frame's drawings that stood still  planned by SteadyDrawing     one, canvas-sized         what stood still changes; resize
/// window order     its still or steady picture            first copy onto the window   one per picture           its picture painted again
/// sprite           its commands from its top-left pixel   unchanged two frames running 48                        least recently shown
///                  (and the ground view's zoom)
/// label            outlined text, anchor within its pixel when it first shows          96                        least recently shown
/// 3D view          the view's size; its commands          every view drawn             one per size              its commands differ
///   settled start  the view's first commands              when they stood two frames   one per size              they differ
/// </code>
/// Above them the window keeps the frame it presented last (see <see cref="StillScreen"/>): the whole draw
/// list with the window's size, focus and fullness of screen; any difference, a resize, fullscreen switched,
/// a window back from being minimised or uncovered, or a frame drawn otherwise in between presents again.
/// A resize paints the still, ground and steady pictures again, which most of a frame is copied from, so
/// that nothing painted for the window before stays in sight; sprites, labels and 3D views are in canvas
/// pixels whatever the window's size, so a resize changes nothing in them and they stay.
/// </remarks>
internal sealed class FramePainter : IDisposable
{
    private readonly ViewPainter3D views = new();

    /// <param name="keepsPictures">Off, nothing is kept from frame to frame: each frame is drawn whole (see <see cref="CanvasPainter"/>).</param>
    public FramePainter(TextPainter text, bool keepsPictures = true)
    {
        Canvas = ColourTarget.Load((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);
        Painter = new CanvasPainter(Canvas, text, views, keepsPictures);
    }

    public RenderTexture2D Canvas { get; }

    public CanvasPainter Painter { get; }

    /// <summary>How many times a 3D view has been drawn into its picture (not laid again as it stood).</summary>
    public int ViewDraws => views.Draws;

    /// <summary>How many of those draws started from the view's settled beginning.</summary>
    public int SettledViewStarts => views.SettledStarts;

    /// <summary>The window's size when this painter last drew a frame: its pictures are painted again after a resize.</summary>
    public (int Width, int Height) PaintedSize { get; set; }

    public void Dispose()
    {
        Painter.Dispose();
        views.Dispose();
        Raylib.UnloadRenderTexture(Canvas);
    }
}
