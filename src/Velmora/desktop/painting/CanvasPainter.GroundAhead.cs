using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The ground a camera is to show soon (see <see cref="DrawList.Coming"/>), painted ahead a few tiles a frame
/// while the view before it shows, so that the first frame of the coming view lays tiles already made
/// instead of painting all of them at once.
/// </summary>
internal sealed partial class CanvasPainter
{
    /// <summary>
    /// At most this many tiles of a coming view are painted ahead in a frame presented, each about as costly as
    /// a tile painted as it is first shown; a frame left out because the screen is still paints them too.
    /// </summary>
    public const int TilesAheadAFrame = 1;

    private readonly ClipStack aheadClip = new();
    private readonly List<(GroundPicture Picture, GroundPicture.Layer Layer, (int C0, int R0, int C1, int R1) Tiles)> aheadLayers = new(MaxStillPictures);

    /// <summary>How many tiles of ground pictures have been painted ahead of the view that shows them.</summary>
    public int GroundTilesPaintedAhead { get; private set; }

    /// <summary>
    /// Paints up to <paramref name="most"/> tiles that the ground view <paramref name="coming"/> will show of the
    /// ground runs painted before, and marks every tile it will show as shown then, so that
    /// none is let go before it is. A tile is painted ahead only when it fits within
    /// <see cref="MaxGroundTiles"/> and <see cref="PictureBudget"/> without letting go of one shown in that
    /// frame. Drawing of the frame must be over; it ends with no picture bound, as that drawing does.
    /// </summary>
    public void PaintAhead(DrawCommand? coming, int most)
    {
        if (!keepsPictures || coming is not { Kind: DrawKind.BeginWorld2D } view || WindowSize.Width <= 0 || WindowSize.Height <= 0)
            return;
        var (groundBefore, commandBefore, inGroundBefore, unitsBefore) = (ground, groundCommand, inGround, pixelsPerUnit);
        ground = GroundCamera(view);
        inGround = false;
        aheadClip.Clear();
        var clip = aheadClip.Push(view.Rect);
        // Every tile the coming view will show counts as shown before any is painted, so that making room
        // for one never lets go of another it will show.
        aheadLayers.Clear();
        foreach (var picture in grounds)
        {
            if (picture.Run.Count == 0 || LayerAtZoom(picture) is not { } layer)
                continue;
            var tiles = layer.Tiles(ShownTexels(layer, clip));
            layer.Shown(tiles, frame);
            aheadLayers.Add((picture, layer, tiles));
        }
        DrawTarget? back = null;
        foreach (var (picture, layer, tiles) in aheadLayers)
        {
            for (var r = tiles.R0; r <= tiles.R1; r++)
            {
                for (var c = tiles.C0; c <= tiles.C1; c++)
                {
                    var texels = layer.TileTexels(c, r);
                    if (most <= 0 || layer.Tile(c, r).Id != 0 || !RoomAhead((long)texels.Width * texels.Height * 4))
                        continue;
                    if (back is null)
                    {
                        back = drawingInto;
                        // As the frame's own drawing is set up (see BeginPaint), so a tile is the same painted either way.
                        Rlgl.DisableBackfaceCulling();
                        CanvasBlend.Begin();
                    }
                    var tile = ColourTarget.Load(texels.Width, texels.Height);
                    SwitchTarget(new DrawTarget(tile, InCanvasUnits: false));
                    PaintGroundTile(layer, c, r, texels, tile, picture.Run, 0, picture.Run.Count);
                    GroundTilesPaintedAhead++;
                    most--;
                }
            }
        }
        aheadLayers.Clear();
        (ground, groundCommand, inGround, pixelsPerUnit) = (groundBefore, commandBefore, inGroundBefore, unitsBefore);
        if (back is { } frameTarget)
        {
            SwitchTarget(frameTarget);
            Shading.Tinted();
            CanvasBlend.End();
            Rlgl.EnableBackfaceCulling();
            RenderTargets.Unbind();
        }
    }

    /// <summary>Whether a tile of <paramref name="bytes"/> painted ahead fits, letting go only of pictures not shown in the last frame painted.</summary>
    private bool RoomAhead(long bytes)
    {
        MakeRoomForGroundTile();
        if (GroundTilesHeld >= MaxGroundTiles * BudgetScale)
            return false;
        MakeRoomFor(bytes);
        if (held <= PictureBudget * BudgetScale)
            return true;
        held -= bytes;
        return false;
    }
}
