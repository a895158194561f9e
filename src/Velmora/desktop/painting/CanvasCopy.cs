using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Copies a whole picture onto another of the same size, or onto the window, without drawing a quad:
/// a software renderer copies the pixels straight across, several times faster than it fills a
/// textured rectangle of the same size. A part of a larger picture (the ground's) goes onto the window
/// as a quad sampled texel for pixel instead: measured over the goose game's frames, that copy took
/// the slow way round and the quad was about a tenth faster.
/// </summary>
internal static partial class CanvasCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x0100;

    /// <summary>From <paramref name="source"/> onto <paramref name="target"/>, which stays the one drawn into.</summary>
    public static void Copy(RenderTexture2D source, RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Blit(source.Id, target.Id, source.Texture.Width, source.Texture.Height);
        Rlgl.BindFramebuffer(Framebuffer, target.Id);
    }

    /// <summary>From <paramref name="source"/> onto the window at its bottom-left corner, pixel for pixel.</summary>
    public static void ToWindow(RenderTexture2D source)
    {
        Rlgl.DrawRenderBatchActive();
        Blit(source.Id, 0, source.Texture.Width, source.Texture.Height);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Colour and depth from <paramref name="source"/> onto <paramref name="target"/> of the same size, which stays the one drawn into.</summary>
    public static void WithDepth(RenderTexture2D source, RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, source.Texture.Width, source.Texture.Height, 0, 0, source.Texture.Width, source.Texture.Height, ColorBufferBit | DepthBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, target.Id);
    }

    /// <summary>From <paramref name="source"/> onto the framebuffer <paramref name="to"/> (0 for the window) turned upside down, which stays bound.</summary>
    public static void Flipped(RenderTexture2D source, uint to)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, source.Texture.Height, source.Texture.Width, 0, 0, 0, source.Texture.Width, source.Texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, to);
    }

    /// <summary>
    /// From <paramref name="source"/> onto <paramref name="target"/> with the source's top-left corner at
    /// (<paramref name="x"/>, <paramref name="y"/>) of the target, counted from its top left, and only within
    /// <paramref name="clip"/>; the target stays the one drawn into.
    /// </summary>
    public static void CopyShifted(RenderTexture2D source, RenderTexture2D target, int x, int y, PixelRect? clip)
    {
        int targetWidth = target.Texture.Width, targetHeight = target.Texture.Height;
        var area = clip ?? new PixelRect(0, 0, targetWidth, targetHeight);
        var x0 = Math.Max(Math.Max(area.X, x), 0);
        var y0 = Math.Max(Math.Max(area.Y, y), 0);
        var x1 = Math.Min(Math.Min(area.X + area.Width, x + source.Texture.Width), targetWidth);
        var y1 = Math.Min(Math.Min(area.Y + area.Height, y + source.Texture.Height), targetHeight);
        if (x1 <= x0 || y1 <= y0)
            return;
        if (target.Id == 0)
        {
            LayOnWindow(source, x0 - x, y0 - y, x1 - x0, y1 - y0, x0, y0, targetWidth, targetHeight);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        // The pictures' rows run bottom to top.
        var sourceHeight = source.Texture.Height;
        BlitFramebuffer(x0 - x, sourceHeight - (y1 - y), x1 - x, sourceHeight - (y0 - y), x0, targetHeight - y1, x1, targetHeight - y0, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, target.Id);
    }

    /// <summary>
    /// The area of <paramref name="source"/> at (<paramref name="sx"/>, <paramref name="sy"/>) from its top left,
    /// onto the window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels with its corner
    /// at (<paramref name="dx"/>, <paramref name="dy"/>): whatever units, view or blending the drawing is in, the
    /// window's pixels there become the picture's. The picture is left sampled at the nearest texel; whoever
    /// smooths it sets that again.
    /// </summary>
    private static void LayOnWindow(RenderTexture2D source, int sx, int sy, int width, int height, int dx, int dy, int windowWidth, int windowHeight)
    {
        // A ground view's camera is the model-view matrix itself, which a pushed identity does not replace:
        // pushing only starts a second transform applied on top of it. Both matrices are set for the window's pixels.
        var units = RenderTargets.BeginPixels(windowWidth, windowHeight);
        Rlgl.DisableColorBlend();
        Raylib.SetTextureFilter(source.Texture, TextureFilter.Point);
        Shading.Pictures();
        var tex = source.Texture;
        // Picture rows run bottom to top: a flipped source from the far edge up.
        Raylib.DrawTextureRec(tex, new Rectangle(sx, tex.Height - sy - height, width, -height), new Vector2(dx, dy), Color.White);
        RenderTargets.EndPixels(units);
        Shading.Tinted();
        Rlgl.EnableColorBlend();
    }

    private static void Blit(uint from, uint to, int width, int height)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // Raylib's binding of this call takes no arguments; the native one takes the two corners of each area
        // (its parameters are named as sizes, but reach the GL call as far corners) and what to copy.
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
