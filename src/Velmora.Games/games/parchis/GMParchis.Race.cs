using Velmora.Games.Kit;
using Velmora.Games.Shell.Navigation;
using Velmora.Rules;

namespace Velmora.Games.Parchis;

// What Parchís tells the race turn: the seats' kinds, the computer's second, a step, the next throw and the win screen.
public sealed partial class GMParchis : IRaceGame
{
    private RaceTurn? carrera;

    /// <summary>The turn: offer, throw, walk, resolve, win or next.</summary>
    public RaceTurn Carrera => carrera ??= new RaceTurn(this, this, SceneNames.Parchis);

    public bool IsComputer(int seat) => reglas.tipoJugador[seat] == SeatKind.Computer;

    public bool HasChild => reglas.tipoJugador.Contains(SeatKind.Human);

    public float ComputerDelay() => EsperaTiradaCPU;

    public void ThrowForComputer() => tirarCPU();

    public void Step() => MoverFicha();

    public int? ShowOffer(bool again) => MostrarTirada();

    public void PassTurn(float delay) => CambiarTurno(delay);

    public RaceWin ShowWin(int seat) => Ganar(seat);
}
