using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>The reading of the throw by the kit, and what the control does with its outcome: the hand-over to the game, or the die offered again.</summary>
public sealed partial class DiceSwipeControl
{
    public const float FirstWait = DieThrow.FirstWait;
    public const float RestSpeed = DieThrow.RestSpeed;
    public const float RiseHeight = DieThrow.RiseHeight;
    public const float FlightSeconds = DieThrow.FlightSeconds;
    public const float ArrivedDistance = DieThrow.ArrivedDistance;
    public static readonly Vector3 ArcDip = DieThrow.ArcDip;

    /// <summary>Game time when the camera's flight began.</summary>
    public double startTime => dieThrow.StartTime;

    /// <summary>The flight's start point.</summary>
    public Vector3 risePos => dieThrow.RisePos;

    /// <summary>The flight's end point.</summary>
    public Vector3 setPos => dieThrow.SetPos;

    /// <summary>The flight's duration in seconds; it grows near the end, which slows the camera down.</summary>
    public float speed => dieThrow.Speed;

    /// <summary>The fraction of the flight done.</summary>
    public float fracComplete => dieThrow.FracComplete;

    private IEnumerator<Wait> getDiceCount() => dieThrow.Read(dicePlayCam, diceCarrom);

    bool IDieThrower.ThrowsAgainByItself => !releasedByTap;

    void IDieThrower.HandOver(int value)
    {
        diceCount = value;
        target?.HandOver(value);
    }

    // The die hangs again for a new throw: the game in play shows its throw prompt again, and a
    // child's throw may be tapped again.
    void IDieThrower.ThrowOfferedAgain()
    {
        diceCount = dieThrow.Value;
        target?.OfferedAgain();
        if (releasedByTap)
            unaVez = true;
    }
}
