namespace Velmora.Platform;

/// <summary>
/// A value carried from its start to its end over game time, with one end rule for every slide
/// of the game: from the frame it starts, each frame sets the share of the time gone (0..1); on
/// the first frame at its end (within <see cref="GameClock.Epsilon"/>) it sets the end exactly.
/// </summary>
public static class Tween
{
    /// <summary>The routine of a tween: <paramref name="step"/> gets the share done each frame, <paramref name="end"/> runs once at the end.</summary>
    public static IEnumerator<Wait> Run(GameClock clock, float seconds, Action<float> step, Action end)
    {
        var start = clock.Time;
        while (!clock.Reached(start + seconds))
        {
            step(Math.Clamp((float)((clock.Time - start) / seconds), 0, 1));
            yield return Wait.Frame;
        }
        end();
    }
}
