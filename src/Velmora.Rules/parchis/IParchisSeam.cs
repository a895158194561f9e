namespace Velmora.Rules.Parchis;

/// <summary>The message overlays that the rules show.</summary>
public enum PanelParchis
{
    /// <summary>No piece can move ("TextoSin").</summary>
    SinMovimientos,

    /// <summary>A capture ("TextoMatar", "TextoMatar2").</summary>
    Matar,

    /// <summary>A piece reached the goal ("Meta", "Meta2").</summary>
    Meta,
}

/// <summary>
/// Everything the Parchís rules ask of the board on screen and of the turn flow. The scene
/// implements it with real slides, panels and timers; tests implement it with a recording fake.
/// The rules never wait: every delay is handed over here, and the repeating "MoverFicha" timer is
/// owned by the implementer, who calls <see cref="ParchisRules.MoverFicha"/> on each tick.
/// Players are 0..3 (blue, red, green, yellow), pieces 0..3 unless a member says otherwise.
/// </summary>
public interface IParchisSeam
{
    /// <summary>Make a piece selectable: touch area on, dark look at 1.5 size, hand for a human roller.</summary>
    void HacerSeleccionable(int jugador, int ficha);

    /// <summary>Make one piece unselectable with its plain look and hidden hand.</summary>
    void QuitarSeleccionable(int jugador, int ficha);

    /// <summary>Make every piece of every colour unselectable with its plain look.</summary>
    void ResetearFichas();

    /// <summary>Light a square: 1..68 on the ring, 71..108 in a corridor.</summary>
    void Iluminar(int casilla);

    /// <summary>Switch off every square highlight.</summary>
    void ApagarCasillas();

    /// <summary>Slide and turn a piece onto a square over the given time; <paramref name="salto"/> plays its jump.</summary>
    void MoverFichaA(int jugador, int ficha, int casilla, float segundos, bool salto);

    /// <summary>Send a piece back to its home spot (0.5 s); its next tap takes it out of home again.</summary>
    void MoverFichaACasa(int jugador, int ficha);

    /// <summary>Slide a piece's figure sideways inside its square over 0.5 s.</summary>
    void DesplazarFigura(int jugador, int ficha, float desdeX, float hastaX);

    /// <summary>Show an overlay with its texts (none keeps the texts it has), tinted with a player's colour when given.</summary>
    void MostrarMensaje(PanelParchis panel, int? colorJugador, params string[] textos);

    /// <summary>The player's card info text ("TextoInfo").</summary>
    void SetCardText(int jugador, string texto);

    /// <summary>The player's card progress text ("PRC").</summary>
    void SetProgress(int jugador, string texto);

    /// <summary>The win panel and screen with the winner's text, tinted with the winner's colour; the game is over.</summary>
    void Ganar(int jugador, string texto);

    /// <summary>The take-out sound.</summary>
    void SonidoSacar();

    /// <summary>The sound of one step.</summary>
    void SonidoPaso();

    /// <summary>Switch off the die's throw area.</summary>
    void DesactivarDado();

    /// <summary>Hide the roll effects on the board.</summary>
    void PararAnimacionesDado();

    /// <summary>Pass the turn after the given delay.</summary>
    void CambiarTurno(float segundos);

    /// <summary>Make the die ready again for the same player after the given delay.</summary>
    void VolverATirarDado(float segundos);

    /// <summary>Start the repeating "MoverFicha" timer: first tick after <paramref name="espera"/>, then every <paramref name="periodo"/>.</summary>
    void StartMoverFichaTimer(float espera, float periodo);

    /// <summary>Cancel the repeating "MoverFicha" timer.</summary>
    void CancelMoverFichaTimer();

    /// <summary>Let the computer choose one second from now (<see cref="ParchisRules.jugarCPU"/>).</summary>
    void CpuWithDelay();

    /// <summary>For the event record: the count in force and the selectable pieces (numbers 1..4).</summary>
    void RecordSelect(int jugador, int cuenta, IReadOnlyList<int> fichas);

    /// <summary>For the event record: a move resolved in full (piece number 1..4).</summary>
    void RecordMove(int jugador, int ficha, int desde, int hasta);

    /// <summary>For the event record: a capture (piece numbers 1..4).</summary>
    void RecordCapture(int jugador, int ficha, int victima, int fichaVictima);

    /// <summary>For the event record: a third six.</summary>
    void RecordPenalty(int jugador);
}
