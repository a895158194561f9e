/*
 * Checks the spoken prompt clips under the assets folder, crossing the Prompt enum with languages
 * 0 to 2. One test reads a clip's header through WavInfo, then has Samples walk the file and
 * decode it to measure loudness. Another holds Raylib's decoded length against the header. The
 * last goes the other way, from the files on disk back to the enum names.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Tests.Speech;

/// <summary>Every prompt has a clip in each language, and each clip is a short, readable, audible WAV file.</summary>
public class PromptClipTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<Prompt, int> EveryClip()
    {
        var data = new TheoryData<Prompt, int>();
        foreach (var prompt in Enum.GetValues<Prompt>())
        {
            for (var language = 0; language < 3; language++)
                data.Add(prompt, language);
        }
        return data;
    }

    private static string FileOf(Prompt prompt, int language) => Path.Combine(Assets, Prompts.ClipPath(prompt, language) + ".wav");

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void The_clip_is_there_readable_short_and_not_silent(Prompt prompt, int language)
    {
        var file = FileOf(prompt, language);
        Assert.True(File.Exists(file), $"{prompt} has no clip in language {language}: {file}");

        var info = WavInfo.Read(file);
        Assert.NotNull(info);
        Assert.Equal((WavInfo.ImaAdpcm, 1, 16000), (info.Value.Format, info.Value.Channels, info.Value.SampleRate));
        Assert.InRange(info.Value.Seconds, 0.4, 8);

        var samples = Samples(file);
        // Root mean square: the samples are squared, averaged and rooted, so a steady 0.1 gives
        // 0.1. Squaring as double keeps the long sum precise.
        var rms = Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Count);
        Assert.InRange(rms, 0.03, 0.5);
        Assert.True(samples.Max(Math.Abs) < 0.99, "the clip is clipped");
    }

    [Fact]
    public void The_game_s_own_reader_decodes_a_prompt_to_as_long_as_its_header_says()
    {
        foreach (var (prompt, language) in new[] { (Prompt.TurnBlue, 0), (Prompt.Capture, 1), (Prompt.ConsentQuestion, 2) })
        {
            var file = FileOf(prompt, language);
            var wave = Raylib.LoadWave(file);
            try
            {
                // The rate comes first because the next check divides by 16000 to turn samples
                // into seconds; 505 samples allow about 0.032 s.
                Assert.Equal(16000, (int)wave.SampleRate);
                // The reader decodes the padding of the last block too: at most one block (505 samples) more.
                Assert.InRange((wave.SampleCount / 16000.0) - WavInfo.Read(file)!.Value.Seconds, 0, 505 / 16000.0);
            }
            finally
            {
                Raylib.UnloadWave(wave);
            }
        }
    }

    [Fact]
    public void No_clip_lies_in_the_prompt_folders_without_a_prompt_of_its_name()
    {
        // Ordinal comparison makes a file whose name differs only in letter case a stray.
        var names = Enum.GetNames<Prompt>().ToHashSet(StringComparer.Ordinal);
        for (var language = 0; language < 3; language++)
        {
            var strays = Directory.GetFiles(Path.Combine(Assets, Prompts.Folder, language.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                .Select(Path.GetFileNameWithoutExtension)
                .Where(n => !names.Contains(n!));
            Assert.Empty(strays);
        }
    }

    /// <summary>The decoded samples of a mono IMA ADPCM file.</summary>
    private static List<float> Samples(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var blockAlign = 0;
        // Chunks start at byte 12, after the RIFF header; a tail too short for an eight-byte chunk
        // header ends the walk.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4, 4));
            if (id == "fmt ")
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 8 + 12, 2));
            // A size larger than what is left is cut to the end of the file. The fmt chunk has to
            // come first, or blockAlign is still 0 here.
            if (id == "data")
                return ImaAdpcm.Decode(bytes.AsSpan(at + 8, Math.Min(size, bytes.Length - at - 8)), blockAlign);
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{file} has no data chunk");
    }
}
