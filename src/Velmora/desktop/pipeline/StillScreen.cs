using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Decides whether a frame may be left unpainted because the window already shows it. A frame counts as
/// the same when its draw list equals the one last presented command for command, in every field (kind,
/// places, colours, turns, texts, cameras: a draw list holds no reference to anything that could change
/// behind it), and the window has the same size, focus and fullness of screen; anything that asks for a
/// redraw (a window back from being minimised, a resize asked for, a window uncovered: see
/// <see cref="WindowExposure"/>) makes the next frame be presented. Where the window layer cannot say
/// that it was uncovered, a still screen is presented again once every <see cref="RefreshFrames"/>
/// frames all the same (two seconds at 60 a second).
/// </summary>
internal sealed class StillScreen
{
    /// <summary>A still screen is presented again after this many frames left out.</summary>
    public const int RefreshFrames = 120;

    private readonly List<DrawCommand> shown = new(1024);
    private WindowLook shownLook;
    private bool any;
    private int leftOut;

    /// <summary>How the window stands, as far as it changes what a frame looks like.</summary>
    public readonly record struct WindowLook(int Width, int Height, bool Focused, bool Fullscreen);

    /// <summary>Whether <paramref name="list"/>, in a window that looks like <paramref name="look"/>, is what the window shows now; if so the frame counts as left out.</summary>
    public bool Shows(DrawList list, WindowLook look)
    {
        if (!any || look != shownLook || leftOut >= RefreshFrames || list.Count != shown.Count)
            return false;
        var commands = list.Commands;
        for (var i = 0; i < shown.Count; i++)
        {
            if (!shown[i].Equals(commands[i]))
                return false;
        }
        leftOut++;
        return true;
    }

    /// <summary>Notes that <paramref name="list"/> was presented in a window that looks like <paramref name="look"/>.</summary>
    public void Presented(DrawList list, WindowLook look)
    {
        shown.Clear();
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
            shown.Add(commands[i]);
        shownLook = look;
        any = true;
        leftOut = 0;
    }

    /// <summary>The next frame is presented whatever it shows.</summary>
    public void Invalidate() => any = false;
}
