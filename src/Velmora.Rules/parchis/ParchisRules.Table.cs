namespace Velmora.Rules.Parchis;

// The occupancy table and the progress shown on the cards.
public sealed partial class ParchisRules
{
    private static readonly int[] CasillasMeta = [.. Enumerable.Range(0, 4).Select(ParchisBoard.Goal)];

    /// <summary>Reclassify one square as the roller sees it; an empty square keeps its old class.</summary>
    public void actualizarArrayTipos(int casilla)
    {
        Span<int> casillas = stackalloc int[16];
        Posiciones(casillas);
        Reclasificar(casilla, casillas);
    }

    /// <summary>The squares of the 16 pieces, player by player, piece by piece.</summary>
    private void Posiciones(Span<int> casillas)
    {
        for (var i = 0; i < 16; i++)
            casillas[i] = casillaFichas[i / 4, i % 4];
    }

    // The class is written again after every piece looked at; only a matching piece changes what
    // is written, so writing after those is the same.
    private void Reclasificar(int casilla, ReadOnlySpan<int> casillas)
    {
        int otras = 0, mias = 0;
        for (var i = 0; i < casillas.Length; i++)
        {
            if (casillas[i] != casilla)
                continue;
            if (i / 4 == jugador)
                mias++;
            else
                otras++;
            EscribirTipo(casilla, otras, mias);
        }
    }

    private void EscribirTipo(int casilla, int otras, int mias)
    {
        if (otras == 1)
            arrayTipos[casilla] = 1;
        else if (otras == 2)
            arrayTipos[casilla] = 5;

        if (mias == 2)
            arrayTipos[casilla] = 3;
        else if (mias == 1)
            arrayTipos[casilla] = otras == 1 ? 4 : 2;
    }

    /// <summary>Reclassify the squares from each of the roller's pieces up to the count ahead.</summary>
    public void actualizarArray()
    {
        Refrescar(numeroDado);
        LimpiarMetas();
    }

    /// <summary>Reclassify everything ahead of the roller's pieces, then progress and pair layout.</summary>
    public IReadOnlyList<ParchisEffect> actualizarTodoElArray() => Operacion(() =>
    {
        if (repaso.SinCambios(this))
            return;
        Refrescar(ParchisBoard.Squares);
        actualizarPorcentaje();
        moverSiHayDosJuntas();
        LimpiarMetas();
        repaso.Guardar(this);
    });

    // Each roller's piece on s refreshes s..s+alcance (a piece at home 1..alcance). A square with
    // nobody on it is never written, so only the occupied squares inside those ranges are visited.
    private void Refrescar(int alcance)
    {
        Span<int> casillas = stackalloc int[16];
        Posiciones(casillas);
        Span<bool> vista = stackalloc bool[arrayTipos.Length];
        foreach (var casilla in casillas)
        {
            if (casilla == 0 || vista[casilla])
                continue;
            vista[casilla] = true;
            if (AlAlcance(casilla, alcance, casillas.Slice(jugador * 4, 4)))
                Reclasificar(casilla, casillas);
        }
    }

    private static bool AlAlcance(int casilla, int alcance, ReadOnlySpan<int> delQueTira)
    {
        foreach (var desde in delQueTira)
        {
            if (casilla >= desde && casilla <= desde + alcance)
                return true;
        }
        return false;
    }

    // Pieces on a goal never count as standing anywhere.
    private void LimpiarMetas()
    {
        foreach (var meta in CasillasMeta)
            arrayTipos[meta] = 0;
    }

    /// <summary>Each piece is worth up to 25 points: the share of the 72-step path it has behind it.</summary>
    public IReadOnlyList<ParchisEffect> actualizarPorcentaje() => Operacion(() =>
    {
        for (var p = 0; p < 4; p++)
            pt[p] = 0;
        for (var p = 0; p < 4; p++)
        {
            for (var k = 0; k < numeroJugadores; k++)
                pt[p] += Puntos(casillasRestantes[p, k]);
        }
        for (var p = 0; p < 4; p++)
            Emitir(new ProgressShown(p, pt[p]));
    });

    // Worked out in single precision, in this order, so that the truncation lands where it always has.
    private static int Puntos(int restantes)
    {
        var parte = (float)(72 - restantes) / 72f;
        parte = (float)(parte * 100f);
        parte = (float)(parte * 0.25f);
        return (int)parte;
    }
}
