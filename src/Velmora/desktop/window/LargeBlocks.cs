using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>
/// Pictures are blocks of memory from the C library's allocator, which by default, once a large block has
/// been freed, serves blocks of that size from its heap, where a freed one stays with the program; with the
/// threshold for a block of its own fixed, every picture above it is its own mapping, handed back to the
/// system as soon as it is let go, so that the pictures' budget holds for the memory the program takes.
/// </summary>
internal static unsafe class LargeBlocks
{
    /// <summary>The C library's setting for the size from which a block is mapped on its own.</summary>
    private const int MmapThreshold = -3;

    /// <summary>From this size a block is its own mapping: a ground tile (256 texels square) and up.</summary>
    private const int OwnMappingFrom = 128 * 1024;

    /// <summary>Fixes the threshold on Linux with the GNU C library; elsewhere nothing changes.</summary>
    public static void MapOnTheirOwn()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, OwnMappingFrom);
    }
}
