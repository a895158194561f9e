using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Tests.Games.Serpientes;

/// <summary>Whole games with the real die thrown by the random tapper, with the rules' invariants checked after every frame.</summary>
public class SerpientesSoakTests
{
    private const int Games = 6;

    /// <summary>Longer than any wait of the game between two events (a throw, a snake's ride, a trip home).</summary>
    private const double StallSeconds = 30;

    [Theory]
    [InlineData(1, 105)]
    [InlineData(2, 200)]
    [InlineData(3, 300)]
    [InlineData(4, 400)]
    public void Games_played_by_the_random_tapper_end_in_a_win_and_keep_the_rules_invariants(int players, int seed)
    {
        for (var game = 0; game < Games; game++)
        {
            using var t = SerpientesTable.Start(players, seed: seed + game);
            t.Engine.DrawingOff = true;
            var tapper = new RandomTapper(t.Engine, seed + game);
            while (!t.Named("win").Any())
            {
                t.Engine.RunFrame();
                CheckInvariants(t);
                var quiet = t.Now - (t.Events.Count > 0 ? t.Events[^1].Time : 0);
                Assert.True(quiet < StallSeconds, $"game {game} stalled: " + string.Join(" ", t.Events.TakeLast(4).Select(EventRecorder.ToJson)));
            }
            tapper.Detach();
            Assert.Equal("Serpientes", t.Engine.Scenes.ActiveName);
            CheckRecord(t, players);
        }
    }

    private static void CheckInvariants(SerpientesTable t)
    {
        var gm = t.Gm;
        Assert.NotEqual(SeatKind.Empty, gm.tipoJugador[gm.jugador]);
        for (var seat = 0; seat < 4; seat++)
        {
            Assert.InRange(gm.casillaDondeEstaFicha[seat], 0, 100);
            Assert.InRange(gm.casillas_atras[seat], 0, 100);
            if (seat != gm.jugador)
                Assert.Equal(0, gm.posicionAMover[gm.casillaDondeEstaFicha[seat]]);
        }
        Assert.InRange(gm.numeroDado, 0, 6);
        Assert.InRange(gm.numeroTiradas, 0, 3);
    }

    /// <summary>The record reads as a game: each move starts where the seat's last one ended, and the winner ends on 100.</summary>
    private static void CheckRecord(SerpientesTable t, int players)
    {
        var squares = new int[4];
        GameEvent? lastThrow = null;
        foreach (var e in t.Events)
        {
            switch (e.Name)
            {
                case "throw":
                    Assert.InRange(e.Int("value"), 1, 6);
                    lastThrow = e;
                    break;
                case "move":
                    var seat = e.Int("seat");
                    Assert.Equal(lastThrow!.Int("seat"), seat);
                    Assert.Equal(squares[seat], e.Int("from"));
                    squares[seat] = e.Int("to");
                    break;
                case "turn":
                    Assert.InRange(e.Int("seat"), 0, Math.Max(players, 2) - 1);
                    break;
            }
        }
        var win = t.Named("win").Single();
        Assert.Equal(100, squares[win.Int("seat")]);
        Assert.Equal("win", t.Events[^1].Name);
    }
}
