using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Finds functions of the window layer (GLFW) built into raylib's native library: they are not exported,
/// so they are looked up in the library's own symbol table, checked against an exported function of the
/// same file. Where the symbols are not there (a stripped or other build, another system), none is found.
/// </summary>
internal static unsafe class WindowLibrary
{
    // Both looked up in one reading of the library's symbol table, once the first window is open.
    private static readonly Lazy<nint?[]> Setters = new(() => Find("glfwSetMouseButtonCallback", "glfwSetWindowRefreshCallback"));

    /// <summary>Where the window layer's setter of a window's mouse button callback is loaded, if found.</summary>
    public static nint? SetMouseButtonCallback => Setters.Value[0];

    /// <summary>Where the window layer's setter of a window's refresh callback is loaded, if found.</summary>
    public static nint? SetWindowRefreshCallback => Setters.Value[1];

    /// <summary>Where each of the window layer's functions <paramref name="names"/> is loaded, where the loaded library's symbols say so and agree with its exports.</summary>
    private static nint?[] Find(params string[] names)
    {
        var found = new nint?[names.Length];
        // The symbol table is read as ELF, and dladdr is glibc's: other systems find nothing.
        if (!OperatingSystem.IsLinux())
            return found;
        try
        {
            // The library loaded here must be the one that opened the window: its own export hands
            // back the same window handle.
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib) ||
                !NativeLibrary.TryGetExport(lib, nameof(Raylib.GetWindowHandle), out var exported) ||
                ((delegate* unmanaged<nint>)exported)() != (nint)Raylib.GetWindowHandle() ||
                dladdr(exported, out var info) == 0 || info.FileName == 0)
                return found;
            var path = Marshal.PtrToStringUTF8(info.FileName);
            if (path is null || !File.Exists(path))
                return found;
            var symbols = ElfSymbols.Read(path, [nameof(Raylib.GetWindowHandle), .. names]);
            if (symbols[0] is not { } known || info.Base + (nint)known != exported)
                return found;
            for (var i = 0; i < names.Length; i++)
                found[i] = symbols[i + 1] is { } value ? info.Base + (nint)value : null;
            return found;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return found;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    // glibc's own file name: "libc" alone finds only the development link (a linker script), when there is one.
    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, out DlInfo info);
}
