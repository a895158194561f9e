/*
 * Checks the process-wide Engine.Current and the Component.InPlay test that depends on it.
 * WithScene makes an engine current by loading a scene with one Probe in it, and the tests then
 * load scenes in a second engine to take that place over.
 */
using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>Which engine is the current one, and when a kept component still counts as in play.</summary>
[Collection("Engine")]
public class CurrentEngineTests
{
    private static Engine WithScene(out Probe probe)
    {
        var engine = TestEngine.Create();
        // Filled by the builder of scene A, which runs within LoadNow. A lambda cannot assign an
        // out parameter, hence the local.
        Probe made = null!;
        engine.Scenes.Register("A", s => made = s.CreateObject("owner").AddComponent<Probe>());
        engine.Scenes.Register("B", _ => { });
        engine.Scenes.LoadNow("A");
        probe = made;
        return engine;
    }

    [Fact]
    public void Making_an_engine_does_not_make_it_current_loading_a_scene_does()
    {
        using var running = WithScene(out _);

        using var other = TestEngine.Create();
        Assert.Same(running, Engine.Current);

        other.Scenes.Register("C", _ => { });
        other.Scenes.LoadNow("C");
        Assert.Same(other, Engine.Current);
    }

    [Fact]
    public void A_component_counts_as_in_play_only_alive_in_the_current_engines_current_scene()
    {
        using var engine = WithScene(out var probe);
        Assert.True(Component.InPlay(probe));

        using (var other = WithScene(out var elsewhere))
        {
            // The probe is still alive in its own engine's scene, but WithScene has just made the
            // other engine current.
            Assert.False(Component.InPlay(probe));
            Assert.True(Component.InPlay(elsewhere));
        }

        // Loading makes this engine current again and also replaces its scene, so the old probe
        // now fails for belonging to a scene that is gone.
        engine.Scenes.LoadNow("A");
        var fresh = engine.Scene.FindComponent<Probe>();
        Assert.False(Component.InPlay(probe));
        Assert.True(Component.InPlay(fresh));
        Assert.False(Component.InPlay(null));
    }
}
