/*
 * Sets Focus.ScanSeconds to start the ring, lets frames run, and records what it stops on in the
 * menus, the games, the pause panel and after a win. The shared Press then stands for the switch,
 * and the resulting event, scene or stored value shows which control it acted on. Because the ring
 * moves by itself, a test reads the focused control just before pressing, or runs frames until the
 * wanted one comes round. The last test covers how the scan setting is stored and loaded.
 */
using Velmora.Games.Parchis;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules;
using Velmora.Tests.Games.Parchis;
using Velmora.Tests.Games.Serpientes;
using Velmora.Tests.Games.TresEnRaya;

namespace Velmora.Tests.Shell;

/// <summary>
/// One switch: the ring steps by itself through the screen's controls, saying each, and any press
/// (a key, a pad button, a click) acts as Enter on the control in the ring; in a game it stops on
/// what the child can do now: the die, the lit pieces, the stack and the free cells.
/// </summary>
[Collection("Engine")]
public class OneSwitchScanTests
{

    private static void Press(Engine e)
    {
        // P pauses a game when the scan is off, so using it here also shows that scanning turns
        // any key into Enter on the ringed control.
        e.Input.InjectKey(Key.P);
        e.RunFrames(3);
    }

    [Fact]
    public void On_the_first_run_the_ring_starts_on_no_thanks_steps_by_itself_saying_each_name_and_a_press_answers()
    {
        var k = KeysOnly.FirstRun();
        k.Engine.Focus.ScanSeconds = 1;
        k.Engine.RunSeconds(12);
        Assert.Contains("Voces/0/ConsentNo", k.Engine.HeardVoices());
        Assert.Contains("Voces/0/ConsentYes", k.Engine.HeardVoices());

        // Waits for the ring to come round again, since after twelve seconds it may stand on
        // either answer.
        while (k.FocusedName != "NoAcepto")
            k.Engine.RunFrame();
        Press(k.Engine);

        Assert.Equal(0, k.Engine.Store.GetInt(Velmora.Games.Shell.Ads.GameHelper.ConsentKey, 2));
        var seen = new HashSet<string?>();
        // 2400 frames, or 40 seconds at one step a second, is time for the ring to pass all the
        // menu's controls.
        for (var i = 0; i < 60 * 40; i++)
        {
            k.Engine.RunFrame();
            seen.Add(k.FocusedName);
        }
        // The named controls must all have been seen; others, or moments with no focus, are
        // allowed.
        Assert.Superset(new HashSet<string?> { "BotonOca", "BotonParchis", "BotonSerpientes", "BotonTresRaya", "B_usa", "BotonSalir" }, seen);
    }

    [Fact]
    public void In_snakes_and_ladders_the_ring_waits_on_the_die_and_a_press_throws_it()
    {
        using var t = SerpientesTable.Start(players: 2);
        t.Engine.Focus.ScanSeconds = 1;
        t.RunUntilOffered();
        // Three seconds is several steps' worth, yet the ring must still be on the die: with two
        // players it has nothing else to offer.
        t.Engine.RunSeconds(3);
        Assert.IsType<Velmora.Games.Dice.DieSpot>(t.Engine.Focus.Focused);

        Press(t.Engine);
        t.Engine.RunSeconds(4);

        Assert.Single(t.Named("throw"));
    }

    [Fact]
    public void Against_the_computer_the_corner_comes_after_the_die_in_the_child_s_turn_and_nothing_is_offered_while_the_computer_plays()
    {
        using var t = SerpientesTable.Start(players: 1);
        t.Engine.Focus.ScanSeconds = 1;
        t.RunUntilOffered();
        var walk = new List<string?>();
        for (var i = 0; i < 60 * 15; i++)
        {
            t.Engine.RunFrame();
            var on = t.Engine.Focus.Focused is Velmora.Games.Dice.DieSpot ? "die" : t.Engine.Focus.Focused?.Object.Name;
            // Notes a control only when the ring changes, so a second spent on the die is one
            // entry and not sixty.
            if (walk.Count == 0 || walk[^1] != on)
                walk.Add(on);
        }
        // Leading nulls are moments before the ring appears. The order after that shows the
        // corner's two buttons following the die, then the die again.
        Assert.Equal(["die", "Pausa", "Exit", "die"], walk.SkipWhile(on => on is null).Take(4));

        while (t.Engine.Focus.Focused is not Velmora.Games.Dice.DieSpot)
            t.Engine.RunFrame();
        Press(t.Engine);
        var computer = () => t.Gm.tipoJugador[t.Gm.jugador] == SeatKind.Computer;
        for (var i = 0; i < 60 * 30 && !computer(); i++)
            t.Engine.RunFrame();
        Assert.True(computer(), "the computer's turn never came");

        // A press at any moment of the computer's turn finds nothing in the ring: the game goes on.
        var throws = t.Named("throw").Count();
        // Ends when the computer has thrown or its turn has passed. Pressing all the while, it
        // checks that no press pauses, leaves the game or adds a throw of its own.
        while (computer() && t.Named("throw").Count() == throws)
        {
            Assert.Null(t.Engine.Focus.Focused);
            Press(t.Engine);
            t.Engine.RunSeconds(0.4);
        }
        Assert.Equal("Serpientes", t.Engine.Scene.Name);
        Assert.False(t.Engine.Scene.FindComponent<Velmora.Games.Kit.PauseControl>()!.Paused);
        Assert.Equal(throws + 1, t.Named("throw").Count());
    }

    [Fact]
    public void In_the_goose_game_against_the_computer_the_ring_never_stops_on_the_computer_s_die()
    {
        var t = Velmora.Tests.Games.Oca.OcaGame.Start(players: 1);
        // A quarter of a second per step gives the ring several chances to land on the computer's
        // die during the short time it hangs.
        t.Engine.Focus.ScanSeconds = 0.25f;
        t.Roll(t.PlainRoll());
        t.RunUntil(() => t.Gm.turno == 1 && t.Die is { } die && Velmora.Tests.Games.Oca.OcaGame.Hanging(die));

        // From the computer's die made until it is let go, the ring has nothing in the game to offer.
        while (t.Die is { } hanging && Velmora.Tests.Games.Oca.OcaGame.Hanging(hanging))
        {
            Assert.IsNotType<Velmora.Games.Dice.DieSpot>(t.Engine.Focus.Focused);
            t.Engine.RunFrame();
        }
        Assert.Equal(1, t.Next("throw").Int("seat"));
        Velmora.Tests.Games.Oca.OcaGame.End();
    }

    [Fact]
    public void When_tic_tac_toe_is_won_the_ring_walks_the_win_s_buttons_and_not_the_corner()
    {
        using var t = new TicTacToeTable("TresEnRaya");
        // The sides alternate, so the first gets 0, 1 and 2, the top row, and wins with the fifth
        // piece.
        t.PlaceAll(0, 3, 1, 4, 2);
        t.Engine.Focus.ScanSeconds = 1;
        var ringed = new HashSet<Button>();
        for (var i = 0; i < 60 * 15; i++)
        {
            t.Engine.RunFrame();
            if (t.Engine.Focus.Focused is Button b)
                ringed.Add(b);
        }
        // Assert.All passes on an empty set, so the ring must first be shown to have stopped
        // somewhere.
        Assert.NotEmpty(ringed);
        Assert.All(ringed, b => Assert.False(b.ScanAfterChoices, b.Object.Name));
        Assert.Contains(ringed, b => b.Object.Name == "Menu");
    }

    [Fact]
    public void On_the_pause_panel_the_ring_walks_its_buttons_though_the_game_s_clock_stands_still()
    {
        using var t = SerpientesTable.Start(players: 2);
        t.Engine.Focus.ScanSeconds = 1;
        t.RunUntilOffered();
        t.Engine.Scene.FindComponent<Velmora.Games.Kit.PauseControl>()!.Pausar();

        var ringed = new HashSet<string?>();
        // Counts frames instead of game seconds, because the pause stops the game's clock while
        // the ring must keep stepping.
        for (var i = 0; i < 60 * 12; i++)
        {
            t.Engine.RunFrame();
            ringed.Add(t.Engine.Focus.Focused?.Object.Name);
        }

        Assert.Superset(new HashSet<string?> { "Seguir", "Menu" }, ringed);
        Assert.Contains("Voces/0/PlayOn", t.Engine.HeardVoices());
    }

    [Fact]
    public void In_parchis_the_ring_walks_the_lit_pieces_and_a_press_moves_the_one_it_is_on()
    {
        var game = new ParchisGame("1220");
        game.Engine.Focus.ScanSeconds = 1;
        game.Colocar("b4 b30");
        // Queues the next throw as a 3, so that both of the child's pieces can move and the ring
        // has a real choice.
        game.Tiradas.Enqueue(3);
        game.Hasta(() => game.GM.PuedeTirarUnNino);
        game.Engine.RunSeconds(3);
        Press(game.Engine);
        game.Hasta(() => game.GM.EsSeleccionable(0, 0) && game.GM.EsSeleccionable(0, 1));

        var ringed = new HashSet<int>();
        for (var i = 0; i < 60 * 5; i++)
        {
            game.Engine.RunFrame();
            if (game.Engine.Focus.Focused is parchisFichasInput f)
                ringed.Add(f.Numero);
        }
        // EsSeleccionable counts pieces from 0 and Numero from 1, so pieces 0 and 1 appear here as
        // 1 and 2.
        Assert.Equal([1, 2], ringed.Order());

        // Read before the press, because the move that follows takes the focus off the piece.
        var chosen = ((parchisFichasInput)game.Engine.Focus.Focused!).Numero;
        Press(game.Engine);
        game.Hasta(() => game.De("move").Any(), 5);
        Assert.Equal(chosen, game.De("move").First().Int("piece"));
    }

    [Fact]
    public void In_tic_tac_toe_the_ring_stops_on_the_stack_then_on_the_free_cells_and_two_presses_place_a_piece()
    {
        using var t = new TicTacToeTable("TresEnRaya");
        t.Engine.Focus.ScanSeconds = 1;
        t.Engine.RunSeconds(3);
        var spot = Assert.IsType<Velmora.Games.TresEnRaya.BoardSpot>(t.Engine.Focus.Focused);
        Assert.Equal(-1, spot.Cell);

        Press(t.Engine);
        var cells = new HashSet<int>();
        // Ten seconds covers the nine free cells at one second each. The set must be exactly 0 to
        // 8, so the stack's -1 may not turn up once a piece is in hand.
        for (var i = 0; i < 60 * 10; i++)
        {
            t.Engine.RunFrame();
            if (t.Engine.Focus.Focused is Velmora.Games.TresEnRaya.BoardSpot s)
                cells.Add(s.Cell);
        }
        Assert.Equal(Enumerable.Range(0, 9), cells.Order());

        // The ring may be on a control outside the board at this moment, so frames run until it is
        // on a cell again.
        while (t.Engine.Focus.Focused is not Velmora.Games.TresEnRaya.BoardSpot)
            t.Engine.RunFrame();
        var cell = ((Velmora.Games.TresEnRaya.BoardSpot)t.Engine.Focus.Focused!).Cell;
        Press(t.Engine);
        Assert.Equal(cell, Assert.Single(t.Events, e => e.Name == "place").Int("cell"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_key_pressed_at_random_moments_from_the_first_run_reaches_a_game_and_plays_in_it(int seed)
    {
        var k = KeysOnly.FirstRun();
        k.Engine.Focus.ScanSeconds = 1;
        // A fixed seed repeats the same waits on each run. They last from 12 to 191 frames, about
        // 0.2 to 3.2 seconds.
        var random = new Random(seed);
        k.Engine.DrawingOff = true;
        while (!k.Events.Any(e => e.Name is "move" or "place"))
        {
            // Measured in unscaled time, since a pause reached by a random press would hold the
            // game's clock still and this limit would never be met.
            Assert.True(k.Engine.Time.UnscaledTime < 1800, $"nothing was played within half an hour (on \"{k.Scene}\")");
            // Frames, not the game's seconds: a press may have paused the game, and the child waits in real time.
            k.Engine.RunFrames((int)(60 * (0.2 + (random.NextDouble() * 3))));
            Press(k.Engine);
            Assert.False(k.Engine.Device.QuitRequested, "the presses left the game (pick a seed whose presses do not)");
        }
        Assert.NotEqual("Menu", k.Scene);
    }

    [Fact]
    public void The_parents_scan_switch_and_its_speed_are_stored_and_read_back()
    {
        var e = TestEngine.WithGame("ParentalScreen");
        e.RunFrames(2);

        // The speed button is tapped while the scan is still off, so its 3 seconds must be stored
        // and then used once the switch turns the scan on.
        e.TapButton("VelocidadBarrido");
        e.TapButton("InterruptorBarrido");

        Assert.Equal((1, 3), (e.Store.GetInt(ScanSetting.OnKey), e.Store.GetInt(ScanSetting.SecondsKey)));
        Assert.Equal(3, e.Focus.ScanSeconds);
        // A stored 9 is not accepted as a speed, so Load falls back to the default instead of
        // scanning at nine seconds.
        e.Store.SetInt(ScanSetting.SecondsKey, 9);
        ScanSetting.Load(e);
        Assert.Equal(ScanSetting.DefaultSeconds, e.Focus.ScanSeconds);
    }
}
