using Velmora.Games.Kit;
using Velmora.Games.Serpientes.Screen;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;
using Velmora.Rules.Serpientes;

namespace Velmora.Games.Serpientes;

/// <summary>
/// The snakes-and-ladders manager: it holds the game's rules and spreads them over time. It offers
/// each throw, takes the die's value, walks the piece one square per tick, plays the ladder and the
/// snake, keeps the cards up to date, passes the turn and shows the win.
/// The references to the scene's objects are set by the scene's builder.
/// </summary>
public sealed partial class GMSerpientes : Component
{
    /// <summary>The player count handed over by the player-count menu.</summary>
    public static int nJugadores { get => PlayerCounts.Serpientes; set => PlayerCounts.Serpientes = value; }

    private static GMSerpientes? live;

    private readonly SerpientesRules reglas = new(1);

    /// <summary>The live manager of the scene; one of a scene that has been left (or of an engine no longer running) counts as none.</summary>
    public static GMSerpientes? instance => InPlay(live) ? live : null;

    /// <summary>The squares by number 0 to 100, each named with its number; ladder feet tagged "Especial", snake heads "Serpiente".</summary>
    public SceneObject[] casillas = [];

    /// <summary>The pieces in seat order, named "0" to "3".</summary>
    public SceneObject[] fichas = [];

    /// <summary>The board; its children "0" to "3" each hold the roll effect "FX" of that seat.</summary>
    public SceneObject Tablero = null!;

    /// <summary>The throw-control template of each seat.</summary>
    public Template?[] swipDado = new Template?[SerpientesRules.Seats];

    /// <summary>On while a throw is offered: the glow around the die view that invites a tap.</summary>
    public DieGlow colisionDado = null!;

    public SceneObject[] cartasCanvas = [];
    public SceneObject canvasJuego = null!;
    public SceneObject canvasLanzar = null!;
    public SceneObject canvasGanar = null!;

    /// <summary>The win screen of the kit, whose object is <see cref="canvasGanar"/>.</summary>
    public WinCelebration celebracion = null!;
    public SceneObject canvasCartas = null!;
    public SceneObject animacionGanar = null!;
    public SceneObject animacionACasa = null!;
    public SceneObject animacionmano = null!;

    public SoundPlayer serpiente = null!;
    public SoundPlayer mover = null!;
    public SoundPlayer escalera = null!;
    public SoundPlayer sonidoNumeroDado = null!;

    /// <summary>The course of each snake from its head; the first point is named with the head's square.</summary>
    public SceneObject[] path14 = [];
    public SceneObject[] path45 = [];
    public SceneObject[] path54 = [];
    public SceneObject[] path58 = [];
    public SceneObject[] path69 = [];
    public SceneObject[] path92 = [];
    public SceneObject[] path95 = [];
    public SceneObject[] path98 = [];

    /// <summary>The eight snake courses, in the order of the fields above.</summary>
    public SceneObject[][] paths = [];

    /// <summary>The throw control made for the current throw.</summary>
    public SceneObject? dadoCopia;

    public int[] posicionAMover => reglas.posicionAMover;
    public int[] casillaDondeEstaFicha => reglas.casillaDondeEstaFicha;
    public int[] casillas_atras => reglas.casillas_atras;
    public int[] tipoJugador => reglas.tipoJugador;

    public int jugador
    {
        get => reglas.jugador;
        set => reglas.jugador = value;
    }

    public int numeroTiradas
    {
        get => reglas.numeroTiradas;
        set => reglas.numeroTiradas = value;
    }

    public int numeroDado
    {
        get => reglas.numeroDado;
        set => reglas.numeroDado = value;
    }

    public bool haciaAtras
    {
        get => reglas.haciaAtras;
        set => reglas.haciaAtras = value;
    }

    public bool volverATirar
    {
        get => reglas.volverATirar;
        set => reglas.volverATirar = value;
    }

    protected override void OnCreate()
    {
        if (InPlay(live))
            return;
        live = this;
    }
}
