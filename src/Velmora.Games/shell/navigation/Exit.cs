using Velmora.Games.Shell.Ads;
using Velmora.Platform;

namespace Velmora.Games.Shell.Navigation;

/// <summary>A back or exit button whose target is set per button: the main menu, leaving the app, or a named scene.</summary>
public sealed class Exit : Component
{
    public bool toMainMenu = true;
    public bool toExitApp;
    public string? sceneName;
    public bool showIntestitial;

    protected override void OnStart()
    {
        if (showIntestitial)
            GameHelper.RequestInterstitial();
    }

    public void onTouchExit()
    {
        if (showIntestitial)
            GameHelper.ShowIntestitial();
        if (toMainMenu)
        {
            Engine.Scenes.Load(SceneNames.Menu);
            return;
        }
        if (toExitApp)
        {
            Engine.Device.Quit();
            return;
        }
        if (sceneName is null)
        {
            Log.Error("This exit button names no scene; staying here.");
            return;
        }
        Engine.Scenes.Load(sceneName);
    }
}
