/*
 * Taps through the main menu and the parents' area, then reads what left the game: the opened
 * addresses, the clipboard and the texts shown afterwards. At starts a scene in a given language
 * and without an opener, so that links are recorded in OpenedUrls and not launched. One test shows
 * that the main menu lets nothing out, the others what the parents' area does.
 */
using Velmora.Games.Shell.Ads;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

/// <summary>The ways out of the game (rate, more games, share) are only behind the parents' gate.</summary>
public class ParentsAreaTests
{
    private static readonly string[] LinkButtons = ["BotonRate", "BotonMasJuegos", "BotonCompartir"];

    private static Engine At(string scene, int language = Idiomas.Ingles) =>
        TestEngine.WithGame(scene, before: e =>
        {
            // The language goes into both the static and the store, so code reading either one
            // finds the same value.
            ModificarMenu.idioma = language;
            e.Store.SetInt(Idiomas.StoreKey, language);
            e.Device.Opener = null;
        });

    [Fact]
    public void The_main_menu_has_no_way_out_and_no_button_of_it_opens_a_link_or_shares()
    {
        var e = At("Menu");
        foreach (var name in LinkButtons)
            Assert.Null(e.Scene.FindByName(name));

        // Only names are kept, in a finished list, because the reloads below replace the buttons
        // themselves.
        var names = e.Scene.ComponentsOf<Button>().Where(b => b.Object.ActiveInHierarchy).Select(b => b.Object.Name).ToList();
        // "Si" answers the exit question and BotonPadres is the gate itself, so neither is tapped.
        foreach (var name in names.Where(n => n is not ("Si" or "BotonPadres")))
        {
            // Each button gets a fresh menu, since the tap before it may have changed the scene or
            // opened a panel.
            e.Scenes.LoadNow("Menu");
            if (e.Scene.FindByName(name) is { } o && o.ActiveInHierarchy)
                e.TapButton(name);
        }

        Assert.Empty(e.Device.OpenedUrls);
        Assert.Null(e.Device.Clipboard);
    }

    [Fact]
    public void The_parents_area_rates_shows_more_games_and_shares()
    {
        var e = At("ParentalScreen");

        e.TapButton("BotonRate");
        e.TapButton("BotonMasJuegos");
        e.TapButton("BotonCompartir");

        // Two addresses in the order of the taps: sharing adds none and fills the clipboard
        // instead.
        Assert.Equal([StoreLinks.ToDesktop(GameHelper.URL_ANDROID_MARKET_GAME), StoreLinks.ToDesktop(GameHelper.URL_ANDROID_MARKET_MOSKELU)], e.Device.OpenedUrls);
        Assert.Equal(GameHelper.URL_ANDROID_PLAYSTORE_GAME, e.Device.Clipboard);
    }

    [Theory]
    [InlineData(Idiomas.Ingles, "Link copied!", "More games in Velmora!")]
    [InlineData(Idiomas.Espanol, "¡Enlace copiado!", "¡Más juegos en Velmora!")]
    [InlineData(Idiomas.Portugues, "Link copiado!", "Mais jogos no Velmora!")]
    public void The_note_after_sharing_and_the_advert_card_follow_the_game_language(int language, string note, string card)
    {
        var e = At("ParentalScreen", language);

        e.TapButton("BotonCompartir");
        var drawn = new DrawList();
        AdCard.Draw(drawn, new RectF(300, 200, 1320, 680));

        Assert.Equal(note, ((ClipboardShareHost)e.Share!).Note);
        Assert.Contains(drawn.Commands, c => c.Text == card);
    }
}
