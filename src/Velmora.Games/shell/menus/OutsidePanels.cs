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
    private static readonly DialogLayout ConsentLayout = new(new Vector2(1240, 640), 0.12f, 480, 46, 1100, 690, new Vector2(440, 140), 240, 50);
    private static readonly DialogLayout RateLayout = new(new Vector2(1240, 520), 0.12f, 440, 46, 1120, 650, new Vector2(360, 130), 220, 54);

    /// <summary>The consent panel of a scene's <see cref="GameHelper"/>; hidden until the helper shows it.</summary>
    public static GameHelper Consent(Scene scene)
    {
        var helper = scene.CreateObject("GameHelper").AddComponent<GameHelper>();
        const string question = "May we show adverts chosen for you?\nYou can change this in the parents' area.";
        // Enter straight away must not agree to personalised adverts in a children's game: the keys start on "No, thanks".
        var dialog = ConfirmDialog.Add(scene, "GDPRLayer", 80, ConsentLayout, ObjectNames.Texto, question, Palette.Ink,
            new DialogChoice("Acepto", "Yes, please", Palette.Play, () => helper.closeGDPRdialog(true)),
            new DialogChoice("NoAcepto", "No, thanks", Palette.Back, () => helper.closeGDPRdialog(false)));
        var title = Widgets.Text(scene, dialog.Root, "Titulo", new Vector2(960, 330), "Adverts", 72, Palette.Violet, 82);
        Idioma.On(title.Object, "Adverts");
        Idioma.On(dialog.Question.Object, question);
        Idioma.On(dialog.YesCaption.Object, "Yes, please");
        Idioma.On(dialog.NoCaption.Object, "No, thanks");
        dialog.Yes.Named(Prompt.ConsentYes);
        dialog.No.Named(Prompt.ConsentNo);
        helper.GDPRLayer = dialog.Root;
        return helper;
    }

    /// <summary>The rate dialog, hidden until the fifteenth-visit rule opens it.</summary>
    public static void RateDialog(Scene scene, MainMenu menu)
    {
        var dialog = ConfirmDialog.Add(scene, "RateDialog", 70, RateLayout, "Pregunta", MainMenu.RateQuestion, Palette.Ink,
            new DialogChoice("RateSi", "Yes", Palette.Play, menu.openLinkRateAndClose), new DialogChoice("RateNo", "No", Palette.Back, menu.closeRateDialog));
        menu.txtRateDialog = dialog.Question;
        menu.txtRateYes = dialog.YesCaption;
        menu.txtRateNo = dialog.NoCaption;
        menu.rateDialog = dialog.Root;
    }
}
