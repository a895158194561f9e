using Velmora.Games.Kit;
using Velmora.Platform;

namespace Velmora.Tests.Kit;

/// <summary>
/// The one pause of the five games: the button or P stops the game's clock and P starts it again;
/// Esc while paused resumes and stays in the game (it used to leave the goose game and Parchís with
/// the clock still stopped), and a second Esc leaves the game.
/// </summary>
[Collection("Engine")]
public sealed class PauseTests
{
    public static TheoryData<string> Games => ["Oca", "Serpientes", "Parchis", "TresEnRaya", "TresEnRayaTresFichas"];

    [Theory]
    [MemberData(nameof(Games))]
    public void P_pauses_the_game_and_P_again_resumes_it(string scene)
    {
        using var engine = TestEngine.WithGame(scene);
        engine.RunSeconds(1);

        Press(engine, Key.P);
        var stoppedAt = engine.Time.Time;
        engine.RunSeconds(2);

        Assert.True(Panel(engine).ActiveInHierarchy);
        Assert.Equal(0, engine.Time.TimeScale);
        Assert.Equal(stoppedAt, engine.Time.Time);

        Press(engine, Key.P);
        engine.RunSeconds(1);

        Assert.False(Panel(engine).ActiveInHierarchy);
        Assert.Equal(1, engine.Time.TimeScale);
        Assert.True(engine.Time.Time > stoppedAt);
    }

    [Theory]
    [InlineData("Oca", "Menu")]
    [InlineData("Serpientes", "Menu")]
    [InlineData("Parchis", "Menu")]
    [InlineData("TresEnRaya", "MenuTresRaya")]
    [InlineData("TresEnRayaTresFichas", "MenuTresRaya")]
    public void Esc_resumes_a_paused_game_and_a_second_Esc_leaves(string scene, string leavesTo)
    {
        using var engine = TestEngine.WithGame(scene);
        engine.RunSeconds(1);
        engine.TapButton(PausePanel.ButtonName);
        Assert.True(Panel(engine).ActiveInHierarchy);
        Assert.Equal(0, engine.Time.TimeScale);

        Press(engine, Key.Escape);

        Assert.Equal(scene, engine.Scenes.ActiveName);
        Assert.Equal(1, engine.Time.TimeScale);
        Assert.False(Panel(engine).ActiveInHierarchy);

        Press(engine, Key.Escape);
        engine.RunSeconds(3);

        Assert.Equal(leavesTo, engine.Scenes.ActiveName);
        Assert.Equal(1, engine.Time.TimeScale);
    }

    private static SceneObject Panel(Engine engine) => engine.Scene.FindByName(PausePanel.PanelName)!;

    private static void Press(Engine engine, Key key)
    {
        engine.Input.InjectKey(key);
        engine.RunFrame();
        engine.RunFrame();
    }
}
