using Velmora.Games.Shell.Language;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ads;

/// <summary>
/// The game's dealings with the outside: consent to personalised adverts, full-screen adverts,
/// sharing and the store links. The advert operations are static so that any scene can use them;
/// a component in a scene also asks for consent when that scene starts and translates its buttons.
/// </summary>
public sealed class GameHelper : Component
{
    public const string ConsentKey = "GDPR_ACCEPTED";

    /// <summary>
    /// Working copy of the stored answer. RequestInterstitial sets it from the store again, so a
    /// value assigned elsewhere does not last into the next request.
    /// </summary>
    public static bool GDPR_ACCEPTED = true;
    public static string URL_ANDROID_MARKET_GAME = "market://details?id=" + AppSettings.PackageId;
    public static string URL_ANDROID_MARKET_MOSKELU = "market://search?q=pub:Moskelu";
    public static string URL_ANDROID_PLAYSTORE_GAME = AppSettings.StoreScheme + "://" + AppSettings.StoreHost + "/store/apps/details?id=" + AppSettings.PackageId;
    public static string SHARE_title = "Velmora";
    public static string SHARE_subject = "Moskelu games";
    /// <summary>
    /// The loaded advert, shared by the scenes. It is null until a load succeeds, and again from
    /// the start of a new request until that one succeeds.
    /// </summary>
    public static IInterstitialAd? interstitial;

    public SceneObject? GDPRLayer;
    public Label? txtRate;
    public Label? txtMoreGames;
    public Label? txtShare;

    private static Engine App => Engine.Current;

    /// <summary>The advert service of the running app (the local card on a desktop unless one was set).</summary>
    public static IAdsService Ads => App.Ads ??= new LocalAdsService(App, AdCard.Draw);

    private static IShareHost ShareHost => App.Share ??= new ClipboardShareHost(App, OutsideTexts.Now(OutsideTexts.LinkCopied));

    protected override void OnStart()
    {
        var idioma = Idiomas.OfDevice(Engine);
        // English is the scene's own wording, read through the catalogs like the rest (the pseudo-language changes it).
        SetLabels(Textos.Get(idioma, "Rate"), Textos.Get(idioma, "More games"), Textos.Get(idioma, "Share"));

        var v = Engine.Store.GetInt(ConsentKey, 2);
        if (v == 1)
        {
            GDPR_ACCEPTED = true;
        }
        else if (v == 2)
        {
            GDPR_ACCEPTED = true;
            ShowConsent();
        }
        else
        {
            GDPR_ACCEPTED = false;
        }
        Log.Info("GDPR_ACCEPTED " + v);
        Log.Info("BOOL GDPR_ACCEPTED " + (GDPR_ACCEPTED ? "True" : "False"));
    }

    public void openGDPRdialog() => ShowConsent();

    /// <summary>
    /// Writes 1 or 0, never 2, so the next OnStart on the same store finds an answer and does not
    /// ask again.
    /// </summary>
    public void closeGDPRdialog(bool acepta)
    {
        GDPR_ACCEPTED = acepta;
        Engine.Store.SetInt(ConsentKey, acepta ? 1 : 0);
        GDPRLayer?.Hide();
    }

    public static void RequestInterstitial()
    {
        var v = App.Store.GetInt(ConsentKey, 2);
        GDPR_ACCEPTED = v is 1 or 2;
        App.Log.Info("*** RequestInterstitial");
        if (interstitial is not null)
        {
            // The field is cleared before loading, so a failed load leaves null and
            // ShowIntestitial takes its not-ready branch instead of touching a destroyed advert.
            interstitial.Destroy();
            interstitial = null;
        }
        var request = new AdRequest().AddKeyword(AppSettings.RequestKeyword);
        if (!GDPR_ACCEPTED)
        {
            // This is a fresh request that replaces the one above, so after a refusal the keyword
            // is not sent, only the two extras.
            request = new AdRequest().AddExtra("npa", "1").AddExtra("rdp", "1");
            App.Log.Info("----> .AddExtra(npa, 1)");
        }
        var log = App.Log;
        Ads.LoadInterstitial(AppSettings.AdUnitId, request, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                log.Error("interstitial ad failed to load an ad with error : " + (error?.Message ?? "no advert"));
                return;
            }
            log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            interstitial = ad;
        });
    }

    public static void ShowIntestitial()
    {
        App.Log.Info("*** ShowIntestitial");
        if (interstitial is not null && interstitial.CanShow())
        {
            App.Log.Info("Showing interstitial ad.");
            interstitial.Show();
            App.Time.TimeScale = 1;
        }
        else
        {
            App.Log.Error("Interstitial ad is not ready yet.");
        }
        // Also runs when nothing was ready, so a load that failed earlier gets another try.
        RequestInterstitial();
    }

    public static void openLinkRate() => Open(URL_ANDROID_MARKET_GAME);

    public void openRate() => openLinkRate();

    public void openLinkMoskelu() => Open(URL_ANDROID_MARKET_MOSKELU);

    public void openLink(string socialLink) => Open(socialLink);

    public void shareGame()
    {
        if (Engine.Device.IsDevelopment)
            return;
        var intent = new ShareIntent();
        intent.setAction(ShareIntent.ACTION_SEND);
        intent.putExtra(ShareIntent.EXTRA_TITLE, SHARE_title);
        intent.putExtra(ShareIntent.EXTRA_TEXT, URL_ANDROID_PLAYSTORE_GAME);
        intent.putExtra(ShareIntent.EXTRA_SUBJECT, SHARE_subject);
        intent.setType("text/plain");
        // The clipboard host is made once and kept, with the note of that moment. Setting the note
        // again here keeps it in step with a language chosen since.
        var host = ShareHost;
        if (host is ClipboardShareHost clipboard)
            clipboard.Note = OutsideTexts.Now(OutsideTexts.LinkCopied);
        host.startActivity(intent);
    }

    /// <summary>Shuffles in place, upward: each index takes the element of a random index from itself to the end.</summary>
    public static void RandomizeArray<T>(T[] array)
    {
        // Places before i are settled and not touched again. With three elements the picks come
        // from 0 to 2, then 1 to 2, then 2 alone; r may equal i, which leaves that element where
        // it is.
        for (var i = 0; i < array.Length; i++)
        {
            var r = App.Random.Range(i, array.Length);
            (array[i], array[r]) = (array[r], array[i]);
        }
    }

    /// <summary>
    /// Market addresses become store web pages first; any other address given to openLink passes
    /// through unchanged.
    /// </summary>
    private static void Open(string address) => App.Device.OpenUrl(StoreLinks.ToDesktop(address));

    /// <summary>The consent panel, with its question said aloud for the grown-up who answers it.</summary>
    private void ShowConsent()
    {
        if (GDPRLayer is null)
            return;
        GDPRLayer.Show();
        Prompts.Announce(Engine, Prompt.ConsentQuestion);
    }

    private void SetLabels(string rate, string more, string share)
    {
        if (txtRate is not null)
            txtRate.Text = rate;
        if (txtMoreGames is not null)
            txtMoreGames.Text = more;
        if (txtShare is not null)
            txtShare.Text = share;
    }
}
