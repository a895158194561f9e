/*
 * Lets a random tapper play a series of 30 games in each tic-tac-toe variant and compares the
 * board array with where the pieces really lie. An event handler checks winning lines and gathers
 * endings and moves, while the frame loop calls CheckBoard. The totals are judged once the series
 * is done, because ties and moved pieces are expected in different variants.
 */
using System.Numerics;
using Velmora.Games.Shell.Automation;
using Velmora.Games.TresEnRaya;
using Velmora.Games.TresEnRaya.Screen;
using Velmora.Platform;

namespace Velmora.Tests.Games.TresEnRaya;

/// <summary>Dozens of games played by the random tapper through the touch list, the board checked against the pieces after every frame.</summary>
public class TicTacToeSoakTests
{
    [Theory]
    [InlineData("TresEnRaya", 11)]
    [InlineData("TresEnRayaTresFichas", 12)]
    public void Random_games_keep_the_board_in_step_with_the_pieces_on_it(string scene, int seed)
    {
        const int games = 30;
        using var t = new TicTacToeTable(scene);
        var engine = t.Engine;
        engine.DrawingOff = true;
        var tapper = new RandomTapper(engine, seed);
        var series = new GameSeries(engine, games, maxEventsPerGame: 150);
        var ends = new List<string>();
        var moves = 0;
        engine.Events.Raised += e =>
        {
            // The manager is looked up again at each event rather than kept, so the check reads
            // the scene that is active then.
            var gm = engine.Find<TicTacToeManager>();
            if (e.Name == "win")
                Assert.All((int[])e["line"]!, k => Assert.Equal(e["side"], gm.fichasEnTablero[k] == TicTacToeTable.X ? "X" : "O"));
            if (e.Name is "win" or "tie")
                ends.Add(e.Name);
            // A "from" of 0 or more means the piece came from another cell, not from the stack.
            if (e.Name == "place" && e.Int("from") >= 0)
                moves++;
        };

        // The frame cap ends the loop if the series stalls, and the Done assertion below then
        // fails.
        for (var frame = 0; frame < 400_000 && !series.Done; frame++)
        {
            engine.RunFrame();
            if (engine.Scene.FindComponent<TicTacToeManager>() is { } gm)
                CheckBoard(gm);
        }
        tapper.Detach();

        Assert.True(series.Done);
        // Only 15 of the 30 games need a recorded win or tie.
        Assert.True(ends.Count >= games / 2);
        if (scene == "TresEnRaya")
        {
            Assert.Contains("tie", ends);
            Assert.Equal(0, moves);
        }
        else
        {
            // The three-piece game must never tie, and must average more than one moved piece a
            // game.
            Assert.DoesNotContain("tie", ends);
            Assert.True(moves > games);
        }
    }

    /// <summary>Every cell's entry is the side of the one piece lying on it, or -1 with none.</summary>
    private static void CheckBoard(TicTacToeManager gm)
    {
        // A held piece may be away from the cell its entry names, so the comparison waits until it
        // is let go.
        if (gm.fichaSeleccionada is not null)
            return;
        var pieces = gm.fichasCirculo.Concat(gm.fichasX).ToArray();
        for (var k = 0; k < 9; k++)
        {
            var cell = gm.casillas[k].Object;
            // A piece counts as on a cell when their centres are less than one unit apart.
            var on = pieces.Where(p => Vector2.Distance(TicTacToeTable.At(p.Object), TicTacToeTable.At(cell)) < 1).ToList();
            Assert.True(on.Count <= 1, $"cell {k} holds {on.Count} pieces");
            Assert.Equal(on.Count == 0 ? -1 : on[0].Object.Require<TokenView>().Side, gm.fichasEnTablero[k]);
            if (gm is GMTresEnRayaTresFichas)
            {
                // A cell just left stays switched off until the next pickup; one with a piece is always off.
                Assert.Equal(on.Select(p => p.Object), cell.Children);
                Assert.False(on.Count > 0 && gm.casillas[k].On);
            }
            else
            {
                // In the classic game a cell is switched on exactly while it is empty.
                Assert.Equal(on.Count == 0, gm.casillas[k].On);
            }
        }
        // Classic pieces stay where they fall, so the used count must equal the number of filled
        // cells.
        if (gm is GMTresEnRaya classic)
            Assert.Equal(classic.fichasUsadas, gm.fichasEnTablero.Count(e => e != -1));
    }
}
