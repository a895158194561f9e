using Velmora.Games.Shell.Navigation;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca;

/// <summary>
/// The goose game's manager: it sets the game up, takes each roll from the die, walks the piece
/// square by square with the camera close behind, plays the square's picture and sound, shows whose
/// turn it is, who loses a turn and who rolls again, throws for the computer and shows the winner.
/// Its parts are split by concern: set-up, throw, steps, resolution, screens, camera, die and
/// presentation.
/// </summary>
public sealed partial class GM : Component
{
    /// <summary>The player count handed over by the player-count menu.</summary>
    public static int _nJugadores { get => PlayerCounts.Oca; set => PlayerCounts.Oca = value; }

    private static GM? liveInstance;

    /// <summary>The rule state of the game in play.</summary>
    private OcaRules rules = new(1);

    /// <summary>The live manager; a manager of a scene that has been left counts as none.</summary>
    public static GM? instance => InPlay(liveInstance) ? liveInstance : null;

    // Set in the scene.
    public Camera camara = null!;
    public SceneObject[] fichas = [];
    public SceneObject[] jugadores = [];
    public Image[] boxGUI = [];
    public Picture[] fichasOca = [];
    public Picture[] fichasPosada = [];
    public Picture[] fichasPozo = [];
    public Picture[] fichasCarcel = [];
    public Template[] dados = [];

    /// <summary>Die faces by value; index 0 is unused.</summary>
    public Picture[] dado = [];
    public SoundPlayer audioSourceElement = null!;
    public SoundPlayer audioSourceMoverficha = null!;
    public SceneObject gameCanvas = null!;
    public SceneObject canvasFichas = null!;
    public SceneObject canvasJuego = null!;
    public SceneObject canvasGanar = null!;
    public Template animacionOca = null!;
    public Template animacionDados = null!;
    public Template animacionPuente = null!;
    public Template animacionPozo = null!;
    public Template animacionCarcel = null!;
    public Template animacionLaberinto = null!;
    public Template animacionPosada = null!;
    public Template animacionMuerte = null!;
    public Template animacionGanar = null!;
    public AudioClip SonidoDado = null!;
    public AudioClip SonidoOca = null!;
    public AudioClip SonidoPuente = null!;
    public AudioClip SonidoMuerte = null!;
    public AudioClip SonidoPosada = null!;
    public AudioClip SonidoGanar = null!;
    public SceneObject manoUnJugador = null!;

    // Set at run time.
    public int idioma;

    /// <summary>While true, the camera follows the piece of <see cref="turno"/> every frame.</summary>
    public bool jugadorActivo;

    /// <summary>The die copy made for the current throw.</summary>
    public SceneObject? dadoCopia;
    public string[] nombreJugadores = [];
    public Color rojo;
    public Color verde;
    public Color amarillo;
    public Color azul;

    /// <summary>Player colours by player number: yellow, green, red, blue.</summary>
    public Color[] colores = [];

    /// <summary>Each player's square index; -1 is off the board.</summary>
    public int[] casilla_jugadores => rules.casilla_jugadores;

    /// <summary>Turns each player still has to lose.</summary>
    public int[] turnos_espera => rules.turnos_espera;

    /// <summary>Per player, where a pending bounce off the finish ends; 0 when none is pending.</summary>
    public int[] casillas_atras => rules.casillas_atras;

    /// <summary>Whose turn it is, from 0.</summary>
    public int turno => rules.turno;

    public int numeroJugadores => rules.numeroJugadores;

    /// <summary>Steps still to make in the current move.</summary>
    public int numero_dado => rules.numero_dado;

    /// <summary>The moving piece has touched the finish and walks back.</summary>
    public bool haciaAtras => rules.haciaAtras;

    /// <summary>The game has been won; nothing more is scheduled.</summary>
    public bool Terminado => Carrera.Won;

    protected override void OnCreate()
    {
        if (InPlay(liveInstance))
            return;
        liveInstance = this;
    }

    /// <summary>Whether player <paramref name="j"/> has a piece in this game.</summary>
    public bool TakesPart(int j) => rules.TakesPart(j);

    /// <summary>The name of a player: the name of its piece.</summary>
    public string NombreJugador(int j) => jugadores[j].Name;
}
