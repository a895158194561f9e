using System.Numerics;
using Velmora.Games.Parchis.Screen;
using Velmora.Games.Shell.Language;
using Velmora.Platform;
using Velmora.Rules;
using Velmora.Rules.Parchis;

namespace Velmora.Games.Parchis;

/// <summary>
/// The manager of the "Parchis" scene: it holds the rules, owns whose turn it is and the die, and
/// spreads every step of the game over time. The rules decide; this shows and waits.
/// </summary>
public sealed partial class GMParchis : Component
{
    /// <summary>Seats used when the game is entered without the seat menu: a child on blue against the computer on red.</summary>
    public static readonly int[] AsientosSinMenu = [SeatKind.Human, SeatKind.Computer, SeatKind.Empty, SeatKind.Empty];

    private static GMParchis? registrado;

    /// <summary>The state and rules of this game.</summary>
    public ParchisRules reglas = null!;

    public Color rojo = Color.FromRgba(236, 31, 36);
    public Color verde = Color.FromRgba(57, 203, 99);
    public Color amarillo = Color.FromRgba(255, 174, 0);
    public Color azul = Color.FromRgba(0, 142, 255);

    /// <summary>The player colours in player order: blue, red, green, yellow.</summary>
    public Color[] colores = [];

    // Set in the scene.
    public SceneObject casillas = null!;
    public SceneObject[] pasillos = [];
    public SceneObject[] fichasAzul = [];
    public SceneObject[] fichasRojo = [];
    public SceneObject[] fichasVerde = [];
    public SceneObject[] fichasAmarillo = [];
    public SceneObject[] gameObjectFichas = [];
    public SceneObject canvasJuego = null!;
    public SceneObject Tablero = null!;
    public SceneObject AnimacionMeta = null!;
    public SceneObject AnimacionMatar = null!;

    /// <summary>The burst over the square of a capture, and the captured colour's piece on the capture panel.</summary>
    public CapturaView capturaView = null!;
    public FichaCapturada fichaCapturada = null!;
    public SceneObject AnimacionSinMov = null!;
    public SceneObject AnimacionGanar = null!;
    public SceneObject canvasGanar = null!;
    public Camera camaraTablero = null!;
    public SoundPlayer sonidoNumeroDado = null!;
    public SoundPlayer sonidoSacarFicha = null!;
    public SoundPlayer sonidoMoverFicha = null!;
    public SoundPlayer sonidoMatar = null!;
    public SoundPlayer sonidoMeta = null!;
    public SoundPlayer sonidoGanar = null!;

    /// <summary>The 16 piece objects, player by piece.</summary>
    public SceneObject[,] fichas = new SceneObject[4, 4];

    /// <summary>Where each piece stood when the game began: a piece sent home slides back there.</summary>
    public Vector3[,] posicionInicialFichas = new Vector3[4, 4];

    /// <summary>A tap may throw the die now.</summary>
    public bool lanzar = true;

    /// <summary>The live manager; one of a scene that has been left (or of another engine) counts as none.</summary>
    public static GMParchis? instance => InPlay(registrado) ? registrado : null;

    /// <summary>The game has been won; nothing more happens.</summary>
    public bool Terminada => Carrera.Won;

    private int idioma;

    protected override void OnCreate()
    {
        if (!InPlay(registrado))
            registrado = this;
        reglas = new ParchisRules();
    }

    protected override void OnStart()
    {
        idioma = Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;
        PrepararDado();
        generateDice();

        var menu = MenuParchis.instance;
        if (menu is null)
            Log.Info("Parchís entered without the seat menu: blue is a child, red the computer.");
        for (var p = 0; p < 4; p++)
            reglas.tipoJugador[p] = menu?.getArrayNumber(p) ?? AsientosSinMenu[p];

        colores = [azul, rojo, verde, amarillo];
        fichas = new SceneObject[4, 4];
        SceneObject[][] porColor = [fichasAzul, fichasRojo, fichasVerde, fichasAmarillo];
        for (var p = 0; p < 4; p++)
        {
            for (var k = 0; k < 4; k++)
            {
                fichas[p, k] = porColor[p][k];
                posicionInicialFichas[p, k] = fichas[p, k].Position;
            }
        }
        Array.Clear(reglas.arrayTipos);

        for (var p = 0; p < 4; p++)
        {
            if (reglas.tipoJugador[p] != SeatKind.Empty)
                continue;
            gameObjectFichas[p].Hide();
            Carta(p).Hide();
        }

        reglas.jugador = 0;
        parchisFichasInput.jugador = reglas.tipoJugador[0];
        for (var p = 0; p < 4; p++)
            SetTextoInfo(p, Idiomas.Pick(p == 0 ? TextosParchis._tirarElDado : TextosParchis._esperarTurno, idioma));
        cambiarLayer();

        if (reglas.tipoJugador[0] != SeatKind.Empty)
            volverATirarDado(0);
        else
            CambiarTurno(0);
    }


    /// <summary>The card of a player ("0".."3" under "CanvasCartas").</summary>
    public SceneObject Carta(int jugador) => canvasJuego.Child($"{ObjectNames.CanvasCartas}/{jugador}");

    private void SetTextoInfo(int jugador, string texto) => Carta(jugador).Child(CartaView.TextoInfo).Require<TextoCarta>().Text = texto;

    /// <summary>The scene object of a square: "1".."68" under the ring, or a corridor square under its colour's corridor.</summary>
    public SceneObject Casilla(int numero)
    {
        if (ParchisBoard.IsRing(numero))
            return casillas.Child(numero.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var (jugador, _) = TableroParchis.Pasillo(numero);
        return pasillos[jugador].Child(numero.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The child of a piece that carries its image, touch area and tap component.</summary>
    public SceneObject Figura(int jugador, int ficha) => fichas[jugador, ficha].Child(Nombre(ficha));

    private static string Nombre(int ficha) => (ficha + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
