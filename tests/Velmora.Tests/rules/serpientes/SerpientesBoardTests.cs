/*
 * Checks the jump table of the snakes and ladders board, where the index is a square and the value
 * is the square it leads to, with 0 for no jump. The tests share one table and only read it.
 */
using Velmora.Rules.Serpientes;

namespace Velmora.Tests.Rules.Serpientes;

public class SerpientesBoardTests
{
    private static readonly int[] Table = SerpientesBoard.CrearPosicionAMover();

    [Fact]
    public void The_board_has_ten_ladders_and_eight_snakes_on_squares_1_to_99()
    {
        // 101 values, so that square 0 and square 100 are looked at as well.
        var squares = Enumerable.Range(0, 101).ToArray();

        Assert.Equal(101, Table.Length);
        Assert.Equal(10, squares.Count(s => SerpientesBoard.IsLadderFoot(Table, s)));
        Assert.Equal(8, squares.Count(s => SerpientesBoard.IsSnakeHead(Table, s)));
        Assert.Equal(0, Table[0]);
        Assert.Equal(0, Table[100]);
    }

    [Fact]
    public void The_snake_heads_are_the_squares_that_lead_down_from_the_lowest_up()
    {
        var heads = Enumerable.Range(0, 101).Where(s => SerpientesBoard.IsSnakeHead(Table, s));

        // Compares order too: the heads are found by rising square, so SnakeHeads must be sorted
        // that way.
        Assert.Equal(heads, SerpientesBoard.SnakeHeads);
    }

    [Fact]
    public void No_jump_ends_where_another_jump_starts()
    {
        var ends = Table.Where(to => to != 0);

        Assert.All(ends, to => Assert.Equal(0, Table[to]));
    }

}
