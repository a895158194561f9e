using System.Buffers.Binary;

namespace Velmora.Platform;

/// <summary>What a WAV file's header says: its encoding, channels, rate and how long it plays.</summary>
public readonly record struct WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, double Seconds)
{
    public const int Pcm = 1;
    public const int ImaAdpcm = 0x11;

    /// <summary>Reads the header of a RIFF WAV file; null when the file cannot be read or is not a WAV with sound in it.</summary>
    public static WavInfo? Read(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var head = new byte[Math.Min(stream.Length, 4096)];
            stream.ReadExactly(head);
            return Parse(head, stream.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Parses the chunks that come before the sound data; <paramref name="fileLength"/> bounds a data chunk cut short.</summary>
    public static WavInfo? Parse(ReadOnlySpan<byte> head, long fileLength)
    {
        if (head.Length < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            return null;
        int format = 0, channels = 0, rate = 0, bits = 0, blockAlign = 0;
        long factFrames = -1;
        var at = 12;
        while (at + 8 <= head.Length)
        {
            var id = head.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(head.Slice(at + 4, 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= head.Length)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(head.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(head.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(head.Slice(body + 4, 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(head.Slice(body + 12, 2));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(head.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("fact"u8) && body + 4 <= head.Length)
            {
                factFrames = BinaryPrimitives.ReadUInt32LittleEndian(head.Slice(body, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels <= 0 || rate <= 0 || blockAlign <= 0)
                    return null;
                var bytes = Math.Min(size, fileLength - body);
                var frames = format == Pcm ? bytes / blockAlign : factFrames;
                if (frames <= 0)
                    return null;
                return new WavInfo(format, channels, rate, bits, (double)frames / rate);
            }
            var next = body + (long)size + (size & 1);
            if (next > head.Length)
                break;
            at = (int)next;
        }
        return null;
    }
}
