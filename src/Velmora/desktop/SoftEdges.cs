using System.Numerics;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Fills convex outlines with edges softened over about one canvas pixel. The canvas is an
/// off-screen picture that the window's multisampling never reaches, so curves would otherwise
/// show stair steps; here each outline gets a solid inside and a thin rim that fades to clear.
/// </summary>
internal static class SoftEdges
{
    /// <summary>The inside of <paramref name="outline"/>; <paramref name="feather"/> is one canvas pixel in drawing units.</summary>
    public static void Fill(Contour outline, Raylib_cs.Color color, float feather, float reach)
    {
        var n = outline.Count;
        if (n < 3)
            return;
        var points = outline.Points;
        var normals = outline.Normals;
        var half = MathF.Min(feather / 2, reach);
        var centre = Vector2.Zero;
        foreach (var p in points)
            centre += p;
        centre /= n;

        Begin();
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var inI = points[i] - (normals[i] * half);
            var inJ = points[j] - (normals[j] * half);
            Solid(color);
            Vertex(centre);
            Vertex(inI);
            Vertex(inJ);
            Rim(inI, inJ, points[i] + (normals[i] * half), points[j] + (normals[j] * half), color);
        }
        End();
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
