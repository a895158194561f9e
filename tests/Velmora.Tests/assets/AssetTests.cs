/*
 * Checks that the sounds, font and icon are found in the assets folder beside the running tests,
 * and that a missing sound is tolerated. Sounds builds the list of paths, and the wave test runs
 * once for each, reading raw header bytes instead of decoding the file. The missing-sound test is
 * the one that needs a headless engine.
 */
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Assets;

public class AssetTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Gives 37 paths: 3 languages times 6 spoken numbers, plus 19 effects. A new effect is checked
    /// only once its name is added here.
    /// </summary>
    public static TheoryData<string> Sounds()
    {
        var data = new TheoryData<string>();
        for (var language = 0; language < 3; language++)
        {
            for (var n = 1; n <= 6; n++)
                data.Add(Idiomas.SpokenNumberPath(language, n));
        }
        foreach (var name in new[] { "bell", "sonidoAlCaer", "paso", "escalera", "serpiente", "oca", "puente", "dado", "muerte", "posada", "ganar", "sacarFicha", "moverFicha", "matar", "meta", "CogerFicha", "PonerFicha", "PonerFichaMal", "Empate" })
            data.Add("Sonidos/" + name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_the_games_play_ships_as_a_short_mono_wave(string path)
    {
        var file = Path.Combine(Assets, path + ".wav");
        Assert.True(File.Exists(file), file + " is missing");
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // A canonical wave header holds the channel count as a 16-bit number at byte 22, and 1 is
        // mono.
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.InRange(bytes.Length, 1000, 200_000);
    }

    [Fact]
    public void A_missing_sound_is_logged_once_and_plays_as_silence()
    {
        var engine = TestEngine.Create();

        var clip = engine.Audio.Load("Sonidos/nada");
        engine.Audio.Load("Sonidos/nada");

        Assert.Null(clip.File);
        Assert.Single(engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_font_with_every_accent_ships_with_its_licence()
    {
        Assert.True(File.Exists(Path.Combine(Assets, "fonts", "Andika-Bold.ttf")));
        Assert.True(File.Exists(Path.Combine(Assets, "fonts", "OFL.txt")));
    }

    [Fact]
    public void The_window_icon_ships_as_a_square_png()
    {
        var bytes = File.ReadAllBytes(Path.Combine(Assets, Velmora.Desktop.RaylibBackend.IconFile));

        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // A PNG opens with an 8-byte signature, then the header chunk's length and type at 4 bytes
        // each, so the width starts at byte 16 and the height at 20, both big-endian.
        var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        Assert.Equal(width, height);
        Assert.InRange(width, 64, 512);
    }
}
