using Raylib_cs;
using Velmora.Desktop;

namespace Velmora.Tests.Desktop;

/// <summary>A picture of the ground is painted in whole tiles as the view first shows them.</summary>
public sealed class GroundTileTests
{
    private const int Tile = GroundPicture.TileSide;

    /// <summary>A picture 2.5 tiles wide and 1.5 tall: its last column and row of tiles are cut short.</summary>
    private static GroundPicture.Layer Layer() =>
        new(new RenderTexture2D { Texture = new Texture2D { Width = (Tile * 2) + (Tile / 2), Height = Tile + (Tile / 2) } }, 2, 2, default, opaque: true);

    [Theory]
    [InlineData(10, 10, 20, 20, 0, 0, Tile, Tile)]
    [InlineData(Tile - 5, 10, 10, 10, 0, 0, Tile * 2, Tile)]
    [InlineData(Tile * 2, Tile, 40, 40, Tile * 2, Tile, Tile / 2, Tile / 2)]
    [InlineData(0, 0, Tile * 3, Tile * 2, 0, 0, (Tile * 2) + (Tile / 2), Tile + (Tile / 2))]
    public void What_the_view_shows_is_painted_as_the_whole_tiles_it_touches(int x, int y, int width, int height, int bx, int by, int bw, int bh)
    {
        var layer = Layer();
        Assert.Equal(new PixelRect(bx, by, bw, bh), layer.Unpainted(new PixelRect(x, y, width, height)));
    }

    [Fact]
    public void Painted_tiles_are_not_painted_again_and_only_the_new_ones_are_asked_for()
    {
        var layer = Layer();
        var first = layer.Unpainted(new PixelRect(10, 10, 100, 100))!.Value;
        layer.Painted(first);
        Assert.Null(layer.Unpainted(new PixelRect(20, 20, 50, 50)));

        // The view moves right by a tile: only the column it reaches is asked for.
        Assert.Equal(new PixelRect(Tile, 0, Tile, Tile), layer.Unpainted(new PixelRect(Tile - 10, 10, 100, 100)));
    }
}
