using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Copies a whole picture onto another of the same size, or onto the window, without drawing a quad:
/// a software renderer copies the pixels straight across, several times faster than it fills a
/// textured rectangle of the same size.
/// </summary>
internal static partial class CanvasCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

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

    private static void Blit(uint from, uint to, int width, int height)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // Raylib's binding of this call takes no arguments; the native one takes the two corners of each area and what to copy.
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
