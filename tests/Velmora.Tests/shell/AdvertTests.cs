/*
 * Checks the consent choice and the life of an interstitial advert, from request to display to
 * removal, as GameHelper runs them. Menu starts the game on a scripted advert service with a given
 * stored consent and load outcome. The tests then tap buttons or call GameHelper, and read the
 * recorded requests, the log and the store. GameHelper holds the current advert and the consent in
 * static members, which outlive a single engine.
 */
using Velmora.Games.Shell.Ads;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

public class AdvertTests
{
    /// <summary>
    /// A null consent leaves the key unset, as on a first run. The outcome is set before the scene
    /// loads, so it applies to the request the menu itself makes.
    /// </summary>
    private static (Engine Engine, ScriptedAdsService Ads) Menu(int? consent, ScriptedAdOutcome outcome = ScriptedAdOutcome.Succeed)
    {
        // Static, so an advert from an earlier test would otherwise still be here.
        GameHelper.interstitial = null;
        ScriptedAdsService? ads = null;
        // The service is put in place by the before callback because the menu requests an advert
        // on loading, and that request must be recorded too.
        var e = TestEngine.WithGame("Menu", consentAnswered: false, before: eng =>
        {
            ads = new ScriptedAdsService(eng) { Next = outcome };
            eng.Ads = ads;
            if (consent is { } v)
                eng.Store.SetInt(GameHelper.ConsentKey, v);
        });
        e.RunFrame();
        return (e, ads!);
    }

    private static List<string> Lines(Engine e) => [.. e.Log.Entries.Select(x => x.Message)];

    [Fact]
    public void On_first_run_the_consent_panel_shows_and_requests_carry_the_keyword()
    {
        var (e, ads) = Menu(null);

        Assert.True(e.Scene.FindByName("GDPRLayer")!.ActiveSelf);
        // With nothing stored the consent reads as 2, which counts as accepted: requests carry the
        // keyword although the panel is still waiting for an answer.
        Assert.Contains("GDPR_ACCEPTED 2", Lines(e));
        Assert.Contains("BOOL GDPR_ACCEPTED True", Lines(e));
        Assert.Equal([AppSettings.RequestKeyword], ads.Requests.Last().Keywords);
        Assert.Empty(ads.Requests.Last().Extras);
    }

    [Fact]
    public void Declining_stores_0_and_later_requests_are_not_personalised_and_the_panel_stays_away()
    {
        var (e, ads) = Menu(null);
        e.TapButton("NoAcepto");
        Assert.Equal(0, e.Store.GetInt(GameHelper.ConsentKey));

        // Asks again because a request made before the tap was built under the earlier answer.
        GameHelper.RequestInterstitial();

        var request = ads.Requests.Last();
        Assert.Empty(request.Keywords);
        Assert.Equal("1", request.Extras["npa"]);
        Assert.Equal("1", request.Extras["rdp"]);
        Assert.Contains("----> .AddExtra(npa, 1)", Lines(e));
        // A stored 0 is an answer, so the reloaded menu does not ask again.
        e.Scenes.LoadNow("Menu");
        Assert.False(e.Scene.FindByName("GDPRLayer")!.ActiveSelf);
    }

    [Fact]
    public void Accepting_after_declining_makes_requests_personalised_again()
    {
        var (e, ads) = Menu(0);
        // With 0 stored the menu no longer shows the panel, so it is opened from the parents'
        // screen.
        e.Scenes.LoadNow("ParentalScreen");
        e.TapButton("BotonConsentimiento");
        e.TapButton("Acepto");

        GameHelper.RequestInterstitial();

        Assert.Equal(1, e.Store.GetInt(GameHelper.ConsentKey));
        Assert.Equal([AppSettings.RequestKeyword], ads.Requests.Last().Keywords);
    }

    [Fact]
    public void A_stored_consent_of_5_means_no_consent_and_no_panel()
    {
        // A value other than 0 or 1 still counts as answered, which hides the panel, but not as
        // consent.
        var (e, _) = Menu(5);

        Assert.False(GameHelper.GDPR_ACCEPTED);
        Assert.False(e.Scene.FindByName("GDPRLayer")!.ActiveSelf);
        Assert.Contains("BOOL GDPR_ACCEPTED False", Lines(e));
    }

    [Fact]
    public void The_desktop_advert_service_keeps_only_its_latest_requests_however_long_the_session()
    {
        using var engine = TestEngine.Create();
        var ads = new LocalAdsService(engine, (_, _) => { });
        // Three times the limit, so the list must have dropped its oldest two thirds; the first
        // one kept is the request KeepLastRequests from the end.
        var requests = Enumerable.Range(0, 3 * LocalAdsService.KeepLastRequests).Select(_ => new AdRequest()).ToList();

        foreach (var r in requests)
            ads.LoadInterstitial("unit", r, (_, _) => { });

        Assert.Equal(LocalAdsService.KeepLastRequests, ads.Requests.Count);
        Assert.Same(requests[^LocalAdsService.KeepLastRequests], ads.Requests[0]);
        Assert.Same(requests[^1], ads.Requests[^1]);
    }

    [Fact]
    public void Showing_with_nothing_loaded_logs_an_error_and_asks_for_one()
    {
        // The service takes the menu's request but delivers no advert, so there is nothing ready
        // to show.
        var (e, ads) = Menu(1, ScriptedAdOutcome.StayLoading);
        // The menu has already made requests, so the test compares with this count and not with
        // zero.
        var before = ads.Requests.Count;

        GameHelper.ShowIntestitial();

        Assert.Contains(e.Log.Entries, x => x is { Level: LogLevel.Error, Message: "Interstitial ad is not ready yet." });
        Assert.Equal(before + 1, ads.Requests.Count);
    }

    [Fact]
    public void A_failed_load_is_logged_and_leaves_no_advert()
    {
        var (e, _) = Menu(1, ScriptedAdOutcome.Fail);

        // The load that failed is the menu's own request; no call is needed here.
        Assert.Null(GameHelper.interstitial);
        Assert.Contains(e.Log.Entries, x => x is { Level: LogLevel.Error, Message: "interstitial ad failed to load an ad with error : No fill" });
    }

    [Fact]
    public void A_shown_advert_ends_a_pause_and_is_destroyed_by_the_next_request()
    {
        var (e, ads) = Menu(1);
        var loaded = ads.Loaded.Last();
        Assert.Same(loaded, GameHelper.interstitial);
        // Stands for a paused game: showing the advert has to set the scale back to 1.
        e.Time.TimeScale = 0;

        GameHelper.ShowIntestitial();
        // After this frame a new request has destroyed the shown advert and put another in its
        // place.
        e.RunFrame();

        Assert.True(loaded.Shown);
        Assert.True(loaded.Destroyed);
        Assert.Equal(1, e.Time.TimeScale);
        Assert.Contains("Showing interstitial ad.", Lines(e));
        Assert.NotSame(loaded, GameHelper.interstitial);
        Assert.Contains(Lines(e), l => l.StartsWith("Interstitial ad loaded with response : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Entering_a_game_from_its_menu_shows_the_loaded_advert_and_the_scene_change_goes_on()
    {
        var (e, ads) = Menu(1);
        // The scene change needs a target of this name, so an empty scene is registered when there
        // is none.
        if (!e.Scenes.Exists("Oca"))
            e.Scenes.Register("Oca", _ => { });
        e.TapButton("BotonOca");
        // Taken after the game's menu opens, so that it is the newest advert and the one the next
        // tap shows.
        var loaded = ads.Loaded.Last();

        e.TapButton("Jugadores2");

        Assert.True(loaded.Shown);
        Assert.Equal("Oca", e.Scenes.ActiveName);
    }
}
