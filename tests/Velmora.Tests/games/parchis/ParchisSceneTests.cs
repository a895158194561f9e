/*
 * Checks the Parchís scene from the outside: which objects it holds at the start, and what its
 * panels, labels, cards and buttons show as a game goes on. Each test builds a ParchisGame with a
 * string of seats and, where a position matters, places pieces before the first throw. The tests
 * then throw, tap or press a button, and read the manager's objects, the recorded events, the
 * sounds played or the commands of the last frame drawn. Reading drawn texts or shapes needs a
 * frame to have run after the change.
 */
using Velmora.Games.Parchis;
using Velmora.Platform;

namespace Velmora.Tests.Games.Parchis;

/// <summary>What the "Parchis" scene holds and shows: the board's objects, the cards, the overlays, the win, pause and the way back.</summary>
public class ParchisSceneTests
{
    [Fact]
    public void The_scene_holds_every_square_corridor_piece_card_effect_and_overlay()
    {
        // All four seats are taken, so no piece or card is hidden for want of a player.
        var gm = new ParchisGame("1222").GM;

        for (var n = 1; n <= 68; n++)
            Assert.False(gm.casillas.Child(n + "/Plano").ActiveSelf);
        // Corridor numbers do not follow the order of the seats: blue has 71 to 78, red 101 to
        // 108, green 91 to 98 and yellow 81 to 88. The eighth square of each is the goal.
        int[] bases = [70, 100, 90, 80];
        for (var c = 0; c < 4; c++)
        {
            Assert.Equal(Enumerable.Range(bases[c] + 1, 8).Select(n => n.ToString()), gm.pasillos[c].Children.Select(o => o.Name));
            Assert.All(gm.pasillos[c].Children, o => o.Child("Plano"));
            Assert.False(gm.Tablero.Child(c + "/FX").ActiveSelf);
            var carta = gm.Carta(c);
            carta.Child("TextoInfo");
            Assert.Equal("0%", carta.Child("PRC").Require<Label>().Text);
            // Seat 0 begins, so only its card shows the die.
            Assert.Equal(c == 0, carta.Child("Dado").ActiveSelf);
            for (var k = 0; k < 4; k++)
            {
                var pieza = gm.fichas[c, k];
                Assert.Equal((k + 1).ToString(), pieza.Name);
                Assert.Equal("SinEstado", pieza.Child((k + 1) + "/Ficha").Require<Animator>().State);
                Assert.False(pieza.Child("Hand").ActiveSelf);
            }
        }
        // The overlays exist from the start and are merely switched off, so both the panels and
        // their labels must be found while hidden.
        Assert.All(new[] { ("AnimacionMeta", "Meta"), ("AnimacionMeta", "Meta2"), ("AnimacionMatar", "TextoMatar"), ("AnimacionMatar", "TextoMatar2"), ("AnimacionSinMov", "TextoSin"), ("AnimacionGanar", "Ganar") }, p =>
        {
            var panel = gm.Scene.FindByName(p.Item1)!;
            Assert.False(panel.ActiveSelf);
            panel.Child(p.Item2).Require<Label>();
        });
        Assert.False(gm.canvasGanar.ActiveSelf);
    }

    [Fact]
    public void An_empty_seat_hides_its_pieces_and_card()
    {
        var gm = new ParchisGame("1020").GM;

        Assert.False(gm.gameObjectFichas[1].ActiveSelf);
        Assert.False(gm.Carta(1).ActiveSelf);
        Assert.False(gm.gameObjectFichas[3].ActiveSelf);
        Assert.True(gm.gameObjectFichas[2].ActiveSelf);
    }

    [Fact]
    public void Without_the_seat_menu_a_child_plays_blue_against_the_computer_on_red()
    {
        // The hook runs after the seats are set and before the scene loads, so the manager starts
        // without a menu to read and falls back on its own seats.
        var partida = new ParchisGame("1200", antes: _ => MenuParchis.instance = null);

        Assert.Equal([1, 2, 0, 0], partida.GM.tipoJugador);
    }

    [Fact]
    public void Leaving_home_onto_a_capture_tells_who_was_sent_home_and_the_20_to_count()
    {
        var partida = new ParchisGame("1220");
        // Blue comes out on 22, where red and green both stand. The piece sent home is green's,
        // seat 2, which the message calls player 3.
        partida.Colocar("b30 r22 g22");

        partida.TirarNino(5);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 1));
        partida.TocarFicha(0, 1);

        var panel = partida.GM.AnimacionMatar;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("You killed the player 3!", panel.Child("TextoMatar").Require<Label>().Text);
        Assert.Equal("You count 20 boxes!", panel.Child("TextoMatar2").Require<Label>().Text);
        // The 20 to be counted takes the place of the 5 thrown.
        Assert.Equal(20, partida.GM.numeroDado);
        Assert.Contains(partida.Engine.Audio.Played, s => s.Path == "Sonidos/matar");
    }

    /// <summary>
    /// In the first row blue's second piece comes out on 22; in the second its first piece walks
    /// from 4 to 8. Both times green, seat 2, is the one captured.
    /// </summary>
    [Theory]
    [InlineData("b30 r22 g22", 5, 1, 22, 2)] // leaving home onto green, high on the board
    [InlineData("b4 g8", 4, 0, 8, 2)] // a walk onto green, low on the board
    public void A_capture_bursts_over_its_square_and_its_panel_shows_the_captured_colour_away_from_it(string posicion, int tirada, int ficha, int casilla, int victima)
    {
        var partida = new ParchisGame("1220");
        partida.Colocar(posicion);

        partida.TirarNino(tirada);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, ficha));
        partida.TocarFicha(0, ficha);
        partida.Hasta(() => partida.GM.AnimacionMatar.ActiveSelf);
        // The panel is already active; this further frame gets the burst into the drawn commands
        // checked below.
        partida.Engine.RunFrame();

        var enPantalla = ParchisScene.EnPantalla(partida.GM.Casilla(casilla).Position);
        var panel = partida.GM.AnimacionMatar.Require<Image>().Rect;
        // The panel is grown by 40 on its sides before the test, so it must keep clear of the
        // square and not merely miss its centre.
        Assert.False(panel.Inflate(40).Contains(enPantalla), $"the capture panel {panel} covers square {casilla} at {enPantalla}");
        Assert.Equal(partida.GM.colores[victima], partida.GM.fichaCapturada.Color);
        // The ring may be partly transparent, so colours are compared with alpha set to 1 on both
        // sides, and A > 0 makes sure that it can be seen.
        Assert.Contains(partida.Engine.Frame.Commands, c => c.Kind == DrawKind.Ring && c.Color.A > 0 && c.Color with { A = 1 } == partida.GM.colores[victima] with { A = 1 });
    }

    [Fact]
    public void The_fourth_piece_at_the_goal_wins_shows_the_win_screen_and_starts_nothing_more()
    {
        var partida = new ParchisGame("1200");
        // Blue's goal is 78, so three pieces are already there and the fourth needs exactly 2.
        partida.Colocar("b78 b78 b78 b76");

        partida.TirarNino(2);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 3));
        partida.TocarFicha(0, 3);
        partida.Hasta(() => partida.De("win").Any());

        var ganar = partida.GM.AnimacionGanar.Child("Ganar").Require<Label>();
        Assert.Equal("Player 1 wins!", ganar.Text);
        Assert.True(partida.GM.canvasGanar.ActiveSelf);
        Assert.False(partida.GM.canvasJuego.Child("CanvasCartas").ActiveSelf);
        partida.Engine.RunSeconds(5);
        // The one turn event is that of the start: in five more seconds nobody has been given
        // another turn.
        Assert.Single(partida.De("turn"));
        Assert.Contains("Player 1 wins!", partida.Engine.Frame.Texts());

        partida.Engine.TapButton("Reiniciar");
        partida.Engine.RunFrame();
        // Reiniciar builds a new scene with a new manager. partida.GM still holds the old one, so
        // the new state has to be read through GMParchis.instance.
        Assert.NotSame(partida.GM, GMParchis.instance);
        Assert.False(GMParchis.instance!.canvasGanar.ActiveSelf);
    }

    [Fact]
    public void A_goal_before_the_last_gives_ten_with_its_message_and_sound()
    {
        var partida = new ParchisGame("1200");
        partida.Colocar("b76 b30");

        partida.TirarNino(2);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        // The 2 takes the first piece from 76 to the goal at 78; the 10 then replaces it as the
        // number to count, which marks the moment to check the panel.
        partida.Hasta(() => partida.GM.numeroDado == 10);

        Assert.True(partida.GM.AnimacionMeta.ActiveSelf);
        Assert.Equal("You have entered the goal!", partida.GM.AnimacionMeta.Child("Meta").Require<Label>().Text);
        Assert.Equal("You count 10 boxes!", partida.GM.AnimacionMeta.Child("Meta2").Require<Label>().Text);
        Assert.Contains(partida.Engine.Audio.Played, s => s.Path == "Sonidos/meta");
        Assert.Equal("28%", partida.GM.Carta(0).Child("PRC").Require<Label>().Text);
    }

    [Fact]
    public void Pause_holds_the_game_and_resume_goes_on_where_it_stopped()
    {
        // Both seats are the computer's, so the die is thrown without a tap and only the pause can
        // hold it back.
        var partida = new ParchisGame("2200");
        partida.Engine.RunSeconds(0.5);

        partida.Engine.TapButton("Pausa");
        var antes = partida.Ahora;
        partida.Engine.RunFrames(300);
        // Exact equality: 300 frames pass without moving the game clock at all.
        Assert.Equal(antes, partida.Ahora);
        Assert.Empty(partida.De("throw"));

        partida.Engine.TapButton("Seguir");
        partida.Hasta(() => !partida.GM.orignalDice.Require<RigidBody>().FreezeVerticalPosition);
        // The die's vertical freeze ends when it is let go, one second into the game. The half
        // second before the pause still counts, and the paused frames add nothing.
        Assert.Equal(1.0, partida.Ahora, 1);
    }

    [Fact]
    public void Escape_goes_back_to_the_main_menu()
    {
        var partida = new ParchisGame("1200");

        partida.Engine.Input.InjectKey(Key.Escape);
        partida.Engine.RunFrame();
        // The menu is looked for only after a second frame, which leaves room for the key to be
        // read and the scene to change.
        partida.Engine.RunFrame();

        Assert.Equal("Menu", partida.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void The_board_shows_its_numbers_and_the_cards_their_messages()
    {
        var partida = new ParchisGame("1200");
        partida.Engine.RunFrame();

        var textos = partida.Engine.Frame.Texts().ToList();
        // The list is searched for whole texts, so a drawn 15 does not stand in for a missing 5.
        Assert.All(Enumerable.Range(1, 68), n => Assert.Contains(n.ToString(), textos));
        Assert.Contains("Roll the dice", textos);
        Assert.Contains("Wait your turn", textos);
        Assert.Contains("Parchís", textos);
    }
}
