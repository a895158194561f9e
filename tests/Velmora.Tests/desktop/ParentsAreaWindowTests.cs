/*
 * Checks the parents' screens by the pixels the window really drew. The chart test fills a
 * ThrowTally, hands it to the engine, opens the record and compares points in the saved picture
 * with each game's colour. The break test shortens the play-time minute, runs Parchis until the
 * break comes and inspects the picture for cover and moon. Both turn canvas units into picture
 * pixels by the ratio of the two widths.
 */
using Velmora.Games.Kit;
using Velmora.Games.Parchis;
using Velmora.Games.Shell;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Parents;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>The parents' area with a real record of throws, its charts, and the break screen over a game, on the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ParentsAreaWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData(Idiomas.Ingles)]
    [InlineData(Idiomas.Espanol)]
    [InlineData(Idiomas.Portugues)]
    public void The_charts_show_each_games_bars_in_its_colour_at_the_height_of_its_share(int language)
    {
        var window = fixture.Window();
        var log = new Log { Sink = null };
        var throws = new ThrowTally(log);
        // Counts stand in order of face, 1 to 6. Each game's last count is above zero (17, 132 and
        // 6), which the check of the sixes' bars relies on.
        Count(throws, "Oca", [16, 24, 18, 13, 11, 17]);
        Count(throws, "Parchis", [151, 138, 140, 141, 139, 132]);
        Count(throws, "Serpientes", [0, 1, 1, 4, 3, 6]);
        var engine = new Engine(window, new KeyValueStore(log), log, 7, throws: throws);
        engine.Store.SetInt("GDPR_ACCEPTED", 1);
        ModificarMenu.idioma = language;
        // The language is static and outlives this test, so it is put back even when an assertion
        // fails.
        try
        {
            SceneCatalog.RegisterAll(engine.Scenes);
            engine.Scenes.LoadNow("ParentalScreen");
            engine.RunFrames(5);
            fixture.SaveCanvas(window, $"parents-{language}.png", output);

            engine.TapButton("VerRegistro");
            engine.RunFrames(5);
            var shot = fixture.SaveCanvas(window, $"parents-die-{language}.png", output);

            var scale = shot.Width / Camera.CanvasWidth;
            foreach (var (game, _, colour) in FairDieGames.All)
            {
                // Every game threw a six: its bar is drawn in the game's colour, up to its height and no higher.
                var bar = engine.Scene.FindByName("Barra" + game + "6")!.Require<Image>().Rect;
                // Y grows downwards: 10 units above the bottom edge lies inside the bar, and 6
                // units above its top edge lies just outside.
                var inside = shot[(int)(bar.Center.X * scale), (int)((bar.Bottom - 10) * scale)];
                var above = shot[(int)(bar.Center.X * scale), (int)((bar.Y - 6) * scale)];
                Assert.True(Near(inside, colour), $"{game}'s bar of sixes is {inside}, not its colour");
                Assert.False(Near(above, colour), $"{game}'s bar of sixes reaches above its share");
            }
        }
        finally
        {
            ModificarMenu.idioma = Idiomas.Ingles;
        }
    }

    [SkippableFact]
    public void The_break_screen_covers_the_game()
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, "Parchis");
        MenuParchis.UseSeats([2, 2, 2, 2]);
        engine.Store.SetInt(PlayTime.Key, 15);
        engine.Scenes.LoadNow("Parchis");
        var pause = PlayBreak.For(engine);
        // A minute now lasts 0.1 s, so the break is due well before the 120 s limit below.
        pause.SecondsPerMinute = 0.1;
        while (!pause.Visible)
        {
            Assert.True(engine.Time.Time < 120, "no break within two minutes of game time");
            engine.RunFrame();
        }
        engine.RunFrames(3);
        var shot = fixture.SaveCanvas(window, "play-break.png", output);

        var scale = shot.Width / Camera.CanvasWidth;
        // A covered upper third holds few colours; a board showing through would push the count to
        // 400 or more.
        Assert.True(shot.DistinctColours(0, 0, shot.Width, shot.Height / 3) < 400, "the game shows through the break screen");
        Assert.True(Near(shot[(int)(880 * scale), (int)(290 * scale)], Color.FromRgba(255, 236, 170)), "no moon");
    }

    /// <summary>
    /// Adds the throws one at a time, as the tally takes a single face per call. The array needs
    /// six entries, and a zero adds nothing for that face.
    /// </summary>
    private static void Count(ThrowTally tally, string game, long[] counts)
    {
        for (var face = 1; face <= 6; face++)
        {
            for (var i = 0; i < counts[face - 1]; i++)
                tally.Count(game, face);
        }
    }

    /// <summary>
    /// Colour channels are scaled from 0–1 to 0–255 and each may differ by less than 24. A channel
    /// of 0.5 is 127.5, so pixel values 104 to 151 pass.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) pixel, Color colour) =>
        Math.Abs(pixel.R - (colour.R * 255)) < 24 && Math.Abs(pixel.G - (colour.G * 255)) < 24 && Math.Abs(pixel.B - (colour.B * 255)) < 24;
}
