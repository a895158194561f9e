/*
 * Walks from the first-run consent into the games with the keyboard, checking where the focus
 * lands, what is stored and which scene opens. Each key list is a path through the menus: its
 * first Enter answers the consent, later keys move and choose, and a last Enter closes the card
 * shown before a game. Player counts, seats and language are read from static fields that the
 * menus fill in, so they still hold after the scene has changed.
 */
using Velmora.Games.Oca;
using Velmora.Games.Parchis;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Ads;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

[Collection("Engine")]
public class KeyboardReachTests
{
    private const Key Enter = Key.Enter;
    private const Key Right = Key.Right;

    [Theory]
    [InlineData(new Key[0], 0)]
    [InlineData(new[] { Key.Left }, 1)]
    public void On_a_first_run_the_consent_ring_starts_on_no_thanks_and_Enter_answers_what_it_is_on_then_the_focus_goes_back_to_the_first_game(Key[] before, int stored)
    {
        var k = KeysOnly.FirstRun();
        Assert.Equal("NoAcepto", k.FocusedName);

        // An empty list runs no frames, so that case answers with the ring where it started.
        k.Press(before);
        k.Press(Enter);

        // The default of 2 tells an unanswered consent apart from the stored answers 0 and 1.
        Assert.Equal(stored, k.Engine.Store.GetInt(GameHelper.ConsentKey, 2));
        Assert.False(k.Engine.Scene.FindByName("GDPRLayer")!.ActiveSelf);
        Assert.Equal("BotonOca", k.FocusedName);
    }

    [Theory]
    [InlineData("Oca", 2, new[] { Enter, Enter, Right, Enter })]
    [InlineData("Serpientes", 1, new[] { Enter, Right, Right, Enter, Enter })]
    [InlineData("TresEnRaya", 0, new[] { Enter, Key.ShiftTab, Key.Tab, Right, Right, Right, Enter, Enter })]
    [InlineData("TresEnRayaTresFichas", 0, new[] { Enter, Key.Left, Right, Right, Right, Enter, Right, Enter })]
    public void Keys_alone_choose_each_game_and_its_players_and_enter_it(string game, int players, Key[] keys)
    {
        var k = KeysOnly.FirstRun();

        k.Press(keys);
        Assert.True(k.CardShows);
        k.Press(Enter);

        Assert.Equal(game, k.Scene);
        Assert.False(k.CardShows);
        if (game == "Oca")
            Assert.Equal(players, GM._nJugadores);
        if (game == "Serpientes")
            Assert.Equal(players, GMSerpientes.nJugadores);
    }

    [Fact]
    public void Keys_alone_set_a_child_against_the_computer_in_the_parchis_menu_and_start()
    {
        var k = KeysOnly.FirstRun();
        k.Press(Enter, Right, Enter);
        Assert.Equal("MenuParchis", k.Scene);
        Assert.Equal("Color0", k.FocusedName);

        // One Enter turns the first colour's seat to 1. Right moves to the second, where two
        // Enters step it to 2, giving [1, 2, 0, 0]. Down then reaches the start button.
        k.Press(Enter, Right, Enter, Enter, Key.Down);
        Assert.Equal("Comenzar", k.FocusedName);
        k.Press(Enter, Enter);

        Assert.Equal("Parchis", k.Scene);
        Assert.Equal([1, 2, 0, 0], MenuParchis.instance!.arrayJuego);
    }

    [Fact]
    public void A_flag_chosen_by_keys_starts_the_menu_again_in_that_language_with_the_focus_still_on_the_flag()
    {
        var k = KeysOnly.FirstRun();
        k.Press(Enter, Key.Down);
        Assert.Equal("B_esp", k.FocusedName);

        // The language is static and outlives this engine, so it is put back even when an
        // assertion fails; otherwise later tests would meet Spanish texts.
        try
        {
            k.Press(Enter);
            k.Engine.RunFrames(2);

            Assert.Equal(Idiomas.Espanol, ModificarMenu.idioma);
            Assert.Equal("B_esp", k.FocusedName);
            k.Press(Key.Up, Enter);
            Assert.Equal("MenuOcaSerpientes", k.Scene);
        }
        finally
        {
            ModificarMenu.idioma = Idiomas.Ingles;
        }
    }

    [Theory]
    [InlineData(2.0, "Menu")]
    [InlineData(3.0, "ParentalScreen")]
    public void Holding_Enter_on_the_parents_button_opens_their_area_on_release_after_the_gates_time(double seconds, string scene)
    {
        var k = KeysOnly.FirstRun();
        k.Press(Enter, Key.ShiftTab, Key.ShiftTab);
        Assert.Equal("BotonPadres", k.FocusedName);

        // The gate needs more than two and a half seconds, so 2.0 stays in the menu and 3.0 opens
        // the parents' area once Hold lets the key go.
        k.Hold(Key.Space, seconds);

        Assert.Equal(scene, k.Scene);
    }

    [Theory]
    [InlineData("Oca", new[] { Enter, Enter, Right, Enter, Enter })]
    [InlineData("Serpientes", new[] { Enter, Right, Right, Enter, Enter, Enter })]
    public void A_race_game_entered_by_keys_is_played_to_a_win_with_the_throw_key_alone(string game, Key[] keys)
    {
        var k = KeysOnly.FirstRun();
        k.Press(keys);
        Assert.Equal(game, k.Scene);
        k.Engine.DrawingOff = true;

        // Space is pressed each half second whoever's turn it is, so presses outside the player's
        // own turn must do no harm.
        while (!k.Events.Any(e => e.Name == "win"))
        {
            Assert.True(k.Engine.Time.Time < 3600, "no one won within an hour of game time");
            k.Press(Key.Space);
            k.Engine.RunSeconds(0.5);
        }

        Assert.Equal(game, k.Scene);
        // A win could come from the other seat, so this also demands that seat 0 threw.
        Assert.Contains(k.Events, e => e.Name == "throw" && e.Int("seat") == 0);
    }
}
