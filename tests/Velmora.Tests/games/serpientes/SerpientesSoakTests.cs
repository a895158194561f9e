using Velmora.Games.Serpientes.Rules;
using Velmora.Platform;

namespace Velmora.Tests.Games.Serpientes;

/// <summary>Whole games on the game clock, with the rules' invariants checked after every frame.</summary>
public class SerpientesSoakTests
{
    [Theory]
    [InlineData(1, 101)]
    [InlineData(2, 202)]
    [InlineData(3, 303)]
    [InlineData(4, 404)]
    public void Games_with_random_throws_end_in_a_win_and_keep_the_rules_invariants(int players, int seed)
    {
        var random = new Random(seed);
        for (var game = 0; game < 6; game++)
        {
            var t = SerpientesTable.Start(players);
            t.Engine.DrawingOff = true;
            var valueAt = double.MaxValue;
            var turns = 0;
            while (!t.Named("win").Any())
            {
                t.Engine.RunFrame();
                CheckInvariants(t);
                if (t.Turns != turns)
                {
                    turns = t.Turns;
                    valueAt = t.Now + 0.2 + (random.NextDouble() * 2);
                }
                if (t.Now >= valueAt)
                {
                    valueAt = double.MaxValue;
                    t.Throw(random.Next(1, 7));
                }
                Assert.True(t.Now < 3600, "the game did not end");
            }
            CheckRecord(t, players);
        }
    }

    private static void CheckInvariants(SerpientesTable t)
    {
        var gm = t.Gm;
        Assert.NotEqual(SerpientesRules.Empty, gm.tipoJugador[gm.jugador]);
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
