using System.Numerics;
using Velmora.Games.Oca;

namespace Velmora.Tests.Games.Oca;

public class OcaCameraTests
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
        game.Engine.RunSeconds(0.65);

        var piece = game.Gm.jugadores[0].Position;
        Assert.Equal(30f, camera.FieldOfView);
        Assert.Equal(new Vector3(piece.X, 2.5f, piece.Z), camera.Object.Position);
        Assert.True(game.Gm.canvasJuego.ActiveSelf);
        Assert.False(game.Gm.canvasFichas.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(45)]
    public void In_the_close_view_the_piece_walks_up_the_screen(int from)
    {
        var game = OcaGame.Start(2);
        game.Place(0, from);
        game.Roll(1);
        game.Engine.RunSeconds(0.9);

        var camera = game.Gm.camara;
        var here = camera.ToCanvas(game.Gm.fichas[from + 1].Position)!.Value;
        var next = camera.ToCanvas(game.Gm.fichas[from + 2].Position)!.Value;
        Assert.True(next.Y < here.Y - 100, $"the next square shows at {next}, the piece at {here}");
        Assert.InRange(next.X, here.X - 1, here.X + 1);
    }

    [Fact]
    public void The_next_screen_goes_back_to_the_board_view_and_the_square_picture_goes()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 0);
        game.Roll(4);
        game.Next("move", 0);
        Assert.Equal(1, game.Tagged(GM.TagCopia));

        game.Next("turn", 0);

        var camera = game.Gm.camara;
        Assert.Equal(new Vector3(0, 2.5f, 0), camera.Object.Position);
        Assert.Equal(64.5f, camera.FieldOfView);
        Assert.Equal(0, game.Tagged(GM.TagCopia));
        Assert.False(game.Gm.jugadorActivo);
        Assert.True(game.Gm.canvasFichas.ActiveSelf);
        Assert.False(game.Gm.canvasJuego.ActiveSelf);
    }

    [Fact]
    public void Taking_the_roll_destroys_the_fallen_die()
    {
        var game = OcaGame.Start(2);
        var fallen = game.Engine.Scene.CreateObject("dado");
        fallen.Tag = GM.TagDice;

        game.Roll(3);
        game.Engine.RunFrame();

        Assert.Equal(0, game.Tagged(GM.TagDice));
    }
}
