/*
 * Copies a rounded cube's vertex and index arrays into native buffers and sends them to the GPU,
 * which needs the window's GL context to be open already.
 */
using System.Numerics;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Hands triangle arrays to the GPU as a Raylib mesh (its buffers live in Raylib's memory, so UnloadMesh frees them).</summary>
internal static class MeshUpload
{
    public static unsafe Mesh Upload(RoundedCube shape)
    {
        var count = shape.Positions.Length;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = shape.Indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(shape.Indices.Length * sizeof(ushort))),
        };
        // A Vector3 is three packed floats, so count of them fill exactly the count * 3 floats
        // allocated; CopyTo throws if there are more normals or UVs than positions.
        shape.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, count));
        shape.Normals.AsSpan().CopyTo(new Span<Vector3>(mesh.Normals, count));
        shape.Uvs.AsSpan().CopyTo(new Span<Vector2>(mesh.TexCoords, count));
        shape.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, shape.Indices.Length));
        // Writes the GPU buffer ids into the struct by reference, so it has to run before the mesh
        // is returned by value; false marks the buffers as static.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
