/*
 * Feeds damaged WAV and PNG files to AssetCheck and the audio loader and expects a refusal instead
 * of a decode. The WAV cases overwrite one header field of a good tone, write it to a temporary
 * assets folder and load it through a real engine. The PNG cases go straight to the check. The
 * shipped assets are run through the same checks, so that a rule made too strict shows up as well.
 */
using System.Buffers.Binary;
using Velmora.Platform;

namespace Velmora.Tests.Faults;

/// <summary>
/// Sound and picture files with damaged headers are refused before a native decoder sees them (it
/// trusts the header: a 1 Hz rate or a 4 GB data size made it crash or reserve gigabytes).
/// </summary>
[Collection("Engine")]
public sealed class DamagedAssetTests
{
    public static TheoryData<string, int, uint> WavDamages => new()
    {
        { "sample rate 1 Hz", 24, 1 },
        { "sample rate 0", 24, 0 },
        { "sample rate of 4 GHz", 24, 0xFFFF_FFFF },
        { "data size of 4 GB", 40, 0xFFFF_FFFF },
        { "data size past the end", 40, 200_000 },
        { "no channels", 22, 0 },
        { "200 channels", 22, 200 },
        { "0-bit samples", 34, 0 },
        { "block size that does not fit", 32, 7 },
        { "unknown encoding", 20, 0x55 },
    };

    /// <summary>A good short tone with one header field overwritten (16 bits wide below offset 24 and at 32 and 34, else 32).</summary>
    public static byte[] Damaged(int offset, uint value)
    {
        var bytes = Velmora.Tests.Desktop.Wav.Tone(0.1f);
        // These fields are two bytes wide, and a four-byte write would spill into the next one: at
        // 20 it would also overwrite the channel count at 22. Values above 65,535 are capped, not
        // wrapped.
        if (offset is 20 or 22 or 32 or 34)
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(offset), (ushort)Math.Min(value, ushort.MaxValue));
        else
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(offset), value);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(WavDamages))]
    public void A_damaged_sound_is_refused_logged_once_and_plays_as_silence(string what, int offset, uint value)
    {
        var dir = TestEngine.TempDir();
        Directory.CreateDirectory(Path.Combine(dir, "Sonidos"));
        var file = Path.Combine(dir, "Sonidos", "bell.wav");
        File.WriteAllBytes(file, Damaged(offset, value));
        // Unloads the scene of an engine left current by an earlier test before a new engine is
        // made.
        Engine.Current?.Scenes.UnloadCurrent();
        var log = new Log { Sink = null };
        var engine = new Engine(new HeadlessBackend(), log: log, assetsRoot: dir);

        Assert.NotNull(AssetCheck.Wav(file));
        var clip = engine.Audio.Load("Sonidos/bell");
        // The second load must add nothing to the log; the count of one below covers both loads
        // and entries of all levels.
        engine.Audio.Load("Sonidos/bell");

        Assert.Null(clip.File);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Sonidos/bell"));
        Assert.True(log.Entries.Count == 1, what);
    }

    [Fact]
    public void Every_sound_the_game_ships_passes_the_check()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var files = Directory.GetFiles(assets, "*.wav", SearchOption.AllDirectories);

        Assert.NotEmpty(files);
        // The check returns null for a good file and the reason for refusal otherwise, which
        // becomes the failure message.
        Assert.All(files, f => Assert.True(AssetCheck.Wav(f) is null, $"{f}: {AssetCheck.Wav(f)}"));
        Assert.Null(AssetCheck.Png(Path.Combine(assets, "icon", "velmora.png")));
    }

    public static TheoryData<string, byte[]> PngDamages => new()
    {
        { "not a PNG", "GIF89a and more bytes to fill it up"u8.ToArray() },
        { "cut after the signature", [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A] },
        { "a picture 1,000,000 pixels wide", Png(1_000_000, 1) },
        { "a picture of no height", Png(64, 0) },
    };

    private static byte[] Png(uint width, uint height)
    {
        // 8 bytes of signature, 4 of length, 4 of type, 13 of IHDR data and 4 of checksum make 33;
        // the checksum stays zero. PNG numbers are big-endian, unlike those in a WAV header.
        var b = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), height);
        // Bit depth 8 and colour type 6, RGBA, are a valid pair, so the size is the field these
        // cases vary.
        b[24] = 8;
        b[25] = 6;
        return b;
    }

    [Theory]
    [MemberData(nameof(PngDamages))]
    public void A_damaged_picture_is_refused(string what, byte[] bytes)
    {
        var file = Path.Combine(TestEngine.TempDir(), "icon.png");
        File.WriteAllBytes(file, bytes);

        Assert.True(AssetCheck.Png(file) is not null, what);
    }
}
