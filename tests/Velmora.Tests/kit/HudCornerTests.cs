/*
 * Loads each game scene and compares its back and pause buttons with the shared HudCorner
 * positions, size and Palette colours. The back button's object name differs between scenes, so it
 * comes with the test data, while pause has one name throughout.
 */
using Velmora.Games.Kit;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Tests.Kit;

/// <summary>One set of controls: every game keeps back and pause in the same corner, at one size and in one colour each.</summary>
[Collection("Engine")]
public sealed class HudCornerTests
{
    [Theory]
    [InlineData("Oca", "Exit")]
    [InlineData("Serpientes", "Exit")]
    [InlineData("Parchis", "Exit")]
    [InlineData("TresEnRaya", "Salir")]
    [InlineData("TresEnRayaTresFichas", "Salir")]
    public void Back_and_pause_sit_in_the_corner_alike_in_every_game(string scene, string back)
    {
        using var engine = TestEngine.WithGame(scene);
        engine.RunSeconds(0.5);

        var backButton = Button(engine, back);
        var pauseButton = Button(engine, PausePanel.ButtonName);

        Assert.Equal(RectF.FromCenter(HudCorner.Back, HudCorner.ButtonSize), backButton.Rect);
        Assert.Equal(RectF.FromCenter(HudCorner.Pause, HudCorner.ButtonSize), pauseButton.Rect);
        Assert.Equal((Palette.Back, Palette.Violet), (backButton.Color, pauseButton.Color));
        // Both sides of the button must reach the minimum touch size, not just its area.
        Assert.True(HudCorner.ButtonSize.X >= Widgets.MinTouch && HudCorner.ButtonSize.Y >= Widgets.MinTouch);
        // Back lies to the left, so its right edge must stop before the left edge of pause.
        Assert.True(backButton.Rect.Right < pauseButton.Rect.X, "the back and pause buttons overlap");
    }

    private static Button Button(Engine engine, string name) =>
        engine.Scene.FindByName(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button '{name}' in the scene");
}
