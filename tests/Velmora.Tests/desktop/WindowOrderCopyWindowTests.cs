using Raylib_cs;
using Velmora.Desktop;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The copy a picture keeps in the window's own order of pixels: copied onto the window it shows the
/// picture the right way up and in its own colours, and it shows the picture as it was when last marked
/// painted again, so a picture painted anew and not marked would show its old pixels.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowOrderCopyWindowTests(WindowFixture fixture)
{
    private static readonly Color Top = new(200, 40, 10, 255);
    private static readonly Color Bottom = new(10, 60, 220, 255);
    private static readonly Color Repainted = new(30, 210, 90, 255);

    [SkippableFact]
    public void A_picture_copied_onto_the_window_through_its_copy_shows_as_it_was_last_marked_painted()
    {
        var window = fixture.Window();
        var (width, height) = window.WindowSize;
        var picture = ColourTarget.Load(width, height);
        var copy = new WindowOrderCopy();
        try
        {
            Paint(picture, Top, Bottom);
            copy.Stale();
            var (top, bottom) = CopiedOntoWindow(copy, picture, width, height);
            Assert.Equal((Top.R, Top.G, Top.B), top);
            Assert.Equal((Bottom.R, Bottom.G, Bottom.B), bottom);

            Paint(picture, Repainted, Repainted);
            (top, bottom) = CopiedOntoWindow(copy, picture, width, height);
            Assert.Equal((Top.R, Top.G, Top.B), top);

            copy.Stale();
            (top, bottom) = CopiedOntoWindow(copy, picture, width, height);
            Assert.Equal((Repainted.R, Repainted.G, Repainted.B), top);
            Assert.Equal((Repainted.R, Repainted.G, Repainted.B), bottom);
        }
        finally
        {
            copy.Dispose();
            Raylib.UnloadRenderTexture(picture);
        }
    }

    /// <summary>Paints the picture's upper half in <paramref name="top"/>, its lower half in <paramref name="bottom"/>.</summary>
    private static void Paint(RenderTexture2D picture, Color top, Color bottom)
    {
        var (w, h) = (picture.Texture.Width, picture.Texture.Height);
        RenderTargets.Bind(picture, canvas: null);
        Raylib.DrawRectangle(0, 0, w, h / 2, top);
        Raylib.DrawRectangle(0, h / 2, w, h - (h / 2), bottom);
        RenderTargets.Unbind();
    }

    /// <summary>The colours a quarter and three quarters of the way down the window, once the picture is copied onto it.</summary>
    private static ((byte, byte, byte) Top, (byte, byte, byte) Bottom) CopiedOntoWindow(WindowOrderCopy copy, RenderTexture2D picture, int width, int height)
    {
        Raylib.BeginDrawing();
        var window = new RenderTexture2D { Id = 0, Texture = new Texture2D { Width = width, Height = height } };
        RenderTargets.Bind(window, canvas: null);
        copy.Copy(picture, window);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        RenderTargets.Unbind();
        Raylib.EndDrawing();
        var top = Raylib.GetImageColor(image, width / 2, height / 4);
        var bottom = Raylib.GetImageColor(image, width / 2, height * 3 / 4);
        Raylib.UnloadImage(image);
        return ((top.R, top.G, top.B), (bottom.R, bottom.G, bottom.B));
    }
}
