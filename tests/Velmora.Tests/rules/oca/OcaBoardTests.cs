/*
 * Pins the layout of the board that the rules walk over. Squares are read by an index from 0, so
 * the 63rd square, the finish, is index 62, and each name has to be one listed in OcaSquare.All.
 */
using Velmora.Rules.Oca;

namespace Velmora.Tests.Rules.Oca;

public class OcaBoardTests
{
    private static readonly IReadOnlyList<string> Board = OcaBoard.Casillas;

    [Fact]
    public void The_board_has_63_known_squares_ending_on_the_finish()
    {
        Assert.Equal(63, Board.Count);
        Assert.Equal("Fin", Board[62]);
        Assert.All(Board, name => Assert.Contains(name, OcaSquare.All));
        Assert.Single(Board, name => name == "Fin");
    }

    [Fact]
    public void Every_goose_has_a_goose_or_the_last_goose_after_it()
    {
        // A goose sends the piece to the next one, so each needs a goose or the last goose further
        // on.
        var geese = Enumerable.Range(0, Board.Count).Where(i => Board[i] == "Oca");

        Assert.All(geese, goose =>
            Assert.Contains(Board.Skip(goose + 1), name => name is "Oca" or "UltimaOca"));
    }

    [Theory]
    [InlineData(5, "PrimerPuente")]
    [InlineData(11, "SegundoPuente")]
    [InlineData(25, "PrimerDado")]
    [InlineData(52, "SegundoDado")]
    public void Each_bridge_and_dice_square_is_where_its_partner_sends_the_piece(int index, string name)
    {
        // The pairs are 5 with 11 and 25 with 52.
        Assert.Equal(name, Board[index]);
    }

    [Fact]
    public void The_track_has_twelve_geese_and_one_last_goose()
    {
        Assert.Equal(12, Board.Count(name => name == "Oca"));
        // Single also fails if there is no last goose or more than one.
        Assert.Equal(58, Enumerable.Range(0, Board.Count).Single(i => Board[i] == "UltimaOca"));
    }
}
