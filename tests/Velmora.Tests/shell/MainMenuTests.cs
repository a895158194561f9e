/*
 * Checks the main menu's rate dialog, the texts that follow the device's language, and the timed
 * gate to the parents' area. Menu builds an engine whose store and device language are set before
 * the scene opens, since opening it is what reads and raises the visit count. The tests then press
 * buttons, keys or an injected touch, and look at which panels are active, what was stored and
 * which addresses were asked for.
 */
using Velmora.Games.Shell.Ads;
using Velmora.Games.Shell.Menus;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

public class MainMenuTests
{
    private static Engine Menu(int? rateCount = null, string language = "en")
    {
        // A static field outlives the engine of an earlier test, so it is cleared before each menu
        // is built.
        MainMenu.parentalTouch = false;
        return TestEngine.WithGame("Menu", before: e =>
        {
            e.Device.SystemLanguage = language;
            if (rateCount is { } n)
                e.Store.SetInt(MainMenu.RateCountKey, n);
        });
    }

    /// <summary>
    /// The stored count is judged before it grows: 15 opens the dialog and becomes 16, while 14
    /// becomes 15 and opens nothing until the next visit. With nothing stored, the first visit
    /// counts as 1 without a dialog.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1)]
    [InlineData(14, false, 15)]
    [InlineData(15, true, 16)]
    [InlineData(16, false, 17)]
    [InlineData(29, false, 30)]
    [InlineData(30, true, 31)]
    public void The_rate_dialog_opens_on_every_fifteenth_visit_and_the_count_grows(int? stored, bool opens, int after)
    {
        var e = Menu(stored);

        Assert.Equal(opens, e.Scene.FindByName("RateDialog")!.ActiveSelf);
        Assert.Equal(after, e.Store.GetInt(MainMenu.RateCountKey));
    }

    /// <summary>
    /// A negative count starts over, so -7 ends as 1 just like an empty store. The largest int
    /// stays put, as adding one would wrap it to a negative number.
    /// </summary>
    [Theory]
    [InlineData(-7, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_visit_count_out_of_range_is_mended_and_never_wraps_round(int stored, int after)
    {
        var e = Menu(stored);

        Assert.Equal(after, e.Store.GetInt(MainMenu.RateCountKey));
        Assert.False(e.Scene.FindByName("RateDialog")!.ActiveSelf);
    }

    [Fact]
    public void Yes_in_the_rate_dialog_opens_the_store_page_and_closes_it_and_no_only_closes()
    {
        var e = Menu(15);
        // With no opener no browser is started, yet OpenedUrls still records the address that the
        // Yes button asks for.
        e.Device.Opener = null;
        e.TapButton("RateNo");
        Assert.False(e.Scene.FindByName("RateDialog")!.ActiveSelf);
        Assert.Empty(e.Device.OpenedUrls);

        e.Find<MainMenu>().openRateDialog();
        e.TapButton("RateSi");

        Assert.False(e.Scene.FindByName("RateDialog")!.ActiveSelf);
        Assert.Equal(["https://play.google.com/store/apps/details?id=" + AppSettings.PackageId], e.Device.OpenedUrls);
    }

    [Fact]
    public void The_rate_dialog_s_keys_start_on_no_so_a_child_pressing_Enter_or_a_switch_stays_in_the_game()
    {
        var e = Menu(15);
        e.Device.Opener = null;
        e.RunFrames(2);
        Assert.True(e.Scene.FindByName("RateDialog")!.ActiveSelf);
        Assert.Equal("RateNo", e.Focus.Focused?.Object.Name);

        e.Input.InjectKey(Key.Enter);
        e.RunFrames(3);

        Assert.False(e.Scene.FindByName("RateDialog")!.ActiveSelf);
        Assert.Empty(e.Device.OpenedUrls);
    }

    [Fact]
    public void Esc_on_the_rate_dialog_closes_it_without_the_store_page_or_the_exit_question()
    {
        var e = Menu(15);
        e.Device.Opener = null;
        e.RunFrames(2);

        e.Input.InjectKey(Key.Escape);
        e.RunFrames(2);

        Assert.False(e.Scene.FindByName("RateDialog")!.ActiveSelf);
        // Escape also belongs to the exit question, so one press must be used up by the dialog and
        // not reach both.
        Assert.False(e.Scene.FindByName("PanelSalir")!.ActiveSelf);
        Assert.Empty(e.Device.OpenedUrls);
    }

    /// <summary>
    /// German has no texts of its own here and falls back to English. The subtitle stays English in
    /// all three cases because it follows the language chosen in the game.
    /// </summary>
    [Theory]
    [InlineData("es", "Su opinión es importante, ¿le gustaría calificar esta aplicación?", "Si", "No", "Puntuar", "Más juegos", "Compartir")]
    [InlineData("pt", "A sua opinião é importante, que gostaria de votar neste aplicativo?", "Sim", "Não", "Avalie", "Mais jogos", "Compartilhar")]
    [InlineData("de", "Your opinion matters! Would you like to rate this app?", "Yes", "No", "Rate", "More games", "Share")]
    public void Outside_texts_follow_the_device_language_not_the_chosen_one(string device, string question, string yes, string no, string rate, string more, string share)
    {
        var e = Menu(language: device);

        // Reads e.Scene at each call, so the same helper finds the parents' screen buttons after
        // LoadNow has changed the scene.
        string Text(string name) => e.Scene.FindByName(name)!.GetComponentInChildren<Label>()!.Text;
        Assert.Equal(question, Text("Pregunta"));
        Assert.Equal(yes, Text("RateSi"));
        Assert.Equal(no, Text("RateNo"));
        Assert.Equal("Choose a game", Text("Subtitulo"));

        e.Scenes.LoadNow("ParentalScreen");
        Assert.Equal(rate, Text("BotonRate"));
        Assert.Equal(more, Text("BotonMasJuegos"));
        Assert.Equal(share, Text("BotonCompartir"));
        Assert.Equal("Advert choices", Text("BotonConsentimiento"));
    }

    [Theory]
    [InlineData(2.0, false)]
    [InlineData(3.0, true)]
    public void The_parental_gate_opens_on_release_only_after_more_than_two_and_a_half_seconds(double held, bool opens)
    {
        var e = Menu();
        var gate = e.Scene.FindByName("BotonPadres")!.Require<Button>();
        var fill = e.Scene.FindByName("Relleno")!.Require<Image>();
        // At 60 frames a second, 2.0 seconds is 120 frames and 3.0 is 180. The touch is injected
        // anew for each frame, so simply not injecting it is the release.
        var frames = (int)Math.Round(held * 60);
        for (var i = 0; i < frames; i++)
        {
            e.Input.Inject(0, gate.Rect.Center);
            e.RunFrame();
        }
        // However long the hold, nothing opens while the finger is still down.
        Assert.Equal("Menu", e.Scenes.ActiveName);

        e.RunFrame();
        e.RunFrame();

        Assert.Equal(opens ? "ParentalScreen" : "Menu", e.Scenes.ActiveName);
        // The fill shows held time over the gate's two and a half seconds: 2.0 / 2.5 = 0.8, with a
        // margin for a frame either way.
        if (!opens)
            Assert.InRange(fill.FillAmount, 0.78f, 0.81f);
    }
}
