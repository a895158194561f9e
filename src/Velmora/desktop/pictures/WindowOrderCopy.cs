using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// A copy of a picture kept in the order the window keeps its own pixels (rows from the top, each pixel
/// blue first), for a picture copied whole onto the window frame after frame. A software renderer
/// stores a picture's rows from the bottom, red first, so copying the picture itself onto the window
/// turns every row round and reorders every pixel; copying this copy is a plain copy of memory
/// (measured under Mesa's software renderer at 1920×1080: about 0.5 ms against 4). The copy is made again
/// the first time it is needed after its picture was painted again; where the driver gives no say over
/// the order of a picture's pixels, the picture is copied as it is.
/// </summary>
internal sealed unsafe class WindowOrderCopy : IDisposable
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;

    /// <summary>The driver's call that lays out a texture's storage, or null when it cannot be found.</summary>
    private static readonly delegate* unmanaged<int, int, int, int, int, int, uint, uint, void*, void> TexImage2D = FindTexImage2D();

    private RenderTexture2D copy;
    private bool current;

    /// <summary>The memory the copy holds (none until it is first made).</summary>
    public long Bytes => ColourTarget.Bytes(copy);

    /// <summary>The picture was painted again: the next copy onto the window makes this copy again first.</summary>
    public void Stale() => current = false;

    /// <summary>
    /// Copies the whole of <paramref name="picture"/> onto <paramref name="into"/>, which stays the one drawn
    /// into: straight across onto another picture, through this copy onto the window.
    /// </summary>
    public void Copy(RenderTexture2D picture, RenderTexture2D into)
    {
        if (into.Id != 0)
        {
            // Copied onto another picture (the steady drawing holds it now): the copy for the window is not needed.
            Dispose();
            CanvasCopy.Copy(picture, into);
            return;
        }
        if (TexImage2D is null || !Ready(picture.Texture.Width, picture.Texture.Height))
        {
            CanvasCopy.ToWindow(picture);
            return;
        }
        if (!current)
        {
            CanvasCopy.Flipped(picture, copy.Id);
            current = true;
        }
        // Turned over once more on the way: the window's rows run the other way from a picture's, so the two turns leave plain memory to copy.
        CanvasCopy.Flipped(copy, 0);
    }

    /// <summary>
    /// Whether this copy can be taken straight from the window's pixels (see <see cref="TakeFromWindow"/>),
    /// a window of <paramref name="width"/> × <paramref name="height"/>; the copy is made now if need be.
    /// </summary>
    public bool CanTakeWindow(int width, int height) => TexImage2D is not null && Ready(width, height);

    /// <summary>
    /// Makes this copy from what <paramref name="window"/> (the window's back buffer) shows now: the same order
    /// of pixels, so a plain copy of memory. It then stands for its picture, which need not be painted at all;
    /// the copy is left the one drawn into.
    /// </summary>
    public void TakeFromWindow(RenderTexture2D window)
    {
        // Turned over in the window library's terms, which the two orders of rows turn back: plain memory.
        CanvasCopy.Flipped(window, copy.Id);
        current = true;
    }

    private bool Ready(int width, int height)
    {
        if (copy.Id != 0)
            return true;
        Rlgl.DrawRenderBatchActive();
        copy = ColourTarget.Load(width, height);
        if (copy.Id == 0)
            return false;
        // Laid out again as blue-first pixels, the order the window's own are in.
        Rlgl.EnableTexture(copy.Texture.Id);
        TexImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        Rlgl.DisableTexture();
        Rlgl.FramebufferAttach(copy.Id, copy.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        current = false;
        return true;
    }

    /// <summary>
    /// The texture storage call of the GL library Raylib drew its context with: the pointer Raylib's own
    /// loader holds, else the system's GL library's.
    /// </summary>
    private static delegate* unmanaged<int, int, int, int, int, int, uint, uint, void*, void> FindTexImage2D()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(WindowOrderCopy).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glTexImage2D", out var slot)
            && Marshal.ReadIntPtr(slot) is var loaded and not 0)
        {
            return (delegate* unmanaged<int, int, int, int, int, int, uint, uint, void*, void>)loaded;
        }
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
        {
            if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glTexImage2D", out var call))
                return (delegate* unmanaged<int, int, int, int, int, int, uint, uint, void*, void>)call;
        }
        return null;
    }

    public void Dispose()
    {
        if (copy.Id != 0)
            Raylib.UnloadRenderTexture(copy);
        copy = default;
    }
}
