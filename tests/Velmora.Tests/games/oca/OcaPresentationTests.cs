using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Games.Oca;

public class OcaPresentationTests : OcaSceneTest
{
    [Fact]
    public void Each_step_shows_its_count_upright_above_the_walking_piece_for_a_moment()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 20);
        game.Roll(3);

        game.Engine.RunSeconds(1.1);
        var piece = game.Gm.camara.ToCanvas(game.Gm.jugadores[0].Position)!.Value;
        var count = game.Engine.Frame.Commands.Where(c => c.Kind == DrawKind.Text && c.Text == "2" && MathF.Abs(c.A.X - piece.X) < 1).ToList();

        Assert.Equal(2, game.Gm.PasoVisible?.Step);
        Assert.Single(count);
        Assert.InRange(piece.Y - count[0].A.Y, 140, 180);
        game.Engine.RunSeconds(0.37);
        Assert.Null(game.Gm.PasoVisible);
    }

    [Theory]
    [InlineData(Idiomas.Ingles, 0, 4, "Goose! Hop to the next goose")]
    [InlineData(Idiomas.Espanol, 1, 4, "¡De puente a puente!")]
    [InlineData(Idiomas.Portugues, 53, 4, "Ops! De volta ao começo")]
    public void The_square_reached_shows_its_picture_full_screen_with_a_caption_in_the_language(int idioma, int from, int roll, string caption)
    {
        var game = OcaGame.Start(2, idioma);
        game.Place(0, from);

        game.Roll(roll);
        game.Next("move", 0);
        game.Engine.RunFrame();

        Assert.Contains(caption, game.Engine.Frame.Texts());
    }
}
