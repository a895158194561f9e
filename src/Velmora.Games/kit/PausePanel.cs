using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>Where a game puts its pause panel, and which buttons the panel offers besides play; the button sits in the HUD corner.</summary>
public sealed record PauseLayout(Vector2 Centre, int Order, bool Restart = false, bool Menu = false)
{
    /// <summary>The parent of the pause button, when it is to hide with a part of the screen.</summary>
    public SceneObject? ButtonParent { get; init; }

    /// <summary>The drawing order of the pause button among the game's corner buttons.</summary>
    public int ButtonOrder { get; init; } = 20;
}

/// <summary>The pause button and panel that every game shows: "Pausa" opens "PanelPausa", whose "Seguir" plays on.</summary>
public static class PausePanel
{
    public const string ButtonName = "Pausa";
    public const string PanelName = "PanelPausa";
    public const string ResumeName = "Seguir";
    public const string RestartName = "Reiniciar";
    public const string MenuName = "Menu";

    private static readonly Vector2 PanelSize = new(840, 420);
    private static readonly Vector2 ButtonSize = new(200, 150);
    private const float ButtonGap = 260;

    public static PauseControl Add(Scene scene, cambioDeEscenas nav, PauseLayout layout)
    {
        var root = scene.CreateObject("ControlPausa");
        var control = root.AddComponent<PauseControl>();
        root.AddComponent<PlayTimeReminder>();
        control.Navegacion = nav;
        Widgets.Button(scene, layout.ButtonParent, ButtonName, HudCorner.Pause, HudCorner.ButtonSize, Palette.PauseButton, control.Pausar, picture: Icons.Pause, order: layout.ButtonOrder).Named(Prompt.Pause).ScannedAfterChoices();

        var centre = layout.Centre;
        var panel = scene.CreateObject(PanelName, root);
        Widgets.Shade(scene, panel, "Sombra", layout.Order);
        Widgets.Panel(scene, panel, "Caja", centre, PanelSize, Palette.Cream, layout.Order + 1, 0.15f);
        var title = Widgets.Text(scene, panel, "Titulo", centre - new Vector2(0, 100), "Paused", 72, Palette.Ink, layout.Order + 2, 640);
        Idioma.On(title.Object, "Paused");

        var buttons = new List<(string Name, Color Colour, Picture Icon, Action Click, Prompt Spoken)> { (ResumeName, Palette.PlayOn, Icons.Play, control.Seguir, Prompt.PlayOn) };
        if (layout.Restart)
            buttons.Add((RestartName, Palette.Restart, Icons.Restart, control.Reiniciar, Prompt.PlayAgain));
        if (layout.Menu)
            buttons.Add((MenuName, Palette.Leave, Icons.Home, control.AlMenu, Prompt.MainMenu));
        var x = -ButtonGap * (buttons.Count - 1) / 2;
        foreach (var (name, colour, icon, click, spoken) in buttons)
        {
            Widgets.Button(scene, panel, name, centre + new Vector2(x, 80), ButtonSize, colour, click, picture: icon, order: layout.Order + 2).Named(spoken);
            x += ButtonGap;
        }

        control.Panel = panel;
        panel.Hide();
        return control;
    }
}
