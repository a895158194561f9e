namespace Velmora.Platform;

/// <summary>An animation player: plays a named state from its start; the drawing code reads the state and its age.</summary>
public sealed class Animator : Component
{
    public string State { get; private set; }
    public double StartedAt { get; private set; }
    public int PlayCount { get; private set; }

    public Animator() => State = "";

    public void Play(string state)
    {
        State = state;
        StartedAt = Time.Time;
        PlayCount++;
    }

    /// <summary>Game seconds since the current state began.</summary>
    public float Age => (float)(Time.Time - StartedAt);
}
