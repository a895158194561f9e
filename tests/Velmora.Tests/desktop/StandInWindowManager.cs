using System.Runtime.InteropServices;

namespace Velmora.Tests.Desktop;

/// <summary>
/// Minimises and restores this process's game window the way an X window manager does (and covers it
/// with another window, as a dialog in front would): the window
/// is unmapped and its WM_STATE property says iconic, and back. A bare Xvfb has no window manager,
/// so the window library's own minimise request goes unanswered there; the window library sees
/// these changes exactly as it would under a desktop. Each instance has its own connection to the
/// display and is used from one thread.
/// </summary>
public sealed class StandInWindowManager : IDisposable
{
    private const int NormalState = 1;
    private const int IconicState = 3;
    private const int PropModeReplace = 0;
    private const nuint AnyPropertyType = 0;
    private const int ClientMessageType = 33;

    private readonly nint display;
    private readonly nuint window;
    private readonly nuint wmState;

    private StandInWindowManager(nint display, nuint window)
    {
        this.display = display;
        this.window = window;
        wmState = XInternAtom(display, "WM_STATE", false);
    }

    /// <summary>A stand-in for the game window of this process, or null when the display or the window cannot be found.</summary>
    public static StandInWindowManager? Connect()
    {
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (display == 0)
            return null;
        var pid = XInternAtom(display, "_NET_WM_PID", false);
        var window = Find(display, XDefaultRootWindow(display), pid, (nuint)Environment.ProcessId);
        if (window == 0)
        {
            _ = XCloseDisplay(display);
            return null;
        }
        return new StandInWindowManager(display, window);
    }

    public void Iconify()
    {
        _ = XUnmapWindow(display, window);
        SetState(IconicState);
    }

    public void Restore()
    {
        SetState(NormalState);
        _ = XMapWindow(display, window);
        _ = XSync(display, false);
    }

    /// <summary>Asks the window to close, as the close button or the task bar's "Close" does.</summary>
    public void AskToClose()
    {
        var message = new ClientMessage
        {
            Type = ClientMessageType,
            Display = display,
            Window = window,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
            Format = 32,
            Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false),
        };
        _ = XSendEvent(display, window, false, 0, ref message);
        _ = XSync(display, false);
    }

    /// <summary>Changes the window's size from outside, as a desktop may while the window is minimised.</summary>
    public void Resize(int width, int height)
    {
        _ = XResizeWindow(display, window, (uint)width, (uint)height);
        _ = XSync(display, false);
    }

    /// <summary>Lays another window over the whole screen and takes it away again, as a dialog that was in front closing does.</summary>
    public void CoverAndUncover()
    {
        var cover = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 3840, 2160, 0, 0, 0xFFFFFF);
        _ = XMapRaised(display, cover);
        _ = XSync(display, false);
        Thread.Sleep(200);
        _ = XDestroyWindow(display, cover);
        _ = XSync(display, false);
    }

    public void Dispose() => _ = XCloseDisplay(display);

    private void SetState(int state)
    {
        nint[] data = [state, 0];
        _ = XChangeProperty(display, window, wmState, wmState, 32, PropModeReplace, data, data.Length);
        _ = XSync(display, false);
    }

    private static nuint Find(nint display, nuint at, nuint pidAtom, nuint pid)
    {
        if (PidOf(display, at, pidAtom) == pid)
            return at;
        if (XQueryTree(display, at, out _, out _, out var children, out var count) == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                var found = Find(display, child, pidAtom, pid);
                if (found != 0)
                    return found;
            }
            return 0;
        }
        finally
        {
            if (children != 0)
                _ = XFree(children);
        }
    }

    private static nuint PidOf(nint display, nuint window, nuint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, AnyPropertyType, out _, out var format, out var items, out _, out var value) != 0)
            return 0;
        try
        {
            return format == 32 && items == 1 ? (nuint)Marshal.ReadIntPtr(value) : 0;
        }
        finally
        {
            if (value != 0)
                _ = XFree(value);
        }
    }

    /// <summary>An XClientMessageEvent, padded to the size of any X event.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessage
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0;
    }

    private const string X11 = "libX11.so.6";

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint value);

    [DllImport(X11)]
    private static extern int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, nint[] data, int count);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nuint window, bool propagate, nint mask, ref ClientMessage message);

    [DllImport(X11)]
    private static extern int XMapWindow(nint display, nuint window);

    [DllImport(X11)]
    private static extern nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [DllImport(X11)]
    private static extern int XMapRaised(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XDestroyWindow(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XUnmapWindow(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XResizeWindow(nint display, nuint window, uint width, uint height);

    [DllImport(X11)]
    private static extern int XSync(nint display, bool discard);

    [DllImport(X11)]
    private static extern int XFree(nint data);
}
