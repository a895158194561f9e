namespace Velmora.Rules.Parchis;

// The computer's choice among the pieces the selection step made selectable.
public sealed partial class ParchisRules
{
    /// <summary>
    /// Pick and play a move for the computer roller. <paramref name="sorteo"/> draws an integer
    /// from 0 up to (not including) its argument.
    /// </summary>
    public IReadOnlyList<ParchisEffect> jugarCPU(Func<int, int> sorteo) => Operacion(() =>
    {
        var candidatas = Candidatas();
        if (numeroDado == 10 || numeroDado == 20)
        {
            if (candidatas.Count > 0)
                Avanzar(candidatas[0] + 1);
            return;
        }

        var r = candidatas.Count > 0 ? sorteo(candidatas.Count) : 0;

        if (arrayPrimeraRonda[jugador])
        {
            PrimeraRonda();
            return;
        }

        if (candidatas.Count == 0)
            return;

        if (numeroDado == 5 && fichasEnCasa[jugador] > 0)
        {
            if (casillaFichas[jugador, candidatas[0]] == 0)
                SacarYPasar(candidatas[0] + 1);
            else
                Avanzar(candidatas[r] + 1);
            return;
        }

        actualizarArray();
        var destinos = candidatas.Select(iluminarCasilla).ToList();
        var elegida = ElegirCaptura(candidatas, destinos) ?? ElegirCasillaSegura(candidatas, destinos) ?? candidatas[r];
        Avanzar(elegida + 1);
    });

    private List<int> Candidatas()
    {
        var candidatas = new List<int>();
        for (var k = 0; k < numeroJugadores; k++)
        {
            if (fichaSeleccionable[jugador, k])
                candidatas.Add(k);
        }
        return candidatas;
    }

    // The first turn takes piece 1 out, and piece 2 as well on a five.
    private void PrimeraRonda()
    {
        if (numeroDado == 5)
        {
            sacarDobleFicha = false;
            SacarFicha(1);
            if (numeroDado == 20)
                return;
            SacarYPasar(2);
        }
        else if (numeroDado == 6)
        {
            SacarFicha(1);
        }
        else
        {
            SacarYPasar(1);
        }
    }

    // A piece taken out that captured leaves the turn to the count of 20 it earned.
    private void SacarYPasar(int n)
    {
        SacarFicha(n);
        if (numeroDado != 20)
            Emitir(new TurnPasses(TurnReason.PieceOut));
    }

    /// <summary>The first candidate whose target holds one opponent piece, as the table reads it.</summary>
    public int? ElegirCaptura(IReadOnlyList<int> candidatas, IReadOnlyList<int> destinos)
    {
        for (var i = 0; i < candidatas.Count; i++)
        {
            if (destinos[i] != -1 && arrayTipos[destinos[i]] == 1)
                return candidatas[i];
        }
        return null;
    }

    /// <summary>
    /// The first candidate that lands on a safe square, where it cannot be captured. A legal target
    /// on the ring never holds a pair, so the safe square is free for it.
    /// </summary>
    public int? ElegirCasillaSegura(IReadOnlyList<int> candidatas, IReadOnlyList<int> destinos)
    {
        for (var i = 0; i < candidatas.Count; i++)
        {
            if (destinos[i] != -1 && ParchisBoard.IsSafe(destinos[i]))
                return candidatas[i];
        }
        return null;
    }
}
