using Velmora.Desktop;

namespace Velmora.Tests.Desktop;

/// <summary>A picture of the ground is held in tiles: the view is shown from the whole tiles it touches.</summary>
public sealed class GroundTileTests
{
    private const int Tile = GroundPicture.TileSide;

    /// <summary>A picture 2.5 tiles wide and 1.5 tall: its last column and row of tiles are cut short.</summary>
    private static GroundPicture.Layer Layer() => new((Tile * 2) + (Tile / 2), Tile + (Tile / 2), 2, 2, default, opaque: true);

    [Theory]
    [InlineData(10, 10, 20, 20, 0, 0, 0, 0)]
    [InlineData(Tile - 5, 10, 10, 10, 0, 0, 1, 0)]
    [InlineData(Tile * 2, Tile, 40, 40, 2, 1, 2, 1)]
    [InlineData(0, 0, Tile * 3, Tile * 2, 0, 0, 2, 1)]
    public void What_the_view_shows_is_the_whole_tiles_it_touches(int x, int y, int width, int height, int c0, int r0, int c1, int r1)
    {
        Assert.Equal((c0, r0, c1, r1), Layer().Tiles(new PixelRect(x, y, width, height)));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, Tile, Tile)]
    [InlineData(2, 0, Tile * 2, 0, Tile / 2, Tile)]
    [InlineData(2, 1, Tile * 2, Tile, Tile / 2, Tile / 2)]
    public void The_last_column_and_row_of_tiles_are_cut_to_the_picture(int column, int row, int x, int y, int width, int height)
    {
        Assert.Equal(new PixelRect(x, y, width, height), Layer().TileTexels(column, row));
    }

    [Fact]
    public void A_layer_holds_no_tile_until_one_is_painted()
    {
        var layer = Layer();
        Assert.Equal(0, layer.TilesHeld);
        Assert.Null(layer.Oldest());
        Assert.Equal(0u, layer.Tile(1, 1).Id);
    }
}
