using System.Buffers.Binary;

namespace Velmora.Platform;

/// <summary>What a WAV file's header says: its encoding, channels, rate and how long it plays.</summary>
public readonly record struct WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, double Seconds)
{
    public const int Pcm = 1;
    public const int ImaAdpcm = 0x11;

    public const int MinRate = 8000;
    public const int MaxRate = 192000;
    public const int MaxChannels = 8;

    /// <summary>Reads the header of a RIFF WAV file; null when the file cannot be read or is not a WAV that can be played.</summary>
    public static WavInfo? Read(string file) => Check(file, out _);

    /// <summary>Reads and checks a WAV file's header; null with the reason when it must not be handed to a decoder.</summary>
    public static WavInfo? Check(string file, out string problem)
    {
        try
        {
            if (!RegularFile.IsRegular(file))
            {
                problem = "it is not a plain file";
                return null;
            }
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            var head = new byte[Math.Min(stream.Length, 4096)];
            stream.ReadExactly(head);
            return Check(head, stream.Length, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Parses the chunks that come before the sound data; null when the header is not one that can be played.</summary>
    public static WavInfo? Parse(ReadOnlySpan<byte> head, long fileLength) => Check(head, fileLength, out _);

    /// <summary>
    /// Checks what a decoder would trust: a known encoding, a sane rate, channel count and sample size
    /// that agree with the block size, and sound data no longer than the file itself, so that no
    /// damaged header makes the decoder reserve more than the file can fill.
    /// </summary>
    public static WavInfo? Check(ReadOnlySpan<byte> head, long fileLength, out string problem)
    {
        problem = "it is not a RIFF WAV file";
        if (head.Length < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            return null;
        int format = -1, channels = 0, rate = 0, bits = 0, blockAlign = 0;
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
                if (format < 0)
                {
                    problem = "it has no format chunk before its sound";
                    return null;
                }
                if (FormatProblem(format, channels, rate, bits, blockAlign) is { } bad)
                {
                    problem = bad;
                    return null;
                }
                if (size > fileLength - body)
                {
                    problem = $"its sound data claims {size} bytes but the file holds {Math.Max(0, fileLength - body)}";
                    return null;
                }
                var frames = format == Pcm ? size / blockAlign : factFrames;
                if (frames <= 0)
                {
                    problem = "it holds no sound";
                    return null;
                }
                // Compressed sound (4 bits a sample at least) cannot hold more frames than its bytes allow.
                if (frames > ((size * 8L) / ((long)channels * Math.Max(bits, 1))) + 8)
                {
                    problem = $"it claims {frames} frames, more than its {size} bytes of sound can hold";
                    return null;
                }
                problem = "";
                return new WavInfo(format, channels, rate, bits, (double)frames / rate);
            }
            var next = body + (long)size + (size & 1);
            if (next > head.Length)
                break;
            at = (int)next;
        }
        problem = "it has no sound data chunk";
        return null;
    }

    private static string? FormatProblem(int format, int channels, int rate, int bits, int blockAlign)
    {
        if (channels is < 1 or > MaxChannels)
            return $"it has {channels} channels";
        if (rate is < MinRate or > MaxRate)
            return $"its sample rate is {rate} Hz";
        var (known, frameBytes) = format switch
        {
            Pcm or 0xFFFE => (bits is 8 or 16 or 24 or 32, channels * bits / 8),
            3 => (bits is 32 or 64, channels * bits / 8),
            6 or 7 => (bits == 8, channels),
            ImaAdpcm or 2 => (bits == 4, -1),
            _ => (false, 0),
        };
        if (!known)
            return $"its encoding {format} with {bits}-bit samples is not one the game plays";
        if (frameBytes > 0 ? blockAlign != frameBytes : blockAlign < 4 * channels || blockAlign > 8192 * channels)
            return $"its block size {blockAlign} does not fit {channels} channels of {bits}-bit sound";
        return null;
    }
}
