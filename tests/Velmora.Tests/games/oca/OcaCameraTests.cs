/*
 * Follows the goose camera between its two views: the fixed one over the whole board and the close
 * one over the moving piece. Tests set a piece with Place, hand in a roll, run frames, and then
 * compare the camera's position, heading and projection or the recorded draw commands. Place must
 * come before the roll, since the move starts from the square the piece is on.
 */
using System.Numerics;
using Velmora.Games;
using Velmora.Games.Oca.Screen;
using Velmora.Platform;

namespace Velmora.Tests.Games.Oca;

public class OcaCameraTests : OcaSceneTest
{
    [Fact]
    public void The_board_view_looks_straight_down_from_the_middle_and_the_move_zooms_in_over_the_piece()
    {
        var game = OcaGame.Start(2);
        var camera = game.Gm.camara;
        Assert.Equal(new Vector3(0, 2.5f, 0), camera.Object.Position);
        Assert.Equal(64.5f, camera.FieldOfView);
        Assert.True(Vector3.Distance(-Vector3.UnitY, camera.Forward) < 1e-4f);

        game.Place(0, 20);
        game.Roll(3);
        // Long enough for the close view to have opened, while the piece is still the one being
        // shown.
        game.Engine.RunSeconds(0.65);

        var piece = game.Gm.jugadores[0].Position;
        Assert.Equal(30f, camera.FieldOfView);
        Assert.Equal(new Vector3(piece.X, 2.5f, piece.Z), camera.Object.Position);
        Assert.True(game.Gm.canvasJuego.ActiveSelf);
        Assert.False(game.Gm.canvasFichas.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(7, 1)]
    [InlineData(10, 2)]
    [InlineData(24, 3)]
    [InlineData(30, 1)]
    [InlineData(45, 4)]
    [InlineData(58, 1)]
    public void The_close_view_keeps_the_board_upright_wherever_the_piece_walks(int from, int roll)
    {
        var game = OcaGame.Start(2);
        game.Place(0, from);
        game.Roll(roll);
        var camera = game.Gm.camara;
        var headings = new List<Vector3>();
        // The frame count grows with the roll so that the whole walk is sampled: a roll of 3 gives
        // 40 + 90 = 130 frames.
        for (var t = 0; t < 40 + (roll * 30); t++)
        {
            game.Engine.RunFrame();
            // Headings count only while the move is on; the board view before it is not under test
            // here.
            if (game.Gm.jugadorActivo)
                headings.Add(camera.Up);
        }

        // Assert.All passes on an empty list, so a move that never started would otherwise go
        // unnoticed.
        Assert.NotEmpty(headings);
        Assert.All(headings, up => Assert.True(Vector3.Distance(-Vector3.UnitZ, up) < 1e-4f, $"the view turned: its top points to {up}"));
        var (column, row) = OcaLayout.Cells[from + roll];
        // One cell towards negative Z, the direction the top of the view must point to.
        var above = camera.ToCanvas(new Vector3(OcaLayout.PositionOf(from + roll).X, 0, OcaLayout.PositionOf(from + roll).Z - OcaLayout.Cell))!.Value;
        var here = camera.ToCanvas(game.Gm.jugadores[0].Position)!.Value;
        // Canvas Y grows downwards, so the row above must have a Y at least 100 smaller, with
        // under 1 of sideways shift. The message adds 1 because cells are indexed from 0 and
        // squares numbered from 1.
        Assert.True(above.Y < here.Y - 100 && MathF.Abs(above.X - here.X) < 1, $"the row above square {from + roll + 1} (column {column}, row {row}) shows at {above}, the piece at {here}");
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(20, 2)]
    [InlineData(45, 5)]
    public void The_board_view_tells_the_close_view_the_move_will_open_with(int from, int roll)
    {
        var game = OcaGame.Start(2);
        game.Place(0, from);
        game.RunUntil(() => game.ThrowOffered);
        // One more frame, so that the recorded frame is drawn with the throw already on offer.
        game.Engine.RunFrame();
        var told = game.Engine.Frame.Coming ?? throw new Xunit.Sdk.XunitException("the board view told no view to come");

        // Called directly rather than through Roll, which could run more frames and replace the
        // one just examined.
        game.Gm.tirarDado(roll);
        game.Engine.RunFrame();

        var opened = game.Engine.Frame.Commands.First(c => c.Kind == DrawKind.BeginWorld2D);
        // Once the close view is open there is no view left to announce.
        Assert.Null(game.Engine.Frame.Coming);
        Assert.Equal(DrawKind.BeginWorld2D, told.Kind);
        Assert.Equal(opened.Rect, told.Rect);
        // The tolerance is relative to the zoom, as rounding error grows with the value.
        Assert.True(MathF.Abs(opened.PixelsPerUnit - told.PixelsPerUnit) <= opened.PixelsPerUnit * 1e-5f, $"told zoom {told.PixelsPerUnit}, opened at {opened.PixelsPerUnit}");
        Assert.True(Vector3.Distance(opened.A, told.A) < 1e-4f, $"told centre {told.A}, opened over {opened.A}");
        Assert.True(MathF.Abs(opened.GroundTurn - told.GroundTurn) < 1e-3f, $"told turn {told.GroundTurn}, opened turned {opened.GroundTurn}");
    }

    [Fact]
    public void The_next_screen_goes_back_to_the_board_view_and_the_square_picture_goes()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 0);
        game.Roll(4);
        game.Next("move", 0);
        Assert.Equal(1, game.Tagged(ObjectNames.Copia));

        // Nobody throws for seat 1, so this wait succeeds only if the turn comes back to seat 0
        // without another throw.
        game.Next("turn", 0);

        var camera = game.Gm.camara;
        Assert.Equal(new Vector3(0, 2.5f, 0), camera.Object.Position);
        Assert.Equal(64.5f, camera.FieldOfView);
        Assert.Equal(0, game.Tagged(ObjectNames.Copia));
        Assert.False(game.Gm.jugadorActivo);
        Assert.True(game.Gm.canvasFichas.ActiveSelf);
        Assert.False(game.Gm.canvasJuego.ActiveSelf);
    }

    [Fact]
    public void Taking_the_roll_destroys_the_fallen_die()
    {
        var game = OcaGame.Start(2);
        var fallen = game.Engine.Scene.CreateObject("dado");
        // The tag is enough to make this bare object count as a fallen die; no physics is needed.
        fallen.Tag = ObjectNames.Dice;

        game.Roll(3);
        game.Engine.RunFrame();

        Assert.Equal(0, game.Tagged(ObjectNames.Dice));
    }
}
