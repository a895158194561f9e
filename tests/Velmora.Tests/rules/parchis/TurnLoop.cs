using Velmora.Games.Parchis;
using Velmora.Rules;
using Velmora.Rules.Parchis;

namespace Velmora.Tests.Rules.Parchis;

/// <summary>
/// The turn flow around the rules, as the scene runs it: the change of turn, the die made ready
/// again, the computer's delayed choice and the "MoverFicha" timer, all on a clock of its own.
/// Human seats pick a random selectable piece; computer seats use the computer's choice.
/// </summary>
public sealed class TurnLoop
{
    private readonly ParchisPosition mesa;
    private readonly Random azar;
    private readonly List<(double Hora, long Orden, Paso Paso)> agenda = [];
    private long orden;
    private int pendientesVistos;
    private int temporizadoresVistos;
    private double? proximoTick;
    private float periodo;
    private double ahora;

    public TurnLoop(ParchisPosition mesa, Random azar)
    {
        this.mesa = mesa;
        this.azar = azar;
    }

    private ParchisRules Reglas => mesa.Reglas;
    private RecordedBoard Board => mesa.Board;

    public int Tiradas { get; private set; }

    /// <summary>A step of the turn flow is waiting (a change of turn or the die made ready again).</summary>
    public bool HayPasoDeTurnoPendiente => agenda.Any(a => a.Paso != Paso.CpuWithDelay);

    public int PasosDeTurnoPendientes => agenda.Count(a => a.Paso != Paso.CpuWithDelay);

    public bool Moviendo => proximoTick is not null;

    public bool Terminada => Board.Ganador is not null;

    /// <summary>Seats as in the set-up menu; the first turn starts as the game's set-up starts it.</summary>
    public void Empezar(int[] asientos)
    {
        for (var p = 0; p < 4; p++)
            Reglas.tipoJugador[p] = asientos[p];
        Reglas.jugador = 0;
        if (asientos[0] != 0)
            Board.VolverATirarDado(0f);
        else
            Board.CambiarTurno(0f);
        Recoger();
    }

    /// <summary>Run the next thing that happens; false once the game is over.</summary>
    public bool Avanzar()
    {
        if (Terminada)
            return false;

        var siguiente = agenda.OrderBy(a => a.Hora).ThenBy(a => a.Orden).Cast<(double Hora, long Orden, Paso Paso)?>().FirstOrDefault();
        if (proximoTick is double tick && (siguiente is null || tick < siguiente.Value.Hora))
        {
            ahora = tick;
            proximoTick = tick + periodo;
            Board.Aplicar(Reglas.MoverFicha());
        }
        else if (siguiente is (double hora, long _, Paso paso) elegido)
        {
            agenda.Remove(elegido);
            ahora = hora;
            Ejecutar(paso);
        }
        else if (Reglas.tipoJugador[Reglas.jugador] == SeatKind.Human && mesa.Seleccionables().Length > 0)
        {
            var fichas = mesa.Seleccionables();
            var k = fichas[azar.Next(fichas.Length)];
            if (Reglas.casillaFichas[Reglas.jugador, k] == 0)
                Board.Aplicar(Reglas.SacarFicha(k + 1));
            else
                Board.Aplicar(Reglas.Avanzar(k + 1));
        }
        else
        {
            throw new InvalidOperationException($"the game stalls: player {Reglas.jugador}, count {Reglas.numeroDado}");
        }
        Recoger();
        return !Terminada;
    }

    private void Ejecutar(Paso paso)
    {
        switch (paso)
        {
            case Paso.CambiarTurno:
                CambiarTurno();
                break;
            case Paso.VolverATirarDado:
                Board.Aplicar(Reglas.actualizarTodoElArray());
                Board.SetCardText(Reglas.jugador, TextosParchis._tirarOtraVezElDado[Board.Idioma]);
                Tiradas++;
                Board.Aplicar(Reglas.tirar(azar.Next(1, 7)));
                break;
            case Paso.CpuWithDelay:
                Board.Aplicar(Reglas.jugarCPU(azar.Next));
                break;
        }
    }

    private void CambiarTurno()
    {
        Board.Aplicar(Reglas.inhabilitarTodosLosColliders());
        Reglas.PasarTurno();
        if (Reglas.tipoJugador[Reglas.jugador] == SeatKind.Empty)
        {
            Board.CambiarTurno(0f);
            return;
        }
        Reglas.EmpezarTurno();
        for (var i = 0; i < Reglas.numeroJugadores; i++)
            Board.SetCardText(i, i == Reglas.jugador ? TextosParchis._tirarElDado[Board.Idioma] : TextosParchis._esperarTurno[Board.Idioma]);
        Board.VolverATirarDado(0f);
        Board.Aplicar(Reglas.apagarCasillas());
    }

    // Take what the rules scheduled into the agenda, and follow the timer.
    private void Recoger()
    {
        for (; pendientesVistos < Board.Pendientes.Count; pendientesVistos++)
        {
            var pendiente = Board.Pendientes[pendientesVistos];
            agenda.Add((ahora + pendiente.Segundos, orden++, pendiente.Paso));
        }
        if (temporizadoresVistos < Board.Temporizadores.Count)
        {
            var (espera, cada) = Board.Temporizadores[^1];
            temporizadoresVistos = Board.Temporizadores.Count;
            proximoTick = ahora + espera;
            periodo = cada;
        }
        if (!Board.TemporizadorActivo)
            proximoTick = null;
    }
}
