using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// One still run of ground drawing painted in world units (see <see cref="SceneObject.StillInWorld"/>),
/// with what it was painted from: the run's commands, and a picture for each of the last two zooms it
/// was shown at, so that switching between a board view and a close view paints nothing. A picture's
/// texels line up with whole world-to-pixel steps at its scale; its colour is already multiplied by coverage.
/// Each picture is painted tile by tile as the view first shows each part of it.
/// </summary>
internal sealed class GroundPicture : IDisposable
{
    /// <summary>The pictures kept for one run: one per zoom it was shown at, the least recently shown let go first.</summary>
    public const int Zooms = 2;

    private readonly List<DrawCommand> painted = new(256);
    private readonly List<Layer> layers = new(Zooms);
    private long shown;

    /// <summary>
    /// A picture of the ground is painted in square tiles of this many texels as they first come into view,
    /// so that a close view over a big board paints what it shows, not the whole board at once.
    /// </summary>
    public const int TileSide = 128;

    internal sealed class Layer(RenderTexture2D target, float zoom, float scale, Vector2 origin, bool opaque) : IDisposable
    {
        private readonly int columns = TilesAcross(target.Texture.Width);
        private readonly int rows = TilesAcross(target.Texture.Height);
        private readonly bool[] painted = new bool[TilesAcross(target.Texture.Width) * TilesAcross(target.Texture.Height)];

        public RenderTexture2D Target { get; } = target;

        /// <summary>The zoom it was painted for.</summary>
        public float Zoom { get; } = zoom;

        /// <summary>Texels per world unit: the zoom, or less when the picture would be too big.</summary>
        public float Scale { get; } = scale;

        /// <summary>The world point at the picture's top-left corner.</summary>
        public Vector2 Origin { get; } = origin;

        /// <summary>Whether every texel is solid: the picture may be copied across instead of blended.</summary>
        public bool Opaque { get; } = opaque;

        public Vector2 WorldSize => new(Target.Texture.Width / Scale, Target.Texture.Height / Scale);

        public long LastShown { get; set; }

        /// <summary>
        /// The texels to paint before <paramref name="texels"/> can be shown: the smallest block of whole tiles
        /// that holds every tile it touches not yet painted, or null when all of them are.
        /// </summary>
        public PixelRect? Unpainted(PixelRect texels)
        {
            var (c0, r0, c1, r1) = Tiles(texels);
            int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    if (painted[(r * columns) + c])
                        continue;
                    (left, top) = (Math.Min(left, c), Math.Min(top, r));
                    (right, bottom) = (Math.Max(right, c), Math.Max(bottom, r));
                }
            }
            if (right < 0)
                return null;
            var x = left * TileSide;
            var y = top * TileSide;
            return new PixelRect(x, y, Math.Min((right + 1) * TileSide, Target.Texture.Width) - x, Math.Min((bottom + 1) * TileSide, Target.Texture.Height) - y);
        }

        /// <summary>Notes that every tile within <paramref name="block"/> (whole tiles, as <see cref="Unpainted"/> gives) is painted.</summary>
        public void Painted(PixelRect block)
        {
            var (c0, r0, c1, r1) = Tiles(block);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                    painted[(r * columns) + c] = true;
            }
        }

        private static int TilesAcross(int texels) => (texels + TileSide - 1) / TileSide;

        private (int C0, int R0, int C1, int R1) Tiles(PixelRect texels)
        {
            var c0 = Math.Clamp(texels.X / TileSide, 0, columns - 1);
            var r0 = Math.Clamp(texels.Y / TileSide, 0, rows - 1);
            var c1 = Math.Clamp((texels.X + texels.Width - 1) / TileSide, c0, columns - 1);
            var r1 = Math.Clamp((texels.Y + texels.Height - 1) / TileSide, r0, rows - 1);
            return (c0, r0, c1, r1);
        }

        public void Dispose() => Raylib.UnloadRenderTexture(Target);
    }

    /// <summary>When this run is not exactly the one the pictures show, they are let go and the run is remembered as the one to paint.</summary>
    public void Match(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        if (Same(commands, from, to))
            return;
        Forget();
        for (var i = from; i < to; i++)
            painted.Add(commands[i]);
    }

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
