using System.Buffers.Binary;
using System.Text;

namespace Velmora.Desktop;

/// <summary>Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file (a shared library that was not stripped).</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// Each name's value (its offset from the load address in a shared library), or null where the
    /// file has no such symbol; all null for a file that is no such ELF file or is cut short or damaged.
    /// </summary>
    public static ulong?[] Read(string path, params string[] names)
    {
        var elf = File.ReadAllBytes(path);
        try
        {
            return Read(elf, names);
        }
        catch (ArgumentOutOfRangeException)
        {
            // An offset past the end, or too large to be one.
            return new ulong?[names.Length];
        }
    }

    private static ulong?[] Read(byte[] elf, string[] names)
    {
        var found = new ulong?[names.Length];
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var sections = (long)U64(elf, 0x28);
        var entry = U16(elf, 0x3A);
        var count = U16(elf, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = sections + ((long)i * entry);
            if (header + 64 > elf.Length || U32(elf, header + 4) != SymbolTable)
                continue;
            var strings = sections + ((long)U32(elf, header + 0x28) * entry);
            if (strings + 64 > elf.Length)
                return found;
            ReadTable(elf, (long)U64(elf, header + 0x18), (long)U64(elf, header + 0x20), (long)U64(elf, strings + 0x18), names, found);
            return found;
        }
        return found;
    }

    private static void ReadTable(byte[] elf, long start, long size, long strings, string[] names, ulong?[] found)
    {
        var wanted = names.Select(Encoding.ASCII.GetBytes).ToArray();
        for (var at = start; at + SymbolSize <= start + size && at + SymbolSize <= elf.Length; at += SymbolSize)
        {
            var name = strings + U32(elf, at);
            var value = U64(elf, at + 8);
            if (value == 0 || name >= elf.Length)
                continue;
            for (var n = 0; n < wanted.Length; n++)
            {
                if (found[n] is null && NameAt(elf, name, wanted[n]))
                    found[n] = value;
            }
        }
    }

    private static bool NameAt(byte[] elf, long at, byte[] name) =>
        at + name.Length < elf.Length && elf.AsSpan((int)at, name.Length).SequenceEqual(name) && elf[at + name.Length] == 0;

    private static ushort U16(byte[] b, long at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan((int)at));

    private static uint U32(byte[] b, long at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan((int)at));

    private static ulong U64(byte[] b, long at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan((int)at));
}
