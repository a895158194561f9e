/*
 * Replays the effects that the Parchis rules return into plain lists and fields, so that a test
 * can check them without a scene. Effects come in through the public Aplicar, which hands them one
 * by one to a single switch. Nothing is run from here: steps of the turn are only queued and walks
 * only noted, and ParchisPosition or TurnLoop decides when to call the rules again. The rules
 * object is shared and read while an effect is applied, so apply a result before changing the seat
 * in play.
 */
using Velmora.Games.Parchis;
using Velmora.Rules;
using Velmora.Rules.Parchis;

namespace Velmora.Tests.Rules.Parchis;

/// <summary>What the rules scheduled for the turn flow, with the manager's wait for it.</summary>
public enum Paso
{
    CambiarTurno,
    VolverATirarDado,
    /// <summary>
    /// Kept apart from the other two steps: SiguientesPasos here and the pending-step checks in
    /// TurnLoop leave it out.
    /// </summary>
    CpuWithDelay,
}

/// <summary>
/// Segundos counts from the moment the step is taken up, not from the start of the game; TurnLoop
/// adds it to its own clock. Record equality lets a test compare the whole queue with expected
/// entries.
/// </summary>
public sealed record Pendiente(Paso Paso, float Segundos);

/// <summary>The message panels of the board.</summary>
public enum Panel
{
    SinMovimientos,
    Matar,
    Meta,
}

/// <summary>
/// Color is filled only for SinMovimientos. Textos is an array, which record equality compares by
/// reference, so compare the texts on their own.
/// </summary>
public sealed record Mensaje(Panel Panel, int? Color, string[] Textos);

/// <summary>
/// The board as the rules' results leave it: what is lit, shown, moved and scheduled, in the
/// manager's texts (in <see cref="Idioma"/>) and with the manager's waits.
/// </summary>
public sealed class RecordedBoard(ParchisRules reglas)
{
    /// <summary>
    /// Index into the text tables, read when an effect is applied; a change affects only the texts
    /// recorded after it.
    /// </summary>
    public int Idioma { get; set; }
    /// <summary>
    /// Only ever grows. TurnLoop remembers how many entries it has taken, so removing one would
    /// make it miss a later step.
    /// </summary>
    public List<Pendiente> Pendientes { get; } = [];
    public HashSet<int> Iluminadas { get; } = [];
    public List<Mensaje> Mensajes { get; } = [];
    public Dictionary<int, string> Cartas { get; } = [];
    /// <summary>
    /// A seat's entry stays null until its first ProgressShown.
    /// </summary>
    public string[] Progreso { get; } = new string[4];
    public List<(int Jugador, int Ficha, float Desde, float Hasta)> Desplazamientos { get; } = [];
    public List<(int Jugador, int Ficha, int Casilla, bool Salto)> Pasos { get; } = [];
    public List<(int Jugador, int Ficha)> ACasa { get; } = [];
    public List<(int Jugador, int Cuenta, int[] Fichas)> Selecciones { get; } = [];
    public List<(int Jugador, int Ficha, int Desde, int Hasta)> Movimientos { get; } = [];
    public List<(int Jugador, int Ficha, int Victima, int FichaVictima)> Capturas { get; } = [];
    public List<int> Penalizaciones { get; } = [];
    /// <summary>
    /// Keeps the timers of finished walks too; TemporizadorActivo tells whether the last one still
    /// runs.
    /// </summary>
    public List<(float Espera, float Periodo)> Temporizadores { get; } = [];
    public bool TemporizadorActivo { get; private set; }
    public int? Ganador { get; private set; }
    public string? TextoGanar { get; private set; }
    public int DadoDesactivado { get; private set; }

    /// <summary>The steps scheduled for the turn flow, apart from the computer's delayed choice.</summary>
    public IEnumerable<Pendiente> SiguientesPasos => Pendientes.Where(p => p.Paso != Paso.CpuWithDelay);

    public void Aplicar(IReadOnlyList<ParchisEffect> efectos)
    {
        foreach (var efecto in efectos)
            Aplicar(efecto);
    }

    /// <summary>
    /// Public because TurnLoop also schedules steps of its own, with no wait, and they must join
    /// the same queue as those from the rules.
    /// </summary>
    public void CambiarTurno(float segundos) => Pendientes.Add(new Pendiente(Paso.CambiarTurno, segundos));

    public void VolverATirarDado(float segundos) => Pendientes.Add(new Pendiente(Paso.VolverATirarDado, segundos));

    public void SetCardText(int jugador, string texto) => Cartas[jugador] = texto;

    private void Aplicar(ParchisEffect efecto)
    {
        // There is no default case, so an effect without a case here leaves no trace; a new kind
        // of effect needs one before a test can see it.
        switch (efecto)
        {
            case SquareLit(var casilla, _):
                Iluminadas.Add(casilla);
                break;
            case SquaresDark:
                Iluminadas.Clear();
                break;
            case PiecePlaced(var jugador, var ficha, var casilla):
                Pasos.Add((jugador, ficha, casilla, false));
                break;
            case PieceStepped(var jugador, var ficha, var casilla):
                Pasos.Add((jugador, ficha, casilla, true));
                break;
            case PieceSentHome(var jugador, var ficha):
                ACasa.Add((jugador, ficha));
                break;
            case FigureShifted(var jugador, var ficha, var desde, var hasta):
                Desplazamientos.Add((jugador, ficha, desde, hasta));
                break;
            case NoMovesShown(var jugador):
                // The colour is the seat in play at this moment, while the text is made for the
                // player named in the effect.
                Mensajes.Add(new Mensaje(Panel.SinMovimientos, reglas.jugador, [TextosParchis.MensajeSinMovimientos(jugador, Idioma)]));
                break;
            case CaptureShown(var victima):
                // With no victim the panel is still recorded, but with an empty list of texts.
                Mensajes.Add(new Mensaje(Panel.Matar, null, victima is int v ? [TextosParchis.MensajeHaMatado(v, Idioma), TextosParchis._contarVeinte[Idioma]] : []));
                break;
            case GoalShown:
                Mensajes.Add(new Mensaje(Panel.Meta, null, [TextosParchis._haLlegadoAMeta[Idioma], TextosParchis._contarDiez[Idioma]]));
                break;
            case CardPromptShown(var jugador, var prompt):
                // Any prompt other than the two counts falls back to the text that asks for a
                // piece.
                var textos = prompt switch
                {
                    CardPrompt.Count20 => TextosParchis._contarVeinte,
                    CardPrompt.Count10 => TextosParchis._contarDiez,
                    _ => TextosParchis._seleccionaFicha,
                };
                Cartas[jugador] = textos[Idioma];
                break;
            case ProgressShown(var jugador, var porcentaje):
                Progreso[jugador] = porcentaje + "%";
                break;
            case GameWon(var jugador):
                Ganador = jugador;
                TextoGanar = TextosParchis.MensajeGanar(jugador, Idioma);
                break;
            case DieOff:
                DadoDesactivado++;
                break;
            case TurnPasses(var motivo):
                CambiarTurno(EsperasParchis.CambiarTurno(motivo));
                break;
            case RollAgain(var motivo):
                VolverATirarDado(EsperasParchis.VolverATirar(motivo));
                break;
            case WalkStarts:
                // The pace depends on whether the seat in play is a computer, so this must be
                // applied before the turn passes. Each start adds an entry, and TurnLoop spots a
                // new walk by the longer list even if it never saw the flag go down in between.
                Temporizadores.Add(EsperasParchis.Paseo(reglas.tipoJugador[reglas.jugador] == SeatKind.Computer));
                TemporizadorActivo = true;
                break;
            case WalkEnds:
                TemporizadorActivo = false;
                break;
            case ComputerChooses:
                Pendientes.Add(new Pendiente(Paso.CpuWithDelay, 1f));
                break;
            case PiecesOffered(var jugador, var cuenta, var fichas):
                Selecciones.Add((jugador, cuenta, fichas));
                break;
            case PieceMoved(var jugador, var ficha, var desde, var hasta):
                Movimientos.Add((jugador, ficha, desde, hasta));
                break;
            case PieceCaptured(var jugador, var ficha, var victima, var fichaVictima):
                Capturas.Add((jugador, ficha, victima, fichaVictima));
                break;
            case ThirdSixCharged(var jugador):
                Penalizaciones.Add(jugador);
                break;
        }
    }
}
