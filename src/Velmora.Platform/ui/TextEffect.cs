namespace Velmora.Platform;

/// <summary>A text's configured animation: a bouncy pop-in played from its start on demand.</summary>
public sealed class TextEffect : Component
{
    private double startedAt = double.NegativeInfinity;

    /// <summary>Length of the pop, in unscaled seconds.</summary>
    public float Duration { get; set; } = 0.6f;

    public int PlayCount { get; private set; }

    /// <summary>Plays the animation from its first frame (no delay).</summary>
    public void Play()
    {
        startedAt = Time.UnscaledTime;
        PlayCount++;
    }

    public float Progress => Duration <= 0 ? 1 : (float)Math.Clamp((Time.UnscaledTime - startedAt) / Duration, 0, 1);

    public float CurrentScale
    {
        get
        {
            var t = Progress;
            if (t >= 1)
                return 1;
            // Ease out with a small overshoot: grows from 0.3 past 1.1 and settles at 1.
            var back = 1 + (2.2f * MathF.Pow(t - 1, 3)) + (1.2f * MathF.Pow(t - 1, 2));
            return 0.3f + (0.7f * back);
        }
    }

    public float CurrentAlpha => Math.Clamp(Progress * 3, 0, 1);
}
