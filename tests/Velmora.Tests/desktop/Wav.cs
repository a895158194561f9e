/*
 * Builds a complete WAV file in memory, a 44-byte header followed by the samples, so that sound
 * tests need no asset on disk.
 */
using System.Buffers.Binary;

namespace Velmora.Tests.Desktop;

/// <summary>Makes small sound files for tests.</summary>
public static class Wav
{
    /// <summary>A 16-bit mono 22 kHz sine tone of the given length.</summary>
    public static byte[] Tone(float seconds, float hertz = 660)
    {
        const int rate = 22050;
        // The cast drops a part sample: 0.05 seconds gives 1102 samples, hence 2204 data bytes and
        // 2248 in all.
        var samples = (int)(rate * seconds);
        var bytes = new byte[44 + (samples * 2)];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + (samples * 2));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples * 2);
        for (var i = 0; i < samples; i++)
        {
            // A peak of 8000 stays well inside the range of a short.
            var v = (short)(MathF.Sin(i * MathF.Tau * hertz / rate) * 8000);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + (i * 2))..], v);
        }
        return bytes;
    }
}
