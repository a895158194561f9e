namespace Velmora.Rules.Parchis;

// Leaving home, walking square by square, the corridor, the goal and the win.
public sealed partial class ParchisRules
{
    private const float SegundosPaso = 0.25f;

    private int casillaOrigen;

    /// <summary>Take piece <paramref name="n"/> (1..4) of the roller out of home.</summary>
    public void SacarFicha(int n)
    {
        var k = n - 1;
        var salida = casillaSalida[jugador];
        seam.SonidoSacar();
        fichasEnCasa[jugador]--;
        ultimaFichaSacada[jugador] = k;
        UltimaFichaUsada = k;

        // An opponent piece shares the start square with one more: it is captured.
        if (arrayTipos[salida] == 4 || arrayTipos[salida] == 5)
        {
            seam.MostrarMensaje(PanelParchis.Matar, null);
            casillaFichas[jugador, k] = salida;
            seam.RecordMove(jugador, n, 0, salida);
            actualizarArray();
            moverSiHayDosJuntas();
            matarFichaAlSalir(ultimaFichaEnSalida[jugador, 0], ultimaFichaEnSalida[jugador, 1]);
        }

        if (numeroDado == 20 || numeroDado == 5)
        {
            seam.MoverFichaA(jugador, k, salida, SegundosPaso, false);
            casillaFichas[jugador, k] = salida;
            if (numeroDado == 20)
                return;
            seam.RecordMove(jugador, n, 0, salida);
        }
        else
        {
            // The first turn places the piece straight on the square it reaches.
            var destino = salida + numeroDado;
            seam.MoverFichaA(jugador, k, destino, SegundosPaso, false);
            casillaFichas[jugador, k] = destino;
            casillasRestantes[jugador, k] -= numeroDado;
            seam.RecordMove(jugador, n, 0, destino);
        }

        actualizarArray();
        moverSiHayDosJuntas();

        if (CuentaDeSeis)
        {
            apagarCasillas();
            inhabilitarTodosLosColliders();
            sacarDobleFicha = false;
            arrayPrimeraRonda[jugador] = false;
            seam.VolverATirarDado(1f);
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
            seam.CambiarTurno(1f);
        }
    }

    /// <summary>Start moving piece <paramref name="n"/> (1..4) of the roller by the count.</summary>
    public void Avanzar(int n)
    {
        var k = n - 1;
        inhabilitarTodosLosColliders();
        UltimaFichaUsada = k;
        ultimaFichaSacada[jugador] = k;
        fichaSeleccionada = k;
        casillaOrigen = casillaFichas[jugador, k];

        // The slide back to the middle starts on the next frame, so the layout pass of this same
        // step still sees the figure where it was.
        seam.DesplazarFigura(jugador, k, desplazamiento[jugador, k], 0f);
        numeroCasillaALaQueIr = iluminarCasilla(k);
        desplazamiento[jugador, k] = 0f;
        actualizarArrayTipos(numeroCasillaALaQueIr);

        casillasRestantes[jugador, k] -= numeroDado;
        if (casillasRestantes[jugador, k] < 1)
            casillasRestantes[jugador, k] = 0;

        if (EsJugadorCpu)
            seam.StartMoverFichaTimer(0.1f, 0.5f);
        else
            seam.StartMoverFichaTimer(0f, SegundosPaso);
    }

    /// <summary>One tick of the "MoverFicha" timer: a step, or the end of the move.</summary>
    public void MoverFicha()
    {
        var k = fichaSeleccionada;
        var destino = numeroCasillaALaQueIr;
        var enDestino = casillaFichas[jugador, k] == destino;

        if (casillasRestantes[jugador, k] <= 0 && enDestino)
        {
            seam.RecordMove(jugador, k + 1, casillaOrigen, destino);
            llegarACasa(jugador);
            seam.CancelMoverFichaTimer();
            apagarCasillas();
            return;
        }

        if (!enDestino)
        {
            continuarMoviendo();
            return;
        }

        seam.CancelMoverFichaTimer();
        apagarCasillas();
        seam.RecordMove(jugador, k + 1, casillaOrigen, destino);

        if (arrayTipos[destino] == 1)
            matarFicha(destino);
        else if (CuentaDeSeis)
            seam.VolverATirarDado(0f);
        else if (!volverATirar)
            seam.CambiarTurno(1f);
        else
        {
            inhabilitarTodosLosColliders();
            seam.VolverATirarDado(0f);
            volverATirar = false;
        }
    }

    /// <summary>One single step of the moving piece, turning into the corridor from the entry square.</summary>
    public void continuarMoviendo()
    {
        var k = fichaSeleccionada;
        seam.SonidoPaso();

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

        seam.MoverFichaA(jugador, k, casillaFichas[jugador, k], SegundosPaso, true);
        movimientos--;
    }

    /// <summary>The moving piece of <paramref name="jugador"/> reached the goal: the win, or a count of 10.</summary>
    public void llegarACasa(int jugador)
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
        seam.SetCardText(jugador, _contarDiez[idioma]);
        actualizarArray();
        moverSiHayDosJuntas();
        seam.MostrarMensaje(PanelParchis.Meta, null, _haLlegadoAMeta[idioma], _contarDiez[idioma]);
        SeleccionarFicha();
    }

    /// <summary>The roller has won; nothing more is scheduled.</summary>
    public void Ganar() => seam.Ganar(jugador, MensajeGanar(jugador));
}
