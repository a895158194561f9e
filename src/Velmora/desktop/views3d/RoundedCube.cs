using System.Numerics;

namespace Velmora.Desktop;

/// <summary>
/// A unit cube (−0.5 to 0.5) with rounded edges and corners, as triangle arrays: each side is a
/// grid whose outer rows bend round the edge, with its texture cell taken from the die's strip.
/// Triangles wind counter-clockwise seen from outside.
/// </summary>
public sealed class RoundedCube
{
    private RoundedCube(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }

    /// <param name="radius">Edge rounding, as a part of the edge length (below 0.5).</param>
    /// <param name="bendSteps">Rows per side in each rounded band (half of an edge's curve).</param>
    public static RoundedCube Build(float radius, int bendSteps)
    {
        var stops = Stops(radius, bendSteps);
        var n = stops.Length;
        var sides = DieFaces.Sides.Length;
        var positions = new Vector3[sides * n * n];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var indices = new ushort[sides * (n - 1) * (n - 1) * 6];
        var inner = 0.5f - radius;
        var v = 0;
        var k = 0;
        for (var side = 0; side < sides; side++)
        {
            var normal = DieFaces.Sides[side].Normal;
            var tangent = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var bitangent = Vector3.Cross(normal, tangent);
            var first = v;
            for (var j = 0; j < n; j++)
            {
                for (var i = 0; i < n; i++)
                {
                    var onCube = (normal * 0.5f) + (tangent * stops[i]) + (bitangent * stops[j]);
                    var core = Vector3.Clamp(onCube, new Vector3(-inner), new Vector3(inner));
                    var outward = Vector3.Normalize(onCube - core);
                    positions[v] = core + (outward * radius);
                    normals[v] = outward;
                    uvs[v] = new Vector2((side + stops[i] + 0.5f) / sides, stops[j] + 0.5f);
                    v++;
                }
            }
            for (var j = 0; j < n - 1; j++)
            {
                for (var i = 0; i < n - 1; i++)
                {
                    var a = (ushort)(first + (j * n) + i);
                    var b = (ushort)(a + 1);
                    var c = (ushort)(a + n + 1);
                    var d = (ushort)(a + n);
                    indices[k++] = a;
                    indices[k++] = b;
                    indices[k++] = c;
                    indices[k++] = a;
                    indices[k++] = c;
                    indices[k++] = d;
                }
            }
        }
        return new RoundedCube(positions, normals, uvs, indices);
    }

    /// <summary>
    /// Grid lines across a side from −0.5 to 0.5: the rounded bands get lines at even angles of
    /// the curve, the flat middle needs none.
    /// </summary>
    private static float[] Stops(float radius, int bendSteps)
    {
        var stops = new float[(bendSteps + 1) * 2];
        for (var m = 0; m <= bendSteps; m++)
        {
            var angle = MathF.PI / 4 * (1 - ((float)m / bendSteps));
            var reach = radius * MathF.Tan(angle);
            stops[m] = -0.5f + radius - reach;
            stops[stops.Length - 1 - m] = 0.5f - radius + reach;
        }
        return stops;
    }
}
