namespace Velmora.Games.Parchis;

// The rules' state and operations as the scene's manager shows them to the pieces, the die and tests.
public sealed partial class GMParchis
{
    public int jugador => reglas.jugador;

    public int numeroJugadores => reglas.numeroJugadores;

    public int numeroDado
    {
        get => reglas.numeroDado;
        set => reglas.numeroDado = value;
    }

    public int numeroTiradas => reglas.numeroTiradas;

    public int movimientos => reglas.movimientos;

    public bool tienePuente => reglas.tienePuente;

    public bool volverATirar => reglas.volverATirar;

    public bool sacarDobleFicha => reglas.sacarDobleFicha;

    public int[] tipoJugador => reglas.tipoJugador;

    public bool[] arrayPrimeraRonda => reglas.arrayPrimeraRonda;

    public int[] fichasEnCasa => reglas.fichasEnCasa;

    public int[,] casillaFichas => reglas.casillaFichas;

    /// <summary>Take piece <paramref name="n"/> (1..4) of the roller out of home.</summary>
    public void SacarFicha(int n) => Aplicar(reglas.SacarFicha(n));

    /// <summary>Move piece <paramref name="n"/> (1..4) of the roller by the count.</summary>
    public void Avanzar(int n) => Aplicar(reglas.Avanzar(n));

    /// <summary>Whether a piece of the roller may be picked now.</summary>
    public bool EsSeleccionable(int jug, int ficha) => reglas.EsSeleccionable(jug, ficha);
}
