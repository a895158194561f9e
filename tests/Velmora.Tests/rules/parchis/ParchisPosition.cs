using Velmora.Rules.Parchis;

namespace Velmora.Tests.Rules.Parchis;

/// <summary>
/// A game set up in a given position. Positions are written as tokens of a colour letter
/// (b blue, r red, g green, y yellow) and a square, e.g. "b15 b17 r30"; the pieces of a colour
/// are filled in order from piece 0, and the rest stay at home. Steps left follow from the squares.
/// </summary>
public sealed class ParchisPosition
{
    public RecordedBoard Board { get; }
    public ParchisRules Reglas { get; }

    public ParchisPosition(string posicion = "", int jugador = 0, bool primeraRonda = false, int tipo = 1)
    {
        Reglas = new ParchisRules { jugador = jugador };
        Board = new RecordedBoard(Reglas);
        for (var p = 0; p < 4; p++)
        {
            Reglas.arrayPrimeraRonda[p] = primeraRonda;
            Reglas.tipoJugador[p] = tipo;
        }

        var siguiente = new int[4];
        foreach (var token in posicion.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = "brgy".IndexOf(token[0]);
            Colocar(p, siguiente[p]++, int.Parse(token[1..]));
        }
    }

    public static int Jugador(char color) => "brgy".IndexOf(color);

    /// <summary>Put a piece on a square, keeping the counts of home and goal pieces right.</summary>
    public void Colocar(int p, int k, int casilla)
    {
        var r = Reglas;
        if (r.casillaFichas[p, k] == 0)
            r.fichasEnCasa[p]--;
        if (r.casillaFichas[p, k] == r.sumaPasillo[p] + 8)
            r.fichasFinal[p]--;

        r.casillaFichas[p, k] = casilla;
        r.casillasRestantes[p, k] = Distancia(r, p, casilla);
        r.fichasEnElPasillo[p, k] = casilla > 68;
        if (casilla == 0)
            r.fichasEnCasa[p]++;
        if (casilla == r.sumaPasillo[p] + 8)
            r.fichasFinal[p]++;
    }

    /// <summary>Steps from a square to the goal along the colour's path.</summary>
    public static int Distancia(ParchisRules r, int p, int casilla)
    {
        if (casilla == 0)
            return 71;
        if (casilla > 68)
            return r.sumaPasillo[p] + 8 - casilla;
        return ((r.casillaEntradaPasillo[p] - casilla + 68) % 68) + 8;
    }

    /// <summary>Roll a value as the die would hand it over.</summary>
    public void Tirar(int valor) => Board.Aplicar(Reglas.tirar(valor));

    public int[] Seleccionables(int? jugador = null)
    {
        var p = jugador ?? Reglas.jugador;
        return Enumerable.Range(0, 4).Where(k => Reglas.EsSeleccionable(p, k)).ToArray();
    }

    /// <summary>Run the "MoverFicha" timer until the move has ended.</summary>
    public void Caminar()
    {
        for (var tick = 0; Board.TemporizadorActivo; tick++)
        {
            if (tick > 200)
                throw new InvalidOperationException("the move never ends");
            Board.Aplicar(Reglas.MoverFicha());
        }
    }

    /// <summary>Pick piece number <paramref name="n"/> as a tap would, then walk the move to its end.</summary>
    public void Jugar(int n)
    {
        if (Reglas.casillaFichas[Reglas.jugador, n - 1] == 0)
            Board.Aplicar(Reglas.SacarFicha(n));
        else
            Board.Aplicar(Reglas.Avanzar(n));
        Caminar();
    }

    /// <summary>The squares visited by the steps of a walk, in order.</summary>
    public int[] CasillasPisadas() => Board.Pasos.Where(s => s.Salto).Select(s => s.Casilla).ToArray();
}
