/*
 * Measures one Parchís roll of 4 through tirar on a single rules object that SetUp fills once,
 * using Place for seven pieces. Measured calls share that object, so what tirar changes carries
 * over, except the roll count.
 */
using BenchmarkDotNet.Attributes;
using Velmora.Rules.Parchis;

namespace Velmora.Bench;

/// <summary>The Parchís roll intake up to the selectable set, on a mid-game board.</summary>
[MemoryDiagnoser]
public class SelectionStepBenchmark
{
    private ParchisRules rules = null!;

    [GlobalSetup]
    public void SetUp()
    {
        rules = new ParchisRules();
        Place(0, 0, 30);
        Place(0, 1, 45);
        Place(1, 0, 50);
        Place(1, 1, 60);
        Place(2, 0, 3);
        Place(3, 0, 12);
        Place(3, 1, 12);
        for (var p = 0; p < 4; p++)
            rules.arrayPrimeraRonda[p] = false;
        rules.jugador = 0;
    }

    [Benchmark]
    public int RollIntakeToSelection()
    {
        rules.numeroTiradas = 0;
        rules.tirar(4);
        return rules.numeroDado;
    }

    private void Place(int player, int piece, int square)
    {
        rules.casillaFichas[player, piece] = square;
        // Adding 68 keeps the remainder non-negative: a square two before the start gives 66
        // steps, leaving 5.
        var steps = ((square - rules.casillaSalida[player]) + 68) % 68;
        rules.casillasRestantes[player, piece] = 71 - steps;
        rules.fichasEnCasa[player]--;
    }
}
