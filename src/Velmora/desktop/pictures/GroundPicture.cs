using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// One still run of ground drawing painted in world units (see <see cref="SceneObject.StillInWorld"/>),
/// with what it was painted from: the run's commands, and a picture for each of the last two zooms it
/// was shown at, so that switching between a board view and a close view paints nothing. A picture's
/// texels line up with whole world-to-pixel steps at its scale; its colour is already multiplied by coverage.
/// Each picture is held and painted tile by tile as the view first shows each part of it (or ahead of a
/// view told as coming), and tiles not shown for a while are let go when the painter's budget for them is full.
/// </summary>
internal sealed class GroundPicture : IDisposable
{
    /// <summary>The pictures kept for one run: one per zoom it was shown at, the least recently shown let go first.</summary>
    public const int Zooms = 2;

    private readonly List<DrawCommand> painted = new(256);
    private readonly List<Layer> layers = new(Zooms);
    private long shown;

    /// <summary>
    /// A picture of the ground is kept as square tiles of this many texels, each a picture of its own made and
    /// painted as the view first shows it, so that a close view over a big board holds and paints what it
    /// shows, not the whole board.
    /// </summary>
    public const int TileSide = 256;

    /// <summary>
    /// One zoom's picture of the ground: <see cref="Width"/> × <see cref="Height"/> texels in tiles of
    /// <see cref="TileSide"/> (the last column and row cut short), of which only the tiles shown are held.
    /// </summary>
    internal sealed class Layer(int width, int height, float zoom, float scale, Vector2 origin, bool opaque) : IDisposable
    {
        private readonly RenderTexture2D[] tiles = new RenderTexture2D[TilesAcross(width) * TilesAcross(height)];
        private readonly long[] tileShown = new long[TilesAcross(width) * TilesAcross(height)];

        public int Width { get; } = width;

        public int Height { get; } = height;

        public int Columns { get; } = TilesAcross(width);

        public int Rows { get; } = TilesAcross(height);

        /// <summary>The zoom it was painted for.</summary>
        public float Zoom { get; } = zoom;

        /// <summary>Texels per world unit: the zoom, or less when the picture would be too big.</summary>
        public float Scale { get; } = scale;

        /// <summary>The world point at the picture's top-left corner.</summary>
        public Vector2 Origin { get; } = origin;

        /// <summary>Whether every texel is solid: the picture may be copied across instead of blended.</summary>
        public bool Opaque { get; } = opaque;

        public long LastShown { get; set; }

        /// <summary>The memory the tiles held now hold.</summary>
        public long Bytes => tiles.Sum(t => ColourTarget.Bytes(t));

        /// <summary>How many tiles are held now.</summary>
        public int TilesHeld { get; private set; }

        /// <summary>The tiles, column and row from first to last, that <paramref name="texels"/> touches.</summary>
        public (int C0, int R0, int C1, int R1) Tiles(PixelRect texels)
        {
            var c0 = Math.Clamp(texels.X / TileSide, 0, Columns - 1);
            var r0 = Math.Clamp(texels.Y / TileSide, 0, Rows - 1);
            var c1 = Math.Clamp((texels.X + texels.Width - 1) / TileSide, c0, Columns - 1);
            var r1 = Math.Clamp((texels.Y + texels.Height - 1) / TileSide, r0, Rows - 1);
            return (c0, r0, c1, r1);
        }

        /// <summary>The texels of tile (<paramref name="column"/>, <paramref name="row"/>) within the whole picture.</summary>
        public PixelRect TileTexels(int column, int row)
        {
            var x = column * TileSide;
            var y = row * TileSide;
            return new PixelRect(x, y, Math.Min(TileSide, Width - x), Math.Min(TileSide, Height - y));
        }

        /// <summary>The tile's picture, or none (Id 0) when it is not held.</summary>
        public RenderTexture2D Tile(int column, int row) => tiles[(row * Columns) + column];

        /// <summary>Notes that the tile was shown in frame <paramref name="frame"/>.</summary>
        public void Shown(int column, int row, long frame) => tileShown[(row * Columns) + column] = frame;

        /// <summary>Notes that every tile of <paramref name="tiles"/> was shown in frame <paramref name="frame"/>.</summary>
        public void Shown((int C0, int R0, int C1, int R1) tiles, long frame)
        {
            for (var r = tiles.R0; r <= tiles.R1; r++)
            {
                for (var c = tiles.C0; c <= tiles.C1; c++)
                    Shown(c, r, frame);
            }
        }

        /// <summary>Keeps <paramref name="picture"/>, painted, as the tile's.</summary>
        public void Keep(int column, int row, RenderTexture2D picture)
        {
            var i = (row * Columns) + column;
            if (tiles[i].Id != 0)
                Raylib.UnloadRenderTexture(tiles[i]);
            else
                TilesHeld++;
            tiles[i] = picture;
        }

        /// <summary>The held tile shown longest ago, with the frame it was last shown in, or null when none is held.</summary>
        public (int Column, int Row, long Shown)? Oldest()
        {
            (int, int, long)? oldest = null;
            for (var i = 0; i < tiles.Length; i++)
            {
                if (tiles[i].Id != 0 && (oldest is null || tileShown[i] < oldest.Value.Item3))
                    oldest = (i % Columns, i / Columns, tileShown[i]);
            }
            return oldest;
        }

        /// <summary>Lets go of one tile's picture; it is painted again when next shown.</summary>
        public void Drop(int column, int row)
        {
            var i = (row * Columns) + column;
            if (tiles[i].Id == 0)
                return;
            Raylib.UnloadRenderTexture(tiles[i]);
            tiles[i] = default;
            TilesHeld--;
        }

        public Vector2 WorldSize => new(Width / Scale, Height / Scale);

        private static int TilesAcross(int texels) => (texels + TileSide - 1) / TileSide;

        public void Dispose()
        {
            for (var i = 0; i < tiles.Length; i++)
            {
                if (tiles[i].Id != 0)
                    Raylib.UnloadRenderTexture(tiles[i]);
                tiles[i] = default;
            }
            TilesHeld = 0;
        }
    }

    /// <summary>The pictures for the zooms shown, the least recently shown first to go.</summary>
    public IReadOnlyList<Layer> Layers => layers;

    /// <summary>
    /// When this run, with the ground its camera can show <paramref name="reach"/>, is not exactly the one
    /// the pictures show, they are let go and the run is remembered as the one to paint.
    /// </summary>
    public void Match(IReadOnlyList<DrawCommand> commands, int from, int to, RectF reach)
    {
        if (Same(commands, from, to) && reach == Reach)
            return;
        Forget();
        Reach = reach;
        for (var i = from; i < to; i++)
            painted.Add(commands[i]);
    }

    /// <summary>The run the pictures are painted from, as last shown.</summary>
    public IReadOnlyList<DrawCommand> Run => painted;

    /// <summary>The ground the run's camera can show, empty when not known.</summary>
    public RectF Reach { get; private set; }

    /// <summary>The picture painted for <paramref name="zoom"/>, if there is one.</summary>
    public Layer? At(float zoom)
    {
        foreach (var l in layers)
        {
            if (MathF.Abs(l.Zoom - zoom) <= zoom * 1e-4f)
            {
                l.LastShown = ++shown;
                return l;
            }
        }
        return null;
    }

    /// <summary>Keeps a newly painted picture, letting go the least recently shown one beyond <see cref="Zooms"/>.</summary>
    public Layer Add(Layer layer)
    {
        if (layers.Count >= Zooms)
        {
            var oldest = layers.MinBy(l => l.LastShown)!;
            layers.Remove(oldest);
            oldest.Dispose();
        }
        layer.LastShown = ++shown;
        layers.Add(layer);
        return layer;
    }

    /// <summary>Makes the next frame paint the run again.</summary>
    public void Forget()
    {
        painted.Clear();
        foreach (var l in layers)
            l.Dispose();
        layers.Clear();
    }

    private bool Same(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        if (painted.Count == 0 || painted.Count != to - from)
            return false;
        for (var i = 0; i < painted.Count; i++)
        {
            if (!painted[i].Equals(commands[from + i]))
                return false;
        }
        return true;
    }

    public void Dispose() => Forget();
}
