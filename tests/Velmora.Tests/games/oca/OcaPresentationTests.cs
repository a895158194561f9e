/*
 * Checks what the goose game puts on screen during a turn: step counts, square pictures, captions
 * and the win panel. A test starts a game, places a piece, throws a chosen number, then moves the
 * clock by seconds, by frames or to a recorded event. It then reads either the commands and texts
 * of the last drawn frame or the scene objects behind them. Since texts come from a drawn frame, a
 * frame is run after an event before they are read.
 */
using Velmora.Games;
using Velmora.Games.Kit;
using Velmora.Games.Oca;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Games.Oca;

public class OcaPresentationTests : OcaSceneTest
{
    /// <summary>
    /// By 1.1 s after the throw the second of three steps is showing its number, and 0.37 s later
    /// no number is left.
    /// </summary>
    [Fact]
    public void Each_step_shows_its_count_upright_above_the_walking_piece_for_a_moment()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 20);
        game.Roll(3);

        game.Engine.RunSeconds(1.1);
        var piece = game.Gm.camara.ToCanvas(game.Gm.jugadores[0].Position)!.Value;
        // A "2" may be drawn elsewhere, so only one within 1 canvas unit of the piece horizontally
        // counts. Canvas Y grows downwards, which makes piece.Y minus the text's Y positive when
        // the text is above.
        var count = game.Engine.Frame.Commands.Where(c => c.Kind == DrawKind.Text && c.Text == "2" && MathF.Abs(c.A.X - piece.X) < 1).ToList();

        Assert.Equal(2, game.Gm.PasoVisible?.Step);
        Assert.Single(count);
        Assert.InRange(piece.Y - count[0].A.Y, 140, 180);
        game.Engine.RunSeconds(0.37);
        Assert.Null(game.Gm.PasoVisible);
    }

    /// <summary>
    /// The caption belongs to the square the throw reaches, before any jump: 0 + 4 is the goose on
    /// 4, 1 + 4 the bridge on 5, and 53 + 4 the square 57 that sends the piece back to 0.
    /// </summary>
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

    /// <summary>
    /// 54 + 4 lands on the goose at 58, whose jump ends on the finish at 62, so both captions
    /// belong to one throw.
    /// </summary>
    [Fact]
    public void The_win_caption_replaces_the_caption_of_the_last_goose_before_it()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 54);
        game.Roll(4);
        game.Next("move", 0);
        game.Engine.RunFrame();
        Assert.Contains("Goose! Hop to the next goose", game.Engine.Frame.Texts());

        game.Next("win", 0);
        game.Engine.RunFrame();

        var texts = game.Engine.Frame.Texts().ToList();
        Assert.Contains("Won the player 1!", texts);
        Assert.DoesNotContain("Goose! Hop to the next goose", texts);
    }

    /// <summary>
    /// 58 + 4 reaches 62 exactly, and the win is recorded as the last glide begins, with the
    /// panel's entrance still at 0.
    /// </summary>
    [Fact]
    public void The_win_panel_comes_in_while_the_last_step_glides_and_settles_as_the_piece_arrives()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 58);
        game.Roll(4);
        var win = game.Next("win", 0);
        var card = game.Gm.canvasGanar.Require<WinCelebration>();
        Assert.Equal(win.Time, game.Now);
        Assert.Equal(0, card.Entrance);

        double? arrived = null, settled = null;
        while (settled is null || arrived is null)
        {
            // Bounds the loop: without it, a piece or panel that never arrived would keep the test
            // running for ever.
            Assert.True(game.Now < win.Time + 2, "the piece or the win panel never got there");
            game.Engine.RunFrame();
            if (game.Gm.EstaDeslizando)
                Assert.True(card.Entrance < 1, $"the win panel covered the board at {game.Now - win.Time:F3} s, while the piece was still on its way");
            // The ??= keeps the first moment each condition held; later frames leave it alone.
            arrived ??= game.Gm.EstaDeslizando ? null : game.Now;
            settled ??= card.Entrance >= 1 ? game.Now : null;
        }

        Assert.Equal(game.Gm.fichas[62].Position, game.Gm.jugadores[0].Position);
        // Arrival can be seen up to one frame late, and 1e-6 absorbs rounding. The panel must
        // settle with the piece or at most a frame after it.
        Assert.InRange(arrived.Value - win.Time, GM.DuracionPaso - 1e-6, GM.DuracionPaso + (1 / 60.0) + 1e-6);
        Assert.InRange(settled.Value - arrived.Value, -1e-6, (1 / 60.0) + 1e-6);
    }

    [Fact]
    public void The_win_text_rides_the_win_panel_in_and_lands_on_it_with_the_winners_piece()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 58);
        game.Roll(4);
        game.Next("win", 0);
        var celebration = game.Gm.canvasGanar.Require<WinCelebration>();
        var caption = game.Engine.Scene.FindAllByTag(ObjectNames.Copia).Single(o => o.Name == "animacionGanar").Child("Texto");

        // Half a step in, the panel is still Drop units above its place and the caption must share
        // that offset. Another full step takes the clock past the end, where the caption must
        // match exactly.
        game.Engine.RunSeconds(GM.DuracionPaso / 2);
        Assert.True(celebration.Drop > 0, "the panel is already down half way through the last step");
        Assert.Equal(WinCelebration.TextPoint.Y - celebration.Drop, caption.Position.Y, 0.01f);

        game.Engine.RunSeconds(GM.DuracionPaso);
        Assert.Equal(WinCelebration.TextPoint, new System.Numerics.Vector2(caption.Position.X, caption.Position.Y));
        Assert.Equal(RectF.FromCenter(WinCelebration.PlayAgainPoint, WinCelebration.ButtonSize), game.Engine.Scene.FindByName("Reiniciar")!.Require<Button>().Rect);
        Assert.Equal(game.Gm.colores[0], caption.Require<Label>().Color);
        Assert.NotNull(celebration.Winner.Drawing);
    }
}
