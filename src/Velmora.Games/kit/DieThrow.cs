using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;
using Die = Velmora.Games.Dice.Dice;

namespace Velmora.Games.Kit;

/// <summary>
/// The read half of every throw, written once for the shared throw control and for Parchís: wait
/// until the die lies still, fly the camera over the tray, read the top face and hand it over, or
/// offer the throw again when no face is clearly up. It keeps the flight's state while it runs.
/// </summary>
public sealed class DieThrow
{
    public const float FirstWait = 0.5f;
    public const float RestSpeed = 0.05f;
    public const float RiseHeight = 25f;
    public const float FlightSeconds = 0.18f;
    public const float ArrivedDistance = 0.5f;
    public static readonly Vector3 ArcDip = new(0, -2, 1);

    /// <summary>Game time when the camera's flight began.</summary>
    public double StartTime { get; private set; }

    /// <summary>The flight's start point.</summary>
    public Vector3 RisePos { get; private set; }

    /// <summary>The flight's end point.</summary>
    public Vector3 SetPos { get; private set; }

    /// <summary>The flight's duration in seconds; it grows near the end, which slows the camera down.</summary>
    public float Speed { get; private set; }

    /// <summary>The fraction of the flight done.</summary>
    public float FracComplete { get; private set; }

    /// <summary>The value of the last reading, given or not.</summary>
    public int Value { get; private set; }

    /// <summary>Space or Enter throws like a tap on the die while it can be tapped; not while the game is paused (the pause panel takes taps, not keys).</summary>
    public static bool ThrowKeyPressed(TouchInput input, GameClock time, TouchArea? dieArea) =>
        (input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter)) && dieArea is { IsActive: true } && time.TimeScale > 0;

    private static bool AtRest(RigidBody body) => body.LinearVelocity.Length() <= RestSpeed;

    /// <summary>
    /// The routine: <paramref name="die"/> is the thrown die (null: read at once), <paramref name="reader"/>
    /// gives the die to read when the time comes. With <paramref name="confirm"/> the face is read again a
    /// frame later and that second reading counts.
    /// </summary>
    public IEnumerator<Wait> Read(SceneObject? die, DieCamera? camera, SceneObject? tray, GameClock clock, Func<Die?> reader, bool confirm, Action<int> handOver, Action offerAgain)
    {
        yield return Wait.Seconds(FirstWait);
        var body = die?.GetComponent<RigidBody>();
        if (body is not null && !AtRest(body))
            yield return Wait.Until(() => AtRest(body));

        if (camera is not null && die is not null)
        {
            var over = tray?.Position ?? die.Position;
            StartTime = clock.Time;
            RisePos = camera.Position;
            SetPos = new Vector3(over.X, die.Position.Y + RiseHeight, over.Z);
            Speed = FlightSeconds;
            FracComplete = 0;
            while (Vector3.Distance(camera.Position, SetPos) > ArrivedDistance)
            {
                if (FracComplete is > 0.85f and < 1f)
                    Speed += 0.3f * clock.DeltaTime;
                var centre = ((RisePos + SetPos) / 2) + ArcDip;
                camera.Position = centre + ArcMath.SlerpOffset(RisePos - centre, SetPos - centre, FracComplete);
                camera.LookAt(over);
                FracComplete = (float)(clock.Time - StartTime) / Speed;
                yield return Wait.Frame;
            }
            yield return Wait.Frame;
        }

        if (reader() is not { } face)
            yield break;
        Value = face.GetDiceCount();
        if (confirm)
        {
            yield return Wait.Seconds(0);
            Value = face.GetDiceCount();
        }
        if (Value == 0 || !FaceUp.IsClearlyShown(face.Object))
        {
            offerAgain();
            yield break;
        }
        body?.Rest();
        handOver(Value);
    }
}
