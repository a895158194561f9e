using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>The main menu "Menu": the four games, the three flags and the exit button with its confirmation panel.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        // A menu changes only when touched.
        scene.Still = true;
        Backdrop.Add(scene);
        // The language menu starts first, so that every translated label of the menu reads the stored language.
        var idiomas = Widgets.Node(null, scene, "Idiomas", new Vector2(320, 975));
        var menu = idiomas.AddComponent<ModificarMenu>();
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();

        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 130), "Velmora", 128, Palette.Amarillo, 1);
        title.Outline = 8;
        title.OutlineColor = Palette.Ink;
        var subtitle = Widgets.Text(scene, null, "Subtitulo", new Vector2(960, 245), "Choose a game", 54, Color.White, 1);
        Idioma.On(subtitle.Object, "Choose a game");

        GameButton(scene, "BotonOca", 285, Palette.Amarillo, GamePictures.Oca, nav.menuOca, "Goose game").Named(Prompt.GameOca).DefaultFocus = true;
        GameButton(scene, "BotonParchis", 735, Palette.Azul, GamePictures.Parchis, nav.menuParchis, "Parcheesi").Named(Prompt.GameParchis);
        GameButton(scene, "BotonSerpientes", 1185, Palette.Verde, GamePictures.Serpientes, nav.menuSerpientes, "Snakes & ladders").Named(Prompt.GameSerpientes);
        GameButton(scene, "BotonTresRaya", 1635, Palette.Violet, GamePictures.TresEnRaya, nav.menuTresRaya, "Tic-tac-toe").Named(Prompt.GameTresEnRaya);

        Flag(scene, idiomas, "B_usa", 160, Flags.Usa, menu, Idiomas.Ingles);
        Flag(scene, idiomas, "B_esp", 320, Flags.Spain, menu, Idiomas.Espanol);
        Flag(scene, idiomas, "B_pt", 480, Flags.Portugal, menu, Idiomas.Portugues);

        OutsidePanels.Consent(scene);
        var main = scene.CreateObject("MainMenu").AddComponent<MainMenu>();
        OutsidePanels.RateDialog(scene, main);
        ParentalGate(scene, main);

        var panel = ExitPanel(scene, nav, menu);
        Widgets.Button(scene, null, "BotonSalir", new Vector2(1800, 975), new Vector2(140, 120), Palette.Back, () => AskToExit(panel), picture: Icons.Close).Named(Prompt.LeaveGame);
        scene.CreateObject("Teclas").AddComponent<BackKey>().OnBack = () =>
        {
            // Esc answers the question on screen with its safe choice before it asks anything new.
            if (panel.ActiveSelf)
                panel.Hide();
            else if (main.rateDialog is { ActiveSelf: true })
                main.closeRateDialog();
            else
                AskToExit(panel);
        };
    }

    /// <summary>The parents' button: hold it for more than 2.5 s; its fill shows how long, and it opens on release.</summary>
    private static void ParentalGate(Scene scene, MainMenu main)
    {
        var gate = Widgets.Button(scene, null, "BotonPadres", new Vector2(1560, 975), new Vector2(260, 110), Palette.Ink.Lighter(0.25f), () => { }, "Parents", 38, order: 5).Named(Prompt.ParentsArea);
        Idioma.On(gate.Object.Find(ObjectNames.Texto)!, "Parents");
        var fill = Widgets.Panel(scene, gate.Object, "Relleno", new Vector2(1560, 975), new Vector2(260, 110), Palette.Amarillo.WithAlpha(0.55f), 6, 0.35f, false);
        fill.FillAmount = 0;
        main.parentalImage = fill;
        gate.PointerDown += main.OnPointerDownParental;
        gate.PointerUp += main.OnPointerUpParental;
        var hint = Widgets.Text(scene, null, "PadresPista", new Vector2(1560, 1052), "hold", 32, Color.White, 5, 300);
        Idioma.On(hint.Object, "hold to open");
    }

    /// <summary>The exit question, shown and said: a panel is a screen of its own.</summary>
    private static void AskToExit(SceneObject panel)
    {
        panel.Show();
        Prompts.Announce(panel.Scene.Engine, Prompt.ExitQuestion);
    }

    /// <summary>
    /// A flag tap: the language changes at once, and the menu starts again so that its labels follow;
    /// it says the language's name first, in that language.
    /// </summary>
    private static void Choose(ModificarMenu menu, int language)
    {
        var changed = ModificarMenu.idioma != language;
        menu.seleccionarIdioma(language);
        if (!changed)
            return;
        ScreenTitle.LanguageJustChosen = language;
        menu.Engine.Scenes.Load(SceneNames.Menu);
    }

    private static Button GameButton(Scene scene, string name, float x, Color color, Picture picture, Action open, string en)
    {
        var b = Widgets.Button(scene, null, name, new Vector2(x, 590), new Vector2(400, 470), color, open, en, 46, picture);
        Idioma.On(b.Object.Find(ObjectNames.Texto)!, en);
        return b;
    }

    private static void Flag(Scene scene, SceneObject parent, string name, float x, Picture picture, ModificarMenu menu, int language)
    {
        var b = Widgets.Button(scene, parent, name, new Vector2(x, 975), new Vector2(130, 110), Color.FromRgba(255, 255, 255, 210), () => Choose(menu, language), picture: picture);
        b.Roundness = 0.25f;
        b.NamedIn(Spoken.LanguageName(language), language);
    }

    private static readonly DialogLayout ExitLayout = new(new Vector2(980, 460), 0.15f, 440, 58, 900, 640, new Vector2(300, 130), 200, 56);

    /// <summary>
    /// The exit-confirmation panel: the question, yes (leave the app) and no (close the panel).
    /// Enter twice on the exit button must not leave the app, so the keys start on "No".
    /// </summary>
    private static SceneObject ExitPanel(Scene scene, cambioDeEscenas nav, ModificarMenu menu)
    {
        var dialog = ConfirmDialog.Add(scene, "PanelSalir", 50, ExitLayout, "TextoSalir", "Are you sure you want to exit?", Palette.Ink,
            new DialogChoice("Si", "Yes", Palette.Back, nav.quitarJuego), new DialogChoice("No", "No", Palette.Play));
        dialog.Yes.Named(Prompt.YesLeave);
        dialog.No.Named(Prompt.NoStay);
        menu.textoSalir = dialog.Question;
        menu.textoSi = dialog.YesCaption;
        menu.textoNo = dialog.NoCaption;
        return dialog.Root;
    }
}
