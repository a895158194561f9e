namespace Velmora.Platform;

/// <summary>A running timed routine.</summary>
public sealed class Routine
{
    // The routines this one is waiting for, innermost last.
    private readonly Stack<IEnumerator<Wait>> outer = [];

    internal Routine(Component owner, IEnumerator<Wait> body, long sequence)
    {
        Owner = owner;
        Body = body;
        Sequence = sequence;
    }

    public Component Owner { get; }
    public bool Finished { get; internal set; }

    /// <summary>The body running now: the innermost nested routine, or the routine itself.</summary>
    internal IEnumerator<Wait> Body { get; private set; }

    internal Func<bool>? Until { get; set; }
    internal long Sequence { get; }
    internal double WakeAt { get; set; }
    internal long IssuedFrame { get; set; }

    public void Stop() => Finished = true;

    internal void StartNested(IEnumerator<Wait> inner)
    {
        outer.Push(Body);
        Body = inner;
    }

    /// <summary>The nested routine has ended: its caller runs again. False when none was nested.</summary>
    internal bool EndNested()
    {
        if (outer.Count == 0)
            return false;
        Body = outer.Pop();
        return true;
    }
}
