namespace Velmora.Rules.Parchis;

// Leaving home, walking square by square, the corridor, the goal and the win.
public sealed partial class ParchisRules
{
    private int casillaOrigen;

    /// <summary>Take piece <paramref name="n"/> (1..4) of the roller out of home.</summary>
    public IReadOnlyList<ParchisEffect> SacarFicha(int n) => Operacion(() =>
    {
        var k = n - 1;
        var salida = casillaSalida[jugador];
        Emitir(new PieceTakenOut(jugador, k));
        fichasEnCasa[jugador]--;
        ultimaFichaSacada[jugador] = k;
        UltimaFichaUsada = k;

        // An opponent piece shares the start square with one more: it is captured.
        if (arrayTipos[salida] == 4 || arrayTipos[salida] == 5)
        {
            Emitir(new CaptureShown(null));
            casillaFichas[jugador, k] = salida;
            Emitir(new PieceMoved(jugador, n, 0, salida));
            actualizarArray();
            moverSiHayDosJuntas();
            matarFichaAlSalir(ultimaFichaEnSalida[jugador, 0], ultimaFichaEnSalida[jugador, 1]);
        }

        if (numeroDado == 20 || numeroDado == 5)
        {
            Emitir(new PiecePlaced(jugador, k, salida));
            casillaFichas[jugador, k] = salida;
            if (numeroDado == 20)
                return;
            Emitir(new PieceMoved(jugador, n, 0, salida));
        }
        else
        {
            // The first turn places the piece straight on the square it reaches.
            var destino = salida + numeroDado;
            Emitir(new PiecePlaced(jugador, k, destino));
            casillaFichas[jugador, k] = destino;
            casillasRestantes[jugador, k] -= numeroDado;
            Emitir(new PieceMoved(jugador, n, 0, destino));
        }

        actualizarArray();
        moverSiHayDosJuntas();

        if (CuentaDeSeis)
        {
            apagarCasillas();
            inhabilitarTodosLosColliders();
            sacarDobleFicha = false;
            arrayPrimeraRonda[jugador] = false;
            TirarOtraVez(TurnReason.PieceOut);
        }
        else if (EsJugadorCpu)
        {
            inhabilitarTodosLosColliders();
        }
        else if (sacarDobleFicha)
        {
            inhabilitarColliders(jugador, numeroDado);
            sacarDobleFicha = false;
            SeleccionarFicha();
        }
        else
        {
            inhabilitarTodosLosColliders();
            Emitir(new TurnPasses(TurnReason.PieceOut));
        }
    });

    /// <summary>Start moving piece <paramref name="n"/> (1..4) of the roller by the count.</summary>
    public IReadOnlyList<ParchisEffect> Avanzar(int n) => Operacion(() =>
    {
        var k = n - 1;
        inhabilitarTodosLosColliders();
        UltimaFichaUsada = k;
        ultimaFichaSacada[jugador] = k;
        fichaSeleccionada = k;
        casillaOrigen = casillaFichas[jugador, k];

        // The slide back to the middle starts on the next frame, so the layout pass of this same
        // step still sees the figure where it was.
        Emitir(new FigureShifted(jugador, k, desplazamiento[jugador, k], 0f));
        numeroCasillaALaQueIr = iluminarCasilla(k);
        desplazamiento[jugador, k] = 0f;
        actualizarArrayTipos(numeroCasillaALaQueIr);

        casillasRestantes[jugador, k] -= numeroDado;
        if (casillasRestantes[jugador, k] < 1)
            casillasRestantes[jugador, k] = 0;

        Emitir(new WalkStarts());
    });

    /// <summary>One tick of the walk timer: a step, or the end of the move.</summary>
    public IReadOnlyList<ParchisEffect> MoverFicha() => Operacion(() =>
    {
        var k = fichaSeleccionada;
        var destino = numeroCasillaALaQueIr;
        var enDestino = casillaFichas[jugador, k] == destino;

        if (casillasRestantes[jugador, k] <= 0 && enDestino)
        {
            Emitir(new PieceMoved(jugador, k + 1, casillaOrigen, destino));
            llegarACasa(jugador);
            Emitir(new WalkEnds());
            apagarCasillas();
            return;
        }

        if (!enDestino)
        {
            continuarMoviendo();
            return;
        }

        Emitir(new WalkEnds());
        apagarCasillas();
        Emitir(new PieceMoved(jugador, k + 1, casillaOrigen, destino));

        if (arrayTipos[destino] == 1)
            matarFicha(destino);
        else if (CuentaDeSeis)
            TirarOtraVez(TurnReason.WalkEnded);
        else if (!volverATirar)
            Emitir(new TurnPasses(TurnReason.WalkEnded));
        else
        {
            inhabilitarTodosLosColliders();
            TirarOtraVez(TurnReason.WalkEnded);
            volverATirar = false;
        }
    });

    /// <summary>One single step of the moving piece, turning into the corridor from the entry square.</summary>
    public IReadOnlyList<ParchisEffect> continuarMoviendo() => Operacion(() =>
    {
        var k = fichaSeleccionada;

        if (casillaFichas[jugador, k] == casillaEntradaPasillo[jugador] && movimientos != 0)
        {
            fichasEnElPasillo[jugador, k] = true;
            casillaFichas[jugador, k] = sumaPasillo[jugador];
        }

        if (fichasEnElPasillo[jugador, k])
        {
            casillaFichas[jugador, k]++;
        }
        else
        {
            for (var c = 0; c < 4; c++)
            {
                if (casillaSalida[c] == numeroCasillaALaQueIr)
                {
                    ultimaFichaEnSalida[c, 0] = jugador;
                    ultimaFichaEnSalida[c, 1] = k;
                }
            }
            casillaFichas[jugador, k]++;
            if (casillaFichas[jugador, k] > 68)
                casillaFichas[jugador, k] = 1;
        }

        Emitir(new PieceStepped(jugador, k, casillaFichas[jugador, k]));
        movimientos--;
    });

    /// <summary>The moving piece of <paramref name="jugador"/> reached the goal: the win, or a count of 10.</summary>
    public IReadOnlyList<ParchisEffect> llegarACasa(int jugador) => Operacion(() =>
    {
        fichasFinal[jugador]++;
        if (fichasFinal[jugador] == 4)
        {
            Ganar();
            return;
        }

        if (CuentaDeSeis)
            volverATirar = true;
        numeroDado = 10;
        Emitir(new CardPromptShown(jugador, CardPrompt.Count10));
        actualizarArray();
        moverSiHayDosJuntas();
        Emitir(new GoalShown());
        SeleccionarFicha();
    });

    /// <summary>The roller has won; nothing more is scheduled.</summary>
    public IReadOnlyList<ParchisEffect> Ganar() => Operacion(() => Emitir(new GameWon(jugador)));
}
