/*
 * Plays whole seeded games through TurnLoop, one event per Avanzar call, and has FalloDelTablero
 * recount the board after each event that leaves the game running. The recount starts from
 * casillaFichas and is compared with the counters the rules keep beside it. A null result means no
 * mismatch; otherwise the text goes into the failure message with a snapshot from Foto. The event
 * that ends a game skips the recount, and the winner's goal count is asserted instead.
 */
using Velmora.Rules.Parchis;

namespace Velmora.Tests.Rules.Parchis;

/// <summary>Whole games of random play, checking after every step what must always hold.</summary>
public class PartidasAlAzarTests
{
    private const int MaximoDeTiradas = 4000;

    /// <summary>
    /// Four digits fix the seats, 1 for human and 2 for computer; the empty string draws new seats
    /// for each game.
    /// </summary>
    [Theory]
    [InlineData(0, 600, "2222")]
    [InlineData(1, 600, "1111")]
    [InlineData(2, 900, "")]
    public void Random_games_keep_the_board_sound_and_end_with_a_winner(int semilla, int partidas, string asientos)
    {
        // One generator feeds seats, rolls and human picks for all games of a case, so replaying
        // game 50 means running games 0 to 49 first.
        var azar = new Random(semilla);
        for (var partida = 0; partida < partidas; partida++)
        {
            var mesa = new ParchisPosition(primeraRonda: true);
            var bucle = new TurnLoop(mesa, azar);
            bucle.Empezar(asientos.Length == 4 ? asientos.Select(c => c - '0').ToArray() : AsientosAlAzar(azar));
            while (bucle.Avanzar())
            {
                var fallo = FalloDelTablero(mesa.Reglas, bucle);
                if (fallo is not null)
                    Assert.Fail($"game {partida}: {fallo}; {Foto(mesa.Reglas)}");
                if (bucle.Tiradas > MaximoDeTiradas)
                    Assert.Fail($"game {partida} goes on past {MaximoDeTiradas} rolls");
            }
            Assert.Equal(4, mesa.Reglas.fichasFinal[mesa.Board.Ganador!.Value]);
        }
    }

    // Any mix of empty, human and computer seats with at least two taken.
    private static int[] AsientosAlAzar(Random azar)
    {
        // A draw such as 0, 0, 2, 0 has one taken seat and is thrown away.
        while (true)
        {
            var asientos = Enumerable.Range(0, 4).Select(_ => azar.Next(3)).ToArray();
            if (asientos.Count(a => a != 0) >= 2)
                return asientos;
        }
    }

    private static string Foto(ParchisRules r) =>
        $"roller {r.jugador}, count {r.numeroDado}, roll {r.numeroTiradas}, squares " +
        string.Join(" ", Enumerable.Range(0, 16).Select(i => r.casillaFichas[i / 4, i % 4]));

    private static string? FalloDelTablero(ParchisRules r, TurnLoop bucle)
    {
        // Indexed by square number; the highest goal is red's 108, so 110 entries are enough.
        var enCasilla = new int[110];
        for (var p = 0; p < 4; p++)
        {
            int enCasa = 0, enMeta = 0;
            for (var k = 0; k < 4; k++)
            {
                var casilla = r.casillaFichas[p, k];
                var pasillo = r.sumaPasillo[p];
                // Blue's own lane is 71 to 78, so 70 or 81 fails for blue. Returning here also
                // keeps the index into enCasilla in range.
                if (casilla < 0 || (casilla > 68 && (casilla <= pasillo || casilla > pasillo + 8)))
                    return $"piece {k} of player {p} on square {casilla}";
                var restantes = r.casillasRestantes[p, k];
                if (restantes < 0 || restantes > 71)
                    return $"piece {k} of player {p} has {restantes} steps left";
                // A moving piece has its steps taken off when the move starts.
                var moviendose = bucle.Moviendo && p == r.jugador && k == r.fichaSeleccionada;
                if (!moviendose && restantes != ParchisPosition.Distancia(r, p, casilla))
                    return $"piece {k} of player {p} on {casilla} has {restantes} steps left";
                enCasa += casilla == 0 ? 1 : 0;
                enMeta += casilla == pasillo + 8 ? 1 : 0;
                enCasilla[casilla]++;
            }
            if (enCasa != r.fichasEnCasa[p])
                return $"player {p} has {enCasa} pieces at home, counted {r.fichasEnCasa[p]}";
            // The tick after the last step counts a piece in at the goal.
            if (!bucle.Moviendo && enMeta != r.fichasFinal[p])
                return $"player {p} has {enMeta} pieces at the goal, counted {r.fichasFinal[p]}";
        }

        // Home (0), the lanes and the goals may hold more than two pieces, so only squares 1 to 68
        // are limited, and only between walks.
        for (var n = 1; n <= 68 && !bucle.Moviendo; n++)
        {
            if (enCasilla[n] > 2)
                return $"{enCasilla[n]} pieces on square {n}";
        }
        if (bucle.PasosDeTurnoPendientes > 1)
            return "two steps of the turn flow pending";
        // A tap then would start a second chain of steps.
        var seleccionable = Enumerable.Range(0, 4).Any(k => r.EsSeleccionable(r.jugador, k));
        return seleccionable && bucle.HayPasoDeTurnoPendiente ? "a piece is selectable while the turn flow goes on" : null;
    }
}
