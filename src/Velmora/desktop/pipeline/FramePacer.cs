using System.Diagnostics;

namespace Velmora.Desktop;

/// <summary>
/// Holds the game to the display's rate (60 frames a second where the display does not say): each frame
/// waits for its turn, whether or not the driver honours vsync (a virtual display or a software renderer
/// often does not, and an unthrottled loop takes a whole core to show the same picture again). A frame
/// that falls behind by more than one turn starts the count afresh rather than hurrying to catch up.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    /// <summary>The rate where the display gives none.</summary>
    public const double DefaultRate = 60;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double next = double.NaN;

    /// <summary>Seconds between frames.</summary>
    public double Period { get; } = 1.0 / (framesPerSecond is > 0 and < 1000 ? framesPerSecond : DefaultRate);

    /// <summary>Sleeps until the next frame's turn.</summary>
    public void Wait()
    {
        var now = clock.Elapsed.TotalSeconds;
        if (double.IsNaN(next) || now - next > Period)
            next = now;
        var ahead = next - now;
        if (ahead > 0.0005)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
        next += Period;
    }

    /// <summary>After a pause (a minimised window) the next frame runs at once.</summary>
    public void Restart() => next = double.NaN;
}
