using BenchmarkDotNet.Attributes;
using Velmora.Rules.Parchis;

namespace Velmora.Bench;

/// <summary>The Parchís roll intake up to the selectable set, on a mid-game board.</summary>
[MemoryDiagnoser]
public class SelectionStepBenchmark
{
    private ParchisRules rules = null!;

    [GlobalSetup]
    public void SetUp()
    {
        rules = new ParchisRules(new QuietSeam());
        Place(0, 0, 30);
        Place(0, 1, 45);
        Place(1, 0, 50);
        Place(1, 1, 60);
        Place(2, 0, 3);
        Place(3, 0, 12);
        Place(3, 1, 12);
        for (var p = 0; p < 4; p++)
            rules.arrayPrimeraRonda[p] = false;
        rules.jugador = 0;
    }

    [Benchmark]
    public int RollIntakeToSelection()
    {
        rules.numeroTiradas = 0;
        rules.tirar(4);
        return rules.numeroDado;
    }

    private void Place(int player, int piece, int square)
    {
        rules.casillaFichas[player, piece] = square;
        var steps = ((square - rules.casillaSalida[player]) + 68) % 68;
        rules.casillasRestantes[player, piece] = 71 - steps;
        rules.fichasEnCasa[player]--;
    }

    /// <summary>A board that shows nothing: only the rules' own work is timed.</summary>
    private sealed class QuietSeam : IParchisSeam
    {
        public void HacerSeleccionable(int jugador, int ficha) { }
        public void QuitarSeleccionable(int jugador, int ficha) { }
        public void ResetearFichas() { }
        public void Iluminar(int casilla) { }
        public void ApagarCasillas() { }
        public void MoverFichaA(int jugador, int ficha, int casilla, float segundos, bool salto) { }
        public void MoverFichaACasa(int jugador, int ficha) { }
        public void DesplazarFigura(int jugador, int ficha, float desdeX, float hastaX) { }
        public void MostrarMensaje(PanelParchis panel, int? colorJugador, params string[] textos) { }
        public void SetCardText(int jugador, string texto) { }
        public void SetProgress(int jugador, string texto) { }
        public void Ganar(int jugador, string texto) { }
        public void SonidoSacar() { }
        public void SonidoPaso() { }
        public void DesactivarDado() { }
        public void PararAnimacionesDado() { }
        public void CambiarTurno(float segundos) { }
        public void VolverATirarDado(float segundos) { }
        public void StartMoverFichaTimer(float espera, float periodo) { }
        public void CancelMoverFichaTimer() { }
        public void CpuWithDelay() { }
        public void RecordSelect(int jugador, int cuenta, IReadOnlyList<int> fichas) { }
        public void RecordMove(int jugador, int ficha, int desde, int hasta) { }
        public void RecordCapture(int jugador, int ficha, int victima, int fichaVictima) { }
        public void RecordPenalty(int jugador) { }
    }
}
