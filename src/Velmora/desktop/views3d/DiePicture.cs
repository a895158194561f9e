namespace Velmora.Desktop;

/// <summary>
/// The die's sides as one grey strip of square cells, one per side in <see cref="DieFaces.Sides"/>
/// order: 255 is body, 0 is pip, with soft pip edges. The die's shader colours body and pips.
/// </summary>
public static class DiePicture
{
    public const float PipRadius = 0.095f;

    /// <summary>Side cell size in pixels; the strip is six cells wide and one high.</summary>
    public static byte[] Build(int cell)
    {
        var width = cell * DieFaces.Sides.Length;
        var pixels = new byte[width * cell];
        Array.Fill(pixels, (byte)255);
        var radius = PipRadius * cell;
        for (var side = 0; side < DieFaces.Sides.Length; side++)
        {
            foreach (var pip in DieFaces.Pips(DieFaces.Sides[side].Value))
                StampPip(pixels, width, (side * cell) + (pip.X * cell), pip.Y * cell, radius);
        }
        return pixels;
    }

    /// <summary>A round pip, blended by how much of each pixel it covers so its edge is smooth.</summary>
    private static void StampPip(byte[] pixels, int width, float cx, float cy, float radius)
    {
        var x0 = (int)MathF.Floor(cx - radius - 2);
        var x1 = (int)MathF.Ceiling(cx + radius + 2);
        var y0 = (int)MathF.Floor(cy - radius - 2);
        var y1 = (int)MathF.Ceiling(cy + radius + 2);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
                var cover = Math.Clamp(radius + 0.5f - d, 0f, 1f);
                var i = (y * width) + x;
                pixels[i] = (byte)MathF.Round(pixels[i] * (1 - cover));
            }
        }
    }
}
