/*
 * Runs the game as a player would meet it, with a trouble spot for its event file each time, and
 * then inspects what was left behind. Two tests run headless games inside the test process, one
 * through the command-line entry point and one through a host whose events they can watch. The
 * third starts a separate process, because it ends that process with a real signal and reads its
 * exit code.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Velmora.Games.Shell.Automation;
using Velmora.Platform;

namespace Velmora.Tests.Faults;

/// <summary>The event record on a full disk, at the end of each game, and when the system stops the game.</summary>
[Collection("Engine")]
public sealed class EventRecordFaultTests
{
    [Fact]
    public void A_full_disk_is_logged_once_and_the_games_go_on()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // Linux's /dev/full opens normally but fails writes with "no space left", so the failure
        // comes while games are being recorded.
        var code = Velmora.Program.Run(["--headless", "--fast", "--autoplay", "--scene", "Oca", "--players", "2", "--games", "3", "--seed", "4", "--events", "/dev/full", "--data-dir", TestEngine.TempDir()], output, error);

        Assert.Equal(0, code);
        Assert.Single(error.ToString().Split('\n'), l => l.Contains("event record could not be written"));
        // .NET stack trace lines begin with this text, so the failure must be reported without a
        // trace.
        Assert.DoesNotContain("   at ", error.ToString());
    }

    [Fact]
    public void Each_finished_game_is_in_the_file_in_whole_lines_before_the_next_begins()
    {
        var file = Path.Combine(TestEngine.TempDir(), "events.jsonl");
        var options = new AppOptions { Scene = "TresEnRaya", Headless = true, Fast = true, Autoplay = true, Games = 2, Seed = 5, EventsFile = file, DataDir = TestEngine.TempDir() };
        using var host = AppHost.Start(options, new HeadlessBackend(), new Log { Sink = null });
        var onDisk = new List<string>();
        host.Engine.Events.Raised += e =>
        {
            // The read is posted, not done here, since the recorder may not have handled this
            // event yet.
            if (e.Name is "win" or "tie")
                host.Engine.Post(() => onDisk.Add(File.ReadAllText(file)));
        };

        host.Run();

        Assert.Equal(2, onDisk.Count);
        foreach (var text in onDisk)
        {
            Assert.EndsWith("\n", text);
            // Trimming the final newline first makes the last split element the last record
            // instead of an empty string.
            var last = JsonDocument.Parse(text.TrimEnd('\n').Split('\n')[^1]).RootElement.GetProperty("ev").GetString();
            Assert.Contains(last, new[] { "win", "tie" });
        }
    }

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public void A_game_stopped_by_the_system_keeps_its_record_and_settings(int signal, string name)
    {
        if (OperatingSystem.IsWindows())
            return;
        var dir = TestEngine.TempDir();
        var file = Path.Combine(dir, "events.jsonl");
        // A signal ignored by whoever started the tests (a job put in the background ignores SIGINT, nohup
        // SIGHUP) stays ignored in the game, as it should; env gives the game the signal's default back.
        var info = new ProcessStartInfo("env") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // The slice drops "SIG", so SIGTERM gives --default-signal=TERM. env then replaces itself
        // with dotnet, so game.Id is the game's own process.
        foreach (var a in new[] { $"--default-signal={name[3..]}", "dotnet", Path.Combine(AppContext.BaseDirectory, "Velmora.dll"), "--headless", "--autoplay", "--scene", "Oca", "--players", "2", "--lang", "1", "--seed", "3", "--events", file, "--data-dir", dir })
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        // Empty handlers keep both redirected pipes drained; a full pipe would block the game.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        // The settings are written at start; a moment into the first game the system asks the game to stop.
        var settings = Path.Combine(dir, KeyValueStore.FileName);
        // Waits at most 30 seconds (600 times 50 ms).
        for (var i = 0; i < 600 && !File.Exists(settings); i++)
            Thread.Sleep(50);
        Thread.Sleep(3000);

        Assert.Equal(0, kill(game.Id, signal));
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"the game did not stop on {name}");

        // Shell convention for death by signal: 143 for SIGTERM, 130 for SIGINT, 129 for SIGHUP.
        Assert.Equal(128 + signal, game.ExitCode);
        var lines = File.ReadAllLines(file);
        Assert.Contains(lines, l => l.Contains("\"ev\":\"turn\""));
        // Parse throws on a half-written line, which fails the test.
        foreach (var line in lines)
            _ = JsonDocument.Parse(line);
        // The 1 is the value passed with --lang, read back from the game's data directory.
        Assert.Equal(1, new KeyValueStore(new Log { Sink = null }, dir).GetInt("Idioma"));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
