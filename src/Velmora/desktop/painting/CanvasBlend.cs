using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Blending for drawing into off-screen pictures. Plain alpha blending also scales the picture's
/// own alpha, leaving see-through specks wherever a soft edge was drawn, and the dark window bars
/// would show through them; here colour blends as usual while alpha only ever builds up.
/// </summary>
internal static class CanvasBlend
{
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int FuncAdd = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>For laying a picture whose colour is already multiplied by its alpha, as pictures drawn with <see cref="Begin"/> from clear are.</summary>
    public static void BeginPremultiplied()
    {
        Rlgl.SetBlendFactorsSeparate(One, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
