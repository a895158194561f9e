using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Parents;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>
/// "ParentalScreen": the parents' area, behind the main menu's gate, laid out as a settings screen in
/// groups: sound and voice (two switches), play time (the break reminder), scan (the one-switch
/// scan and its speed), the fair die (the record of
/// throws, in full on its own panel), adverts (the consent) and links (rate, more games, share; their
/// labels follow the device's language); and the way back.
/// </summary>
public static class ParentalScreenScene
{
    public static void Build(Scene scene)
    {
        // A menu changes only when touched.
        scene.Still = true;
        Backdrop.AddGrey(scene);
        var helper = OutsidePanels.Consent(scene);
        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 95), ParentsTexts.Title, 72, Color.White, 1);
        Idioma.On(title.Object, ParentsTexts.Title);

        var sound = SettingsGroup.Add(scene, "GrupoSonido", ParentalLayout.Sound, ParentsTexts.SoundGroup);
        var soundSwitch = SoundSwitchButton.Add(scene, sound.Root, "InterruptorSonido", sound.RowCentre(0), sound.RowWidth, forVoice: false);
        soundSwitch.button!.DefaultFocus = true;
        SoundSwitchButton.Add(scene, sound.Root, "InterruptorVoz", sound.RowCentre(1), sound.RowWidth, forVoice: true);

        var playTime = SettingsGroup.Add(scene, "GrupoTiempo", ParentalLayout.PlayTime, ParentsTexts.PlayTimeGroup);
        PlayTimeChoice.Add(scene, playTime.Root, playTime.RowCentre(0), playTime.RowWidth);

        ScanSwitchButtons.Add(SettingsGroup.Add(scene, "GrupoBarrido", ParentalLayout.Scan, ParentsTexts.ScanGroup));

        var fairDie = SettingsGroup.Add(scene, "GrupoDado", ParentalLayout.FairDie, ParentsTexts.FairDieGroup);
        FairDieSummary.Add(fairDie, FairDiePanel.Add(scene));

        var adverts = SettingsGroup.Add(scene, "GrupoAnuncios", ParentalLayout.Adverts, ParentsTexts.AdvertsGroup);
        var consent = Row(adverts, "BotonConsentimiento", adverts.RowCentre(0), adverts.RowWidth, Palette.Violet, helper.openGDPRdialog, ParentsTexts.AdvertChoices);
        Idioma.On(consent.Object, ParentsTexts.AdvertChoices);

        var links = SettingsGroup.Add(scene, "GrupoEnlaces", ParentalLayout.Links, ParentsTexts.LinksGroup);
        var third = (links.RowWidth - (2 * SettingsGroup.RowGap)) / 3;
        var at = links.RowCentre(0);
        helper.txtRate = Row(links, "BotonRate", at - new Vector2(third + SettingsGroup.RowGap, 0), third, Palette.Amarillo, helper.openRate, "Rate");
        helper.txtMoreGames = Row(links, "BotonMasJuegos", at, third, Palette.Teal, helper.openLinkMoskelu, "More games");
        helper.txtShare = Row(links, "BotonCompartir", at + new Vector2(third + SettingsGroup.RowGap, 0), third, Palette.Play, helper.shareGame, "Share");

        BackButton.Add(scene);
    }

    private static Label Row(SettingsGroup group, string name, Vector2 at, float width, Color color, Action onClick, string caption)
    {
        var b = Widgets.Button(group.Scene, group.Root, name, at, new Vector2(width, SettingsGroup.RowHeight), color, onClick, caption, 40, order: 2);
        b.Roundness = 0.3f;
        return Widgets.Caption(b);
    }
}
