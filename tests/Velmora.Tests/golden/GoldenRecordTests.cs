namespace Velmora.Tests.Golden;

/// <summary>
/// Seeded games played by the real app, compared byte for byte with records made before the code was
/// moved around. The records carry the game clock and every die value, so any change to a rule, a
/// delay or the order of the random draws shows here. Each game runs in a process of its own, as
/// from the command line, so no state left by other tests reaches it. tools/golden-records.sh
/// plays the full set.
/// </summary>
public class GoldenRecordTests
{
    [Theory]
    [InlineData("oca-p1-s1", "--scene Oca --players 1 --seed 1 --games 2")]
    [InlineData("oca-p4-s2", "--scene Oca --players 4 --seed 2 --games 2")]
    [InlineData("serpientes-p2-s1", "--scene Serpientes --players 2 --seed 1 --games 2")]
    [InlineData("serpientes-p3-s2", "--scene Serpientes --players 3 --seed 2 --games 2")]
    [InlineData("parchis-2222-s1", "--scene Parchis --seats 2222 --seed 1 --games 1")]
    [InlineData("parchis-1212-s2", "--scene Parchis --seats 1212 --seed 2 --games 1")]
    [InlineData("tresenraya-s1", "--scene TresEnRaya --seed 1 --games 3")]
    [InlineData("tresfichas-s2", "--scene TresEnRayaTresFichas --seed 2 --games 3")]
    public async Task A_seeded_game_records_the_same_events_as_before(string record, string options)
    {
        var dir = TestEngine.TempDir();
        var events = Path.Combine(dir, "events.jsonl");
        var args = options.Split(' ').Concat(["--headless", "--fast", "--autoplay", "--lang", "1", "--data-dir", dir, "--events", events]).ToArray();

        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Velmora.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var app = System.Diagnostics.Process.Start(start)!;
        var error = app.StandardError.ReadToEndAsync();
        await app.StandardOutput.ReadToEndAsync();
        await app.WaitForExitAsync();

        Assert.True(app.ExitCode == 0, await error);
        var expected = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "golden", "records", record + ".jsonl"));
        var actual = File.ReadAllBytes(events);
        Assert.True(expected.AsSpan().SequenceEqual(actual), FirstDifference(expected, actual));
    }

    private static string FirstDifference(byte[] expected, byte[] actual)
    {
        var was = System.Text.Encoding.UTF8.GetString(expected).Split('\n');
        var now = System.Text.Encoding.UTF8.GetString(actual).Split('\n');
        var line = Enumerable.Range(0, Math.Min(was.Length, now.Length)).FirstOrDefault(i => was[i] != now[i], -1);
        return line < 0 ? $"{was.Length} lines before, {now.Length} now" : $"line {line + 1} differs:\n  was {was[line]}\n  now {now[line]}";
    }
}
