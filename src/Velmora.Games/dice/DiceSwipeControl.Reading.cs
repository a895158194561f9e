using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>Waiting for the die to rest, the camera's flight, the reading and the hand-over to the game.</summary>
public sealed partial class DiceSwipeControl
{
    public const float FirstWait = DieThrow.FirstWait;
    public const float RestSpeed = DieThrow.RestSpeed;
    public const float RiseHeight = DieThrow.RiseHeight;
    public const float FlightSeconds = DieThrow.FlightSeconds;
    public const float ArrivedDistance = DieThrow.ArrivedDistance;
    public static readonly Vector3 ArcDip = DieThrow.ArcDip;

    private readonly DieThrow lectura = new();

    /// <summary>Game time when the camera's flight began.</summary>
    public double startTime => lectura.StartTime;

    /// <summary>The flight's start point.</summary>
    public Vector3 risePos => lectura.RisePos;

    /// <summary>The flight's end point.</summary>
    public Vector3 setPos => lectura.SetPos;

    /// <summary>The flight's duration in seconds; it grows near the end, which slows the camera down.</summary>
    public float speed => lectura.Speed;

    /// <summary>The fraction of the flight done.</summary>
    public float fracComplete => lectura.FracComplete;

    private IEnumerator<Wait> getDiceCount() =>
        lectura.Read(diceClone, dicePlayCam, diceCarrom, Time, () => Dice.Instance, confirm: false, HandOver, () =>
        {
            diceCount = lectura.Value;
            StartRoutine(OfferAgain());
        });

    private void HandOver(int value)
    {
        diceCount = value;
        switch (tipoJuego)
        {
            case Oca:
                OcaGame?.tirarDado(value);
                break;
            case Serpientes:
                desactivarCollider();
                var snakes = SnakesGame;
                snakes?.tirarDado(value);
                snakes?.apagarColliderDado();
                break;
        }
    }

    /// <summary>
    /// The die came to rest with no face clearly on top (tilted, or balanced on an edge): it hangs
    /// again for a new throw, so no game is handed a face nobody sees, and the game shows its throw
    /// prompt again. A child taps again; a throw the game made for the computer is made again by the
    /// control after a short pause.
    /// </summary>
    private IEnumerator<Wait> OfferAgain()
    {
        Reoffers++;
        diceClone?.Destroy();
        generateDice();
        OfferedAgain();
        if (releasedByTap)
        {
            unaVez = true;
            yield break;
        }
        yield return Wait.Seconds(reofferDelay);
        Release(byTap: false);
    }
}
