using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// A canvas with the painter that draws frames into it and the 3D views that painter lays: each keeps
/// its own pictures (still runs, sprites, labels, ground, steady drawing, 3D views), so two of them can
/// draw the same frames without either finding ready what the other painted.
/// </summary>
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
