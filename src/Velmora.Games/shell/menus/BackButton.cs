using System.Numerics;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>The round back button at the top left of a menu, going to the main menu; Esc does the same.</summary>
public static class BackButton
{
    public static Exit Add(Scene scene, Vector2? at = null)
    {
        var button = Widgets.Button(scene, null, "Exit", at ?? new Vector2(110, 100), new Vector2(130, 120), Palette.Back, () => { }, picture: Icons.Back, order: 20);
        var exit = button.Object.AddComponent<Exit>();
        button.Clicked += exit.onTouchExit;
        scene.CreateObject("Teclas").AddComponent<BackKey>();
        return exit;
    }
}
