/*
 * Compares the built snakes-and-ladders scene with the jump table and the layout constants, and
 * checks what a drawn frame shows. Tests of the scene start a SerpientesTable and read its objects
 * directly or, for texts and covering, the commands of the last frame; those need frames to have
 * run first. The row test uses SerpientesLayout alone.
 */
using System.Numerics;
using Velmora.Games.Serpientes.Screen;
using Velmora.Platform;
using Velmora.Rules.Serpientes;

namespace Velmora.Tests.Games.Serpientes;

/// <summary>What the scene holds and shows: squares, snakes' courses, pieces, cards and a die view left clear.</summary>
public class SerpientesSceneTests
{
    [Fact]
    public void Squares_are_named_by_number_and_tagged_as_the_jump_table_says()
    {
        using var t = SerpientesTable.Start(2);
        var jumps = SerpientesBoard.CrearPosicionAMover();

        // Square 0, where pieces stand before their first move, is in the array too, so index and
        // number agree.
        for (var n = 0; n <= 100; n++)
        {
            var square = t.Gm.casillas[n];
            Assert.Equal(n.ToString(), square.Name);
            var tag = SerpientesBoard.IsLadderFoot(jumps, n) ? "Especial" : SerpientesBoard.IsSnakeHead(jumps, n) ? "Serpiente" : "";
            Assert.Equal(tag, square.Tag);
        }
        // Counted over the whole scene, so an object outside the board with one of these tags
        // would fail the test.
        Assert.Equal(10, t.Engine.Scene.FindAllByTag("Especial").Count);
        Assert.Equal(8, t.Engine.Scene.FindAllByTag("Serpiente").Count);
    }

    [Theory]
    [InlineData(1, 10, 0, 9)]
    [InlineData(11, 20, 9, 0)]
    [InlineData(91, 100, 9, 0)]
    public void Rows_run_left_and_right_in_turn_from_1_at_the_bottom_left(int first, int last, int firstColumn, int lastColumn)
    {
        // Whole-number division gives the row from the bottom: 1 to 10 are row 0, 11 to 20 row 1,
        // 91 to 100 row 9. Canvas y shrinks upwards, so higher rows are subtracted from
        // BoardBottom.
        var row = (first - 1) / 10;
        var bottom = SerpientesLayout.BoardBottom - ((row + 0.5f) * SerpientesLayout.Cell);

        Assert.Equal(new Vector2(SerpientesLayout.BoardLeft + ((firstColumn + 0.5f) * SerpientesLayout.Cell), bottom), SerpientesLayout.Square(first));
        Assert.Equal(new Vector2(SerpientesLayout.BoardLeft + ((lastColumn + 0.5f) * SerpientesLayout.Cell), bottom), SerpientesLayout.Square(last));
    }

    [Fact]
    public void Every_snake_has_a_course_from_its_head_named_by_the_head_to_its_tail_and_the_board_draws_those_courses()
    {
        using var t = SerpientesTable.Start(2);
        var jumps = SerpientesBoard.CrearPosicionAMover();
        t.Engine.RunFrame();

        Assert.Equal(8, t.Gm.paths.Length);
        foreach (var path in t.Gm.paths)
        {
            // The first point's name is the only link from a course to its snake: it must parse as
            // the head's number, which then gives the tail through the jump table, as 54 gives 12.
            var head = int.Parse(path[0].Name);
            Assert.True(SerpientesBoard.IsSnakeHead(jumps, head));
            Assert.Equal(t.SquarePosition(head), path[0].Position);
            Assert.Equal(t.SquarePosition(jumps[head]), path[^1].Position);
        }
        Assert.Equal(t.Gm.paths, t.Gm.Tablero.Require<BoardView>().Snakes);
    }

    /// <summary>
    /// One player still shows two pieces and cards, because the computer takes the second seat.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    public void Only_the_taken_seats_have_a_piece_and_a_card_on_show(int players, int shown)
    {
        using var t = SerpientesTable.Start(players);
        t.RunUntilOffered();

        Assert.Equal(shown, t.Gm.fichas.Count(f => f.ActiveInHierarchy));
        Assert.Equal(shown, t.Gm.cartasCanvas.Count(c => c.ActiveInHierarchy));
        var texts = t.Engine.Frame.Texts().ToList();
        Assert.Equal(shown, texts.Count(x => x == "LEFT"));
        Assert.Contains("P1 throws the dice", texts);
        Assert.All(Enumerable.Range(1, 100), n => Assert.Contains(n.ToString(), texts));
    }

    [Fact]
    public void Nothing_solid_is_drawn_over_the_die_view()
    {
        using var t = SerpientesTable.Start(1);
        t.RunUntilOffered();
        t.Engine.RunFrames(2);
        var die = SerpientesLayout.DieView;

        // The interface is everything drawn after the cameras' views.
        var commands = t.Engine.Frame.Commands.ToList();
        // If no clip ends in the frame, FindLastIndex gives -1 and the start becomes 0. The part
        // before it is then empty and the check for a drawn die fails, so the test cannot pass on
        // a frame without camera views.
        var interfaceStart = commands.FindLastIndex(c => c.Kind == DrawKind.EndClip) + 1;
        // Only filled rectangles over the centre of the die view count as cover; texts and other
        // kinds of drawing are let through.
        var cover = commands.Skip(interfaceStart)
            .Where(c => c.Kind is DrawKind.Rect && c.Rect.Contains(die.Center))
            .ToList();

        Assert.Contains(commands.Take(interfaceStart), c => c.Kind == DrawKind.Die);

        Assert.Empty(cover);
    }

    [Fact]
    public void Every_button_is_big_enough_for_a_childs_finger()
    {
        using var t = SerpientesTable.Start(2);

        var buttons = t.Engine.Scene.ComponentsOf<Button>().ToList();

        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(b.Size.X >= 96 && b.Size.Y >= 96, b.Object.Name));
    }
}
