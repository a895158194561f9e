using System.Diagnostics;

namespace Velmora.Desktop;

/// <summary>The stages a frame goes through in the window, in their order (see <see cref="FramePipeline.Run"/>).</summary>
public enum FrameStage
{
    /// <summary>Whether the frame equals the one on screen (see <see cref="StillScreen"/>); if so the frame ends here, its events read.</summary>
    Compare,

    /// <summary>The draw list painted straight into the window at its resolution, kept pictures used and made.</summary>
    Paint,

    /// <summary>The back buffer presented and the window's events read.</summary>
    Present,
}

/// <summary>How long each stage of the window's last frame took, by name; a stage the frame did not reach took 0.</summary>
public sealed class FrameStages
{
    private readonly double[] ms = new double[Enum.GetValues<FrameStage>().Length];
    private long mark;

    /// <summary>Milliseconds the last frame spent in <paramref name="stage"/>.</summary>
    public double this[FrameStage stage] => ms[(int)stage];

    /// <summary>The stages' names, in order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Enum.GetNames<FrameStage>().Select(n => n.ToLowerInvariant())];

    internal void Begin()
    {
        Array.Clear(ms);
        mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends <paramref name="stage"/>: the time since the last stage ended is its.</summary>
    internal void End(FrameStage stage)
    {
        var now = Stopwatch.GetTimestamp();
        ms[(int)stage] = Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }
}
