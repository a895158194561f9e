using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>"ParentalScreen": the parents' area with the advert consent, the store links and the way back.</summary>
public static class ParentalScreenScene
{
    public static void Build(Scene scene)
    {
        Backdrop.AddGrey(scene);
        var helper = OutsidePanels.Consent(scene);
        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 160), "For parents", 84, Color.White, 1);
        Idioma.On(title.Object, "For parents", "Para padres", "Para os pais");
        Row(scene, "BotonConsentimiento", 430, Palette.Violet, helper.openGDPRdialog, "Advert choices", "Preferencias de anuncios", "Preferências de anúncios");
        Row(scene, "BotonValorar", 580, Palette.Amarillo, helper.openRate, "Rate the app", "Valorar la aplicación", "Avaliar o aplicativo");
        Row(scene, "BotonMas", 730, Palette.Teal, helper.openLinkMoskelu, "More games", "Más juegos", "Mais jogos");
        Row(scene, "BotonCompartirPadres", 880, Palette.Play, helper.shareGame, "Share", "Compartir", "Compartilhar");
        BackButton.Add(scene);
    }

    private static void Row(Scene scene, string name, float y, Color color, Action onClick, string en, string es, string pt)
    {
        var b = Widgets.Button(scene, null, name, new Vector2(960, y), new Vector2(760, 130), color, onClick, en, 50);
        Idioma.On(b.Object.Find("Texto")!, en, es, pt);
    }
}
