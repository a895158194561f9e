using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// An automatic stand-in for a race game that throws the die again and again through the real throw
/// control, as the goose game and snakes and ladders do: a new control for each throw, let go after a
/// varied wait (the computer's throw), destroyed with its die once the value has come. The camera is
/// never moved back, so every die after the first hangs where the last flight ended.
/// </summary>
public sealed class ThrowSeries : Component, IOcaDice, ISerpientesDice
{
    private DiceSwipeControl? control;
    private double releasedAt;
    private long stepsAtRelease;
    private TimeSpan stepTimeAtRelease;

    public DiceRig? Rig { get; set; }
    public string GameKey { get; set; } = DiceSwipeControl.Oca;
    public int Throws { get; set; } = 100;

    /// <summary>Shortest and longest spin before the die is let go, in seconds.</summary>
    public float MinHang { get; set; } = 0.3f;

    public float MaxHang { get; set; } = 2f;

    /// <summary>The game's pause between a value and the next throw.</summary>
    public float NextThrowDelay { get; set; } = 0.2f;

    /// <summary>Values handed over, by face (index 0 counts readings of 0).</summary>
    public int[] Faces { get; } = new int[7];

    /// <summary>Game seconds from each release to its value.</summary>
    public List<double> SettleSeconds { get; } = [];

    /// <summary>Throws that came to rest with no face clearly on top and were thrown again.</summary>
    public int Reoffers { get; private set; }

    /// <summary>Physics steps run while a throw was under way, and the wall time they took.</summary>
    public long ThrowSteps { get; private set; }

    public TimeSpan ThrowStepTime { get; private set; }

    public bool Finished { get; private set; }

    public int numeroJugadores => 2;

    public int turno => 0;

    public void cambiarCanvasAlLanzar()
    {
    }

    public void animacionDado()
    {
    }

    public void apagarColliderDado()
    {
    }

    public void ThrowOfferedAgain()
    {
    }

    public void tirarDado(int value)
    {
        Faces[value]++;
        SettleSeconds.Add(Time.Time - releasedAt);
        ThrowSteps += Engine.Physics.TotalSteps - stepsAtRelease;
        ThrowStepTime += Engine.Physics.TotalStepTime - stepTimeAtRelease;
        Reoffers += control?.Reoffers ?? 0;
        Scene.DestroyAllWithTag(ObjectNames.Swipe);
        Scene.DestroyAllWithTag(ObjectNames.Dice);
        StartRoutine(NextThrow(NextThrowDelay));
    }

    protected override void OnStart()
    {
        DiceSwipeControl.juegoAJugar = GameKey;
        StartRoutine(NextThrow(0));
    }

    private IEnumerator<Wait> NextThrow(float delay)
    {
        yield return Wait.Seconds(delay);
        if (Rig is null || SettleSeconds.Count >= Throws)
        {
            Finished = true;
            yield break;
        }
        Scene.Instantiate(Rig.ThrowControl(), default, System.Numerics.Quaternion.Identity);
        yield return Wait.Seconds(Random.Range(MinHang, MaxHang));
        control = DiceSwipeControl.Instance;
        releasedAt = Time.Time;
        stepsAtRelease = Engine.Physics.TotalSteps;
        stepTimeAtRelease = Engine.Physics.TotalStepTime;
        control?.lanzarDado();
    }
}
