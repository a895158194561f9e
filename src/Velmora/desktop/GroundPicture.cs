using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// One still run of ground drawing painted in world units (see <see cref="SceneObject.StillInWorld"/>),
/// with what it was painted from: the run's commands, and a picture for each of the last two zooms it
/// was shown at, so that switching between a board view and a close view paints nothing. A picture's
/// texels line up with whole world-to-pixel steps at its scale; its colour is already multiplied by coverage.
/// </summary>
internal sealed class GroundPicture : IDisposable
{
    /// <summary>The pictures kept for one run: one per zoom it was shown at, the least recently shown let go first.</summary>
    public const int Zooms = 2;

    private readonly List<DrawCommand> painted = new(256);
    private readonly List<Layer> layers = new(Zooms);
    private long shown;

    internal sealed class Layer(RenderTexture2D target, float zoom, float scale, Vector2 origin, bool opaque) : IDisposable
    {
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
