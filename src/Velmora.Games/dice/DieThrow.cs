using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// A throw of the die, written once for the shared throw control and for Parchís: the die hangs
/// under the die camera, spinning, its height held; it is let go with a small tumble; once it lies
/// still the camera flies over the tray, the top face is read and handed to the thrower, or, when
/// no face is clearly up, the die hangs again with the throw prompt back, to be tapped again or let
/// go again by the thrower after a pause. How the die is held between throws is the
/// <paramref name="keeping"/>'s. It keeps the flight's state while it runs.
/// </summary>
public sealed class DieThrow(IDieThrower thrower, DieKeeping keeping)
{
    public const float FirstWait = 0.5f;
    public const float RestSpeed = 0.05f;
    public const float RiseHeight = 25f;
    public const float FlightSeconds = 0.18f;
    public const float ArrivedDistance = 0.5f;
    public static readonly Vector3 ArcDip = new(0, -2, 1);

    /// <summary>The warning logged when the die of a throw is gone before its face is read.</summary>
    public const string NoDieToRead = "the die was gone before its face could be read; it hangs again for the same throw";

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

    /// <summary>The die of this throw, once it has been made ready.</summary>
    public SceneObject? Die { get; private set; }

    /// <summary>How many times the die hung again because it came to rest with no face clearly on top.</summary>
    public int Reoffers { get; private set; }

    /// <summary>Seconds before a die offered again is let go again, when the thrower throws by itself.</summary>
    public float ReofferDelay { get; init; } = 1f;

    /// <summary>Space or Enter throws like a tap on the die while it can be tapped; not while the game is paused (the pause panel takes taps, not keys).</summary>
    public static bool ThrowKeyPressed(TouchInput input, GameClock time, TouchArea? dieArea) =>
        (input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter)) && dieArea is { IsActive: true } && time.TimeScale > 0;

    private static bool AtRest(RigidBody body) => body.LinearVelocity.Length() <= RestSpeed;

    /// <summary>Makes the die hang under <paramref name="camera"/>, spinning, its height held.</summary>
    public SceneObject Hang(DieCamera camera)
    {
        var die = keeping.Place(thrower.Scene, camera);
        if (die.GetComponent<RigidBody>() is { } body)
            body.FreezeVerticalPosition = true;
        Die = die;
        return die;
    }

    /// <summary>Lets the die go: every die stops spinning, and this one falls, given <paramref name="tumble"/>.</summary>
    public void Release(ReleaseTumble tumble)
    {
        Dice.pararGiro();
        if (Die?.GetComponent<RigidBody>() is { } body)
        {
            body.FreezeVerticalPosition = false;
            tumble.Apply(body, thrower.Random);
        }
    }

    /// <summary>
    /// The reading, once the die has been let go: rest, the camera's flight over <paramref name="tray"/>
    /// (none without a camera), the face read and handed over, or the die offered again.
    /// </summary>
    public IEnumerator<Wait> Read(DieCamera? camera, SceneObject? tray)
    {
        var clock = thrower.Time;
        var die = Die;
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

        if (keeping.Face(die) is not { } face)
        {
            // The die went before its face could be read: no value would ever come and the game would
            // wait for good, so the die hangs again for the same throw.
            thrower.Scene.Engine.Log.Warning(NoDieToRead);
            thrower.StartRoutine(OfferAgain());
            yield break;
        }
        Value = face.GetDiceCount();
        if (keeping.ReadsTwice)
        {
            yield return Wait.Seconds(0);
            Value = face.GetDiceCount();
        }
        if (Value == 0 || !FaceUp.IsClearlyShown(face.Object))
        {
            thrower.StartRoutine(OfferAgain());
            yield break;
        }
        body?.Rest();
        thrower.HandOver(Value);
    }

    // No face clearly on top: no thrower is handed a face nobody sees. The die hangs again and the
    // prompt is back; a child taps again, and the thrower lets its own throw go again after a pause.
    private IEnumerator<Wait> OfferAgain()
    {
        Reoffers++;
        if (Die is { } die)
            keeping.Withdraw(die);
        thrower.generateDice();
        thrower.ThrowOfferedAgain();
        if (!thrower.ThrowsAgainByItself)
            yield break;
        yield return Wait.Seconds(ReofferDelay);
        thrower.lanzarDado();
    }
}
