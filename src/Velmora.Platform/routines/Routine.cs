namespace Velmora.Platform;

/// <summary>A running timed routine.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body, long sequence)
    {
        Owner = owner;
        Body = body;
        Sequence = sequence;
    }

    public Component Owner { get; }
    public bool Finished { get; internal set; }
    internal IEnumerator<Wait> Body { get; }
    internal long Sequence { get; }
    internal double WakeAt { get; set; }
    internal long IssuedFrame { get; set; }

    public void Stop() => Finished = true;
}
