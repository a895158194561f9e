namespace Velmora.Platform;

/// <summary>What a timed routine waits for before it goes on.</summary>
public sealed class Wait
{
    private Wait(float seconds, bool frame, Func<bool>? condition = null, IEnumerator<Wait>? nested = null)
    {
        SecondsToWait = seconds;
        IsFrame = frame;
        Condition = condition;
        Nested = nested;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait Frame { get; } = new(0, true);

    public float SecondsToWait { get; }
    public bool IsFrame { get; }

    /// <summary>With <see cref="Until"/>: what must hold for the routine to go on.</summary>
    public Func<bool>? Condition { get; }

    /// <summary>With <see cref="For"/>: the routine to run first.</summary>
    public IEnumerator<Wait>? Nested { get; }

    /// <summary>Resume in the first later frame in which <paramref name="condition"/> holds (asked once per frame, in the routine's turn).</summary>
    public static Wait Until(Func<bool> condition) => new(0, true, condition);

    /// <summary>Run <paramref name="routine"/> now, in place, and go on in the step in which it ends; its waits are kept.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(0, false, nested: routine);

    /// <summary>Resume once this much game time has passed; 0 means in the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Math.Max(0, seconds), false);
}
