using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Outlined texts painted once into small pictures of their own: an outline is the text drawn dozens of
/// times round itself, which a software renderer feels in every frame. A label is kept for its text,
/// size, colours and where it falls within a pixel, so laying its picture at a whole-pixel offset gives
/// the pixels drawing it would. The least recently shown labels are let go beyond <see cref="Capacity"/>.
/// </summary>
internal sealed class LabelPictures : IDisposable
{
    public const int Capacity = 96;

    /// <summary>Room round the text's outline, in pixels, for the softened edges of its glyphs.</summary>
    private const int Margin = 2;

    private readonly Dictionary<DrawCommand, Label> labels = [];
    private long shown;

    private sealed class Label(RenderTexture2D target, int x, int y)
    {
        public RenderTexture2D Target { get; } = target;

        /// <summary>Where the picture's top left sits from the text's anchor rounded down to a whole pixel.</summary>
        public int X { get; } = x;

        public int Y { get; } = y;

        public long LastShown { get; set; }
    }

    /// <summary>The text anchored within its pixel: the key of its picture.</summary>
    public static DrawCommand KeyOf(in DrawCommand c, out Vector2 wholePixel)
    {
        wholePixel = new Vector2(MathF.Floor(c.A.X), MathF.Floor(c.A.Y));
        var key = c;
        key.A = new Vector3(c.A.X - wholePixel.X, c.A.Y - wholePixel.Y, 0);
        return key;
    }

    /// <summary>The picture of <paramref name="key"/>, or null when it still has to be painted.</summary>
    public (RenderTexture2D Target, int X, int Y)? Find(in DrawCommand key)
    {
        if (!labels.TryGetValue(key, out var label))
            return null;
        label.LastShown = ++shown;
        return (label.Target, label.X, label.Y);
    }

    /// <summary>Makes room for a new label's picture and returns it and its offset from the anchor's pixel; the caller paints it.</summary>
    public (RenderTexture2D Target, int X, int Y) Add(in DrawCommand key, RectF bounds)
    {
        if (labels.Count >= Capacity)
            Evict();
        var x0 = (int)MathF.Floor(bounds.X) - Margin;
        var y0 = (int)MathF.Floor(bounds.Y) - Margin;
        var w = Math.Max(1, (int)MathF.Ceiling(bounds.Right) + Margin - x0);
        var h = Math.Max(1, (int)MathF.Ceiling(bounds.Bottom) + Margin - y0);
        var target = ColourTarget.Load(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        labels[key] = new Label(target, x0, y0) { LastShown = ++shown };
        return (target, x0, y0);
    }

    /// <summary>The memory the labels' pictures hold.</summary>
    public long Bytes => labels.Values.Sum(l => ColourTarget.Bytes(l.Target));

    private void Evict()
    {
        var oldest = labels.MinBy(l => l.Value.LastShown);
        Raylib.UnloadRenderTexture(oldest.Value.Target);
        labels.Remove(oldest.Key);
    }

    public void Dispose()
    {
        foreach (var l in labels.Values)
            Raylib.UnloadRenderTexture(l.Target);
        labels.Clear();
    }
}
