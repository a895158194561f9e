using System.Numerics;
using Velmora.Games.Shell.Ads;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>The panels about the world outside the game: advert consent and the rate dialog.</summary>
public static class OutsidePanels
{
    /// <summary>The consent panel of a scene's <see cref="GameHelper"/>; hidden until the helper shows it.</summary>
    public static GameHelper Consent(Scene scene)
    {
        var helper = scene.CreateObject("GameHelper").AddComponent<GameHelper>();
        var shade = Widgets.Shade(scene, null, "GDPRLayer", 80);
        var root = shade.Object;
        Widgets.Panel(scene, root, "Caja", new Vector2(960, 540), new Vector2(1240, 640), Palette.Cream, 81, 0.12f);
        var title = Widgets.Text(scene, root, "Titulo", new Vector2(960, 330), "Adverts", 72, Palette.Violet, 82);
        Idioma.On(title.Object, "Adverts");
        var body = Widgets.Text(scene, root, "Texto", new Vector2(960, 480), "May we show adverts chosen for you?\nYou can change this in the parents' area.", 46, Palette.Ink, 82, 1100);
        Idioma.On(body.Object, "May we show adverts chosen for you?\nYou can change this in the parents' area.");
        var yes = Widgets.Button(scene, root, "Acepto", new Vector2(720, 690), new Vector2(440, 140), Palette.Play, () => helper.closeGDPRdialog(true), "Yes, please", 50, order: 82).Named(Prompt.ConsentYes);
        Idioma.On(yes.Object.Find("Texto")!, "Yes, please");
        var no = Widgets.Button(scene, root, "NoAcepto", new Vector2(1200, 690), new Vector2(440, 140), Palette.Back, () => helper.closeGDPRdialog(false), "No, thanks", 50, order: 82).Named(Prompt.ConsentNo);
        Idioma.On(no.Object.Find("Texto")!, "No, thanks");
        // Enter straight away must not agree to personalised adverts in a children's game: the keys start on "No, thanks".
        no.DefaultFocus = true;
        root.Hide();
        helper.GDPRLayer = root;
        return helper;
    }

    /// <summary>The rate dialog, hidden until the fifteenth-visit rule opens it.</summary>
    public static void RateDialog(Scene scene, MainMenu menu)
    {
        var shade = Widgets.Shade(scene, null, "RateDialog", 70);
        var root = shade.Object;
        Widgets.Panel(scene, root, "Caja", new Vector2(960, 540), new Vector2(1240, 520), Palette.Cream, 71, 0.12f);
        menu.txtRateDialog = Widgets.Text(scene, root, "Pregunta", new Vector2(960, 440), MainMenu.RateQuestion, 46, Palette.Ink, 72, 1120);
        var yes = Widgets.Button(scene, root, "RateSi", new Vector2(740, 650), new Vector2(360, 130), Palette.Play, menu.openLinkRateAndClose, "Yes", 54, order: 72);
        var no = Widgets.Button(scene, root, "RateNo", new Vector2(1180, 650), new Vector2(360, 130), Palette.Back, menu.closeRateDialog, "No", 54, order: 72);
        yes.DefaultFocus = true;
        menu.txtRateYes = yes.Object.Find("Texto")!.GetComponent<Label>();
        menu.txtRateNo = no.Object.Find("Texto")!.GetComponent<Label>();
        root.Hide();
        menu.rateDialog = root;
    }
}
