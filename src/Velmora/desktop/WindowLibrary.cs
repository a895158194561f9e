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
    /// <summary>Where the window layer's function <paramref name="name"/> is loaded, if the loaded library's symbols say so and agree with its exports.</summary>
    public static nint? Find(string name)
    {
        // The symbol table is read as ELF, and dladdr is glibc's: other systems find nothing.
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            // The library loaded here must be the one that opened the window: its own export hands
            // back the same window handle.
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib) ||
                !NativeLibrary.TryGetExport(lib, nameof(Raylib.GetWindowHandle), out var exported) ||
                ((delegate* unmanaged<nint>)exported)() != (nint)Raylib.GetWindowHandle() ||
                dladdr(exported, out var info) == 0 || info.FileName == 0)
                return null;
            var path = Marshal.PtrToStringUTF8(info.FileName);
            if (path is null || !File.Exists(path))
                return null;
            var symbols = ElfSymbols.Read(path, nameof(Raylib.GetWindowHandle), name);
            if (symbols[0] is not { } known || symbols[1] is not { } wanted || info.Base + (nint)known != exported)
                return null;
            return info.Base + (nint)wanted;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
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
