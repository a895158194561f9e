/*
 * These tests check who may throw, what the players see while a throw is offered, and how the game
 * takes values, pauses, leaves and restarts. They share one rhythm: run until a throw is offered,
 * look at the seat in jugador and the screen, then hand in a value with Throw. A 2 is the usual
 * filler, because it is no six and so passes the turn. Nothing is shared between tests, as each
 * starts and disposes its own table.
 */
using Velmora.Games.Kit;
using Velmora.Games.Serpientes;
using Velmora.Platform;

namespace Velmora.Tests.Games.Serpientes;

/// <summary>Whose turn it is: seat order, the computer's throw, the hand hint and the throw prompt.</summary>
public class SerpientesTurnTests
{
    private const double Exact = 1e-3;

    [Fact]
    public void With_three_players_the_empty_fourth_seat_is_skipped_without_a_prompt()
    {
        using var t = SerpientesTable.Start(3);
        var prompts = new List<string>();
        for (var turn = 0; turn < 5; turn++)
        {
            t.RunUntilOffered();
            prompts.Add(t.Prompt.Text);
            // Setting the piece back to 30 makes every turn the same plain walk to 32, so no
            // ladder, snake or win disturbs the seat order.
            t.Place(t.Gm.jugador, 30);
            t.Throw(2);
        }

        // After seat 2 the turn goes straight back to 0. Seat 3 gets no turn event at all, so it
        // is passed over silently.
        Assert.Equal([0, 1, 2, 0, 1], t.Named("turn").Select(e => e.Int("seat")));
        Assert.Equal(["P1 throws the dice", "P2 throws the dice", "P3 throws the dice", "P1 throws the dice", "P2 throws the dice"], prompts);
        Assert.False(t.Shown(t.Gm.fichas[3]));
        Assert.False(t.Shown(t.Gm.cartasCanvas[3]));
    }

    [Theory]
    [InlineData(0, 0, "P1 throws the dice")]
    [InlineData(1, 1, "J2 tira el dado")]
    [InlineData(2, 2, "J3 rolar os dados")]
    [InlineData(0, 3, "P4 throws the dice")]
    public void The_prompt_names_the_seat_in_its_colour(int language, int seat, string text)
    {
        using var t = SerpientesTable.Start(4, language);
        // Reaches the wanted seat by playing the ones before it: for seat 2, seats 0 and 1 throw a
        // 2 each and the loop stops with seat 2's throw still open.
        for (var s = 0; s <= seat; s++)
        {
            t.RunUntilOffered();
            if (s < seat)
                t.Throw(2);
        }

        Assert.Equal(text, t.Prompt.Text);
        Assert.Equal(t.Gm.colores[seat], t.Prompt.Color);
        Assert.True(t.Shown(t.Gm.canvasLanzar));
    }

    [Fact]
    public void The_seat_colours_are_blue_yellow_green_red_and_every_card_starts_at_100()
    {
        using var t = SerpientesTable.Start(4, 1);
        t.RunUntilOffered();

        Assert.Equal(
            [Color.FromRgba(0, 142, 255), Color.FromRgba(255, 174, 0), Color.FromRgba(57, 203, 99), Color.FromRgba(236, 31, 36)],
            t.Gm.colores);
        Assert.All(Enumerable.Range(0, 4), s => Assert.Equal("FALTAN\n100", t.Card(s)));
    }

    /// <summary>
    /// In a one-player game seat 1 is the computer. The 12 turns alternate between the seats, which
    /// gives 6 delays to measure.
    /// </summary>
    [Fact]
    public void The_computer_lets_go_of_its_die_between_1_and_1_7_s_after_its_prompt()
    {
        using var t = SerpientesTable.Start(1);
        var delays = new List<double>();
        for (var turn = 0; turn < 12; turn++)
        {
            var offered = t.RunUntilOffered();
            if (t.Gm.jugador == 1)
            {
                // The effect on the seat's part of the board marks the moment the die is let go.
                // By then the prompt must be hidden, though no value has been handed in yet.
                var fx = t.Gm.Tablero.Child("1/FX");
                while (!t.Shown(fx))
                    t.Engine.RunFrame();
                delays.Add(t.Now - offered);
                Assert.False(t.Shown(t.Gm.canvasLanzar));
            }
            t.Place(t.Gm.jugador, 30);
            t.Throw(2);
        }

        Assert.Equal(6, delays.Count);
        // The effect is only seen at a frame's end, so the upper limit gets one frame more than
        // 1.7 s.
        Assert.All(delays, d => Assert.InRange(d, 1 - Exact, 1.7 + SerpientesTable.Frame + Exact));
        // The delay has to vary between turns; a fixed wait inside the range would fail here.
        Assert.True(delays.Distinct().Count() > 1);
    }

    [Fact]
    public void In_a_one_player_game_the_hand_shows_on_every_throw_of_the_child_only_and_hides_when_the_value_comes()
    {
        using var t = SerpientesTable.Start(1);
        for (var turn = 0; turn < 4; turn++)
        {
            t.RunUntilOffered();
            Assert.Equal(t.Gm.jugador == 0, t.Shown(t.Gm.animacionmano));
            t.Place(t.Gm.jugador, 30);
            t.Throw(2);
            Assert.False(t.Shown(t.Gm.animacionmano));
        }
        Assert.Equal([0, 1, 0, 1], t.Named("turn").Select(e => e.Int("seat")));
    }

    [Fact]
    public void With_two_players_the_hand_never_shows()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();

        Assert.False(t.Shown(t.Gm.animacionmano));
    }

    /// <summary>
    /// A refused value must leave the offer open. The 3 s outlast even a walk of 7 steps, which
    /// would end at 2 s, and the 2 thrown afterwards still counts as the first throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_value_outside_1_to_6_is_no_throw(int value)
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();

        t.Throw(value);
        t.Engine.RunSeconds(3);

        Assert.Empty(t.Named("throw"));
        Assert.Equal(0, t.Gm.numeroTiradas);
        Assert.Equal(0, t.Gm.casillaDondeEstaFicha[0]);
        t.Throw(2);
        Assert.Single(t.Named("throw"));
    }

    [Fact]
    public void A_second_value_for_the_same_throw_is_ignored()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 30);

        t.Throw(2);
        t.Throw(5);
        t.Engine.RunSeconds(1.5);

        // The first value closes the offer: 30 + 2 = 32, with nothing added from the 5.
        Assert.Equal(32, t.Gm.casillaDondeEstaFicha[0]);
        Assert.Single(t.Named("throw"));
    }

    [Fact]
    public void The_number_is_spoken_in_the_chosen_language()
    {
        using var t = SerpientesTable.Start(2, 1);
        t.RunUntilOffered();

        t.Throw(4);

        // The language index is part of the sound's path, so the language chosen at the start
        // selects the voice.
        Assert.Single(t.Sounds("Numeros/1/translate_tts_4"));
    }

    [Fact]
    public void The_piece_whose_turn_it_is_is_drawn_over_the_others_and_all_rest_at_the_turn_change()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Throw(2);
        t.RunUntilOffered();

        var orders = t.Gm.fichas.Select((f, s) => f.Child(s.ToString()).Require<UiElement>().DrawOrder);
        // Seat 1 is to throw, so its piece is raised to 5. The others stay at 4, including those
        // of the two empty seats.
        Assert.Equal([4, 5, 4, 4], orders);
        Assert.All(Enumerable.Range(0, 4), s => Assert.Equal("SinEstado", t.Gm.fichas[s].Child(s + "/Ficha").Require<Animator>().State));
    }

    [Fact]
    public void Pausing_holds_the_walk_and_resuming_goes_on_where_it_stopped()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 30);
        t.Throw(5);
        // At 0.6 s the first step, due at 0.5 s, is done and the second, due at 0.75 s, is not, so
        // the pause falls in the middle of the walk.
        t.Engine.RunSeconds(0.6);
        var square = t.Gm.casillaDondeEstaFicha[0];

        t.Engine.TapButton("Pausa");
        t.Engine.RunFrames(300);
        Assert.Equal(square, t.Gm.casillaDondeEstaFicha[0]);
        Assert.True(t.Shown(t.Engine.Scene.FindByName("PanelPausa")!));

        t.Engine.TapButton("Seguir");
        // Up to 0.9 s of the walk was left, so 2 s are enough to reach 35.
        t.Engine.RunSeconds(2);
        Assert.Equal(35, t.Gm.casillaDondeEstaFicha[0]);
        Assert.Equal(1, t.Engine.Time.TimeScale);
    }

    [Fact]
    public void Leaving_from_the_pause_panel_goes_to_the_menu_with_the_clock_running()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Engine.TapButton("Pausa");

        // The pause panel's own menu button: the win screen has one of that name too.
        t.Engine.Tap(t.Engine.Scene.FindByName(PausePanel.PanelName)!.Child(PausePanel.MenuName).Require<Button>().Rect.Center);
        t.Engine.RunFrame();

        Assert.Equal("Menu", t.Engine.Scenes.ActiveName);
        // The time scale belongs to the engine, not to the scene, so it has to be back at 1 or the
        // menu would inherit the pause.
        Assert.Equal(1, t.Engine.Time.TimeScale);
    }

    [Fact]
    public void Esc_while_paused_first_resumes_and_then_leaves_for_the_menu_with_the_clock_running()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Engine.TapButton("Pausa");

        // One key does two jobs, depending on the pause: the first press only closes it and the
        // scene stays, the second leaves the game.
        t.Engine.Input.InjectKey(Key.Escape);
        t.Engine.RunFrames(2);
        Assert.Equal("Serpientes", t.Engine.Scenes.ActiveName);
        Assert.Equal(1, t.Engine.Time.TimeScale);

        t.Engine.Input.InjectKey(Key.Escape);
        t.Engine.RunFrames(2);
        Assert.Equal("Menu", t.Engine.Scenes.ActiveName);
        Assert.Equal(1, t.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_restart_button_of_the_win_screen_starts_a_new_game_with_the_same_players()
    {
        using var t = SerpientesTable.Start(3);
        t.RunUntilOffered();
        // From 97 a 3 reaches 100 at 1 s after the throw, so the win screen and its restart button
        // are there after 1.5 s.
        t.Place(0, 97);
        t.Throw(3);
        t.Engine.RunSeconds(1.5);

        t.Engine.TapButton("Reiniciar");
        t.Engine.RunFrames(2);

        Assert.Equal("Serpientes", t.Engine.Scenes.ActiveName);
        Assert.All(t.Gm.casillaDondeEstaFicha, s => Assert.Equal(0, s));
        Assert.False(t.Shown(t.Gm.canvasGanar));
        // The static instance must follow the restart and be the same manager that the table now
        // hands out.
        Assert.Same(t.Gm, GMSerpientes.instance);
        Assert.Equal(3, t.Gm.tipoJugador.Count(k => k != 0));
    }
}
