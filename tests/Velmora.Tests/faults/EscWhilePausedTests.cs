using Velmora.Platform;

namespace Velmora.Tests.Faults;

/// <summary>
/// Esc while a game's pause panel is open resumes the game, as the panel's play button does (snakes
/// and ladders has its own test). It used to leave the goose game and Parchís with the clock still
/// stopped, so the next game could start frozen.
/// </summary>
[Collection("Engine")]
public sealed class EscWhilePausedTests
{
    [Theory]
    [InlineData("Oca", "Pausa")]
    [InlineData("Parchis", "Pausa")]
    [InlineData("TresEnRaya", "Pausa")]
    [InlineData("TresEnRayaTresFichas", "Pausa")]
    public void Esc_while_paused_resumes_the_game_and_stays_in_it(string scene, string pauseButton)
    {
        using var engine = TestEngine.WithGame(scene);
        engine.RunSeconds(1);
        engine.TapButton(pauseButton);
        var panel = engine.Scene.FindByName("PanelPausa")!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(0, engine.Time.TimeScale);

        engine.Input.InjectKey(Key.Escape);
        engine.RunFrame();
        engine.RunFrame();

        Assert.Equal(scene, engine.Scenes.ActiveName);
        Assert.Equal(1, engine.Time.TimeScale);
        Assert.False(panel.ActiveInHierarchy);
    }
}
