/*
 * Drives the parents' area and the main menu on a headless test engine by tapping named buttons,
 * then checks what the device, the store and the scene objects hold. Link and share tests read the
 * opened addresses and the clipboard; the others read labels, colours and positions. Much of the
 * state is written in one visit to the scene and shown in the next, so several tests load
 * "ParentalScreen" again and look objects up by name afresh.
 */
using Velmora.Games.Shell.Ads;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Menus;
using Velmora.Games.Shell.Parents;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

/// <summary>The ways out of the game (rate, more games, share) are only behind the parents' gate.</summary>
public class ParentsAreaTests
{
    private static readonly string[] LinkButtons = ["BotonRate", "BotonMasJuegos", "BotonCompartir"];

    /// <summary>
    /// The language goes both into the static field and into the store, so the scene finds the same
    /// one whichever it reads. With a null opener no outside program is handed the links, while the
    /// addresses still collect in OpenedUrls for the assertions.
    /// </summary>
    private static Engine At(string scene, int language = Idiomas.Ingles) =>
        TestEngine.WithGame(scene, before: e =>
        {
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

        // Only names are kept, and ToList gathers them before the loop, because each pass loads
        // the menu again and the Button objects found here belong to the scene being replaced.
        var names = e.Scene.ComponentsOf<Button>().Where(b => b.Object.ActiveInHierarchy).Select(b => b.Object.Name).ToList();
        // "Si" and "BotonPadres" are left out of the sweep, so this test makes no claim about
        // where those two lead.
        foreach (var name in names.Where(n => n is not ("Si" or "BotonPadres")))
        {
            // Each tap starts from a newly loaded menu, whatever the last button opened or hid. A
            // name may be missing or inactive after the load, and is then passed over.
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

        // The order is that of the taps. Sharing adds no third address here, as its result is the
        // clipboard text.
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
        // The card is drawn into a command list, so its words can be searched without a screen.
        var drawn = new DrawList();
        AdCard.Draw(drawn, new RectF(300, 200, 1320, 680));

        Assert.Equal(note, ((ClipboardShareHost)e.Share!).Note);
        Assert.Contains(drawn.Commands, c => c.Text == card);
    }

    [Fact]
    public void The_play_time_chosen_is_stored_and_shown_chosen_when_the_area_opens_again()
    {
        // The folder is kept in a variable so that a second KeyValueStore can be opened on it
        // below, which shows that the choice reached the disk and not just the running engine.
        var dir = TestEngine.TempDir();
        var e = TestEngine.WithGame("ParentalScreen", dir);
        Assert.Equal(0, e.Find<PlayTimeChoice>().Minutes);

        e.TapButton("Minutos30");
        e.Scenes.LoadNow("ParentalScreen");
        e.RunFrame();

        Assert.Equal(30, new KeyValueStore(new Log { Sink = null }, dir).GetInt(PlayTime.Key));
        Assert.Equal(PlayTimeChoice.Chosen, e.Scene.FindByName("Minutos30")!.Require<Button>().Color);
        Assert.Equal(PlayTimeChoice.NotChosen, e.Scene.FindByName("Minutos0")!.Require<Button>().Color);
    }

    [Fact]
    public void The_record_opens_with_each_games_verdict_and_empties_only_on_a_second_tap()
    {
        var e = At("ParentalScreen");
        // (i % 6) + 1 runs through 1 to 6, so 600 throws give each face exactly 100, and 100 / 600
        // is the 16.7% expected as both the lowest and the highest share.
        for (var i = 0; i < 600; i++)
            e.Throws.Count("Parchis", (i % 6) + 1);
        e.Scenes.LoadNow("ParentalScreen");
        e.RunFrame();
        Assert.Equal("Fair · 600 throws", e.Scene.FindByName("EstadoParchis")!.Require<Label>().Text);

        e.TapButton("VerRegistro");
        Assert.Equal("Fair die: 600 throws, every\nface between 16.7% and\n16.7%", e.Scene.FindByName("VeredictoParchis")!.Require<Label>().Text);
        Assert.Equal("Too few throws to tell yet", e.Scene.FindByName("VeredictoOca")!.Require<Label>().Text);

        // The first tap must only change the button's words: the 600 throws are still there. The
        // second one empties the record and refreshes both the panel and the label behind it.
        e.TapButton("Vaciar");
        Assert.Equal(600, e.Throws.Read()["Parchis"].Total);
        Assert.Equal("Tap again to empty", e.Scene.FindByName("Vaciar")!.Find("Texto")!.Require<Label>().Text);
        e.TapButton("Vaciar");

        Assert.Empty(e.Throws.Read());
        Assert.Equal("Too few throws to tell yet", e.Scene.FindByName("VeredictoParchis")!.Require<Label>().Text);
        Assert.Equal("Too few yet · 0 throws", e.Scene.FindByName("EstadoParchis")!.Require<Label>().Text);
        e.TapButton("Cerrar");
        Assert.False(e.Scene.FindByName("PanelDado")!.ActiveSelf);
    }

    [Fact]
    public void The_sound_switch_shows_its_state_on_its_toggle()
    {
        var e = At("ParentalScreen");
        var sw = e.Scene.FindByName("InterruptorSonido")!.Require<SoundSwitchButton>();
        Assert.True(sw.toggle!.On);

        e.TapButton("InterruptorSonido");

        Assert.False(sw.toggle.On);
        Assert.Equal(ToggleSwitch.OffTrack, sw.Object.Find("Pista")!.Require<Image>().Color);
        // Off is shown by place as well as colour: the ball's centre lies left of the track's.
        Assert.True(sw.Object.Find("Bola")!.Position.X < sw.Object.Find("Pista")!.Position.X);
    }
}
