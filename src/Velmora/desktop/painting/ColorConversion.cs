/*
 * Turns a platform colour into Raylib's, channel by channel, alpha last.
 */
using Velmora.Platform;

namespace Velmora.Desktop;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
