/*
 * Opens scenes on a test engine in a chosen language, drives them with keys, taps or a resting
 * pointer, and compares the clip paths the engine reports as heard. Open prepares the static seat
 * and language settings and the store, Said builds the expected path, and Press sends one key.
 * Time passes only through RunFrames and RunSeconds, so the waits decide what can have been said
 * by each check. Tests that look at later speech first let the opening announcement pass.
 */
using Velmora.Games.Oca;
using Velmora.Games.Parchis;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Speech;

/// <summary>
/// A child who cannot read finds a game by ear: each screen says what it is when it opens, a control
/// says its name when the ring reaches it, when the pointer rests on it and when a tap keeps the
/// screen, and a seat says what a tap made of it; all in the game's language, on the game clock.
/// </summary>
[Collection("Engine")]
public class ScreenSpeechTests
{

    /// <summary>
    /// Said(2, "Pause") gives "Voces/2/Pause", the form in which HeardVoices lists a clip.
    /// </summary>
    private static string Said(int language, string prompt) => "Voces/" + language + "/" + prompt;

    /// <summary>
    /// The seat settings are static and outlive a test, so they are set anew here instead of being
    /// inherited from whichever test ran before. The language goes to both the store and the static
    /// field.
    /// </summary>
    private static Engine Open(string scene, int language)
    {
        GM._nJugadores = 2;
        GMSerpientes.nJugadores = 2;
        MenuParchis.UseSeats([1, 2, 0, 0]);
        return TestEngine.WithGame(scene, before: e =>
        {
            e.Store.SetInt(Idiomas.StoreKey, language);
            ModificarMenu.idioma = language;
        });
    }

    public static TheoryData<string, string, int> Screens()
    {
        var data = new TheoryData<string, string, int>();
        var screens = new[]
        {
            ("Menu", "ScreenMainMenu"), ("MenuOcaSerpientes", "ScreenPlayers"), ("MenuTresRaya", "ScreenTicTacToe"),
            ("MenuParchis", "ScreenSeats"), ("Oca", "GameOca"), ("Serpientes", "GameSerpientes"), ("Parchis", "GameParchis"),
            ("TresEnRaya", "GameTresEnRayaClasico"), ("TresEnRayaTresFichas", "GameTresEnRayaTresFichas"),
        };
        // The languages rotate over the rows: Menu gets 0, MenuOcaSerpientes 1, MenuTresRaya 2,
        // MenuParchis 0 again. Each screen is therefore opened in one language, not in all three.
        var language = 0;
        foreach (var (scene, title) in screens)
            data.Add(scene, title, language++ % 3);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_says_its_name_first_when_it_opens(string scene, string title, int language)
    {
        var e = Open(scene, language);
        e.RunFrames(2);

        // The first entry is compared, not the last, so anything said ahead of the title fails the
        // test.
        Assert.Equal(Said(language, title), e.HeardVoices()[0]);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_a_child_s_screen_has_a_name_to_say(string scene, string title, int language)
    {
        // The rows are shared with the test above; the title in them plays no part here.
        _ = title;
        var e = Open(scene, language);
        e.RunFrames(2);

        // The rate question is the grown-ups', in the device's language.
        var silent = e.Scene.ComponentsOf<Button>().Where(b => b.Speak is null && b.Object.Name is not ("RateSi" or "RateNo")).Select(b => b.Object.Name);
        // Names are collected instead of a yes or no, so a failure lists the silent buttons.
        Assert.Empty(silent);
    }

    [Fact]
    public void The_parents_area_says_nothing_when_it_opens()
    {
        var e = Open("ParentalScreen", 0);
        e.RunSeconds(2);

        Assert.Empty(e.HeardVoices());
    }

    [Theory]
    [InlineData(Idiomas.Ingles)]
    [InlineData(Idiomas.Espanol)]
    [InlineData(Idiomas.Portugues)]
    public void The_ring_says_each_control_it_reaches_and_a_flag_says_its_language_in_that_language(int language)
    {
        var e = Open("Menu", language);
        e.RunSeconds(3);
        var before = e.HeardVoices().Length;

        Press(e, Key.Right);
        Assert.Equal(Said(language, "GameParchis"), e.HeardVoices()[^1]);
        Press(e, Key.Right);
        Assert.Equal(Said(language, "GameSerpientes"), e.HeardVoices()[^1]);
        // Tab is pressed as often as it takes, so the test does not depend on how many controls
        // lie before the flag.
        while (e.Focus.Focused?.Object.Name != "B_esp")
            Press(e, Key.Tab);

        // The expected language is Spanish in all three runs, whatever language the menu is in.
        Assert.Equal(Said(Idiomas.Espanol, "LanguageSpanish"), e.HeardVoices()[^1]);
        // Two arrows and at least one Tab make three new lines the minimum; controls passed on the
        // way may add more.
        Assert.True(e.HeardVoices().Length - before >= 3);
    }

    [Theory]
    [InlineData(Idiomas.Ingles)]
    [InlineData(Idiomas.Espanol)]
    [InlineData(Idiomas.Portugues)]
    public void Each_tap_on_a_seat_says_its_new_state(int language)
    {
        var e = Open("MenuParchis", language);
        e.RunSeconds(2);

        var states = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            e.TapButton("Color1");
            e.RunSeconds(0.5);
            // Keeping the last line after each tap records the order of the states, not just that
            // each was said.
            states.Add(e.HeardVoices()[^1]);
        }

        Assert.Equal([Said(language, "SeatRedChild"), Said(language, "SeatRedComputer"), Said(language, "SeatRedNobody")], states);
    }

    [Fact]
    public void A_pointer_resting_half_a_second_on_a_button_says_its_name_once()
    {
        var e = Open("MenuOcaSerpientes", Idiomas.Ingles);
        e.RunSeconds(3);
        var back = (HeadlessBackend)e.Backend;
        var three = e.Scene.FindByName("Jugadores3")!.GetComponent<Button>()!;
        var before = e.HeardVoices().Length;

        back.Pointer = three.Rect.Center;
        // 0.4 s stays under the half second, so nothing new may be heard; the next 0.2 s brings
        // the rest to 0.6 s and past it.
        e.RunSeconds(0.4);
        Assert.Equal(before, e.HeardVoices().Length);
        e.RunSeconds(0.2);
        Assert.Equal(Said(0, "Players3"), e.HeardVoices()[^1]);
        // The pointer has not moved, so two more seconds of resting must not repeat the name.
        e.RunSeconds(2);
        Assert.Equal(before + 1, e.HeardVoices().Length);
    }

    [Fact]
    public void Pausing_says_the_panel_s_name_instead_of_the_pause_button_s()
    {
        var e = Open("Serpientes", Idiomas.Portugues);
        e.RunSeconds(3);

        e.TapButton("Pausa");
        e.RunFrames(2);

        Assert.Equal(Said(2, "ScreenPaused"), e.HeardVoices()[^1]);
        // The whole list is searched, so a button name said ahead of the panel's would fail too.
        Assert.DoesNotContain(Said(2, "Pause"), e.HeardVoices());
    }

    [Fact]
    public void A_flag_tap_says_the_language_s_name_in_it_and_then_the_menu_in_the_new_language()
    {
        var e = Open("Menu", Idiomas.Ingles);
        e.RunSeconds(3);
        var before = e.HeardVoices().Length;

        e.TapButton("B_pt");
        e.RunSeconds(4);

        // The slice drops what was heard before the tap; exactly these two lines, in this order,
        // must remain.
        Assert.Equal([Said(2, "LanguagePortuguese"), Said(2, "ScreenMainMenu")], e.HeardVoices()[before..]);
    }

    private static void Press(Engine e, Key key)
    {
        e.Input.InjectKey(key);
        e.RunFrames(2);
    }
}
