namespace Velmora.Rules.Parchis;

/// <summary>
/// The whole state and the rules of one Parchís game, with no engine and no clock, on the board
/// of <see cref="ParchisBoard"/>. Players are 0 blue, 1 red, 2 green, 3 yellow; pieces are 0..3 and are named 1..4 to
/// <see cref="SacarFicha"/> and <see cref="Avanzar"/>.
/// </summary>
public sealed partial class ParchisRules
{
    public const float DesplazamientoPareja = 0.85f;

    private readonly List<ParchisEffect> efectos = [];
    private int profundidad;

    public IReadOnlyList<int> casillaSalida => ParchisBoard.StartSquares;
    public IReadOnlyList<int> casillaEntradaPasillo => ParchisBoard.CorridorEntries;
    public IReadOnlyList<int> sumaPasillo => ParchisBoard.CorridorBases;
    public IReadOnlyList<int> arraySeguros => ParchisBoard.SafeSquares;

    public int[,] casillaFichas = new int[4, 4];
    public int[,] casillasRestantes = Relleno(71);
    public bool[,] fichasEnElPasillo = new bool[4, 4];
    public int[] fichasEnCasa = [4, 4, 4, 4];
    public int[] fichasFinal = new int[4];
    public int[] pt = new int[4];
    public bool[] arrayPrimeraRonda = [true, true, true, true];
    public int[] ultimaFichaSacada = new int[4];
    public int[] tipoJugador = [SeatKind.Computer, SeatKind.Computer, SeatKind.Computer, SeatKind.Computer];
    public int[,] ultimaFichaEnSalida = new int[4, 2];

    public int jugador;
    public int numeroJugadores = 4;
    public int numeroDado;
    public int movimientos;
    public int numeroTiradas;
    public int fichaSeleccionada;
    public int UltimaFichaUsada;
    public int numeroCasillaALaQueIr = 1;
    public bool tienePuente;
    public bool sacarDobleFicha;
    public bool volverATirar;

    /// <summary>Class of each square as last seen by a roller (0..5); a cache that emptied squares never clear.</summary>
    public int[] arrayTipos = new int[ParchisBoard.Squares];

    /// <summary>Sideways offset of each piece's figure inside its square: 0, +0.85 or −0.85.</summary>
    public float[,] desplazamiento = new float[4, 4];

    /// <summary>Which pieces the roller may pick right now.</summary>
    public bool[,] fichaSeleccionable = new bool[4, 4];

    /// <summary>
    /// Runs one operation and hands back what it decided, in order. An operation called from
    /// another adds to the outer one's list and returns nothing of its own.
    /// </summary>
    private IReadOnlyList<ParchisEffect> Operacion(Action cuerpo)
    {
        profundidad++;
        try
        {
            cuerpo();
        }
        finally
        {
            profundidad--;
        }
        if (profundidad > 0)
            return [];
        var hecho = efectos.ToArray();
        efectos.Clear();
        return hecho;
    }

    private void Emitir(ParchisEffect efecto) => efectos.Add(efecto);

    // The die made ready again for the same colour starts from a fresh look at the whole board.
    private void TirarOtraVez(TurnReason motivo)
    {
        actualizarTodoElArray();
        Emitir(new RollAgain(motivo));
    }

    /// <summary>The turn passes to the next colour: the one that rolled has had its first round, and a roll again it earned stays with it.</summary>
    public int PasarTurno()
    {
        arrayPrimeraRonda[jugador] = false;
        volverATirar = false;
        jugador = jugador == 3 ? 0 : jugador + 1;
        return jugador;
    }

    // A roll again earned by a six that captured or reached the goal is used once the count of 20
    // or 10 it came with is over, whether that count could be moved or not.
    private bool UsarTiradaGanada()
    {
        if (!volverATirar)
            return false;
        volverATirar = false;
        return true;
    }

    /// <summary>A colour's turn begins with no roll counted yet.</summary>
    public void EmpezarTurno() => numeroTiradas = 0;

    private static int[,] Relleno(int valor)
    {
        var tabla = new int[4, 4];
        for (var p = 0; p < 4; p++)
        {
            for (var k = 0; k < 4; k++)
                tabla[p, k] = valor;
        }
        return tabla;
    }

    private bool EsJugadorCpu => tipoJugador[jugador] == SeatKind.Computer;

    private bool CuentaDeSeis => numeroDado == 6 || numeroDado == 7;

    private static bool EsBarrera(int clase) => clase == 3 || clase == 4 || clase == 5;

    private static bool EsPareja(int clase) => clase == 3 || clase == 4;

    /// <summary>The class of a square; numbers past the table read as empty.</summary>
    private int Tipo(int casilla) => casilla >= 0 && casilla < arrayTipos.Length ? arrayTipos[casilla] : 0;

    /// <summary>How many pieces of any colour stand on a square, counted from the pieces themselves.</summary>
    public int FichasEn(int casilla)
    {
        var cuantas = 0;
        for (var p = 0; p < 4; p++)
        {
            for (var k = 0; k < 4; k++)
            {
                if (casillaFichas[p, k] == casilla)
                    cuantas++;
            }
        }
        return cuantas;
    }
}
