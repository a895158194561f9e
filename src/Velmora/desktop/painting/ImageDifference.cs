using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>How many pixels of two pictures of one size differ by more than a tolerance in some channel.</summary>
internal static class ImageDifference
{
    public static unsafe int Count(Image a, Image b, int tolerance)
    {
        if (a.Width != b.Width || a.Height != b.Height || a.Format != PixelFormat.UncompressedR8G8B8A8 || b.Format != a.Format)
            return Math.Max(a.Width * a.Height, b.Width * b.Height);
        var pa = new ReadOnlySpan<byte>(a.Data, a.Width * a.Height * 4);
        var pb = new ReadOnlySpan<byte>(b.Data, b.Width * b.Height * 4);
        var differing = 0;
        for (var i = 0; i < pa.Length; i += 4)
        {
            for (var k = 0; k < 3; k++)
            {
                if (Math.Abs(pa[i + k] - pb[i + k]) > tolerance)
                {
                    differing++;
                    break;
                }
            }
        }
        return differing;
    }
}
