namespace Velmora.Rules.Parchis;

// What a roll allows: the count, the pair duty, the selectable pieces and the no-moves rule.
public sealed partial class ParchisRules
{
    /// <summary>The roll as read from the die, then its intake.</summary>
    public void tirar(int i)
    {
        numeroDado = i;
        tirarDado();
    }

    /// <summary>
    /// The rules' part of taking in a roll already stored in <see cref="numeroDado"/>. The scene hides
    /// the overlays, parks the die and speaks the number as rolled; this decides everything else.
    /// </summary>
    public void tirarDado()
    {
        tienePuente = false;
        numeroTiradas++;
        var enCasa = fichasEnCasa[jugador];

        // A six counts seven when no piece is left at home.
        if (numeroDado == 6 && enCasa == 0)
            numeroDado = 7;

        actualizarArray();
        movimientos = numeroDado;

        if (numeroTiradas == 3)
        {
            if (CuentaDeSeis)
            {
                VueltaCasa();
                return;
            }
        }
        else if (CuentaDeSeis)
        {
            actualizarTodoElArray();
            tienePuente = HayParejaPropia();
        }

        if (enCasa == 4 && numeroDado == 5)
        {
            var primeraRonda = arrayPrimeraRonda[jugador];
            SeleccionarFicha();
            if (primeraRonda)
                sacarDobleFicha = true;
            return;
        }

        if (enCasa != 0 && enCasa != 4 && numeroDado == 5)
            actualizarArrayTipos(casillaSalida[jugador]);

        SeleccionarFicha();
    }

    private bool HayParejaPropia()
    {
        for (var n = 1; n <= 109; n++)
        {
            if (EsPareja(arrayTipos[n]))
                return true;
        }
        return false;
    }

    /// <summary>Light every target, make the allowed pieces selectable and report the choice.</summary>
    public void SeleccionarFicha()
    {
        Seleccionar();
        AnunciarSeleccion();
    }

    // The selection without its record, for the captures, which narrow it down before reporting it.
    private void Seleccionar()
    {
        seam.PararAnimacionesDado();
        actualizarTodoElArray();
        seam.SetCardText(jugador, _seleccionaFicha[idioma]);
        for (var k = 0; k < numeroJugadores; k++)
        {
            var destino = iluminarCasilla(k);
            if (destino != -1)
                seam.Iluminar(destino);
        }
        inhabilitarColliders(jugador, numeroDado);
    }

    private void AnunciarSeleccion()
    {
        var fichas = new List<int>();
        for (var k = 0; k < numeroJugadores; k++)
        {
            if (fichaSeleccionable[jugador, k])
                fichas.Add(k + 1);
        }
        seam.RecordSelect(jugador, numeroDado, fichas);
    }

    /// <summary>Make exactly the pieces of <paramref name="jug"/> that may take the count selectable.</summary>
    public void inhabilitarColliders(int jug, int dado)
    {
        inhabilitarTodosLosColliders();

        if (tienePuente)
            SeleccionarConPuente(jug);
        else if (DebeSacarDeCasa(jug, dado))
            SeleccionarLasDeCasa(jug);
        else
            SeleccionarLasQueAvanzan(jug, dado);

        if (!TieneSeleccionable(jug))
        {
            seam.MostrarMensaje(PanelParchis.SinMovimientos, jugador, MensajeSinMovimientos(jug));
            seam.DesactivarDado();
            if (CuentaDeSeis)
                seam.VolverATirarDado(3.5f);
            else
                seam.CambiarTurno(3.5f);
        }

        if (EsJugadorCpu)
            seam.CpuWithDelay();
    }

    // A six must open an own pair when a piece of it can move; otherwise any move will do.
    private void SeleccionarConPuente(int jug)
    {
        var alguna = false;
        for (var k = 0; k < numeroJugadores; k++)
        {
            if (EsPareja(arrayTipos[casillaFichas[jug, k]]) && iluminarCasilla(k) != -1)
            {
                HacerSeleccionable(jug, k);
                alguna = true;
            }
        }
        if (alguna)
            return;

        tienePuente = false;
        for (var k = 0; k < numeroJugadores; k++)
        {
            if (iluminarCasilla(k) != -1)
                HacerSeleccionable(jug, k);
        }
    }

    // A five must take a piece out unless an own pair closes the start square; so must the first
    // turn, except for the bonus counts, which only pieces on the board can use.
    private bool DebeSacarDeCasa(int jug, int dado)
    {
        var cincoParaSalir = dado == 5 && fichasEnCasa[jug] > 0 && arrayTipos[casillaSalida[jug]] != 3;
        var primeraRonda = arrayPrimeraRonda[jugador] && dado != 20 && dado != 10;
        return cincoParaSalir || primeraRonda;
    }

    private void SeleccionarLasDeCasa(int jug)
    {
        for (var k = 0; k < numeroJugadores; k++)
        {
            if (casillaFichas[jug, k] == 0)
                HacerSeleccionable(jug, k);
        }
    }

    private void SeleccionarLasQueAvanzan(int jug, int dado)
    {
        var pasillo = sumaPasillo[jug];
        for (var k = 0; k < numeroJugadores; k++)
        {
            var casilla = casillaFichas[jug, k];
            if (casilla == 0)
                continue;
            var cabe = !fichasEnElPasillo[jug, k] || (casilla != pasillo + 8 && casilla + dado - pasillo <= 8);
            if (cabe && iluminarCasilla(k) != -1)
                HacerSeleccionable(jug, k);
        }
    }

    private bool TieneSeleccionable(int jug)
    {
        for (var k = 0; k < numeroJugadores; k++)
        {
            if (fichaSeleccionable[jug, k])
                return true;
        }
        return false;
    }

    /// <summary>Whether the roller's piece may be picked now; the computer reads its candidates here.</summary>
    public bool EsSeleccionable(int jug, int ficha) => fichaSeleccionable[jug, ficha];

    private void HacerSeleccionable(int jug, int ficha)
    {
        fichaSeleccionable[jug, ficha] = true;
        seam.HacerSeleccionable(jug, ficha);
    }

    private void QuitarSeleccionable(int jug, int ficha)
    {
        fichaSeleccionable[jug, ficha] = false;
        seam.QuitarSeleccionable(jug, ficha);
    }

    /// <summary>No piece of any colour is selectable, and all look plain again.</summary>
    public void inhabilitarTodosLosColliders()
    {
        Array.Clear(fichaSeleccionable);
        seam.ResetearFichas();
    }

    /// <summary>Switch off every lit square.</summary>
    public void apagarCasillas() => seam.ApagarCasillas();
}
