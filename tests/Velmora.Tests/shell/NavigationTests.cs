/*
 * Follows the ways between scenes: from the main menu to a game's own menu, on into the game with
 * a player count, and back to the menu or out of the program. Start builds an engine on a given
 * scene and fills in the game scenes that are not registered yet. Choices cross from scene to
 * scene in statics: cambioDeEscenas.juegoMenu holds the chosen game, GM._nJugadores and
 * GMSerpientes.nJugadores the counts. They outlive an engine, so a test whose result depends on
 * their starting value sets them before calling Start.
 */
using Velmora.Games.Oca;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

public class NavigationTests
{
    /// <summary>The game scenes are stood in for by empty scenes, so that navigation can be followed alone.</summary>
    private static Engine Start(string scene)
    {
        return TestEngine.WithGame(scene, before: e =>
        {
            foreach (var name in new[] { "Oca", "Serpientes", "Parchis", "TresEnRaya", "TresEnRayaTresFichas", "MenuParchis", "ParentalScreen" })
            {
                // A scene that is already registered is kept. The others get one object with a
                // cambioDeEscenas, so that a test can find it there and navigate onwards.
                if (!e.Scenes.Exists(name))
                    e.Scenes.Register(name, s => s.CreateObject("Navegacion").AddComponent<cambioDeEscenas>());
            }
        });
    }

    /// <summary>
    /// The goose game and snakes and ladders share one menu scene, so there only the key tells
    /// which game was chosen.
    /// </summary>
    [Theory]
    [InlineData("BotonOca", "MenuOcaSerpientes", "Oca")]
    [InlineData("BotonSerpientes", "MenuOcaSerpientes", "Serpientes")]
    [InlineData("BotonParchis", "MenuParchis", "Parchis")]
    [InlineData("BotonTresRaya", "MenuTresRaya", "TresRaya")]
    public void Each_game_button_opens_its_menu_and_hands_over_its_game(string button, string scene, string key)
    {
        cambioDeEscenas.juegoMenu = "";
        var e = Start("Menu");

        e.TapButton(button);

        Assert.Equal(scene, e.Scenes.ActiveName);
        Assert.Equal(key, cambioDeEscenas.juegoMenu);
        // This component belongs to the newly loaded scene, not to the one that was tapped, so the
        // key must have crossed over in the static.
        Assert.Equal(key, e.Find<cambioDeEscenas>().juego);
    }

    [Fact]
    public void The_player_count_menu_opened_with_no_game_chosen_loads_nothing()
    {
        // An empty key matches no game, so the count button has nothing to load and the scene must
        // stay.
        cambioDeEscenas.juegoMenu = "";
        var e = Start("MenuOcaSerpientes");

        e.TapButton("Jugadores2");

        Assert.Equal("MenuOcaSerpientes", e.Scenes.ActiveName);
    }

    [Fact]
    public void Choosing_three_players_for_snakes_and_ladders_hands_over_three_and_leaves_the_goose_count()
    {
        // The goose count starts at 2 and the button hands over 3, so a count written to the wrong
        // game would be noticed.
        GM._nJugadores = 2;
        var e = Start("Menu");
        e.TapButton("BotonSerpientes");

        e.TapButton("Jugadores3");

        Assert.Equal("Serpientes", e.Scenes.ActiveName);
        Assert.Equal(3, GMSerpientes.nJugadores);
        Assert.Equal(2, GM._nJugadores);
    }

    [Fact]
    public void Choosing_one_player_for_the_goose_game_enters_it()
    {
        var e = Start("Menu");
        e.TapButton("BotonOca");

        e.TapButton("Jugadores1");

        Assert.Equal("Oca", e.Scenes.ActiveName);
        Assert.Equal(1, GM._nJugadores);
    }

    [Theory]
    [InlineData("Clasico", "TresEnRaya")]
    [InlineData("TresFichas", "TresEnRayaTresFichas")]
    public void The_tic_tac_toe_menu_enters_each_variant(string button, string scene)
    {
        var e = Start("MenuTresRaya");

        e.TapButton(button);

        Assert.Equal(scene, e.Scenes.ActiveName);
    }

    /// <summary>
    /// The second row sets both flags and must reach the menu without quitting, which shows that
    /// toMainMenu goes before toExitApp. The scene name is followed in the last row, where both
    /// flags are false.
    /// </summary>
    [Theory]
    [InlineData(true, false, null, "Menu", false)]
    [InlineData(true, true, null, "Menu", false)]
    [InlineData(false, true, null, "MenuTresRaya", true)]
    [InlineData(false, false, "TresEnRaya", "TresEnRaya", false)]
    public void An_exit_button_goes_where_its_flags_say(bool toMainMenu, bool toExitApp, string? sceneName, string expectedScene, bool quits)
    {
        var e = Start("MenuTresRaya");
        var exit = e.Find<Exit>();
        exit.toMainMenu = toMainMenu;
        exit.toExitApp = toExitApp;
        exit.sceneName = sceneName;

        exit.onTouchExit();
        // The exit is called directly instead of tapped, so a frame is run here for the scene
        // change to take place.
        e.RunFrame();

        Assert.Equal(expectedScene, e.Scenes.ActiveName);
        Assert.Equal(quits, e.Device.QuitRequested);
    }

    [Theory]
    [InlineData("MenuOcaSerpientes")]
    [InlineData("MenuTresRaya")]
    public void Esc_and_the_back_button_return_to_the_main_menu(string scene)
    {
        var e = Start(scene);
        e.Input.InjectKey(Key.Escape);
        e.RunFrame();
        Assert.Equal("Menu", e.Scenes.ActiveName);

        // Goes back to the tested scene at once, so that the button starts from the same place as
        // the key did.
        e.Scenes.LoadNow(scene);
        e.TapButton("Exit");
        Assert.Equal("Menu", e.Scenes.ActiveName);
    }

    [Fact]
    public void Esc_in_the_main_menu_opens_and_closes_the_exit_question_and_yes_quits()
    {
        var e = Start("Menu");
        var panel = e.Scene.FindByName("PanelSalir")!;
        Assert.False(panel.ActiveSelf);

        e.Input.InjectKey(Key.Escape);
        e.RunFrame();
        Assert.True(panel.ActiveSelf);
        e.TapButton("No");
        Assert.False(panel.ActiveSelf);

        // The question is opened by its button this time, so both ways into it are covered before
        // Yes is tapped.
        e.TapButton("BotonSalir");
        e.TapButton("Si");
        Assert.True(e.Device.QuitRequested);
    }

    [Fact]
    public void A_pause_is_kept_across_a_scene_change_until_time_is_resumed()
    {
        var e = Start("Serpientes");
        var nav = e.Find<cambioDeEscenas>();

        // The time scale belongs to the engine and not to the scene, so it still reads 0 after the
        // menu has loaded. The component held here goes with the old scene, which is why the
        // menu's own one is looked up to resume time.
        nav.pararTiempo();
        nav.volverAlMenu();
        e.RunFrame();

        Assert.Equal("Menu", e.Scenes.ActiveName);
        Assert.Equal(0, e.Time.TimeScale);
        e.Find<cambioDeEscenas>().normalizarTiempo();
        Assert.Equal(1, e.Time.TimeScale);
    }

    [Fact]
    public void Restarting_a_game_keeps_the_player_count_and_the_language()
    {
        // Both values are statics set before the scene starts; reloading the scene builds its
        // objects again but must not write to either.
        GMSerpientes.nJugadores = 4;
        Velmora.Games.Shell.Language.ModificarMenu.idioma = 2;
        var e = Start("Serpientes");

        e.Find<cambioDeEscenas>().reiniciarEscena();
        e.RunFrame();

        Assert.Equal("Serpientes", e.Scenes.ActiveName);
        Assert.Equal(4, GMSerpientes.nJugadores);
        Assert.Equal(2, Velmora.Games.Shell.Language.ModificarMenu.idioma);
    }

    [Fact]
    public void Entering_a_game_by_name_leaves_the_player_count_as_it_was()
    {
        // None of the count buttons used here hands over 0, so a count set on the way into the
        // game would show.
        GMSerpientes.nJugadores = 0;
        var e = Start("MenuTresRaya");

        e.Find<cambioDeEscenas>().cambioMenus("Serpientes");
        e.RunFrame();

        Assert.Equal("Serpientes", e.Scenes.ActiveName);
        Assert.Equal(0, GMSerpientes.nJugadores);
    }
}
