/*
 * Checks the die's numbering, its picture and its solid against one another. DieFaces.Sides ties
 * each face direction to a value, and its order is also the order of the cells in the strip that
 * DiePicture builds. The cube test then confirms that each of those directions has a flat area for
 * the pips.
 */
using System.Numerics;
using Velmora.Desktop;

namespace Velmora.Tests.Desktop;

public sealed class DieModelTests
{
    [Fact]
    public void OppositeSidesAddUpToSeven()
    {
        foreach (var (normal, value) in DieFaces.Sides)
            Assert.Equal(7 - value, DieFaces.ValueFacing(-normal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EachSideOfThePictureHasItsValueInPipsOnTheFlatPart(int value)
    {
        const int cell = 128;
        var strip = DiePicture.Build(cell);
        var side = Array.FindIndex(DieFaces.Sides, s => s.Value == value);
        var pips = DieFaces.Pips(value);
        Assert.Equal(value, pips.Length);
        foreach (var p in pips)
        {
            Assert.InRange(p.X, 0.15f, 0.85f);
            Assert.InRange(p.Y, 0.15f, 0.85f);
            // Pip positions are fractions of a cell, and the strip is six cells wide: the cell at
            // index 2 starts at x = 256, so a pip at 0.5 lies at x = 320.
            var x = (side * cell) + (int)(p.X * cell);
            var y = (int)(p.Y * cell);
            Assert.Equal(0, strip[(y * cell * 6) + x]);
        }
        // The side's edge is body colour: no pip runs into the next side of the strip.
        Assert.Equal(255, strip[(cell / 2 * cell * 6) + (side * cell) + 1]);
    }

    [Fact]
    public void RoundedCubeIsClosedRoundedAndFacesOutward()
    {
        var cube = RoundedCube.Build(0.13f, 5);
        foreach (var p in cube.Positions)
            Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{p} sticks out");
        for (var i = 0; i < cube.Positions.Length; i++)
        {
            Assert.Equal(1, cube.Normals[i].Length(), 3);
            Assert.True(Vector3.Dot(cube.Normals[i], cube.Positions[i]) > 0, "a normal points inward");
        }
        for (var t = 0; t < cube.Indices.Length; t += 3)
        {
            var a = cube.Positions[cube.Indices[t]];
            var b = cube.Positions[cube.Indices[t + 1]];
            var c = cube.Positions[cube.Indices[t + 2]];
            // The cube is centred on the origin and a + b + c points to the triangle's centre, so
            // a positive dot product means the winding faces out. Triangles with next to no area
            // have no usable direction and are skipped.
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() > 1e-12f)
                Assert.True(Vector3.Dot(n, a + b + c) > 0, "a triangle faces inward and would be culled");
        }
        // Each side has a flat middle facing straight out, which is where its pips lie.
        foreach (var (normal, _) in DieFaces.Sides)
        {
            // The cube's half width is 0.5, so a position reaching 0.5 along the side's direction
            // lies on that face.
            var flat = Enumerable.Range(0, cube.Positions.Length).Where(i => MathF.Abs(Vector3.Dot(cube.Positions[i], normal) - 0.5f) < 1e-5f).ToList();
            Assert.True(flat.Count >= 4);
            Assert.All(flat, i => Assert.True(Vector3.Distance(normal, cube.Normals[i]) < 1e-5f));
        }
    }
}
