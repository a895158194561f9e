using Velmora.Games.Shell.Ads;
using Velmora.Games.Shell.Menus;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

/// <summary>Plays the game from its first run with keys (or gamepad buttons) alone: no pointer at all.</summary>
internal sealed class KeysOnly
{
    private KeysOnly(Engine engine)
    {
        Engine = engine;
        engine.Events.Raised += Events.Add;
    }

    public Engine Engine { get; }
    public List<GameEvent> Events { get; } = [];
    public HeadlessBackend Pad => (HeadlessBackend)Engine.Backend;

    /// <summary>A first run: the consent never answered, the main menu just opened.</summary>
    public static KeysOnly FirstRun()
    {
        MainMenu.parentalTouch = false;
        GameHelper.interstitial = null;
        var engine = TestEngine.WithGame("Menu", consentAnswered: false);
        engine.RunFrames(2);
        return new KeysOnly(engine);
    }

    public string Scene => Engine.Scenes.ActiveName;

    public bool CardShows => Engine.Ads is LocalAdsService { Visible: true };

    /// <summary>One key press: down for a frame, then up, and a frame for what it started.</summary>
    public void Press(Key key)
    {
        Engine.Input.InjectKey(key);
        Engine.RunFrames(3);
    }

    public void Press(params Key[] keys)
    {
        foreach (var k in keys)
            Press(k);
    }

    public void Press(PadButton button)
    {
        Pad.TapPad(button);
        Engine.RunFrames(3);
    }

    public void Press(params PadButton[] buttons)
    {
        foreach (var b in buttons)
            Press(b);
    }

    /// <summary>Holds a key for a while of real time, then lets it go.</summary>
    public void Hold(Key key, double seconds)
    {
        Engine.Input.HoldKey(key, true);
        Engine.RunSeconds(seconds);
        Engine.Input.HoldKey(key, false);
        Engine.RunFrames(3);
    }

    public string? FocusedName => Engine.Focus.Focused?.Object.Name;
}
