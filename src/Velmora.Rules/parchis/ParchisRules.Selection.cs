namespace Velmora.Rules.Parchis;

// What a roll allows: the count, the pair duty, the selectable pieces and the no-moves rule.
public sealed partial class ParchisRules
{
    /// <summary>The roll as read from the die, then its intake.</summary>
    public IReadOnlyList<ParchisEffect> tirar(int i) => Operacion(() =>
    {
        numeroDado = i;
        tirarDado();
    });

    /// <summary>
    /// The rules' part of taking in a roll already stored in <see cref="numeroDado"/>. The scene hides
    /// the overlays, parks the die and speaks the number as rolled; this decides everything else.
    /// </summary>
    public IReadOnlyList<ParchisEffect> tirarDado() => Operacion(() =>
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
    });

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
    public IReadOnlyList<ParchisEffect> SeleccionarFicha() => Operacion(() =>
    {
        Seleccionar();
        AnunciarSeleccion();
    });

    // The selection without its record, for the captures, which narrow it down before reporting it.
    private void Seleccionar()
    {
        Emitir(new RollEffectsOff());
        actualizarTodoElArray();
        Emitir(new CardPromptShown(jugador, CardPrompt.SelectPiece));
        for (var k = 0; k < numeroJugadores; k++)
        {
            var destino = iluminarCasilla(k);
            if (destino != -1)
                Emitir(new SquareLit(destino, k));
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
        Emitir(new PiecesOffered(jugador, numeroDado, fichas.ToArray()));
    }

    /// <summary>Make exactly the pieces of <paramref name="jug"/> that may take the count selectable.</summary>
    public IReadOnlyList<ParchisEffect> inhabilitarColliders(int jug, int dado) => Operacion(() =>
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
            Emitir(new NoMovesShown(jug));
            Emitir(new DieOff());
            if (CuentaDeSeis || UsarTiradaGanada())
                TirarOtraVez(TurnReason.NoMoves);
            else
                Emitir(new TurnPasses(TurnReason.NoMoves));
        }

        if (EsJugadorCpu)
            Emitir(new ComputerChooses());
    });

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
        Emitir(new PieceSelectable(jug, ficha));
    }

    private void QuitarSeleccionable(int jug, int ficha)
    {
        fichaSeleccionable[jug, ficha] = false;
        Emitir(new PieceUnselectable(jug, ficha));
    }

    /// <summary>No piece of any colour is selectable, and all look plain again.</summary>
    public IReadOnlyList<ParchisEffect> inhabilitarTodosLosColliders() => Operacion(() =>
    {
        Array.Clear(fichaSeleccionable);
        Emitir(new NoPieceSelectable());
    });

    /// <summary>Switch off every lit square.</summary>
    public IReadOnlyList<ParchisEffect> apagarCasillas() => Operacion(() => Emitir(new SquaresDark()));
}
