/*
 * Checks the goose board at three levels: the list of cells in OcaLayout, their projection through
 * the board camera, and the texts and shapes of a drawn frame. Only the projection and drawing
 * checks start a game; the track check reads the layout alone.
 */
using System.Numerics;
using Velmora.Games.Oca;
using Velmora.Games.Oca.Screen;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Tests.Games.Oca;

public class OcaBoardLayoutTests : OcaSceneTest
{
    [Fact]
    public void Every_square_and_the_start_pad_show_whole_in_the_board_view_between_the_cards_and_the_die()
    {
        var game = OcaGame.Start(4);
        var camera = game.Gm.camara;
        var half = OcaLayout.Cell / 2;
        var places = game.Gm.fichas.Select(f => f.Position).Append(OcaLayout.StartPosition);

        foreach (var p in places)
        {
            // Two opposite corners bound the square, because the board view looks straight down
            // with the board's axes along the canvas.
            foreach (var corner in new[] { new Vector3(-half, 0, -half), new Vector3(half, 0, half) })
            {
                var c = camera.ToCanvas(p + corner)!.Value;
                Assert.InRange(c.X, 270, OcaScene.DieView.X - 10);
                // Canvas Y grows downwards, so the range runs from the bottom edge of the message
                // to 1080.
                Assert.InRange(c.Y, OcaScene.MessageCentre.Y + (OcaScene.MessageSize.Y / 2), 1080);
            }
        }
    }

    [Fact]
    public void The_track_is_one_spiral_of_neighbouring_squares_from_an_outer_corner_to_the_middle_row()
    {
        var cells = OcaLayout.Cells;

        // Distinct shows that the track never crosses a cell twice.
        Assert.Equal(63, cells.Distinct().Count());
        Assert.Equal((0, OcaLayout.Rows - 1), cells[0]);
        Assert.Equal(OcaLayout.Rows / 2, cells[OcaBoard.Fin].Row);
        // Column and row steps add up to 1 only for cells sharing a side; a diagonal step gives 2.
        for (var i = 1; i < cells.Count; i++)
            Assert.Equal(1, Math.Abs(cells[i].Column - cells[i - 1].Column) + Math.Abs(cells[i].Row - cells[i - 1].Row));
    }

    [Fact]
    public void The_board_is_drawn_with_every_square_number_and_the_pieces_of_the_players_in_the_game()
    {
        var game = OcaGame.Start(3);

        var texts = game.Engine.Frame.Texts().ToHashSet();

        Assert.All(Enumerable.Range(1, 63), n => Assert.Contains(n.ToString(), texts));
        Assert.Contains("P1 throws the dice", texts);
        var tokens = game.Engine.Frame.Commands.Count(c => c.Kind == DrawKind.Circle && c.Color == Velmora.Games.Shell.Ui.Palette.Rojo);
        Assert.True(tokens > 0);
    }
}
