using System.Diagnostics;
using Velmora.Games.Shell.Automation;
using Velmora.Platform;

namespace Velmora.Tests.Faults;

/// <summary>
/// The real app started on a damaged or unusable settings file: it starts, plays, keeps in memory
/// what it could not write, and never loses a value it managed to store.
/// </summary>
[Collection("Engine")]
public sealed class DamagedSettingsTests
{
    /// <summary>
    /// The first three kinds and Unreadable still let the store write a good file; Folder and
    /// UnwritableFolder leave it nowhere to write.
    /// </summary>
    public enum Damage
    {
        Corrupt,
        Truncated,
        Empty,
        Folder,
        Unreadable,
        UnwritableFolder,
    }

    [Theory]
    [InlineData(Damage.Corrupt, true)]
    [InlineData(Damage.Truncated, true)]
    [InlineData(Damage.Empty, true)]
    [InlineData(Damage.Unreadable, false)]
    [InlineData(Damage.Folder, false)]
    [InlineData(Damage.UnwritableFolder, false)]
    public void The_game_starts_and_plays_on_a_damaged_settings_file(Damage damage, bool canStore)
    {
        var dataDir = Prepare(damage);

        var log = new Log { Sink = null };
        using (var host = AppHost.Start(Playing(dataDir), new HeadlessBackend(), log))
        {
            var throws = 0;
            host.Engine.Events.Raised += e => throws += e.Name == "throw" ? 1 : 0;
            host.Run();
            Assert.Equal("Serpientes", host.Engine.Scenes.ActiveName);
            Assert.True(throws > 2);
            Assert.Equal(2, host.Engine.Store.GetInt("Idioma"));
        }
        // A file that could not be read is left alone and said so at start; a folder that refuses the file says so when a value is saved.
        if (!canStore)
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error ? e.Message.Contains("Idioma") : e.Message.Contains("leaves the file as it is"));

        var again = new KeyValueStore(new Log { Sink = null }, dataDir);
        Assert.Equal(canStore ? 2 : 0, again.GetInt("Idioma"));
    }

    [Fact]
    public void The_game_and_another_process_writing_at_once_keep_each_others_values()
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Velmora.dll");
        for (var round = 0; round < 3; round++)
        {
            var dataDir = TestEngine.TempDir();
            var other = new KeyValueStore(new Log { Sink = null }, dataDir);
            using var game = Launch(app, dataDir, "--lang", "2", "--scene", "Serpientes");
            var written = 0;
            while (!game.HasExited)
            {
                // Each process writes a different key to the same file, so a store that wrote back
                // an old copy of the whole file would lose the other's value.
                other.SetInt("RATE_COUNT", ++written);
                // A second copy of the game writes on a tap, not in a tight loop; the pause lets the
                // scheduler run the game on a loaded machine without changing what is checked.
                Thread.Sleep(1);
            }
            // The last value must be on disk before a new store compares it with the counter.
            other.Flush();
            Assert.Equal(0, game.ExitCode);
            Assert.Empty(other.UnsavedKeys);

            var store = new KeyValueStore(new Log { Sink = null }, dataDir);
            Assert.Equal(2, store.GetInt("Idioma"));
            Assert.Equal(written, store.GetInt("RATE_COUNT"));
        }
    }

    private static AppOptions Playing(string dataDir) => new()
    {
        Scene = "Serpientes",
        Language = 2,
        Headless = true,
        Fast = true,
        Autoplay = true,
        Players = 2,
        Frames = 60 * 40,
        Seed = 3,
        DataDir = dataDir,
    };

    private static string Prepare(Damage damage)
    {
        var dir = TestEngine.TempDir();
        var file = Path.Combine(dir, KeyValueStore.FileName);
        switch (damage)
        {
            case Damage.Corrupt:
                File.WriteAllText(file, "{ \"Idioma\": oops ]");
                break;
            case Damage.Truncated:
                // Breaks off inside the second key, after a complete Idioma of 1, so the 2
                // expected later cannot come from the damaged text.
                File.WriteAllText(file, "{\"Idioma\": 1, \"RATE_CO");
                break;
            case Damage.Empty:
                File.WriteAllText(file, "");
                break;
            case Damage.Folder:
                Directory.CreateDirectory(file);
                break;
            case Damage.Unreadable:
                // A link to itself cannot be opened by anyone, not even by an administrator.
                File.CreateSymbolicLink(file, file);
                break;
            case Damage.UnwritableFolder:
                // The data folder's parent is an ordinary file, so the folder cannot be created,
                // whatever rights the user has.
                var blocker = Path.Combine(dir, "a-file");
                File.WriteAllText(blocker, "x");
                return Path.Combine(blocker, "velmora");
        }
        return dir;
    }

    private static Process Launch(string app, string dataDir, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(app);
        foreach (var a in new[] { "--headless", "--fast", "--frames", "30", "--data-dir", dataDir }.Concat(args))
            info.ArgumentList.Add(a);
        var p = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        // Both outputs are read and dropped; if a redirected pipe filled up, the game would block
        // and the caller's wait for its exit would not end.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
