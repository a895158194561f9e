/*
 * Tests the throw record both from outside, by starting the game or a small writer program as
 * separate processes, and from inside, by calling ThrowTally directly. Each test that touches the
 * disk takes a folder from TestEngine.TempDir and usually reads the result back through a new
 * ThrowTally, so that the answer comes from the file and not from the memory of the instance that
 * counted. RunApp waits for its process and checks the exit code, while Launch returns at once so
 * that several writers can overlap.
 */
using System.Diagnostics;
using System.Text.Json;
using Velmora.Games.Shell.Automation;
using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>The record of throws: what the games hand it, two copies counting at once, damaged files, and where it is kept.</summary>
public sealed class ThrowTallyTests
{
    [Theory]
    [InlineData("Oca", "--scene Oca --players 3 --seed 4 --games 2")]
    [InlineData("Serpientes", "--scene Serpientes --players 2 --seed 6 --games 2")]
    [InlineData("Parchis", "--scene Parchis --seats 2212 --seed 8 --games 1")]
    public async Task The_record_after_seeded_games_counts_exactly_the_throws_of_the_event_record(string game, string options)
    {
        var dir = TestEngine.TempDir();
        var events = Path.Combine(dir, "events.jsonl");
        await RunApp([.. options.Split(' '), "--headless", "--fast", "--autoplay", "--data-dir", dir, "--events", events]);

        // Index 0 holds face 1, so a throw of 4 adds to expected[3], the same layout as ByFace.
        var expected = new long[6];
        foreach (var line in File.ReadLines(events))
        {
            using var ev = JsonDocument.Parse(line);
            if (ev.RootElement.GetProperty("ev").GetString() == "throw")
                expected[ev.RootElement.GetProperty("value").GetInt32() - 1]++;
        }
        var record = new ThrowTally(new Log { Sink = null }, dir).Read();

        // At least 21 throws are required, so that a match between the two counts means something.
        Assert.True(expected.Sum() > 20, "the games threw the die too few times to tell");
        Assert.Equal([game], record.Keys);
        Assert.Equal(expected, record[game].ByFace);
    }

    [Fact]
    public async Task Tic_tac_toe_throws_no_die_and_leaves_no_record()
    {
        var dir = TestEngine.TempDir();
        await RunApp(["--scene", "TresEnRaya", "--headless", "--fast", "--autoplay", "--games", "2", "--data-dir", dir]);

        Assert.False(File.Exists(Path.Combine(dir, ThrowTally.FileName)));
    }

    [Fact]
    public void Two_copies_counting_at_once_lose_no_throw()
    {
        const int throws = 150;
        var dir = TestEngine.TempDir();
        // All three are started before the first wait; waiting after each launch would run them in
        // turn and never make them compete for the file.
        var writers = new[] { Launch(dir, "Oca", throws), Launch(dir, "Oca", throws), Launch(dir, "Parchis", throws) };
        foreach (var w in writers)
        {
            Assert.True(w.WaitForExit(TimeSpan.FromMinutes(2)), "a writer did not finish");
            // ExitCode can only be read from a process that has ended, so the wait is asserted
            // first.
            Assert.Equal(0, w.ExitCode);
        }

        var record = new ThrowTally(new Log { Sink = null }, dir).Read();
        // Each writer spreads its 150 throws evenly, 25 to a face; the two for Oca add up to 50,
        // and a lost update would leave a face short.
        Assert.Equal([50, 50, 50, 50, 50, 50], record["Oca"].ByFace);
        Assert.Equal([25, 25, 25, 25, 25, 25], record["Parchis"].ByFace);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>
    /// The rows are too few faces, a negative count, an array where an object is expected, and text
    /// that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"Oca\": [1, 2, 3]}")]
    [InlineData("{\"Oca\": [1, 2, 3, 4, 5, -6]}")]
    [InlineData("[1, 2, 3, 4, 5, 6]")]
    [InlineData("not json")]
    public void A_damaged_record_is_set_aside_not_written_over_and_counting_starts_again(string damaged)
    {
        var dir = TestEngine.TempDir();
        var path = Path.Combine(dir, ThrowTally.FileName);
        File.WriteAllText(path, damaged);
        var log = new Log { Sink = null };
        var tally = new ThrowTally(log, dir);

        Assert.Empty(tally.Read());
        tally.Count("Oca", 4);

        // The old text must survive unchanged under the suffixed name, while the new file holds
        // just the one throw of 4, at index 3.
        Assert.Equal(damaged, File.ReadAllText(path + ThrowTally.DamagedSuffix));
        Assert.Equal([0, 0, 0, 1, 0, 0], new ThrowTally(log, dir).Read()["Oca"].ByFace);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_that_may_not_be_read_is_left_alone_and_the_throws_are_kept_with_one_error()
    {
        var dir = TestEngine.TempDir();
        var path = Path.Combine(dir, ThrowTally.FileName);
        // A folder standing at the record's path exists but cannot be opened as a file, which
        // gives a read failure without touching permissions.
        Directory.CreateDirectory(path);
        var log = new Log { Sink = null };
        var tally = new ThrowTally(log, dir);

        for (var i = 0; i < 5; i++)
            tally.Count("Oca", 6);

        Assert.True(Directory.Exists(path));
        // The same instance is asked, since these throws can only be in its memory. The indexer
        // takes the face itself, 6, where ByFace would need 5.
        Assert.Equal(5, tally.Read()["Oca"][6]);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_value_that_is_no_face_is_not_counted_and_emptying_clears_every_game()
    {
        var dir = TestEngine.TempDir();
        var tally = new ThrowTally(new Log { Sink = null }, dir);
        // Only 1 and 6 lie in the range 1 to 6, so the two ends are counted and their neighbours 0
        // and 7 are dropped.
        foreach (var face in new[] { 0, 1, 6, 7, -1 })
            tally.Count("Serpientes", face);
        tally.Count("Oca", 2);

        Assert.Equal([1, 0, 0, 0, 0, 1], tally.Read()["Serpientes"].ByFace);
        Assert.True(tally.Clear());
        Assert.Empty(new ThrowTally(new Log { Sink = null }, dir).Read());
    }

    /// <summary>
    /// Without a folder, either switch alone keeps the tally off the disk; a given folder puts it
    /// back on, and a plain run is on disk without one.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, true)]
    public void Headless_and_automatic_runs_count_on_disk_only_in_a_folder_they_were_given(bool headless, bool autoplay, bool dataDir, bool onDisk)
    {
        var dir = dataDir ? TestEngine.TempDir() : null;
        var options = new AppOptions { Headless = headless, Autoplay = autoplay, DataDir = dir };

        var tally = AppHost.ThrowTallyFor(options, new Log { Sink = null });

        Assert.Equal(onDisk, tally.OnDisk);
        if (dir is not null)
            Assert.Equal(Path.Combine(dir, ThrowTally.FileName), tally.FilePath);
    }

    private static async Task RunApp(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Velmora.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var app = Process.Start(start)!;
        // Both pipes are drained together: reading output to its end first could hang if the app
        // filled the error pipe and blocked.
        var error = app.StandardError.ReadToEndAsync();
        await app.StandardOutput.ReadToEndAsync();
        await app.WaitForExitAsync();
        Assert.True(app.ExitCode == 0, await error);
    }

    private static Process Launch(string dir, string game, int count)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Velmora.StoreWriter.dll"));
        info.ArgumentList.Add(dir);
        info.ArgumentList.Add("--throws");
        info.ArgumentList.Add(game);
        info.ArgumentList.Add(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var p = Process.Start(info) ?? throw new InvalidOperationException("the writer did not start");
        p.ErrorDataReceived += (_, _) => { };
        // Reading has to be started for the redirected pipe to be emptied; the handler drops the
        // lines, and a full pipe would otherwise block the writer.
        p.BeginErrorReadLine();
        return p;
    }
}
