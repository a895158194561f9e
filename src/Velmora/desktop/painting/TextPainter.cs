using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Draws text with the game's font, loaded once at a large size and filtered smoothly so that it
/// stays crisp from tiny world-unit labels to big titles. Glyphs are looked up in a table and laid
/// out here, straight from the string, so drawing text allocates nothing.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    public const int BaseSize = 96;
    private const string FontFile = "fonts/Andika-Bold.ttf";
    private const string SystemFont = "/usr/share/fonts/truetype/andika/Andika-Bold.ttf";
    private const int TableSize = 0x2200;

    private readonly Font font;
    private readonly bool ownsFont;
    private readonly ushort[] glyphOf = new ushort[TableSize];
    private readonly Rectangle[] sources;
    private readonly Vector2[] offsets;
    private readonly float[] advances;
    private readonly ushort fallback;
    private readonly float scaleBase;

    public TextPainter(string assetsRoot, Log log)
    {
        var path = Path.Combine(assetsRoot, FontFile);
        if (!File.Exists(path))
            path = SystemFont;
        if (File.Exists(path))
        {
            var codepoints = FontCodepoints.All();
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            ownsFont = font.GlyphCount > 0;
        }
        if (!ownsFont)
        {
            log.Warning($"The font {FontFile} could not be loaded; texts use the plain built-in font.");
            font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        FontName = ownsFont ? Path.GetFileName(path) : "default";
        scaleBase = font.BaseSize;

        unsafe
        {
            var count = font.GlyphCount;
            sources = new Rectangle[count];
            offsets = new Vector2[count];
            advances = new float[count];
            var pad = font.GlyphPadding;
            for (var i = 0; i < count; i++)
            {
                var rec = font.Recs[i];
                var glyph = font.Glyphs[i];
                sources[i] = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));
                offsets[i] = new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad);
                advances[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
                if (glyph.Value >= 0 && glyph.Value < TableSize)
                    glyphOf[glyph.Value] = (ushort)(i + 1);
            }
        }
        fallback = glyphOf['?'] != 0 ? (ushort)(glyphOf['?'] - 1) : (ushort)0;
    }

    /// <summary>The font file in use, or "default" for Raylib's own.</summary>
    public string FontName { get; }

    /// <summary>Whether the font has its own glyph for <paramref name="c"/> (not the "?" stand-in).</summary>
    public bool HasGlyph(char c) => c < TableSize && glyphOf[c] != 0;

    /// <summary>Width of <paramref name="text"/> at <paramref name="size"/> pixels (or world units) per line.</summary>
    public float Measure(string text, float size)
    {
        var width = 0f;
        foreach (var ch in text)
            width += advances[GlyphIndex(ch)];
        return width * size / scaleBase;
    }

    /// <summary>
    /// Draws a line of text with its vertical middle at the anchor, placed left, centred or right of it.
    /// An outline is the text drawn round itself in the outline colour first.
    /// </summary>
    /// <param name="pixelsPerUnit">How many canvas pixels one unit of the text size takes, to choose the outline's smoothness.</param>
    public void Draw(in DrawCommand c, float pixelsPerUnit)
    {
        var text = c.Text;
        if (string.IsNullOrEmpty(text) || c.TextSize <= 0)
            return;
        var size = c.TextSize;
        var x = c.Align switch
        {
            TextAlign.Left => c.A.X,
            TextAlign.Right => c.A.X - Measure(text, size),
            _ => c.A.X - (Measure(text, size) / 2),
        };
        var origin = new Vector2(x, c.A.Y - (size / 2));
        var outline = c.Outline;
        if (outline > 0 && c.Color2.A > 0)
            DrawOutline(text, origin, size, outline, outline * pixelsPerUnit, c.Color2.ToRaylib());
        DrawLine(text, origin, size, c.Color.ToRaylib());
    }

    /// <summary>Where <paramref name="c"/>'s text and its outline can touch, in its drawing units.</summary>
    public RectF Bounds(in DrawCommand c)
    {
        var text = c.Text ?? "";
        var size = c.TextSize;
        var scale = size / scaleBase;
        var width = Measure(text, size);
        var x = c.Align switch
        {
            TextAlign.Left => c.A.X,
            TextAlign.Right => c.A.X - width,
            _ => c.A.X - (width / 2),
        };
        var origin = new Vector2(x, c.A.Y - (size / 2));
        float left = origin.X, top = origin.Y, right = origin.X, bottom = origin.Y;
        var pen = origin.X;
        foreach (var ch in text)
        {
            var i = GlyphIndex(ch);
            var src = sources[i];
            var gx = pen + (offsets[i].X * scale);
            var gy = origin.Y + (offsets[i].Y * scale);
            left = MathF.Min(left, gx);
            top = MathF.Min(top, gy);
            right = MathF.Max(right, gx + (src.Width * scale));
            bottom = MathF.Max(bottom, gy + (src.Height * scale));
            pen += advances[i] * scale;
        }
        var outline = MathF.Max(0, c.Outline);
        return new RectF(left - outline, top - outline, right - left + (2 * outline), bottom - top + (2 * outline));
    }

    /// <summary>
    /// Copies of the text around itself on rings a couple of pixels apart, each ring with enough
    /// copies that no gaps show between them, so thick outlines come out solid.
    /// </summary>
    private void DrawOutline(string text, Vector2 origin, float size, float outline, float outlinePixels, Raylib_cs.Color tint)
    {
        var rings = Math.Max(1, (int)MathF.Ceiling(outlinePixels / 2.5f));
        for (var r = 1; r <= rings; r++)
        {
            var radius = outline * r / rings;
            var copies = Math.Clamp((int)MathF.Ceiling(MathF.Tau * outlinePixels * r / rings / 1.5f), 8, 48);
            for (var k = 0; k < copies; k++)
            {
                var (sin, cos) = MathF.SinCos(k * MathF.Tau / copies);
                DrawLine(text, origin + (new Vector2(cos, sin) * radius), size, tint);
            }
        }
    }

    private void DrawLine(string text, Vector2 origin, float size, Raylib_cs.Color tint)
    {
        Shading.Tinted();
        var scale = size / scaleBase;
        var pen = origin.X;
        foreach (var ch in text)
        {
            var i = GlyphIndex(ch);
            if (ch != ' ' && ch != '\u00A0' && ch != '\t')
            {
                var src = sources[i];
                var dest = new Rectangle(pen + (offsets[i].X * scale), origin.Y + (offsets[i].Y * scale), src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(font.Texture, src, dest, Vector2.Zero, 0, tint);
            }
            pen += advances[i] * scale;
        }
    }

    private int GlyphIndex(char c)
    {
        if (c < TableSize)
        {
            var g = glyphOf[c];
            if (g != 0)
                return g - 1;
        }
        return fallback;
    }

    public void Dispose()
    {
        if (ownsFont)
            Raylib.UnloadFont(font);
    }
}
