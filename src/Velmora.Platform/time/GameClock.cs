namespace Velmora.Platform;

/// <summary>
/// Game time (scaled, stops at time scale 0) and unscaled time for the interface. A frame's length
/// is clamped so that a hitch never makes the game jump.
/// </summary>
public sealed class GameClock
{
    /// <summary>The longest frame the game will see, in seconds.</summary>
    public const float MaxFrame = 1f / 3f;

    /// <summary>
    /// The slack of every comparison with game time. Game time is a sum of frame lengths, so
    /// 0.25 + 0.25 can land a hair short; a moment counts as reached within this much.
    /// </summary>
    public const double Epsilon = 1e-6;

    /// <summary>Whether game time has reached <paramref name="moment"/>, within <see cref="Epsilon"/>.</summary>
    public bool Reached(double moment) => Time + Epsilon >= moment;

    private float timeScale = 1f;

    /// <summary>Seconds of game time since start.</summary>
    public double Time { get; private set; }

    /// <summary>Length of the last frame in game seconds (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>0 holds every wait, timer, slide and the physics; 1 is normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0, value);
    }

    internal void Advance(double realSeconds)
    {
        var dt = (float)Math.Clamp(realSeconds, 0, MaxFrame);
        FrameCount++;
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        DeltaTime = dt * timeScale;
        Time += DeltaTime;
    }
}
