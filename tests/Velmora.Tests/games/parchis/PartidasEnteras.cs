/*
 * Plays complete Parchís games on the real scene and checks the piece bookkeeping as they run.
 * Both theories build a seeded ParchisGame and hand it to Jugar, which runs one frame at a time
 * until a "win" event arrives. After a frame, Comprobar compares the squares of the sixteen pieces
 * with the counters the rules keep beside them, using Restantes as an independent distance
 * formula.
 */
using Velmora.Games;
using Velmora.Games.Parchis;
using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Tests.Games.Parchis;

/// <summary>Whole games of the real scene to the win, with what must always hold checked on every frame.</summary>
public class PartidasEnteras
{
    /// <summary>
    /// Limit in game seconds, compared with the game's own clock; at 1/20 s a frame it allows about
    /// 80,000 running frames.
    /// </summary>
    private const double MaximoPorPartida = 4000;

    // Whole games run on frames of 1/20 s: every delay of the game is a multiple of it.
    private const double Fotograma = 1.0 / 20;

    [Theory]
    [InlineData(1, 5)]
    [InlineData(101, 5)]
    public void Four_computers_always_play_to_a_win(int primera, int cuantas)
    {
        // The second argument is a count, not an end: (101, 5) plays seeds 101 to 105.
        for (var seed = primera; seed < primera + cuantas; seed++)
        {
            var partida = new ParchisGame("2222", seed, e => e.DrawingOff = true, Fotograma);
            partida.GM.dadoCargado = null;
            Jugar(partida, seed);
        }
    }

    [Theory]
    [InlineData("1010", 6)]
    [InlineData("1202", 4)]
    public void Children_played_by_the_random_tapper_with_pauses_and_wrong_taps_play_to_a_win(string asientos, int cuantas)
    {
        for (var seed = 1; seed <= cuantas; seed++)
        {
            var partida = new ParchisGame(asientos, seed, e => e.DrawingOff = true, Fotograma);
            partida.GM.dadoCargado = null;
            var tapper = new RandomTapper(partida.Engine, seed) { WrongTouchShare = 0.25 };
            var proximaPausa = 20.0;
            Jugar(partida, seed, () =>
            {
                // Pauses fall due every 20 s of game time. The 20 frames run inside the pause are
                // not checked one by one; Comprobar sees only the state after them.
                if (partida.Ahora < proximaPausa)
                    return;
                proximaPausa += 20;
                partida.Engine.TapButton("Pausa");
                partida.Engine.RunFrames(20);
                // The tapper stays attached during the pause and may have resumed the game, so
                // "Seguir" is tapped only while the clock is still stopped.
                if (partida.Engine.Time.TimeScale == 0)
                    partida.Engine.TapButton("Seguir");
            });
            tapper.Detach();
            Assert.True(tapper.Touches > 0);
        }
    }

    private static void Jugar(ParchisGame partida, int seed, Action? cadaFotograma = null)
    {
        var ganada = false;
        // The |= keeps the flag set when other events follow the win in the same frame.
        partida.Engine.Events.Raised += e => ganada |= e.Name == "win";
        while (!ganada)
        {
            Assert.True(partida.Ahora < MaximoPorPartida, $"seed {seed}: no winner after {MaximoPorPartida} s");
            partida.Engine.RunFrame();
            cadaFotograma?.Invoke();
            Comprobar(partida.GM, seed);
        }
        var ganador = partida.De("win").Single().Int("seat");
        Assert.Equal(4, partida.GM.reglas.fichasFinal[ganador]);
        Assert.NotEqual(SeatKind.Empty, partida.GM.tipoJugador[ganador]);
        Assert.DoesNotContain(partida.Engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    private static void Comprobar(GMParchis gm, int seed)
    {
        var r = gm.reglas;
        for (var p = 0; p < 4; p++)
        {
            var meta = r.sumaPasillo[p] + 8;
            var enCasa = 0;
            var enMeta = 0;
            for (var k = 0; k < 4; k++)
            {
                var s = r.casillaFichas[p, k];
                // Valid squares are 0 for home, 1 to 68 for the ring, and the player's own eight
                // corridor squares, the last being the goal.
                var valida = s is >= 0 and <= 68 || (s > r.sumaPasillo[p] && s <= meta);
                if (!valida)
                    Assert.Fail($"seed {seed}: piece {p},{k} on square {s}");
                enCasa += s == 0 ? 1 : 0;
                enMeta += s == meta ? 1 : 0;
                // The selected piece is exempt until it reaches its destination, since its
                // remaining count need not match its square mid-walk.
                var andando = p == r.jugador && k == r.fichaSeleccionada && s != r.numeroCasillaALaQueIr;
                if (!andando)
                    Assert.Equal(Restantes(r, p, s), r.casillasRestantes[p, k]);
            }
            Assert.Equal(enCasa, r.fichasEnCasa[p]);
            // A piece that has just stepped onto its goal is counted there at the walk's next tick.
            if (!gm.IsTimerRunning(ObjectNames.MoverFicha))
                Assert.Equal(enMeta, r.fichasFinal[p]);
        }
    }

    /// <summary>
    /// Steps left to the goal. With a corridor entry at 10, a piece on 60 has (10 - 60 + 68) % 68 =
    /// 18 to the entry plus 8, so 26.
    /// </summary>
    private static int Restantes(Velmora.Rules.Parchis.ParchisRules r, int p, int s) =>
        s == 0 ? 71 : s > 68 ? r.sumaPasillo[p] + 8 - s : ((r.casillaEntradaPasillo[p] - s + 68) % 68) + 8;
}
