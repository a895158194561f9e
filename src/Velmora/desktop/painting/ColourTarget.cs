using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// A picture to draw into that has colour only. Raylib's render textures also carry a depth buffer as big
/// as the picture, which flat drawing never reads; for a large picture of the ground that would double
/// the memory it takes. Unloaded with <see cref="Raylib.UnloadRenderTexture"/> like any render texture.
/// </summary>
internal static class ColourTarget
{
    /// <summary>The memory a picture holds: four bytes a pixel for its colour, four more for a depth buffer; none for one not made (Id 0).</summary>
    public static long Bytes(in RenderTexture2D target) =>
        target.Id == 0 ? 0 : (long)target.Texture.Width * target.Texture.Height * (target.Depth.Id != 0 ? 8 : 4);

    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
            return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(target.Id);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        target.Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(target.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete)
            return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }
}
