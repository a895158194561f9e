/*
 * These tests cover the variant with three pieces a side, where a side that has dropped its three
 * goes on by moving them. O begins here, and PlaceAll alternates the sides from there. A piece on
 * the board is a child of its cell, while fichasEnTablero holds the side on that cell, or -1 when
 * it is empty. A move has to keep both in step, so the tests check the parent as well as the
 * array.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Games.TresEnRaya;

public class GMTresEnRayaTresFichasTests
{
    private const int O = TicTacToeTable.O;
    private const int X = TicTacToeTable.X;
    private static readonly Vector2 OffTheBoard = new(960, 1060);

    private static TicTacToeTable ThreePiece() => new("TresEnRayaTresFichas");

    /// <summary>O on 0, 4 and 6, X on 1, 5 and 7, no line: both sides now move, O first.</summary>
    private static TicTacToeTable AllPlaced()
    {
        // O drops first, so the list alternates O, X, O, X, O, X. The caller owns the table and
        // disposes it.
        var t = ThreePiece();
        t.PlaceAll(0, 1, 4, 5, 6, 7);
        return t;
    }

    [Fact]
    public void Each_side_starts_moving_from_the_turn_after_its_third_drop()
    {
        using var t = ThreePiece();

        // O has now dropped three and X two, with X to play. X's two dropped pieces are off and
        // its third is still on, so the attempt to move from 1 to 8 changes nothing and the turn
        // stays with X.
        t.PlaceAll(0, 1, 5, 3, 7);
        Assert.All(t.Gm.fichasCirculo, p => Assert.True(p.On));
        Assert.Equal([false, false, true], t.Gm.fichasX.Select(p => p.On));
        t.Move(1, 8);
        Assert.Equal(-1, t.Gm.fichasEnTablero[8]);
        Assert.Equal(X, t.Gm.turno);

        t.Place(8);
        Assert.All(t.Gm.fichasX, p => Assert.True(p.On));
        Assert.Equal(O, t.Gm.turno);
        t.Move(0, 2);

        Assert.Equal(("O", 2, 0), (t.Events[^1]["side"], t.Events[^1].Int("cell"), t.Events[^1].Int("from")));
        // The counter goes on with moves: three drops and one move make 4 for O, while X has only
        // its three drops.
        Assert.Equal(4, t.ThreePiece.fichasSacadasO);
        Assert.Equal(3, t.ThreePiece.fichasSacadasX);
    }

    [Fact]
    public void A_move_frees_the_cell_it_leaves_before_the_lines_are_tested()
    {
        using var t = AllPlaced();
        var piece = t.Gm.casillas[4].Object.Children[0];

        // O holds 0, 4 and 6. If 4 were still recorded after the move to 2, the cells 2, 4, 6
        // would look like a win.
        t.Move(4, 2);

        Assert.Equal(-1, t.Gm.fichasEnTablero[4]);
        Assert.Equal(O, t.Gm.fichasEnTablero[2]);
        Assert.Equal(0, t.Gm.casillas[4].Object.ChildCount);
        Assert.Same(t.Gm.casillas[2].Object, piece.Parent);
        Assert.DoesNotContain(t.Events, e => e.Name == "win");
        Assert.Equal(X, t.Gm.turno);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lifted_piece_dropped_on_its_own_cell_or_off_the_board_goes_back_to_that_cell(bool ownCell)
    {
        using var t = AllPlaced();
        var piece = t.Gm.casillas[0].Object.Children[0];

        // Out and back again: a drag, not a tap, which would leave the piece lifted.
        t.Hold(t.Cell(0), ownCell ? t.Cell(1) : OffTheBoard);
        t.Hold(ownCell ? t.Cell(1) : OffTheBoard, ownCell ? t.Cell(0) : OffTheBoard);
        t.Release();

        Assert.Same(t.Gm.casillas[0].Object, piece.Parent);
        Assert.Equal(t.Cell(0), TicTacToeTable.At(piece));
        Assert.Equal(O, t.Gm.fichasEnTablero[0]);
        Assert.Equal(O, t.Gm.turno);
        // A returned piece costs nothing: the count stays at the three drops and O is still to
        // play.
        Assert.Equal(3, t.ThreePiece.fichasSacadasO);
        Assert.Equal("PonerFichaMal", t.Sounds[^1]);
    }

    [Fact]
    public void A_held_piece_hangs_under_the_manager_and_goes_back_to_its_stack_when_dropped_off_the_board()
    {
        using var t = ThreePiece();
        var piece = t.Piece(O, 1).Object;
        var stack = piece.Parent;
        var home = TicTacToeTable.At(piece);

        // Held but not released, so the parent can be checked in the middle of the drag.
        t.Hold(home, OffTheBoard);
        Assert.Same(t.Gm.Object, piece.Parent);
        t.Release();
        Assert.Same(stack, piece.Parent);
        Assert.Equal(home, TicTacToeTable.At(piece));

        t.Drag(home, t.Cell(3));
        Assert.Same(t.Gm.casillas[3].Object, piece.Parent);
        // Pieces grow to 1.25 here, against 1.5 in the game without moves.
        Assert.Equal(1.25f, piece.LocalScale.X);
        Assert.Equal(3, t.ThreePiece.ultimaPosicion);
    }

    [Fact]
    public void A_move_completing_a_line_wins_and_locks_every_piece_a_second_later()
    {
        using var t = AllPlaced();

        // Moving 6 to 8 gives O the diagonal 0, 4, 8. The win event comes at once, but the pieces
        // are switched off only with the fanfare: some are still on at 0.5 s and none at 1.1 s.
        t.Move(6, 8);
        Assert.Equal("win", t.Events[^1].Name);
        Assert.Equal([0, 4, 8], (int[])t.Events[^1]["line"]!);
        Assert.Equal("O wins!", t.Find("Ganar").Require<Label>().Text);
        t.Engine.RunSeconds(0.5);
        Assert.Contains(t.Gm.fichasX.Concat(t.Gm.fichasCirculo), p => p.On);

        t.Engine.RunSeconds(0.6);

        Assert.All(t.Gm.fichasX.Concat(t.Gm.fichasCirculo), p => Assert.False(p.On));
        Assert.Equal("ganar", t.Sounds[^1]);
        // Cell 6 was emptied by the winning move, so it is free, and it stays at -1 only because
        // the pieces are locked.
        t.Move(0, 6);
        Assert.Equal(-1, t.Gm.fichasEnTablero[6]);
    }

    [Fact]
    public void Once_a_side_has_all_three_down_its_pieces_on_the_board_are_marked_as_movable_on_its_turns()
    {
        using var t = ThreePiece();
        var hint = t.Find("Movibles").Require<Velmora.Games.TresEnRaya.MovableHint>();

        t.PlaceAll(0, 1, 4, 5);
        Assert.Empty(hint.Movable);
        t.Place(6);
        Assert.Equal(X, t.Gm.turno);
        // O already has three down, but it is X's turn and X has only two, so nothing is marked.
        Assert.Empty(hint.Movable);
        t.Place(7);

        Assert.Equal(O, t.Gm.turno);
        // Turns each marked piece into the index of the cell it hangs under. The result is sorted,
        // because the order of the marks does not matter.
        Assert.Equal([0, 4, 6], hint.Movable.Select(p => Array.FindIndex(t.Gm.casillas, c => c.Object == p.Object.Parent)).Order());
        t.Move(0, 3);
        Assert.Equal(X, t.Gm.turno);
        Assert.Equal([1, 5, 7], hint.Movable.Select(p => Array.FindIndex(t.Gm.casillas, c => c.Object == p.Object.Parent)).Order());
    }
}
