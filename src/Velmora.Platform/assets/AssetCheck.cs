using System.Buffers.Binary;

namespace Velmora.Platform;

/// <summary>
/// Looks at a file before it is handed to the native libraries, which trust what a header says and
/// may crash or reserve gigabytes on a damaged one. Each check returns what is wrong, or null.
/// </summary>
public static class AssetCheck
{
    /// <summary>The largest picture side the game loads (its pictures are icons and screenshots).</summary>
    public const int MaxPictureSide = 8192;

    /// <summary>A sound: encoding, rate, channels, sample size and data size against the file's length.</summary>
    public static string? Wav(string file) => WavInfo.Check(file, out var problem) is null ? problem : null;

    /// <summary>A PNG picture: its signature, and a size in its header small enough to decode.</summary>
    public static string? Png(string file)
    {
        var (outcome, head, problem) = RegularFile.Read(file, 32, prefixOnly: true);
        if (outcome != ReadOutcome.Read)
            return outcome == ReadOutcome.Missing ? "it is missing" : problem;
        return Png(head);
    }

    public static string? Png(ReadOnlySpan<byte> head)
    {
        if (head.Length < 24 || !head[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]) || !head[12..16].SequenceEqual("IHDR"u8))
            return "it is not a PNG picture";
        var width = BinaryPrimitives.ReadUInt32BigEndian(head[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
        return width is 0 or > MaxPictureSide || height is 0 or > MaxPictureSide ? $"its size {width}x{height} is not one the game loads" : null;
    }
}
