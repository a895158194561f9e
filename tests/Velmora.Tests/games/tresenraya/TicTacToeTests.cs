/*
 * Drives the classic and three-piece scenes through the same touch scripts and expects the same
 * behaviour from both. Each test builds a TicTacToeTable, which resets the static turn counters
 * and runs one frame, then drags pieces and reads the manager, sounds and events. Injected touches
 * last for one frame, so a finger that should stay down has to be injected again before the next
 * RunFrame.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Games.TresEnRaya;

/// <summary>What the classic and the three-piece game do alike, played through real touches in both scenes.</summary>
public class TicTacToeTests
{
    /// <summary>
    /// Dropping a piece here hits no cell, so it goes back to where it came from.
    /// </summary>
    private static readonly Vector2 OffTheBoard = new(960, 1060);

    [Theory]
    [InlineData("TresEnRaya", 1, 0)]
    [InlineData("TresEnRayaTresFichas", 0, 1)]
    public void The_opening_side_alternates_from_game_to_game(string scene, int first, int second)
    {
        // The table sets controlTurno to 0 for the classic game and 1 for the other, so the
        // openers are X (1) and O (0) whatever earlier tests left in those statics.
        using var t = new TicTacToeTable(scene);
        Assert.Equal(first, t.Gm.turno);
        Assert.Equal(first == TicTacToeTable.X, t.Shown("TurnoX"));
        Assert.Equal(first == TicTacToeTable.O, t.Shown("TurnoO"));

        t.Engine.TapButton("Reiniciar");
        Assert.Equal(second, t.Gm.turno);
        Assert.Equal(second == TicTacToeTable.X, t.Shown("TurnoX"));

        t.Engine.TapButton("Reiniciar");
        Assert.Equal(first, t.Gm.turno);
    }

    [Theory]
    [InlineData("TresEnRaya")]
    [InlineData("TresEnRayaTresFichas")]
    public void A_second_finger_picks_up_nothing(string scene)
    {
        using var t = new TicTacToeTable(scene);
        var side = t.Gm.turno;
        var first = t.Piece(side, 0).Object;
        var second = t.Piece(side, 1);

        // Finger 1 lands on a piece of the side to play, with no other finger down, and still must
        // not pick it up.
        t.Engine.Input.Inject(1, TicTacToeTable.At(second.Object));
        t.Engine.RunFrame();
        Assert.Null(t.Gm.fichaSeleccionada);
        t.Release();

        t.Hold(TicTacToeTable.At(first), t.Cell(4));
        // Hold ended with its last frame, so finger 0 is injected again; without it this frame
        // would count as a lift and drop the piece.
        t.Engine.Input.Inject(0, t.Cell(4));
        t.Engine.Input.Inject(1, TicTacToeTable.At(second.Object));
        t.Engine.RunFrame();

        Assert.Same(first, t.Gm.fichaSeleccionada);
        // A single pickup sound shows that the second finger did not start a pickup of its own.
        Assert.Single(t.Sounds, "CogerFicha");
    }

    [Theory]
    [InlineData("TresEnRaya")]
    [InlineData("TresEnRayaTresFichas")]
    public void A_drop_on_an_occupied_cell_returns_the_piece_and_keeps_the_turn(string scene)
    {
        using var t = new TicTacToeTable(scene);
        var first = t.Gm.turno;
        t.Place(4);
        // The sides are 0 and 1, so 1 - first is the opponent, whose turn it is after the first
        // placement.
        var piece = t.Piece(1 - first, 0).Object;
        var home = TicTacToeTable.At(piece);

        t.Drag(home, t.Cell(4));

        Assert.Equal(home, TicTacToeTable.At(piece));
        Assert.Equal(first, t.Gm.fichasEnTablero[4]);
        Assert.Equal(1 - first, t.Gm.turno);
        Assert.Equal("PonerFichaMal", t.Sounds[^1]);
        // The one event comes from the first placement; the refused drop raises none.
        Assert.Single(t.Events);
    }

    [Theory]
    [InlineData("TresEnRaya")]
    [InlineData("TresEnRayaTresFichas")]
    public void A_drop_off_the_board_keeps_the_turn_and_gives_the_exit_button_back(string scene)
    {
        using var t = new TicTacToeTable(scene);
        var side = t.Gm.turno;
        var piece = t.Piece(side, 2).Object;
        var home = TicTacToeTable.At(piece);

        t.Hold(home, OffTheBoard);
        // The exit button is disabled while a piece is in hand and must come back even when the
        // drop fails.
        Assert.False(t.Salir.Interactable);
        t.Release();

        Assert.True(t.Salir.Interactable);
        Assert.Equal(home, TicTacToeTable.At(piece));
        Assert.Equal(side, t.Gm.turno);
        Assert.All(t.Gm.fichasEnTablero, e => Assert.Equal(-1, e));
        Assert.Equal(["CogerFicha", "PonerFichaMal"], t.Sounds);
    }

    [Theory]
    [InlineData("TresEnRaya")]
    [InlineData("TresEnRayaTresFichas")]
    public void While_paused_no_piece_can_be_picked_up(string scene)
    {
        using var t = new TicTacToeTable(scene);
        var piece = t.Piece(t.Gm.turno, 0).Object;

        t.Engine.TapButton("Pausa");
        Assert.Equal(0, t.Engine.Time.TimeScale);
        // Frames still run at time scale 0, so these touches do reach the game and have to be
        // refused by it.
        t.Hold(TicTacToeTable.At(piece), t.Cell(0));
        Assert.Null(t.Gm.fichaSeleccionada);
        t.Release();

        // Esc closes the pause first; the same drag then succeeds, which shows that the pause was
        // what blocked it.
        t.Engine.Input.InjectKey(Key.Escape);
        t.Engine.RunFrame();
        Assert.Equal(1, t.Engine.Time.TimeScale);
        Assert.False(t.Shown("PanelPausa"));
        t.Drag(TicTacToeTable.At(piece), t.Cell(0));
        Assert.NotEqual(-1, t.Gm.fichasEnTablero[0]);
    }

    [Theory]
    [InlineData("TresEnRaya")]
    [InlineData("TresEnRayaTresFichas")]
    public void Esc_leaves_for_the_tic_tac_toe_menu_but_not_while_a_piece_is_held(string scene)
    {
        using var t = new TicTacToeTable(scene);
        t.Hold(TicTacToeTable.At(t.Piece(t.Gm.turno, 0).Object), t.Cell(0));
        // The finger has to be down in the very frame that sees Esc, or the piece would already be
        // released.
        t.Engine.Input.Inject(0, t.Cell(0));
        t.Engine.Input.InjectKey(Key.Escape);
        t.Engine.RunFrame();
        Assert.Equal(scene, t.Engine.Scenes.ActiveName);
        // Lifting the finger ends the hold, so the second Esc is free to leave the scene.
        t.Release();

        t.Engine.Input.InjectKey(Key.Escape);
        t.Engine.RunFrame();

        Assert.Equal("MenuTresRaya", t.Engine.Scenes.ActiveName);
    }

    [Theory]
    [InlineData("TresEnRaya")]
    [InlineData("TresEnRayaTresFichas")]
    public void Dragging_lights_the_free_cell_under_the_finger_in_the_colour_of_the_side(string scene)
    {
        using var t = new TicTacToeTable(scene);
        var side = t.Gm.turno;

        t.Hold(TicTacToeTable.At(t.Piece(side, 0).Object), t.Cell(7));

        var colours = t.Gm.casillas.Select(c => c.Object.Require<Image>().Color).ToArray();
        Assert.Equal(side == TicTacToeTable.X ? new Color(1, 0, 0) : new Color(0, 1, 1), colours[7]);
        Assert.All(colours.Where((_, k) => k != 7), c => Assert.Equal(Color.White, c));
        // The drag ended on the centre of cell 7, and the held piece must sit exactly under the
        // finger.
        Assert.Equal(t.Cell(7), TicTacToeTable.At(t.Gm.fichaSeleccionada!));
        t.Release();
        Assert.All(t.Gm.casillas, c => Assert.Equal(Color.White, c.Object.Require<Image>().Color));
    }
}
