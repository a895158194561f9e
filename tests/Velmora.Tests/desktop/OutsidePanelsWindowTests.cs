/*
 * Opens the menu on the real window with prepared store values and takes pictures of what then
 * lies over it. Start registers the scenes, runs the caller's changes and only then loads Menu, so
 * the values are in place when the scene opens. Shot saves each picture and checks that it isn't
 * blank.
 */
using Velmora.Games.Shell;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>The consent panel, the rate dialog, the parents' gate half held and the advert card, on the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class OutsidePanelsWindowTests(WindowFixture fixture)
{
    private Engine Start(Action<Engine> before)
    {
        var window = fixture.Window();
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed: 7);
        SceneCatalog.RegisterAll(engine.Scenes);
        before(engine);
        engine.Scenes.LoadNow("Menu");
        engine.RunFrames(5);
        return engine;
    }

    /// <summary>
    /// More than 60 distinct colours in the 960 by 540 area tell a drawn scene from an empty or
    /// nearly flat picture.
    /// </summary>
    private void Shot(Engine engine, string name)
    {
        var path = Path.Combine(fixture.Folder, name + ".png");
        Assert.True(fixture.Window().SaveScreenshot(path));
        Assert.True(PngPicture.Load(path).DistinctColours(0, 0, 960, 540) > 60);
        _ = engine;
    }

    [SkippableFact]
    public void The_consent_panel_and_the_rate_dialog_show_in_Spanish()
    {
        var engine = Start(e =>
        {
            e.Store.SetInt("Idioma", 1);
            e.Store.SetInt("RATE_COUNT", 15);
            e.Device.SystemLanguage = "es";
        });
        Shot(engine, "outside-consent-es");
        // The rate dialog is pictured only after the consent has been answered.
        engine.TapButton("Acepto");
        engine.RunFrames(3);
        Shot(engine, "outside-rate-es");
        Assert.Equal(1, ModificarMenu.idioma);
    }

    [SkippableFact]
    public void The_parents_gate_fills_while_held_and_the_advert_card_covers_the_scene()
    {
        var engine = Start(e => e.Store.SetInt("GDPR_ACCEPTED", 1));
        var gate = engine.Scene.FindByName("BotonPadres")!.Require<Button>();
        var fill = engine.Scene.FindByName("Relleno")!.Require<Image>();
        // The window's frames take real time: hold until the gate is about half full.
        while (fill.FillAmount < 0.5f)
        {
            // The touch is injected again before each frame, which keeps the button held.
            engine.Input.Inject(0, gate.Rect.Center);
            engine.RunFrame();
        }
        Shot(engine, "outside-gate-half");
        // With no further touch injected, these frames release the gate half full, and Menu must
        // still be active.
        engine.RunFrames(2);
        Assert.Equal("Menu", engine.Scenes.ActiveName);

        engine.TapButton("BotonOca");
        engine.TapButton("Jugadores1");
        engine.RunFrames(3);
        Assert.True(engine.Overlay.AnyVisible);
        Shot(engine, "outside-advert-card");
    }
}
