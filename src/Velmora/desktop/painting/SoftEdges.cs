using System.Numerics;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Fills convex outlines (and stars) with edges softened over about one canvas pixel. The canvas is an
/// off-screen picture that the window's multisampling never reaches, so curves would otherwise
/// show stair steps; here each outline gets a solid inside and a thin rim that fades to clear.
/// </summary>
internal static class SoftEdges
{
    /// <summary>Outlines with at least this many points have their inside cut into balanced triangles rather than a fan.</summary>
    private const int BalancedFrom = 24;

    private static Vector2[] inset = new Vector2[256];
    private static int[] corners = new int[3 * 256];

    /// <summary>The inside of <paramref name="outline"/>; <paramref name="feather"/> is one canvas pixel in drawing units.</summary>
    public static void Fill(Contour outline, Raylib_cs.Color color, float feather, float reach) =>
        FillInside(outline, null, color, feather, reach);

    /// <summary>
    /// The inside of <paramref name="outline"/>, which need not be convex but whose every point is seen straight
    /// from <paramref name="centre"/> (a star), as a fan from there, with one soft edge round the whole.
    /// </summary>
    public static void FillAround(Contour outline, Vector2 centre, Raylib_cs.Color color, float feather, float reach) =>
        FillInside(outline, centre, color, feather, reach);

    /// <summary>
    /// A convex outline's inside (<paramref name="centre"/> null) cut as <see cref="Fill"/> says, or one seen
    /// whole from <paramref name="centre"/> as a fan from there; then the soft edge round it.
    /// </summary>
    private static void FillInside(Contour outline, Vector2? centre, Raylib_cs.Color color, float feather, float reach)
    {
        var n = outline.Count;
        if (n < 3)
            return;
        var points = outline.Points;
        var normals = outline.Normals;
        var half = MathF.Min(feather / 2, reach);
        Inset(points, normals, half);
        if (centre is not null)
            MitreRoundedCorners(points, normals, half);

        Begin();
        Solid(color);
        if (centre is { } middle)
        {
            Fan(n, middle);
        }
        else if (n >= BalancedFrom)
        {
            var triangles = CutBalanced(n, corners);
            for (var i = 0; i < 3 * triangles; i++)
                Vertex(inset[corners[i]]);
        }
        else
        {
            Fan(n, Middle(n));
        }
        Rims(points, normals, half, color);
        End();
    }

    /// <summary>The outline moved inward by <paramref name="half"/> along its directions, into <see cref="inset"/>.</summary>
    private static void Inset(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> normals, float half)
    {
        var n = points.Length;
        if (inset.Length < n)
        {
            inset = new Vector2[n * 2];
            corners = new int[3 * n * 2];
        }
        for (var i = 0; i < n; i++)
            inset[i] = points[i] - (normals[i] * half);
    }

    /// <summary>
    /// Gives every point of a rounded corner (points in a row at one place, their directions swept round) one
    /// inset: where its two edges, moved inward by <paramref name="half"/>, meet. Moved each along its own
    /// direction, a sharp corner's points cross over one another, and the fan from the centre and the soft edge
    /// would cover the pixels there two or three times: a see-through star showed darker points and thin rays.
    /// The soft edge round the corner then fans out from that one point. A corner does not run over the end of
    /// the outline.
    /// </summary>
    private static void MitreRoundedCorners(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> normals, float half)
    {
        var n = points.Length;
        for (var i = 0; i < n;)
        {
            var last = i;
            while (last + 1 < n && points[last + 1] == points[i])
                last++;
            if (last > i)
            {
                var (a, b) = (normals[i], normals[last]);
                var corner = points[i] - ((a + b) / (1 + Vector2.Dot(a, b)) * half);
                for (var k = i; k <= last; k++)
                    inset[k] = corner;
            }
            i = last + 1;
        }
    }

    /// <summary>The soft edge round an outline whose inside, inset by <paramref name="half"/>, is already drawn.</summary>
    private static void Rims(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> normals, float half, Raylib_cs.Color color)
    {
        var n = points.Length;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            Rim(inset[i], inset[j], points[i] + (normals[i] * half), points[j] + (normals[j] * half), color);
        }
    }

    /// <summary>The middle of the inset outline's <paramref name="n"/> points.</summary>
    private static Vector2 Middle(int n)
    {
        var middle = Vector2.Zero;
        for (var i = 0; i < n; i++)
            middle += inset[i];
        return middle / n;
    }

    /// <summary>The inset outline as a fan of triangles from <paramref name="centre"/>.</summary>
    private static void Fan(int n, Vector2 centre)
    {
        for (var i = 0; i < n; i++)
        {
            Vertex(centre);
            Vertex(inset[i]);
            Vertex(inset[i + 1 == n ? 0 : i + 1]);
        }
    }

    /// <summary>
    /// Cuts a convex outline of <paramref name="n"/> points into triangles, three point indices each into
    /// <paramref name="into"/>: a large one in the middle and ever smaller ones towards the edge. A software
    /// renderer shades small blocks of pixels whole, so the long thin triangles of a fan, which all meet in
    /// the middle, shade the blocks there over and over; these cover each block once or twice. The same
    /// pixels are filled either way. Returns the number of triangles, <paramref name="n"/> − 2.
    /// </summary>
    internal static int CutBalanced(int n, Span<int> into)
    {
        var count = 0;
        void Triangle(int i, int j, int k, Span<int> into)
        {
            into[3 * count] = i;
            into[(3 * count) + 1] = j;
            into[(3 * count) + 2] = k == n ? 0 : k;
            count++;
        }
        int a = n / 3, b = 2 * n / 3;
        Triangle(0, a, b, into);
        // Each chain of the outline not yet cut, as its two end points (n stands for point 0); cutting
        // depth first, the stack never holds more than two chains per halving.
        Span<(int From, int To)> chains = stackalloc (int, int)[64];
        var open = 0;
        chains[open++] = (0, a);
        chains[open++] = (a, b);
        chains[open++] = (b, n);
        while (open > 0)
        {
            var (from, to) = chains[--open];
            if (to - from < 2)
                continue;
            var mid = (from + to) / 2;
            Triangle(from, mid, to, into);
            chains[open++] = (from, mid);
            chains[open++] = (mid, to);
        }
        return count;
    }

    /// <summary>
    /// The band between an outer outline and an inner one with as many points (a ring or a frame);
    /// both edges are softened.
    /// </summary>
    public static void Band(Contour outer, Contour inner, Raylib_cs.Color color, float feather, float thickness)
    {
        var n = outer.Count;
        if (n < 3 || inner.Count != n)
            return;
        var op = outer.Points;
        var on = outer.Normals;
        var ip = inner.Points;
        var inn = inner.Normals;
        var half = MathF.Min(feather / 2, thickness / 2);

        Begin();
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var outerInI = op[i] - (on[i] * half);
            var outerInJ = op[j] - (on[j] * half);
            var innerOutI = ip[i] + (inn[i] * half);
            var innerOutJ = ip[j] + (inn[j] * half);
            Solid(color);
            Vertex(innerOutI);
            Vertex(outerInI);
            Vertex(outerInJ);
            Vertex(innerOutI);
            Vertex(outerInJ);
            Vertex(innerOutJ);
            Rim(outerInI, outerInJ, op[i] + (on[i] * half), op[j] + (on[j] * half), color);
            Rim(innerOutI, innerOutJ, ip[i] - (inn[i] * half), ip[j] - (inn[j] * half), color);
        }
        End();
    }

    /// <summary>
    /// A square-cornered rectangle with hard edges, as two triangles: the pixels a quad would give, drawn in
    /// the soft shapes' own mode so that rectangles among them do not start a new draw call each.
    /// </summary>
    public static void Box(float x, float y, float width, float height, Raylib_cs.Color color)
    {
        Begin();
        Solid(color);
        Vertex(new Vector2(x, y));
        Vertex(new Vector2(x, y + height));
        Vertex(new Vector2(x + width, y + height));
        Vertex(new Vector2(x, y));
        Vertex(new Vector2(x + width, y + height));
        Vertex(new Vector2(x + width, y));
        End();
    }

    /// <summary>A strip from the solid edge (<paramref name="a"/>, <paramref name="b"/>) to the clear one.</summary>
    private static void Rim(Vector2 a, Vector2 b, Vector2 clearA, Vector2 clearB, Raylib_cs.Color color)
    {
        Solid(color);
        Vertex(a);
        Clear(color);
        Vertex(clearA);
        Vertex(clearB);
        Solid(color);
        Vertex(a);
        Clear(color);
        Vertex(clearB);
        Solid(color);
        Vertex(b);
    }

    private static void Begin()
    {
        Shading.Shapes();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Solid(Raylib_cs.Color c) => Rlgl.Color4ub(c.R, c.G, c.B, c.A);

    private static void Clear(Raylib_cs.Color c) => Rlgl.Color4ub(c.R, c.G, c.B, 0);

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
