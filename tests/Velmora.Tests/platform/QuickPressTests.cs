/*
 * Checks that a press which begins and ends between two frames still counts once. Each test brings
 * a screen to the point where it accepts input, injects the press into the headless backend
 * through QuickClick or QuickKey, and then reads the recorded events, a click counter or the
 * active scene. Both helpers run two frames themselves, so a test runs more only where the result
 * takes longer to show.
 */
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;
using Velmora.Tests.Games.Parchis;
using Velmora.Tests.Games.Serpientes;
using Velmora.Tests.Games.TresEnRaya;

namespace Velmora.Tests.Platform;

/// <summary>
/// A key tapped or a click made and let go before the next frame (a switch adapter, an on-screen
/// keyboard, a slow frame) is one press, on every kind of screen: a menu button, the die, a lit
/// Parchís piece, a tic-tac-toe cell.
/// </summary>
[Collection("Engine")]
public class QuickPressTests
{
    private static HeadlessBackend Back(Engine e) => (HeadlessBackend)e.Backend;

    /// <summary>
    /// The position is in canvas coordinates, and no frame runs between the caller's last one and
    /// the click.
    /// </summary>
    private static void QuickClick(Engine e, Vector2 at)
    {
        Back(e).Click(at);
        e.RunFrames(2);
    }

    private static void QuickKey(Engine e, Key key)
    {
        Back(e).TapKey(key);
        e.RunFrames(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_click_or_key_presses_a_menu_button_once(bool click)
    {
        var e = TestEngine.WithGame("Menu");
        e.RunFrames(2);
        var card = e.Scene.FindByName("BotonOca")!.GetComponent<Button>()!;
        var clicks = 0;
        card.Clicked += () => clicks++;

        if (click)
            QuickClick(e, card.Rect.Center);
        else
            QuickKey(e, Key.Enter);
        // A third frame gives a repeated press the chance to show up in the counter.
        e.RunFrame();

        Assert.Equal(1, clicks);
        Assert.Equal("MenuOcaSerpientes", e.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_click_on_the_die_or_a_quick_space_throws_it(bool click)
    {
        using var t = SerpientesTable.Start(players: 2);
        t.RunUntilOffered();
        t.Engine.RunSeconds(0.5);
        var control = t.Gm.dadoCopia!.GetComponent<DiceSwipeControl>()!;

        // The die stands in the 3D scene, so its position is projected through the tap area's
        // camera to get the canvas point to click.
        if (click)
            QuickClick(t.Engine, control.tapArea!.Camera!.ToCanvas(control.diceClone!.Position)!.Value);
        else
            QuickKey(t.Engine, Key.Space);
        t.Engine.RunSeconds(4);

        Assert.Single(t.Named("throw"));
    }

    [Fact]
    public void A_quick_click_on_a_lit_parchis_piece_moves_it()
    {
        var game = new ParchisGame("1220");
        game.Colocar("b4 g8");
        game.TirarNino(3);
        game.Hasta(() => game.GM.EsSeleccionable(0, 0));

        QuickClick(game.Engine, game.EnPantalla(0, 0));
        game.Hasta(() => game.De("move").Any(), 5);

        // The event numbers pieces from 1, so piece 1 there is index 0 here.
        Assert.Equal(0, game.De("move").First().Int("piece") - 1);
    }

    [Fact]
    public void Quick_clicks_on_a_stack_piece_and_then_on_a_cell_place_it()
    {
        using var t = new TicTacToeTable("TresEnRaya");
        var side = t.Gm.turno;

        QuickClick(t.Engine, TicTacToeTable.At(t.Piece(side, 0).Object));
        QuickClick(t.Engine, t.Cell(4));

        Assert.Equal(4, Assert.Single(t.Events, x => x.Name == "place").Int("cell"));
    }
}
