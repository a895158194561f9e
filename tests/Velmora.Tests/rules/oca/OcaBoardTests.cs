/*
 * Checks the layout of the goose board, and that the rules move a piece between paired squares in
 * agreement with it. Positions are indexes from 0, so the 63rd square is index 62.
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
        // The last goose is left out of this list, as it has none after it and ends the chain.
        var geese = Enumerable.Range(0, Board.Count).Where(i => Board[i] == "Oca");

        Assert.All(geese, goose =>
            Assert.Contains(Board.Skip(goose + 1), name => name is "Oca" or "UltimaOca"));
    }

    /// <summary>A piece that lands on one bridge (or dice) square ends on the square of the board that bears its partner's name.</summary>
    [Theory]
    [InlineData("PrimerPuente", "SegundoPuente")]
    [InlineData("SegundoPuente", "PrimerPuente")]
    [InlineData("PrimerDado", "SegundoDado")]
    [InlineData("SegundoDado", "PrimerDado")]
    public void Each_bridge_and_dice_square_is_where_its_partner_sends_the_piece(string name, string partner)
    {
        var square = Assert.Single(Enumerable.Range(0, Board.Count), i => Board[i] == name);
        var from = Assert.Single(Enumerable.Range(0, Board.Count), i => Board[i] == partner);
        var rules = new OcaRules(2);
        // The piece is put one square before the partner, so a roll of 1 lands exactly on it.
        rules.casilla_jugadores[0] = from - 1;

        var end = rules.PlayRoll(1);

        // Casilla is the square the roll reached, while Destination and the stored position are
        // where the jump ended.
        Assert.Equal((from, partner, OcaOutcome.RollAgain), (end.Casilla, end.SquareName, end.Outcome));
        Assert.Equal(square, end.Destination);
        Assert.Equal(square, rules.casilla_jugadores[0]);
    }

    [Fact]
    public void The_track_has_twelve_geese_and_one_last_goose()
    {
        Assert.Equal(12, Board.Count(name => name == "Oca"));
        Assert.Equal(58, Enumerable.Range(0, Board.Count).Single(i => Board[i] == "UltimaOca"));
    }
}
