using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Clears the picture drawn into, colour only. Raylib's clear also clears depth, and a software renderer
/// spends more on that than on the colour (measured here: about 2.6 ms of a 1920×1080 window's 4 ms
/// frame); flat drawing never reads depth, and each 3D view clears its own.
/// </summary>
internal static class ColourClear
{
    public static void Clear(Raylib_cs.Color colour)
    {
        Rlgl.DisableDepthMask();
        Raylib.ClearBackground(colour);
        Rlgl.EnableDepthMask();
    }
}
