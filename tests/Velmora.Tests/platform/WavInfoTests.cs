/*
 * Tests how WavInfo.Parse works out a clip's length from its header, and what the audio loader
 * does with a file it cannot use. Header builds the bytes chunk by chunk, Cases pairs them with a
 * file length and the expected seconds, and null means that the clip must be refused. The file
 * length is passed separately, so a row needs no sound data.
 */
using System.Buffers.Binary;
using Velmora.Platform;

namespace Velmora.Tests.Platform;

public class WavInfoTests
{
    /// <summary>A WAV header: fmt, an optional fact chunk, and a data chunk that claims <paramref name="dataBytes"/>.</summary>
    private static byte[] Header(int format, int channels, int rate, int bits, int blockAlign, uint dataBytes, uint? factFrames = null, bool junkFirst = false)
    {
        var b = new List<byte>();
        void Tag(string s) => b.AddRange(System.Text.Encoding.ASCII.GetBytes(s));
        void U32(uint v)
        {
            var x = new byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(x, v);
            b.AddRange(x);
        }
        void U16(int v)
        {
            var x = new byte[2];
            BinaryPrimitives.WriteUInt16LittleEndian(x, (ushort)v);
            b.AddRange(x);
        }
        Tag("RIFF");
        // The RIFF size is left at 0, and rows built this way must still be accepted.
        U32(0);
        Tag("WAVE");
        if (junkFirst)
        {
            Tag("LIST");
            // The chunk claims 3 bytes but 4 follow, because RIFF pads chunks to an even length; a
            // reader that skipped only 3 would miss fmt.
            U32(3);
            b.AddRange(new byte[4]);
        }
        Tag("fmt ");
        U32(16);
        U16(format);
        U16(channels);
        U32((uint)rate);
        U32((uint)(rate * blockAlign));
        U16(blockAlign);
        U16(bits);
        if (factFrames is { } f)
        {
            Tag("fact");
            U32(4);
            U32(f);
        }
        Tag("data");
        U32(dataBytes);
        return [.. b];
    }

    /// <summary>
    /// A plain header is 44 bytes, and the LIST or fact chunk adds 12. PCM time is data bytes over
    /// rate times block size: 64000 / (16000 * 4) is 1 second. ADPCM time is fact frames over rate:
    /// 8000 / 16000 is 0.5.
    /// </summary>
    public static TheoryData<string, byte[], long, double?> Cases => new()
    {
        { "one second of 22050 Hz 16-bit PCM", Header(1, 1, 22050, 16, 2, 44100), 44 + 44100, 1.0 },
        { "a chunk of odd length before fmt", Header(1, 1, 22050, 16, 2, 44100, junkFirst: true), 56 + 44100, 1.0 },
        { "stereo PCM counts frames, not samples", Header(1, 2, 16000, 16, 4, 64000), 44 + 64000, 1.0 },
        { "ADPCM plays as long as its fact chunk says", Header(0x11, 1, 16000, 4, 256, 4096, 8000), 56 + 4096, 0.5 },
        { "a data chunk cut short is refused: a decoder reserves what its header claims", Header(1, 1, 22050, 16, 2, 44100), 44 + 22050, null },
        { "ADPCM without a fact chunk", Header(0x11, 1, 16000, 4, 256, 4096), 44 + 4096, null },
        { "no sound in the data chunk", Header(1, 1, 22050, 16, 2, 0), 44, null },
        { "no channels", Header(1, 0, 22050, 16, 2, 100), 144, null },
        { "not a RIFF file", "OggS and then some bytes"u8.ToArray(), 24, null },
        { "only the start of a header", Header(1, 1, 22050, 16, 2, 100)[..20], 20, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_header_tells_how_long_a_clip_plays_or_that_it_cannot_be_played(string what, byte[] head, long fileLength, double? seconds)
    {
        var info = WavInfo.Parse(head, fileLength);

        Assert.True(seconds is null ? info is null : info is { } i && Math.Abs(i.Seconds - seconds.Value) < 1e-9, what);
    }

    [Fact]
    public void A_clip_that_is_not_a_wav_file_is_logged_and_plays_as_silence()
    {
        var dir = TestEngine.TempDir();
        Directory.CreateDirectory(Path.Combine(dir, "Voces"));
        File.WriteAllText(Path.Combine(dir, "Voces", "broken.wav"), "not a sound");
        // A scene left loaded by an earlier engine is unloaded before a new engine is made.
        Engine.Current?.Scenes.UnloadCurrent();
        var log = new Log { Sink = null };
        var engine = new Engine(new HeadlessBackend(), log: log, assetsRoot: dir);

        var clip = engine.Audio.Load("Voces/broken");

        // Loading still returns a clip, with no file and no length, so callers need no null check.
        Assert.Null(clip.File);
        Assert.Equal(0, clip.Seconds);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Voces/broken", StringComparison.Ordinal));
    }
}
