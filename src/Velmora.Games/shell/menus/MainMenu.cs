using Velmora.Games.Shell.Ads;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>
/// The main menu's start: the advert service, the screen kept awake, the visit count with its rate
/// dialog on every fifteenth visit, and the parental gate that opens on release after a long press.
/// </summary>
public sealed class MainMenu : Component
{
    public const string RateCountKey = "RATE_COUNT";

    /// <summary>The rate dialog's question as the scene sets it; the device's language, when Spanish or Portuguese, replaces it.</summary>
    public const string RateQuestion = "Your opinion matters! Would you like to rate this app?";

    /// <summary>The gate is being held now.</summary>
    public static bool parentalTouch;

    public SceneObject? rateDialog;
    public Label? txtRateDialog;
    public Label? txtRateYes;
    public Label? txtRateNo;
    public Image? parentalImage;
    public float parentalTimeToOpen = 2.5f;
    public float timeParentalTouch;

    protected override void OnStart()
    {
        GameHelper.Ads.Initialize(() => { });
        GameHelper.Ads.SetTestDevices(AppSettings.TestDevices);
        Engine.Device.SleepTimeout = SleepTimeout.Never;
        // Read and counted under the settings' lock, so copies of the game side by side each count.
        var n = Engine.Store.Update(RateCountKey, 0, NextVisit);
        if (n < 0)
        {
            Log.Warning($"The stored visit count {n} is below zero; counting from 0.");
            n = 0;
        }
        if (n >= 1 && n % 15 == 0)
            openRateDialog();
        var idioma = Idiomas.OfDevice(Engine);
        // English is the scene's own wording, read through the catalogs like the rest (the pseudo-language changes it).
        SetTexts(Textos.Get(idioma, RateQuestion, "rate"), Textos.Get(idioma, "Yes", "rate"), Textos.Get(idioma, "No", "rate"));
    }

    /// <summary>The count only grows from 0; at the largest whole number it stays there instead of wrapping round.</summary>
    private static int NextVisit(int n) => n < 0 ? 1 : n == int.MaxValue ? n : n + 1;

    protected override void OnUpdate()
    {
        if (!parentalTouch)
            return;
        // The gate is part of the interface: it fills on real time, also while a game left the clock paused.
        timeParentalTouch += Time.UnscaledDeltaTime;
        if (parentalImage is not null)
            parentalImage.FillAmount = timeParentalTouch / parentalTimeToOpen;
    }

    public void OnPointerDownParental() => parentalTouch = true;

    public void OnPointerUpParental()
    {
        parentalTouch = false;
        if (timeParentalTouch > parentalTimeToOpen)
            Engine.Scenes.Load(SceneNames.ParentalScreen);
        timeParentalTouch = 0;
    }

    public void openRateDialog() => rateDialog?.Show();

    public void closeRateDialog() => rateDialog?.Hide();

    public void openLinkRateAndClose()
    {
        GameHelper.openLinkRate();
        closeRateDialog();
    }

    private void SetTexts(string question, string yes, string no)
    {
        if (txtRateDialog is not null)
            txtRateDialog.Text = question;
        if (txtRateYes is not null)
            txtRateYes.Text = yes;
        if (txtRateNo is not null)
            txtRateNo.Text = no;
    }
}
