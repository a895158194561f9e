using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// The round back button of a screen, going to the main menu; Esc does the same. Where the screen
/// has a pause panel, Esc while it is open resumes the game instead, as its resume button does.
/// </summary>
public static class BackButton
{
    public static Exit Add(Scene scene, SceneObject? pausePanel = null)
    {
        var button = Widgets.Button(scene, null, "Exit", HudCorner.Back, HudCorner.ButtonSize, Palette.Leave, () => { }, picture: Icons.Back, order: 20).Named(Prompt.Back);
        var exit = button.Object.AddComponent<Exit>();
        button.Clicked += exit.onTouchExit;
        var keys = scene.CreateObject("Teclas").AddComponent<BackKey>();
        if (pausePanel is not null)
        {
            keys.OnBack = () =>
            {
                if (pausePanel.ActiveSelf && pausePanel.Find(PausePanel.ResumeName)?.GetComponent<Button>() is { } resume)
                    resume.Click();
                else
                    exit.onTouchExit();
            };
        }
        return exit;
    }
}
