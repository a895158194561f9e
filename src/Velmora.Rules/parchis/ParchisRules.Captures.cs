namespace Velmora.Rules.Parchis;

// Sending pieces home: captures, the capture on leaving home and the third-six penalty;
// and drawing the two pieces of a pair side by side.
public sealed partial class ParchisRules
{
    /// <summary>The move ended on <paramref name="casilla"/>, which held one opponent piece: capture it unless the square is safe.</summary>
    public IReadOnlyList<ParchisEffect> matarFicha(int casilla) => Operacion(() =>
    {
        tienePuente = false;
        var victima = UltimaDeOtroEn(casilla);
        apagarCasillas();

        if (victima is not (int jug, int ficha) || ParchisBoard.IsSafe(casilla))
        {
            if (CuentaDeSeis || UsarTiradaGanada())
                TirarOtraVez(TurnReason.NoCapture);
            else
                Emitir(new TurnPasses(TurnReason.NoCapture));
            return;
        }

        MandarACasa(jug, ficha);
        Emitir(new PieceCaptured(jugador, UltimaFichaUsada + 1, jug, ficha + 1));
        if (CuentaDeSeis)
            volverATirar = true;

        Emitir(new CaptureShown(jug));
        numeroDado = 20;
        Emitir(new CardPromptShown(jugador, CardPrompt.Count20));

        Array.Clear(arrayTipos);
        actualizarArray();
        moverSiHayDosJuntas();
        Seleccionar();
        DejarLosVeinteALaQueMato();
        AnunciarSeleccion();
    });

    /// <summary>
    /// The roller's piece has just come out onto its start square, which an opponent piece shares
    /// with one more: the recorded piece (<paramref name="jug"/>, <paramref name="ficha"/>) goes home
    /// if it is still there, otherwise the opponent piece standing there.
    /// </summary>
    public IReadOnlyList<ParchisEffect> matarFichaAlSalir(int jug, int ficha) => Operacion(() =>
    {
        var salida = casillaSalida[jugador];
        var victima = casillaFichas[jug, ficha] == salida ? (jug, ficha) : UltimaDeOtroEn(salida);
        if (victima is (int vj, int vf))
        {
            MandarACasa(vj, vf);
            Emitir(new PieceCaptured(jugador, UltimaFichaUsada + 1, vj, vf + 1));
        }

        numeroDado = 20;
        inhabilitarTodosLosColliders();
        actualizarArray();
        moverSiHayDosJuntas();
        Seleccionar();
        DejarLosVeinteALaQueMato();
        AnunciarSeleccion();
    });

    // The capturing piece keeps the 20 when it can move it; otherwise any piece that can may take it.
    private void DejarLosVeinteALaQueMato()
    {
        var k = UltimaFichaUsada;
        if (!fichaSeleccionable[jugador, k])
            return;

        apagarCasillas();
        Emitir(new SquareLit(iluminarCasilla(k), k));
        for (var otra = 0; otra < numeroJugadores; otra++)
        {
            if (otra != k)
                QuitarSeleccionable(jugador, otra);
        }
    }

    /// <summary>A third six sends the piece last moved home, unless it is in its corridor or at home already.</summary>
    public IReadOnlyList<ParchisEffect> VueltaCasa() => Operacion(() =>
    {
        apagarCasillas();
        Emitir(new TurnPasses(TurnReason.ThirdSix));
        Emitir(new ThirdSixCharged(jugador));

        var k = ultimaFichaSacada[jugador];
        if (fichasEnElPasillo[jugador, k] || casillaFichas[jugador, k] == 0)
            return;
        MandarACasa(jugador, k);
    });

    private void MandarACasa(int jug, int ficha)
    {
        Emitir(new PieceSentHome(jug, ficha));
        casillaFichas[jug, ficha] = 0;
        casillasRestantes[jug, ficha] = 71;
        fichasEnCasa[jug]++;
    }

    // The last piece of another colour on the square, in the order players 0..3, pieces 0..3.
    private (int Jugador, int Ficha)? UltimaDeOtroEn(int casilla)
    {
        (int, int)? ultima = null;
        for (var p = 0; p < 4; p++)
        {
            for (var k = 0; k < numeroJugadores; k++)
            {
                if (p != jugador && casillaFichas[p, k] == casilla)
                    ultima = (p, k);
            }
        }
        return ultima;
    }

    /// <summary>Spread the two pieces of each pair apart and bring lone pieces back to the middle.</summary>
    public IReadOnlyList<ParchisEffect> moverSiHayDosJuntas() => Operacion(() =>
    {
        Span<int> casillas = stackalloc int[16];
        Posiciones(casillas);
        Span<int> ocupacion = stackalloc int[arrayTipos.Length];
        foreach (var casilla in casillas)
            ocupacion[casilla]++;

        for (var n = 0; n < arrayTipos.Length; n++)
        {
            var clase = arrayTipos[n];
            if (EsBarrera(clase))
            {
                // A pair that is no longer there ends the whole pass.
                if (ocupacion[n] < 2)
                    return;
                SepararPareja(n, casillas);
            }
            else if ((clase == 1 || clase == 2) && ocupacion[n] > 0)
            {
                CentrarFichasEn(n, casillas);
            }
        }
        CentrarFichasEn(0, casillas);
    });

    // The first two pieces on the square, in the order players 0..3, pieces 0..3, go to either side.
    private void SepararPareja(int casilla, ReadOnlySpan<int> casillas)
    {
        var primera = casillas.IndexOf(casilla);
        var segunda = primera + 1 + casillas[(primera + 1)..].IndexOf(casilla);
        var (p1, k1) = (primera / 4, primera % 4);
        var (p2, k2) = (segunda / 4, segunda % 4);
        if (desplazamiento[p1, k1] == 0f || desplazamiento[p2, k2] == 0f)
        {
            Desplazar(p1, k1, 0f, DesplazamientoPareja);
            Desplazar(p2, k2, 0f, -DesplazamientoPareja);
        }
    }

    // Lone pieces on a square, or the pieces at home, slide back to the middle.
    private void CentrarFichasEn(int casilla, ReadOnlySpan<int> casillas)
    {
        for (var i = 0; i < casillas.Length; i++)
        {
            if (casillas[i] == casilla)
                Centrar(i / 4, i % 4);
        }
    }

    private void Centrar(int p, int k)
    {
        var desde = desplazamiento[p, k];
        if (desde == DesplazamientoPareja || desde == -DesplazamientoPareja)
            Desplazar(p, k, desde, 0f);
    }

    private void Desplazar(int p, int k, float desde, float hasta)
    {
        desplazamiento[p, k] = hasta;
        Emitir(new FigureShifted(p, k, desde, hasta));
    }
}
