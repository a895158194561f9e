namespace Velmora.Games.Kit;

/// <summary>
/// The count of a walk's step shown above the walking piece in every race game (1, 2, 3 …), so a
/// child counts along: each step's count shows from its moment for a while, and a count set for a
/// later moment takes over only then.
/// </summary>
public sealed class StepCount(float seconds)
{
    private (int Step, double From) shown = (0, double.NegativeInfinity);
    private (int Step, double From) next = (0, double.NegativeInfinity);

    /// <summary>How long each count shows.</summary>
    public float Seconds { get; } = seconds;

    /// <summary>Shows <paramref name="step"/> from game time <paramref name="from"/>; the count before it stays until then.</summary>
    public void Show(int step, double from, double now)
    {
        if (now >= next.From)
            shown = next;
        next = (step, from);
    }

    /// <summary>The count on show at <paramref name="now"/> and how long it has shown, or null.</summary>
    public (int Step, double Age)? At(double now)
    {
        var (step, from) = now >= next.From ? next : shown;
        return step > 0 && now >= from && now < from + Seconds ? (step, now - from) : null;
    }
}
