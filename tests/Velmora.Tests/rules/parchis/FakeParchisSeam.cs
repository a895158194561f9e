/*
 * Stands in for the board and the turn flow while the Parchis rules run, turning their calls into
 * data that tests can read. Nothing is carried out: no timer ticks and no delay elapses, so a test
 * has to drive the next step itself. Lists grow in call order until a test clears them, while the
 * lit squares, the texts and the winner show the latest state.
 */
using Velmora.Rules.Parchis;

namespace Velmora.Tests.Rules.Parchis;

/// <summary>What the rules scheduled for the turn flow, with its delay.</summary>
public enum Paso
{
    CambiarTurno,
    VolverATirarDado,
    CpuWithDelay,
}

public sealed record Pendiente(Paso Paso, float Segundos);

/// <summary>
/// Textos is an array, which record equality compares by reference, so tests compare the texts
/// separately.
/// </summary>
public sealed record Mensaje(PanelParchis Panel, int? Color, string[] Textos);

/// <summary>Records everything the rules ask of the board and of the turn flow.</summary>
public sealed class FakeParchisSeam : IParchisSeam
{
    public List<Pendiente> Pendientes { get; } = [];
    /// <summary>
    /// A set, so two pieces with the same destination light it once.
    /// </summary>
    public HashSet<int> Iluminadas { get; } = [];
    public List<Mensaje> Mensajes { get; } = [];
    public Dictionary<int, string> Cartas { get; } = [];
    public string[] Progreso { get; } = new string[4];
    public List<(int Jugador, int Ficha, float Desde, float Hasta)> Desplazamientos { get; } = [];
    public List<(int Jugador, int Ficha, int Casilla, bool Salto)> Pasos { get; } = [];
    public List<(int Jugador, int Ficha)> ACasa { get; } = [];
    /// <summary>
    /// Pieces are numbered from 1 here and in Movimientos and Capturas, but from 0 in Pasos, ACasa
    /// and Desplazamientos.
    /// </summary>
    public List<(int Jugador, int Cuenta, int[] Fichas)> Selecciones { get; } = [];
    public List<(int Jugador, int Ficha, int Desde, int Hasta)> Movimientos { get; } = [];
    public List<(int Jugador, int Ficha, int Victima, int FichaVictima)> Capturas { get; } = [];
    public List<int> Penalizaciones { get; } = [];
    public List<(float Espera, float Periodo)> Temporizadores { get; } = [];
    /// <summary>
    /// Shows whether a walk is still under way; Temporizadores keeps its entry after the timer is
    /// cancelled.
    /// </summary>
    public bool TemporizadorActivo { get; private set; }
    public int? Ganador { get; private set; }
    public string? TextoGanar { get; private set; }
    public int DadoDesactivado { get; private set; }

    /// <summary>
    /// Empty members like this one accept the call and leave no trace for a test to check.
    /// </summary>
    public void HacerSeleccionable(int jugador, int ficha) { }

    public void QuitarSeleccionable(int jugador, int ficha) { }

    public void ResetearFichas() { }

    public void Iluminar(int casilla) => Iluminadas.Add(casilla);

    /// <summary>
    /// Empties the set, so Iluminadas holds only the squares lit since the last call.
    /// </summary>
    public void ApagarCasillas() => Iluminadas.Clear();

    public void MoverFichaA(int jugador, int ficha, int casilla, float segundos, bool salto) =>
        Pasos.Add((jugador, ficha, casilla, salto));

    public void MoverFichaACasa(int jugador, int ficha) => ACasa.Add((jugador, ficha));

    public void DesplazarFigura(int jugador, int ficha, float desdeX, float hastaX) =>
        Desplazamientos.Add((jugador, ficha, desdeX, hastaX));

    public void MostrarMensaje(PanelParchis panel, int? colorJugador, params string[] textos) =>
        Mensajes.Add(new Mensaje(panel, colorJugador, textos));

    public void SetCardText(int jugador, string texto) => Cartas[jugador] = texto;

    public void SetProgress(int jugador, string texto) => Progreso[jugador] = texto;

    public void Ganar(int jugador, string texto)
    {
        Ganador = jugador;
        TextoGanar = texto;
    }

    public void SonidoSacar() { }

    public void SonidoPaso() { }

    public void DesactivarDado() => DadoDesactivado++;

    public void PararAnimacionesDado() { }

    public void CambiarTurno(float segundos) => Pendientes.Add(new Pendiente(Paso.CambiarTurno, segundos));

    public void VolverATirarDado(float segundos) => Pendientes.Add(new Pendiente(Paso.VolverATirarDado, segundos));

    public void StartMoverFichaTimer(float espera, float periodo)
    {
        Temporizadores.Add((espera, periodo));
        TemporizadorActivo = true;
    }

    public void CancelMoverFichaTimer() => TemporizadorActivo = false;

    /// <summary>
    /// The call carries no delay, so 1 second is filled in to fit Pendiente.
    /// </summary>
    public void CpuWithDelay() => Pendientes.Add(new Pendiente(Paso.CpuWithDelay, 1f));

    /// <summary>
    /// The pieces are copied, so a list that the caller reuses later cannot change what was
    /// recorded.
    /// </summary>
    public void RecordSelect(int jugador, int cuenta, IReadOnlyList<int> fichas) =>
        Selecciones.Add((jugador, cuenta, fichas.ToArray()));

    public void RecordMove(int jugador, int ficha, int desde, int hasta) => Movimientos.Add((jugador, ficha, desde, hasta));

    public void RecordCapture(int jugador, int ficha, int victima, int fichaVictima) =>
        Capturas.Add((jugador, ficha, victima, fichaVictima));

    public void RecordPenalty(int jugador) => Penalizaciones.Add(jugador);

    /// <summary>The steps scheduled for the turn flow, apart from the computer's delayed choice.</summary>
    public IEnumerable<Pendiente> SiguientesPasos => Pendientes.Where(p => p.Paso != Paso.CpuWithDelay);
}
