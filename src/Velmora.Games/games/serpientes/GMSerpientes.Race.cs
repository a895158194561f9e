using Velmora.Games.Kit;
using Velmora.Games.Shell.Navigation;
using Velmora.Rules;

namespace Velmora.Games.Serpientes;

/// <summary>What snakes and ladders tells the race turn: the seats' kinds, the computer's varied wait, a step, the next throw and the win screen.</summary>
public sealed partial class GMSerpientes : IRaceGame
{
    private RaceTurn? carrera;

    /// <summary>The turn: offer, throw, walk, resolve, win or next.</summary>
    public RaceTurn Carrera => carrera ??= new RaceTurn(this, this, SceneNames.Serpientes);

    public bool IsComputer(int seat) => tipoJugador[seat] == SeatKind.Computer;

    public bool HasChild => tipoJugador.Contains(SeatKind.Human);

    public float ComputerDelay() => Random.Range(TiradaCPUMinima, TiradaCPUMaxima);

    public void ThrowForComputer() => tirarDadoCPU();

    public void Step() => moverFicha();

    public int? ShowOffer(bool again) => mostrarTirada();

    public void PassTurn(float delay) => StartRoutine(cambiarTurnoWithDelay(delay));

    public RaceWin ShowWin(int seat) => pantallaGanar(seat);
}
