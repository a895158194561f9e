using System.Runtime.InteropServices;

namespace Velmora;

/// <summary>
/// Looks, before the window library is asked for a window, whether one can be had: a display to
/// connect to and OpenGL 3.3. The window library itself crashes on either lack, so the game asks
/// first, the way the window library will, and says in one line what is wrong.
/// </summary>
internal static unsafe class WindowCheck
{
    public const string NoDisplay = "no display: set DISPLAY, or run under a desktop";

    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowAndPbufferBits = 0x1 | 0x4;
    private const int GlxRgbaType = 0x8014;
    private const int GlxPbufferWidth = 0x8041;
    private const int GlxPbufferHeight = 0x8040;
    private const int GlxContextMajor = 0x2091;
    private const int GlxContextMinor = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfile = 0x1;
    private const int GlVersion = 0x1F02;

    /// <summary>The display connection the look was made on, kept open while nothing stood in the way (see <see cref="Release"/>).</summary>
    private static nint keptDisplay;
    private static delegate* unmanaged<nint, int> closeKept;

    /// <summary>
    /// What stands in the way of opening the window, or null when nothing does (and on systems other than
    /// Linux, where the window library reports it itself). When nothing does, the display it looked at is
    /// kept open until <see cref="Release"/>: the OpenGL driver it loaded then stays loaded for the window,
    /// which would otherwise load it again from the start (about as long as the look itself).
    /// </summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return NoDisplay;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "no display: the X11 library (libX11.so.6) is not installed";
        var openDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = openDisplay(null);
        if (display == 0)
            return $"no display: cannot connect to DISPLAY={Shown(name)}; set DISPLAY, or run under a desktop";
        var problem = GlProblem(x11, display);
        if (problem is null)
        {
            keptDisplay = display;
            closeKept = closeDisplay;
        }
        else
            closeDisplay(display);
        return problem;
    }

    /// <summary>Closes the display the look was made on (the window is open, or will not be).</summary>
    public static void Release()
    {
        if (keptDisplay == 0)
            return;
        closeKept(keptDisplay);
        keptDisplay = 0;
    }

    private static string? GlProblem(nint x11, nint display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "no OpenGL: the OpenGL library (libGL.so.1) is not installed; the game needs OpenGL 3.3";
        var queryExtension = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
        int errorBase, eventBase;
        if (queryExtension(display, &errorBase, &eventBase) == 0)
            return "no OpenGL on this display (it has no GLX); the game needs OpenGL 3.3";

        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var xFree = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFree");
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        var getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");

        var wanted = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowAndPbufferBits, 0 };
        int count;
        var configs = chooseConfig(display, defaultScreen(display), wanted, &count);
        if (configs == null || count == 0)
            return "no OpenGL: the display offers no picture format for it; the game needs OpenGL 3.3";
        // A refused context is reported as an X error, which by default ends the process.
        var previous = setErrorHandler(&IgnoreError);
        try
        {
            fixed (byte* create = "glXCreateContextAttribsARB\0"u8)
            {
                var createWithAttributes = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)getProc(create);
                if (createWithAttributes != null)
                {
                    var core33 = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfileMask, GlxContextCoreProfile, 0 };
                    var context = createWithAttributes(display, configs[0], 0, 1, core33);
                    sync(display, 0);
                    if (context != 0)
                    {
                        destroyContext(display, context);
                        return null;
                    }
                }
            }
            return $"OpenGL 3.3 is needed, but this display offers OpenGL {OfferedVersion(gl, display, configs[0], sync, destroyContext)}";
        }
        finally
        {
            sync(display, 0);
            setErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
            xFree((nint)configs);
        }
    }

    /// <summary>The version of an ordinary OpenGL context on this display, read from it.</summary>
    private static string OfferedVersion(nint gl, nint display, nint config, delegate* unmanaged<nint, int, int> sync, delegate* unmanaged<nint, nint, void> destroyContext)
    {
        var createContext = (delegate* unmanaged<nint, nint, int, nint, int, nint>)NativeLibrary.GetExport(gl, "glXCreateNewContext");
        var createPbuffer = (delegate* unmanaged<nint, nint, int*, nint>)NativeLibrary.GetExport(gl, "glXCreatePbuffer");
        var destroyPbuffer = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyPbuffer");
        var makeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)NativeLibrary.GetExport(gl, "glXMakeContextCurrent");
        var getString = (delegate* unmanaged<int, byte*>)NativeLibrary.GetExport(gl, "glGetString");
        var size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
        var context = createContext(display, config, GlxRgbaType, 0, 1);
        var surface = context == 0 ? 0 : createPbuffer(display, config, size);
        sync(display, 0);
        var version = "below 3.3";
        if (surface != 0 && makeCurrent(display, surface, surface, context) != 0)
        {
            var text = getString(GlVersion);
            if (text != null)
                version = Marshal.PtrToStringUTF8((nint)text) ?? version;
            makeCurrent(display, 0, 0, 0);
        }
        if (surface != 0)
            destroyPbuffer(display, surface);
        if (context != 0)
            destroyContext(display, context);
        return Shown(version);
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    private static string Shown(string value) => Games.Shell.Automation.ShownValue.Of(value);
}
