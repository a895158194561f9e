using System.Runtime.InteropServices;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Counts the window's presses of the left mouse button as the window system delivers them, so a
/// click whose press and release both arrive between two frames still counts. Raylib keeps only the
/// button's state at the end of each frame's events and offers no queue of mouse presses; its window
/// layer (GLFW, built into the native library) does call back on every press: its callback is set
/// (see <see cref="WindowLibrary"/>) and raylib's is kept and called first. Where the window layer's
/// functions are not found, nothing is hooked and only the button's state at each frame counts.
/// </summary>
internal static unsafe class MousePressCount
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static delegate* unmanaged<nint, int, int, int, void> previous;
    private static int presses;

    /// <summary>Whether presses are counted as they come; false when the hook could not be made.</summary>
    public static bool Counting { get; private set; }

    /// <summary>Hooks the mouse button callback of the window just opened. Says in the log why not, when it cannot.</summary>
    public static void Hook(Log log)
    {
        var setCallback = WindowLibrary.SetMouseButtonCallback ?? 0;
        if (setCallback == 0)
        {
            log.Info("Quick mouse clicks are read from the button's state each frame (the window library's mouse callback cannot be hooked on this system or build).");
            return;
        }
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setCallback;
        var window = (nint)Raylib.GetWindowHandle();
        // Raylib set its own callback when it opened the window; it is called first from ours (and
        // never ours from ours, should this window be hooked again).
        delegate* unmanaged<nint, int, int, int, void> own = &OnButton;
        var before = set(window, own);
        if ((nint)before != (nint)own)
            previous = before;
        presses = 0;
        Counting = true;
    }

    /// <summary>The presses of the left button since the last call.</summary>
    public static int Take()
    {
        var n = presses;
        presses = 0;
        return n;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (previous != null)
            previous(window, button, action, mods);
        if (button == LeftButton && action == Press)
            presses++;
    }
}
