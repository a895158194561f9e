/*
 * Checks the shared win screen in two ways: as each game's scene builds it, still hidden, and as
 * it looks once it is shown. The showing is done either by a direct call with a chosen outcome or
 * by a snakes game brought to its end. For that the tests place a piece on 97 and throw a 3, which
 * wins at once. What the player sees is read from the scene's objects and from the draw commands
 * of the last frame.
 */
using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Tests.Games.Serpientes;

namespace Velmora.Tests.Kit;

/// <summary>
/// The one win screen: "play again" and "menu" stand in the same places with the same icons and no
/// words over them in every game that uses it, and the winner's piece shows big once a game is won.
/// </summary>
[Collection("Engine")]
public sealed class WinCelebrationTests
{
    public static TheoryData<string> Games => ["Oca", "Serpientes", "Parchis", "TresEnRaya", "TresEnRayaTresFichas"];

    [Theory]
    [MemberData(nameof(Games))]
    public void Play_again_and_menu_stand_in_the_same_places_with_the_same_icons(string scene)
    {
        using var engine = TestEngine.WithGame(scene);
        engine.RunFrame();

        var celebration = Assert.Single(engine.Scene.ComponentsOf<WinCelebration>());
        // The screen has to exist from the start but stay hidden until someone wins.
        Assert.False(celebration.Object.ActiveSelf);
        // Children without a Button drop out, so the name check below fixes both the order and the
        // number of buttons; the indexes after it rely on that.
        var buttons = celebration.Object.Children.Select(c => c.GetComponent<Button>()).OfType<Button>().ToList();
        Assert.Equal(["Reiniciar", "Menu"], buttons.Select(b => b.Object.Name));
        Assert.Equal(RectF.FromCenter(WinCelebration.PlayAgainPoint, WinCelebration.ButtonSize), buttons[0].Rect);
        Assert.Equal(RectF.FromCenter(WinCelebration.MenuPoint, WinCelebration.ButtonSize), buttons[1].Rect);
        Assert.Same(Icons.Restart, buttons[0].Picture);
        Assert.Same(Icons.Home, buttons[1].Picture);
        Assert.All(buttons, b => Assert.Null(b.Object.GetComponentInChildren<Label>()));
    }

    [Fact]
    public void A_won_race_shows_the_winners_piece_big_on_the_win_screen()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 97);
        t.Throw(3);
        t.RunUntil("win");
        t.Engine.RunSeconds(0.5);

        var celebration = t.Gm.celebracion;
        Assert.True(celebration.Object.ActiveInHierarchy);
        Assert.NotNull(celebration.Winner.Drawing);
        Assert.True(celebration.Winner.Rect.Width >= WinCelebration.WinnerSize);
        // Looking into the frame's commands proves the piece is really drawn, in seat 0's colour,
        // and not merely set on the screen.
        Assert.Contains(t.Engine.Frame.Commands, c => c.Kind == DrawKind.Circle && c.Color == t.Gm.colores[0] && c.F1 >= 70);
    }

    /// <summary>
    /// The two outcomes are opposites: a normal win has confetti, an empty line and the big red
    /// piece, while the calm one has the line and neither of the others.
    /// </summary>
    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, false, "Try again!")]
    public void The_computers_win_over_a_child_is_calm_without_confetti_and_says_try_again(bool computerBeatChild, bool confetti, string line)
    {
        // The language is static, so it is set to English for the text compared below.
        using var engine = TestEngine.WithGame("Parchis", before: _ => ModificarMenu.idioma = Idiomas.Ingles);
        var celebration = Assert.Single(engine.Scene.ComponentsOf<WinCelebration>());

        celebration.Show(WinCelebration.Token(Palette.Rojo, MarkShape.Square), computerBeatChild: computerBeatChild);
        engine.RunFrames(30);

        Assert.Equal(confetti, celebration.Object.Find("Confeti")!.ActiveInHierarchy);
        Assert.Equal(line, celebration.Object.Find("Otra")!.Require<Label>().Text);
        Assert.Equal(!computerBeatChild, engine.Frame.Commands.Any(c => c.Kind == DrawKind.Circle && c.Color == Palette.Rojo && c.F1 >= 70));
    }

    /// <summary>
    /// With one player, seat 1 is the computer: its win is calm and the child's is not. With two
    /// players seat 1 is a child as well, so the same winner gets the full celebration.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    public void Only_the_computers_win_over_a_child_is_the_calm_one(int players, int winner, bool calm)
    {
        using var t = SerpientesTable.Start(players);
        t.RunUntilOffered();
        // Seat 0 begins, so it must use up a throw before seat 1 can be the one to win.
        if (winner == 1)
        {
            t.Throw(1);
            t.RunUntilOffered();
        }
        t.Place(winner, 97);
        t.Throw(3);
        t.RunUntil("win");
        t.Engine.RunSeconds(0.5);

        Assert.Equal(winner, t.Named("win").Single().Int("seat"));
        Assert.Equal(calm, t.Gm.celebracion.Calm);
    }
}
