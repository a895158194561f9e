/*
 * Counts the connected dark regions in a rectangle of a picture, leaving out those smaller than
 * minArea. A first pass marks the dark pixels; a second grows each unvisited one into its whole
 * region with an explicit stack, so a large region cannot exhaust the call stack.
 */
namespace Velmora.Tests.Desktop;

/// <summary>Counts the dark round marks in part of a picture (the pips on the side of a die that faces the camera).</summary>
public static class PipCounter
{
    public static int Count(PngPicture picture, int x, int y, int w, int h, int minArea = 100)
    {
        var dark = new bool[w * h];
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var (r, g, b) = picture[x + i, y + j];
                // The mean is a whole-number division: a channel sum of 269 gives 89 and is dark,
                // 270 gives 90 and is not.
                dark[(j * w) + i] = (r + g + b) / 3 < 90;
            }
        }
        var seen = new bool[w * h];
        var stack = new Stack<int>();
        var count = 0;
        for (var start = 0; start < dark.Length; start++)
        {
            if (!dark[start] || seen[start])
                continue;
            var area = 0;
            stack.Push(start);
            seen[start] = true;
            while (stack.Count > 0)
            {
                var p = stack.Pop();
                area++;
                var px = p % w;
                var py = p / w;
                // A neighbour outside the rectangle becomes -1. Without the px tests a region
                // would leak across rows: with w = 10, pixel 20 starts a row, and 19 ends the one
                // above.
                foreach (var q in (ReadOnlySpan<int>)[px > 0 ? p - 1 : -1, px < w - 1 ? p + 1 : -1, py > 0 ? p - w : -1, py < h - 1 ? p + w : -1])
                {
                    if (q >= 0 && dark[q] && !seen[q])
                    {
                        // Marking on push, not on pop, keeps a pixel reached from two sides from
                        // being counted twice in area.
                        seen[q] = true;
                        stack.Push(q);
                    }
                }
            }
            if (area >= minArea)
                count++;
        }
        return count;
    }
}
