using System.Numerics;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// The one place a picture or the window is bound to be drawn into, and the units drawing is in there:
/// the canvas's own units (1920×1080 laid on the target by the window's letterbox fit, a scale and an
/// offset, so the draw list is played at the target's resolution) or the target's plain pixels.
/// </summary>
internal static class RenderTargets
{
    /// <summary>
    /// Finishes what is drawn so far and binds <paramref name="target"/> (Id 0 is the window's back buffer),
    /// in canvas units laid by <paramref name="canvas"/>, or in its pixels when that is null.
    /// </summary>
    public static void Bind(RenderTexture2D target, Letterbox? canvas)
    {
        Raylib.BeginTextureMode(target);
        if (canvas is { } fit)
            InCanvasUnits(fit, target.Texture.Width, target.Texture.Height);
    }

    /// <summary>Finishes what is drawn so far and goes back to the window as the frame leaves it.</summary>
    public static void Unbind() => Raylib.EndTextureMode();

    /// <summary>Binds <paramref name="target"/>, the one drawn into, again after a picture was made or copied, which leaves another bound; units and view stay.</summary>
    public static void Rebind(RenderTexture2D target) => Rlgl.EnableFramebuffer(target.Id);

    /// <summary>What <see cref="BeginPixels"/> put aside, for <see cref="EndPixels"/> to put back.</summary>
    public readonly record struct Units(Matrix4x4 Projection, Matrix4x4 View);

    /// <summary>
    /// From here drawing is in the plain pixels of the target bound, <paramref name="width"/> × <paramref name="height"/>,
    /// whatever view or units it was in, until <see cref="EndPixels"/> puts those back.
    /// </summary>
    public static Units BeginPixels(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = new Units(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        return saved;
    }

    /// <summary>Finishes what was drawn in pixels and puts back the units and view <paramref name="saved"/> holds.</summary>
    public static void EndPixels(in Units saved)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(saved.Projection);
        Rlgl.SetMatrixModelView(saved.View);
    }

    /// <summary>Canvas units onto a target of <paramref name="width"/> × <paramref name="height"/> pixels, as <paramref name="fit"/> lays the canvas there.</summary>
    private static void InCanvasUnits(Letterbox fit, int width, int height)
    {
        if (fit.IsEmpty)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(-fit.OffsetX / fit.Scale, (width - fit.OffsetX) / fit.Scale, (height - fit.OffsetY) / fit.Scale, -fit.OffsetY / fit.Scale, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
