using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>Waiting for the die to rest, the camera's flight, the reading and the hand-over to the game.</summary>
public sealed partial class DiceSwipeControl
{
    public const float FirstWait = 0.5f;
    public const float RestSpeed = 0.05f;
    public const float RiseHeight = 25f;
    public const float FlightSeconds = 0.18f;
    public const float ArrivedDistance = 0.5f;
    public static readonly Vector3 ArcDip = new(0, -2, 1);

    /// <summary>Game time when the camera's flight began.</summary>
    public double startTime;

    /// <summary>The flight's start point.</summary>
    public Vector3 risePos;

    /// <summary>The flight's end point.</summary>
    public Vector3 setPos;

    /// <summary>The flight's duration in seconds; it grows near the end, which slows the camera down.</summary>
    public float speed;

    /// <summary>The fraction of the flight done.</summary>
    public float fracComplete;

    private IEnumerator<Wait> getDiceCount()
    {
        yield return Wait.Seconds(FirstWait);
        var body = diceClone?.GetComponent<RigidBody>();
        while (body is not null && body.LinearVelocity.Length() > RestSpeed)
            yield return Wait.Frame;

        if (dicePlayCam is not null && diceClone is not null)
        {
            var tray = diceCarrom?.Position ?? diceClone.Position;
            startTime = Time.Time;
            risePos = dicePlayCam.Position;
            setPos = new Vector3(tray.X, diceClone.Position.Y + RiseHeight, tray.Z);
            speed = FlightSeconds;
            fracComplete = 0;
            while (Vector3.Distance(dicePlayCam.Position, setPos) > ArrivedDistance)
            {
                if (fracComplete is > 0.85f and < 1f)
                    speed += 0.3f * Time.DeltaTime;
                var centre = ((risePos + setPos) / 2) + ArcDip;
                dicePlayCam.Position = centre + ArcMath.SlerpOffset(risePos - centre, setPos - centre, fracComplete);
                dicePlayCam.LookAt(tray);
                fracComplete = (float)(Time.Time - startTime) / speed;
                yield return Wait.Frame;
            }
            yield return Wait.Frame;
        }

        var reader = Dice.Instance;
        if (reader is null)
            yield break;
        reader.diceCount = 0;
        reader.regularDiceCount();
        diceCount = reader.diceCount;
        if (!FaceUp.IsClearlyShown(reader.Object))
        {
            StartRoutine(OfferAgain());
            yield break;
        }
        body?.Rest();
        HandOver(diceCount);
    }

    private void HandOver(int value)
    {
        switch (tipoJuego)
        {
            case Oca:
                DiceGames.Oca?.tirarDado(value);
                break;
            case Serpientes:
                desactivarCollider();
                var snakes = DiceGames.Serpientes;
                snakes?.tirarDado(value);
                snakes?.apagarColliderDado();
                break;
            case Parchis:
                desactivarCollider();
                if (DiceGames.Parchis is { } parchis)
                {
                    parchis.numeroDado = value;
                    parchis.tirarDado();
                }
                break;
        }
    }

    /// <summary>
    /// The die came to rest with no face clearly on top (tilted, or balanced on an edge): it hangs
    /// again for a new throw, so no game is handed a face nobody sees. A child taps again; a throw the
    /// game made for the computer is made again by the control after a short pause.
    /// </summary>
    private IEnumerator<Wait> OfferAgain()
    {
        Reoffers++;
        diceClone?.Destroy();
        generateDice();
        if (releasedByTap)
        {
            unaVez = true;
            yield break;
        }
        yield return Wait.Seconds(reofferDelay);
        Release(byTap: false);
    }
}
