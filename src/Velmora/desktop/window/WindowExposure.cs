using System.Runtime.InteropServices;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Tells when the window system asks for the window to be drawn again, as when a window that covered it
/// goes away: without a compositor what it showed there is gone, and a still screen that presents nothing
/// would leave the hole on screen. Raylib does not pass this on; its window layer (GLFW) calls back, so its
/// refresh callback is set (see <see cref="WindowLibrary"/>), raylib's own, if any, kept and called first.
/// Where it cannot be hooked, a still screen is only presented again every so often.
/// </summary>
internal static unsafe class WindowExposure
{
    private static delegate* unmanaged<nint, void> previous;
    private static bool asked;

    /// <summary>Whether a redraw asked for is passed on; false when the hook could not be made.</summary>
    public static bool Hooked { get; private set; }

    /// <summary>Hooks the refresh callback of the window just opened. Says in the log why not, when it cannot.</summary>
    public static void Hook(Log log)
    {
        var setCallback = WindowLibrary.SetWindowRefreshCallback ?? 0;
        if (setCallback == 0)
        {
            log.Info("A still screen uncovered is drawn again within two seconds (the window library's refresh callback cannot be hooked on this system or build).");
            return;
        }
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)setCallback;
        // Never ours called from ours, should this window be hooked again.
        delegate* unmanaged<nint, void> own = &OnRefresh;
        var before = set((nint)Raylib.GetWindowHandle(), own);
        if ((nint)before != (nint)own)
            previous = before;
        asked = false;
        Hooked = true;
    }

    /// <summary>Whether the window was asked to be drawn again since the last call.</summary>
    public static bool Take()
    {
        var was = asked;
        asked = false;
        return was;
    }

    [UnmanagedCallersOnly]
    private static void OnRefresh(nint window)
    {
        if (previous != null)
            previous(window);
        asked = true;
    }
}
