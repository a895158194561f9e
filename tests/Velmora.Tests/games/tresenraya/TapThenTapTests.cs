/*
 * These tests check that a piece can be played with two taps as well as with one drag, in both
 * tic-tac-toe scenes. The first tap lifts the piece into fichaSeleccionada and sets Waiting; the
 * next press decides what becomes of it. A place event is recorded only when the piece lands on a
 * cell, so counting those events tells a real drop from a return.
 */
using System.Numerics;

namespace Velmora.Tests.Games.TresEnRaya;

/// <summary>Tic-tac-toe with a tap on a piece and then a tap on a cell, besides the drag.</summary>
[Collection("Engine")]
public class TapThenTapTests
{
    private static readonly Vector2 OffTheBoard = new(960, 1060);

    [Theory]
    [InlineData("TresEnRaya", true)]
    [InlineData("TresEnRaya", false)]
    [InlineData("TresEnRayaTresFichas", true)]
    [InlineData("TresEnRayaTresFichas", false)]
    public void A_tapped_piece_waits_lifted_then_a_tap_on_a_free_cell_drops_it_and_a_tap_elsewhere_sends_it_back(string scene, bool onCell)
    {
        using var t = new TicTacToeTable(scene);
        // The side to play is read from the game, since X begins in one scene and O in the other.
        var side = t.Gm.turno;
        var piece = t.Piece(side, 0);
        var home = TicTacToeTable.At(piece.Object);

        t.Engine.Tap(home);
        Assert.Same(piece.Object, t.Gm.fichaSeleccionada);
        Assert.True(t.Gm.Waiting);
        Assert.DoesNotContain(t.Events, e => e.Name == "place");

        t.Engine.Tap(onCell ? t.Cell(4) : OffTheBoard);

        var places = t.Events.Where(e => e.Name == "place").ToList();
        Assert.Null(t.Gm.fichaSeleccionada);
        Assert.False(t.Gm.Waiting);
        if (onCell)
        {
            Assert.Equal(4, Assert.Single(places).Int("cell"));
            Assert.Equal(t.Cell(4), TicTacToeTable.At(piece.Object));
            Assert.NotEqual(side, t.Gm.turno);
        }
        else
        {
            Assert.Empty(places);
            Assert.Equal(home, TicTacToeTable.At(piece.Object));
            // A piece sent back does not use up the turn, so the same side plays on.
            Assert.Equal(side, t.Gm.turno);
            Assert.Equal("PonerFichaMal", t.Sounds[^1]);
        }
    }

    [Fact]
    public void With_a_piece_lifted_a_drag_of_another_sends_the_first_back_and_places_the_second()
    {
        using var t = new TicTacToeTable("TresEnRaya");
        var side = t.Gm.turno;
        var first = t.Piece(side, 0).Object;
        var second = t.Piece(side, 1).Object;
        var home = TicTacToeTable.At(first);

        t.Engine.Tap(home);
        // The drag starts while the first piece is still waiting. That piece has to go home
        // without a place event, or Single below would find two.
        t.Drag(TicTacToeTable.At(second), t.Cell(2));

        Assert.Equal(home, TicTacToeTable.At(first));
        Assert.Equal(t.Cell(2), TicTacToeTable.At(second));
        Assert.Equal(2, Assert.Single(t.Events, e => e.Name == "place").Int("cell"));
    }

    [Fact]
    public void In_the_three_piece_game_a_tap_on_an_own_piece_on_the_board_and_then_on_a_free_cell_moves_it()
    {
        using var t = new TicTacToeTable("TresEnRayaTresFichas");
        // O holds 0, 4 and 6 and is to move. Going from 0 to 3 leaves it with 3, 4 and 6, which is
        // no line, so the game goes on.
        t.PlaceAll(0, 1, 4, 5, 6, 7);
        var piece = t.Gm.casillas[0].Object.Children[0];

        t.Engine.Tap(t.Cell(0));
        t.Engine.Tap(t.Cell(3));

        var move = t.Events.Last(e => e.Name == "place");
        Assert.Equal((3, 0), (move.Int("cell"), move.Int("from")));
        Assert.Same(t.Gm.casillas[3].Object, piece.Parent);
        Assert.DoesNotContain(t.Events, e => e.Name == "win");
    }
}
