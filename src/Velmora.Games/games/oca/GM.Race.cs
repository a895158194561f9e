using Velmora.Games.Kit;
using Velmora.Games.Shell.Navigation;

namespace Velmora.Games.Oca;

/// <summary>What the goose game tells the race turn: the computer is player 1 of a one-player game, a step, the next-turn and roll-again screens, the turn change and the win screen.</summary>
public sealed partial class GM : IRaceGame
{
    private RaceTurn? carrera;

    /// <summary>The turn: offer, throw, walk, resolve, win or next.</summary>
    public RaceTurn Carrera => carrera ??= new RaceTurn(this, this, SceneNames.Oca);

    public bool IsComputer(int seat) => numeroJugadores == 1 && seat != 0;

    public bool HasChild => true;

    public float ComputerDelay() => EsperaTiradaCPU;

    public void ThrowForComputer() => tirarDadoCPU();

    public void Step() => moverFicha();

    public int? ShowOffer(bool again) => again ? mostrarVolverATirar() : mostrarTurno();

    /// <summary>The turn change first, then the next player's screen, with the same delay, so the screen shows the next player.</summary>
    public void PassTurn(float delay)
    {
        StartRoutine(cambiarTurnoWithDelay(delay));
        StartRoutine(pantallaCompleta(delay));
    }

    public RaceWin ShowWin(int seat) => pantallaGanar();
}
