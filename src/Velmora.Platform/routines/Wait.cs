namespace Velmora.Platform;

/// <summary>What a timed routine waits for before it goes on.</summary>
public sealed class Wait
{
    private Wait(float seconds, bool frame)
    {
        SecondsToWait = seconds;
        IsFrame = frame;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait Frame { get; } = new(0, true);

    public float SecondsToWait { get; }
    public bool IsFrame { get; }

    /// <summary>Resume once this much game time has passed; 0 means in the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Math.Max(0, seconds), false);
}
