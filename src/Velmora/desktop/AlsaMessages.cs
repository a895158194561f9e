using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>
/// Keeps the ALSA library's own diagnostics off standard error: without a sound card it prints some
/// thirty lines while the sound library looks for a device, where the game logs one line of its own.
/// Only on Linux, and only when the library is there.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a format and its arguments after these; on x86-64 a function that reads
    // only the fixed ones may stand for it.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
