namespace Velmora.Rules.Parchis;

// Where a piece of the roller would go with the count in force, or −1 when it cannot move.
public sealed partial class ParchisRules
{
    /// <summary>The target square of the roller's piece <paramref name="i"/> for <see cref="numeroDado"/>, or −1.</summary>
    public int iluminarCasilla(int i)
    {
        actualizarTodoElArray();
        var salida = casillaSalida[jugador];
        var enCasa = fichasEnCasa[jugador];

        // The first turn takes a piece out with any roll and nothing stands in the way.
        if (arrayPrimeraRonda[jugador] && enCasa == 4)
            return numeroDado == 5 ? salida : salida + numeroDado;

        if (casillasRestantes[jugador, i] <= 0)
            return -1;

        // A five takes a piece out unless an own pair closes the start square, for every piece.
        if (numeroDado == 5 && enCasa != 0 && arrayTipos[salida] != 3)
            return salida;

        if (tienePuente && !(CuentaDeSeis && EsPareja(arrayTipos[casillaFichas[jugador, i]])))
            return -1;

        if (!comprobarSiPuedeAvanzar(i))
            return -1;

        var destino = casillaAvanzar(i);
        return TerminaSobrePareja(destino) ? -1 : destino;
    }

    // The table is not refreshed behind the roller's lowest piece, so a pair formed just past
    // 68 → 1 can still read as one piece there; the pieces themselves say whether a pair stands.
    private bool TerminaSobrePareja(int destino) => destino >= 1 && destino <= 68 && FichasEn(destino) >= 2;

    /// <summary>No pair stands on any ring square the piece would step onto, and the count fits the steps left.</summary>
    public bool comprobarSiPuedeAvanzar(int i)
    {
        var casilla = casillaFichas[jugador, i];
        if (casilla == 0)
            return false;

        // Every number is read as a ring number here, corridor squares included.
        for (var j = 0; j < numeroDado; j++)
        {
            var q = casilla + j;
            if (q >= 69)
                q %= 68;
            var siguiente = q == 68 ? 1 : q + 1;
            if (EsBarrera(Tipo(siguiente)))
                return false;
        }
        return casillasRestantes[jugador, i] - numeroDado >= 0;
    }

    /// <summary>The square the piece reaches with the count, or −1 when the way into its corridor is closed.</summary>
    public int casillaAvanzar(int i)
    {
        var casilla = casillaFichas[jugador, i];
        var restantes = casillasRestantes[jugador, i];
        var entrada = casillaEntradaPasillo[jugador];
        var pasillo = sumaPasillo[jugador];

        if (casilla > entrada && restantes <= 8)
            return comprobarDentroPasillo(i) ? casilla + numeroDado : -1;

        var suma = casilla + numeroDado;
        var enAnillo = suma % 68;
        if (enAnillo == 0)
            return 68;

        if (numeroDado != 20)
        {
            if (restantes > 20 || suma <= entrada)
                return enAnillo;
            return comprobarSiPuedeAvanzarPasillo(i) ? suma - entrada + pasillo : -1;
        }

        if (restantes >= 28)
            return enAnillo;
        if (!comprobarSiPuedeAvanzarPasillo(i))
            return -1;
        // Blue's path wraps from 68 to 1 before its entry square 17.
        return jugador == 0 && casilla >= 18 && casilla <= 68
            ? enAnillo - entrada + pasillo
            : suma - entrada + pasillo;
    }

    /// <summary>No pair ahead inside the corridor, and the count does not overshoot the goal.</summary>
    public bool comprobarDentroPasillo(int i)
    {
        var casilla = casillaFichas[jugador, i];
        for (var j = 0; j < numeroDado; j++)
        {
            if (EsBarrera(Tipo(casilla + j + 1)))
                return false;
        }
        return casillasRestantes[jugador, i] - numeroDado >= 0;
    }

    /// <summary>No pair on the squares up to the entry, nor on the corridor squares the move turns into.</summary>
    public bool comprobarSiPuedeAvanzarPasillo(int i)
    {
        if (numeroDado < 1)
            return true;

        var casilla = casillaFichas[jugador, i];
        var entrada = casillaEntradaPasillo[jugador];
        var pasillo = sumaPasillo[jugador];
        for (var j = 0; j < numeroDado; j++)
        {
            if (casilla + j >= entrada && numeroDado - j >= 2)
            {
                for (var n = pasillo + 2; n <= pasillo + numeroDado - j; n++)
                {
                    if (EsBarrera(Tipo(n)))
                        return false;
                }
            }
            else if (EsBarrera(Tipo(casilla + j + 1)))
            {
                return false;
            }
        }
        return true;
    }
}
