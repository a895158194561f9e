using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>
/// "ParentalScreen": the parents' area, behind the main menu's gate. The advert consent and the
/// ways out of the game (rate, more games, share; their labels follow the device's language) on
/// the left, the sound, voice and one-switch scan switches on the right, and the way back.
/// </summary>
public static class ParentalScreenScene
{
    public static void Build(Scene scene)
    {
        // A menu changes only when touched.
        scene.Still = true;
        Backdrop.AddGrey(scene);
        var helper = OutsidePanels.Consent(scene);
        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 160), "For parents", 84, Color.White, 1);
        Idioma.On(title.Object, "For parents");
        var consent = Row(scene, "BotonConsentimiento", 420, Palette.Violet, helper.openGDPRdialog, "Advert choices");
        Idioma.On(consent.Object, "Advert choices");
        consent.Object.Parent!.GetComponent<Button>()!.DefaultFocus = true;
        helper.txtRate = Row(scene, "BotonRate", 580, Palette.Amarillo, helper.openRate, "Rate");
        helper.txtMoreGames = Row(scene, "BotonMasJuegos", 740, Palette.Teal, helper.openLinkMoskelu, "More games");
        helper.txtShare = Row(scene, "BotonCompartir", 900, Palette.Play, helper.shareGame, "Share");
        SoundSwitchButton.Add(scene, "InterruptorSonido", new Vector2(1340, 420), forVoice: false);
        SoundSwitchButton.Add(scene, "InterruptorVoz", new Vector2(1340, 580), forVoice: true);
        ScanSwitchButtons.Add(scene, new Vector2(1340, 740));
        BackButton.Add(scene);
    }

    private static Label Row(Scene scene, string name, float y, Color color, Action onClick, string caption) =>
        Widgets.Button(scene, null, name, new Vector2(620, y), new Vector2(640, 130), color, onClick, caption, 50).Object.Find("Texto")!.GetComponent<Label>()!;
}
