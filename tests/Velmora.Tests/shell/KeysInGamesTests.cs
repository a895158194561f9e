/*
 * Plays Parchís and both tic-tac-toe games through the focus, comparing what the ring shows with
 * the events the game raises. The Parchís loop alternates between pressing the throw key and, when
 * LitPieces finds something to choose, walking those pieces and moving one. The tic-tac-toe runs
 * feed a list of cells to GoTo, which reads the cursor's place from Spot after each step. The
 * local Press sends the same moves as keys or as pad buttons, so one path serves both.
 */
using Velmora.Games.Parchis;
using Velmora.Games.Parchis.Screen;
using Velmora.Games.TresEnRaya;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

/// <summary>
/// The games played from "Menu" with keys (or pad buttons) alone: Parchís choosing pieces by key,
/// both tic-tac-toe games with the board cursor.
/// </summary>
[Collection("Engine")]
public class KeysInGamesTests
{
    private const Key Enter = Key.Enter;
    private const Key Right = Key.Right;

    [Fact]
    public void Parchis_with_a_child_against_the_computer_is_played_by_keys_the_tab_walking_the_lit_pieces_and_the_glow_following_the_focus()
    {
        var k = KeysOnly.FirstRun();
        k.Press(Enter, Right, Enter);
        k.Press(Enter, Right, Enter, Enter, Key.Down);
        k.Press(Enter, Enter);
        Assert.Equal("Parchis", k.Scene);
        k.Engine.DrawingOff = true;
        var gm = GMParchis.instance!;
        var childMoves = 0;
        var pausedOnce = false;

        // Ends after 25 moves by the child or at a win, whichever comes first, since an early win
        // leaves fewer moves to make.
        while (childMoves < 25 && !k.Events.Any(e => e.Name == "win"))
        {
            Assert.True(k.Engine.Time.Time < 3600, "the child made too few moves within an hour of game time");
            var lit = LitPieces(gm);
            // With nothing to choose it is either time to throw or not the child's turn; Space
            // serves the first and the half second lets the second go on.
            if (lit.Count == 0)
            {
                k.Press(Key.Space);
                k.Engine.RunSeconds(0.5);
                continue;
            }

            var walked = new List<int>();
            // One Tab more than there are lit pieces, so the walk must come round to its start:
            // with pieces 1 and 3 lit it reads 1, 3, 1 or 3, 1, 3.
            for (var i = 0; i <= lit.Count; i++)
            {
                k.Press(Key.Tab);
                walked.Add(Focused(k).Numero);
            }
            Assert.Equal(lit, walked.Distinct().Order());
            Assert.Equal(walked[0], walked[^1]);

            // Done once per game: keys pressed during the pause must stay on the panel and leave
            // the lit pieces alone. After resuming, one step forward and one back must end on the
            // piece focused before.
            if (!pausedOnce)
            {
                pausedOnce = true;
                k.Press(Key.P);
                k.Press(Key.Tab, Key.Left);
                Assert.Equal("Seguir", k.FocusedName);
                Assert.Equal(lit, LitPieces(gm));
                k.Press(Key.Escape);
                Assert.Equal(1, k.Engine.Time.TimeScale);
                k.Press(Key.Tab, Key.ShiftTab);
                Assert.Equal(walked[^1], Focused(k).Numero);
            }

            var piece = Focused(k).Numero;
            // Just one square may glow, and it has to be the focused piece's destination: the
            // move's "to" square is compared with this same object further down.
            var glowing = k.Engine.Scene.ComponentsOf<PlanoView>().Where(p => p.Object.ActiveInHierarchy && gm.BrillaCasilla(p.Object.Parent!)).ToList();
            Assert.Single(glowing);
            var before = k.Events.Count;
            k.Press(Enter);
            // Looks only at events raised after the Enter, for up to 60 half seconds, because the
            // move event need not come at once.
            for (var wait = 0; wait < 60 && !k.Events.Skip(before).Any(e => e.Name == "move"); wait++)
                k.Engine.RunSeconds(0.5);
            var move = k.Events.Skip(before).First(e => e.Name == "move");
            Assert.Equal(0, move.Int("seat"));
            Assert.Equal(piece, move.Int("piece"));
            Assert.Same(gm.Casilla(move.Int("to")), glowing[0].Object.Parent);
            childMoves++;
        }

        Assert.Equal("Parchis", k.Scene);
    }

    /// <summary>
    /// The cells are taken by the two sides in turn. In the first row one side gets 0, 2, 4 and 6
    /// and wins on 2-4-6. In the second, six pieces go down without a line, then 0 is picked up and
    /// put on 7 to make 6-7-8. The third fills all nine cells with no line, a tie.
    /// </summary>
    [Theory]
    [InlineData(false, "TresEnRaya", new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(false, "TresEnRayaTresFichas", new[] { 0, 4, 8, 2, 6, 3, 0, 7 })]
    [InlineData(true, "TresEnRaya", new[] { 4, 0, 2, 6, 3, 5, 1, 7, 8 })]
    public void Tic_tac_toe_is_played_to_a_result_with_the_board_cursor(bool pad, string game, int[] cells)
    {
        var k = KeysOnly.FirstRun();
        if (game == "TresEnRaya")
            k.Press(Enter, Key.ShiftTab, Key.Tab, Right, Right, Right, Enter, Enter, Enter);
        else
            k.Press(Enter, Key.Left, Right, Right, Right, Enter, Right, Enter, Enter);
        Assert.Equal(game, k.Scene);
        var gm = k.Engine.Find<TicTacToeManager>();
        Assert.Equal(gm.turno == 0 ? "PanelCirculo" : "PanelX", k.FocusedName);

        foreach (var cell in cells)
        {
            // A negative cell means the cursor is on a stack, where a piece has to be picked up
            // first. When pieces already on the board are being moved, the listed cell itself is
            // pressed instead.
            if (Spot(k).Cell < 0)
                Press(k, pad, Key.Enter);
            GoTo(k, pad, cell);
            Press(k, pad, Key.Enter);
        }

        var places = k.Events.Where(e => e.Name == "place").ToList();
        // In the three-piece game one listed cell is a pick-up and raises no "place", so eight
        // cells give seven.
        Assert.Equal(cells.Length - (game == "TresEnRaya" ? 0 : 1), places.Count);
        Assert.Equal(cells[^1], places[^1].Int("cell"));
        Assert.True(gm.IsOver);
        Assert.Contains(k.Events, e => e.Name is "win" or "tie");
        if (cells.Length == 9)
            Assert.Contains(k.Events, e => e.Name == "tie");
        if (game == "TresEnRayaTresFichas")
            Assert.Equal(0, places[^1].Int("from"));
    }

    [Fact]
    public void While_tic_tac_toe_is_paused_the_keys_reach_only_the_pause_panel()
    {
        var k = KeysOnly.FirstRun();
        k.Press(Enter, Key.ShiftTab, Key.Tab, Right, Right, Right, Enter, Enter, Enter);
        var gm = k.Engine.Find<TicTacToeManager>();

        var stack = k.FocusedName;

        k.Press(Key.P);
        k.Press(Right, Key.Down, Key.Tab, Key.Left, Key.Up);
        Assert.Equal("Seguir", k.FocusedName);
        Assert.Null(gm.fichaSeleccionada);
        Assert.Equal(0, k.Engine.Time.TimeScale);

        k.Press(Enter);
        Assert.Equal(1, k.Engine.Time.TimeScale);
        // The first Enter only resumes. This second one must pick a piece from the stack, which
        // shows that the focus came back from the panel.
        k.Press(Enter);
        Assert.Equal(stack, k.FocusedName);
        Assert.NotNull(gm.fichaSeleccionada);
    }

    /// <summary>
    /// Numbers the pieces from 1, as Numero and the move event do. It is empty while another seat
    /// plays, so the caller never chooses for the computer.
    /// </summary>
    private static List<int> LitPieces(GMParchis gm) =>
        [.. Enumerable.Range(0, 4).Where(i => gm.reglas.jugador == 0 && gm.Figura(0, i).Require<TouchArea>().IsActive).Select(i => i + 1)];

    private static parchisFichasInput Focused(KeysOnly k) => Assert.IsType<parchisFichasInput>(k.Engine.Focus.Focused);

    private static BoardSpot Spot(KeysOnly k) => Assert.IsType<BoardSpot>(k.Engine.Focus.Focused);

    /// <summary>Walks the cursor to a cell with the arrows: off a stack first, then row and column.</summary>
    private static void GoTo(KeysOnly k, bool pad, int cell)
    {
        // Rows are settled before columns: from 2 to 3 it goes Down to 5, then Left to 4 and 3.
        // Corner to corner takes four steps and leaving a stack one more, so eight is ample.
        for (var steps = 0; Spot(k).Cell != cell; steps++)
        {
            Assert.True(steps < 8, $"the cursor did not reach cell {cell}");
            var at = Spot(k);
            if (at.Cell < 0)
                Press(k, pad, at.Side == 0 ? Key.Right : Key.Left);
            else if (at.Cell / 3 != cell / 3)
                Press(k, pad, at.Cell / 3 < cell / 3 ? Key.Down : Key.Up);
            else
                Press(k, pad, at.Cell % 3 < cell % 3 ? Key.Right : Key.Left);
        }
    }

    private static void Press(KeysOnly k, bool pad, Key key)
    {
        if (!pad)
        {
            k.Press(key);
            return;
        }
        k.Press(key switch
        {
            Key.Up => PadButton.Up,
            Key.Down => PadButton.Down,
            Key.Left => PadButton.Left,
            Key.Right => PadButton.Right,
            _ => PadButton.South,
        });
    }
}
