/*
 * Each test plants an entry in a fresh temporary folder, opens a KeyValueStore on it, changes a
 * value and then checks memory, disk and log. What reached the disk is read by opening a second
 * store on the same folder, so nothing the first one holds in memory can hide a lost write. For
 * unreadable entries, Make creates the entry and Describe sums it up before and after. The visit
 * tests work the same way, with a running game or writer processes as the other party.
 */
using System.Diagnostics;
using Velmora.Games.Shell.Menus;
using Velmora.Platform;

namespace Velmora.Tests.Faults;

/// <summary>
/// Settings entries a user, a tool or a crash can leave behind: the store answers at once, never
/// writes over what it could not read, keeps a damaged file, writes a link through to its target,
/// never follows a linked lock, and clears what stopped writers left.
/// </summary>
[Collection("Engine")]
public sealed class SettingsFileFaultTests
{
    /// <summary>
    /// SOUND_ON is 0 so that reading it with a default of 1 tells a kept value from a lost key.
    /// There is no space after the colons, which sets this text apart from what the store writes.
    /// </summary>
    private const string Saved = "{\"GDPR_ACCEPTED\":1,\"Idioma\":2,\"RATE_COUNT\":7,\"SOUND_ON\":0}";

    public enum Entry
    {
        /// <summary>
        /// A link to its own path, which no open can resolve.
        /// </summary>
        LinkLoop,
        /// <summary>
        /// Opening a named pipe for reading blocks until some process opens it for writing, and
        /// none does here.
        /// </summary>
        Fifo,
        /// <summary>
        /// Reading /dev/zero never reaches an end, so waiting for the end of the file would never
        /// return.
        /// </summary>
        LinkToEndlessDevice,
        TooLarge,
        Folder,
    }

    private static string SettingsIn(string dir) => Path.Combine(dir, KeyValueStore.FileName);

    [Theory]
    [InlineData(Entry.LinkLoop)]
    [InlineData(Entry.Fifo)]
    [InlineData(Entry.LinkToEndlessDevice)]
    [InlineData(Entry.TooLarge)]
    [InlineData(Entry.Folder)]
    public async Task A_settings_entry_that_cannot_be_read_answers_at_once_and_is_never_written_over(Entry entry)
    {
        var dir = TestEngine.TempDir();
        var file = SettingsIn(dir);
        var before = Make(entry, file);
        var log = TestEngine.QuietLog();

        // The constructor is synchronous and a blocked read cannot be interrupted, so it runs on a
        // pool thread; after 30 seconds the wait throws and the test fails instead of hanging.
        var store = await Task.Run(() => new KeyValueStore(log, dir)).WaitAsync(TimeSpan.FromSeconds(30));
        store.SetInt("Idioma", 1);
        store.SetInt("SOUND_ON", 1);
        store.Flush();

        // The store must go on working from memory although nothing may be written.
        Assert.Equal(1, store.GetInt("Idioma"));
        Assert.True(store.LeavesFileAlone);
        Assert.Equal(before, Describe(file));
        // Two changes and a flush follow the failed read, yet the whole run may give only one
        // warning or error.
        Assert.Single(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("{ \"Idioma\": oops ]")]
    [InlineData("{\"Idioma\": 1, \"RATE_CO")]
    [InlineData("\u0000\u0000\u0000")]
    public void A_damaged_file_is_kept_beside_the_fresh_one(string damaged)
    {
        var dir = TestEngine.TempDir();
        File.WriteAllText(SettingsIn(dir), damaged);
        // The kept name is already taken, so keeping the new damaged file means replacing this
        // older one.
        File.WriteAllText(SettingsIn(dir) + KeyValueStore.DamagedSuffix, "an older damaged file");

        var store = new KeyValueStore(TestEngine.QuietLog(), dir);
        store.SetInt("Idioma", 2);

        Assert.Equal(damaged, File.ReadAllText(SettingsIn(dir) + KeyValueStore.DamagedSuffix));
        // No Flush comes before this read, so SetInt itself has to bring the value to disk.
        Assert.Equal(2, new KeyValueStore(TestEngine.QuietLog(), dir).GetInt("Idioma"));
    }

    [Fact]
    public void A_linked_settings_file_is_written_through_to_its_target()
    {
        var dir = TestEngine.TempDir();
        var dotfiles = TestEngine.TempDir();
        var target = Path.Combine(dotfiles, "velmora.json");
        File.WriteAllText(target, Saved);
        File.CreateSymbolicLink(SettingsIn(dir), target);

        new KeyValueStore(TestEngine.QuietLog(), dir).SetInt("Idioma", 1);

        // Moving a finished temporary file over the link would leave a plain file here, and
        // LinkTarget would be null.
        Assert.Equal(target, new FileInfo(SettingsIn(dir)).LinkTarget);
        var read = new KeyValueStore(TestEngine.QuietLog(), dir);
        // 1 is the new value; 7 and 0 must be carried over from the target.
        Assert.Equal((1, 7, 0), (read.GetInt("Idioma"), read.GetInt("RATE_COUNT"), read.GetInt("SOUND_ON", 1)));
        // The space after the colon matches only text the store wrote, since Saved has none.
        Assert.Contains("\"Idioma\": 1", File.ReadAllText(target));
    }

    [Fact]
    public void A_lock_file_that_is_a_link_is_not_followed_and_says_so_once()
    {
        var dir = TestEngine.TempDir();
        var elsewhere = Path.Combine(TestEngine.TempDir(), "made-by-the-game");
        // The link dangles: its target does not exist, so creating the lock through it would make
        // the target appear, which the File.Exists check below would catch.
        File.CreateSymbolicLink(Path.Combine(dir, KeyValueStore.LockFileName), elsewhere);
        var log = TestEngine.QuietLog();

        var store = new KeyValueStore(log, dir);
        store.SetInt("Idioma", 1);
        store.SetInt("Idioma", 2);

        Assert.False(File.Exists(elsewhere));
        Assert.Equal(2, store.GetInt("Idioma"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is a link"));
    }

    [Theory]
    [InlineData("lock file is a folder")]
    [InlineData("folder refuses new files")]
    public void A_folder_that_refuses_the_settings_fails_at_once_with_one_message_not_as_busy(string how)
    {
        var dir = TestEngine.TempDir();
        // The other case uses /proc, where no folder can be created even by root, so permissions
        // of the test user do not matter.
        if (how == "lock file is a folder")
            Directory.CreateDirectory(Path.Combine(dir, KeyValueStore.LockFileName));
        else
            dir = Path.Combine("/proc", "velmora-" + Guid.NewGuid().ToString("N"));
        var log = TestEngine.QuietLog();

        var store = new KeyValueStore(log, dir);
        // Writes 0, 1, 2, 0, 1: each call changes the value, so each has something to save, and
        // the last leaves 1.
        for (var i = 0; i < 5; i++)
            store.SetInt("Idioma", i % 3);
        store.Flush();

        Assert.Equal(1, store.GetInt("Idioma"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("holds the settings"));
    }

    [Fact]
    public void Temporary_files_of_writers_stopped_half_way_are_removed()
    {
        var dir = TestEngine.TempDir();
        var stale = new[] { "settings.json.4242.0123456789abcdef0123456789abcdef.tmp", "settings.json.1.ffff.tmp" };
        foreach (var s in stale)
            File.WriteAllText(Path.Combine(dir, s), "{\"Idioma\": 1");
        // Shares only the extension with the stale names, so a clean-up that took every .tmp file
        // would fail the test.
        File.WriteAllText(Path.Combine(dir, "notes.tmp"), "not ours");

        new KeyValueStore(TestEngine.QuietLog(), dir).SetInt("Idioma", 2);

        Assert.Equal(["notes.tmp"], Directory.GetFiles(dir, "*.tmp").Select(Path.GetFileName));
    }

    [Fact]
    public void A_visit_counts_from_what_the_file_holds_now_not_from_what_was_read_at_start()
    {
        var dir = TestEngine.TempDir();
        var e = TestEngine.WithGame("Menu", dir);
        // Entering the menu has already counted one visit, which this engine's store now holds in
        // memory.
        Assert.Equal(1, e.Store.GetInt(MainMenu.RateCountKey));

        // Another copy of the game counted visits meanwhile.
        new KeyValueStore(TestEngine.QuietLog(), dir).SetInt(MainMenu.RateCountKey, 20);
        e.Scenes.LoadNow("Menu");

        // 20 + 1 = 21; counting from the remembered 1 would give 2 and wipe out the other copy's
        // visits.
        Assert.Equal(21, new KeyValueStore(TestEngine.QuietLog(), dir).GetInt(MainMenu.RateCountKey));
    }

    [Fact]
    public void Four_copies_counting_visits_at_once_lose_none()
    {
        const int visits = 10;
        var dir = TestEngine.TempDir();

        // ToList starts all four processes before the first wait; a lazy Select would run them one
        // after another, with no contention.
        var writers = Enumerable.Range(0, 4).Select(_ => SettingsWritersTests.Launch(dir, "+RATE_COUNT", visits)).ToList();
        foreach (var w in writers)
        {
            Assert.True(w.WaitForExit(TimeSpan.FromMinutes(2)), "a writer did not finish");
            Assert.Equal(0, w.ExitCode);
        }

        // 4 × 10 = 40. Two writers that read the same count before writing would leave less.
        Assert.Equal(4 * visits, new KeyValueStore(TestEngine.QuietLog(), dir).GetInt("RATE_COUNT"));
    }

    /// <summary>Makes the entry and returns how it looks, to compare after the store has run.</summary>
    private static string Make(Entry entry, string file)
    {
        switch (entry)
        {
            case Entry.LinkLoop:
                File.CreateSymbolicLink(file, file);
                break;
            case Entry.Fifo:
                // The pipe must exist before Describe looks at it, hence the wait for mkfifo to
                // exit.
                using (var p = Process.Start("mkfifo", [file]))
                    p.WaitForExit();
                break;
            case Entry.LinkToEndlessDevice:
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case Entry.TooLarge:
                File.WriteAllText(file, "{\"Idioma\": 2," + new string(' ', 2 * 1024 * 1024) + "}");
                break;
            case Entry.Folder:
                Directory.CreateDirectory(file);
                break;
        }
        return Describe(file);
    }

    /// <summary>
    /// Looks only at metadata and never opens the entry, since reading a pipe or an endless device
    /// would hang the test too. The link check comes first because Directory.Exists follows links.
    /// </summary>
    private static string Describe(string file)
    {
        var info = new FileInfo(file);
        if (info.LinkTarget is { } target)
            return "link to " + target;
        if (Directory.Exists(file))
            return "folder";
        // A rewrite of the oversized file would show as a different length. Unix file modes are
        // not supported on Windows, so there only the kind is compared.
        return OperatingSystem.IsWindows() ? "file" : $"{File.GetUnixFileMode(file)} {info.Length}";
    }
}
