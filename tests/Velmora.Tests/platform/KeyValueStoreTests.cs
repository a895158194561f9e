/*
 * Checks that KeyValueStore keeps settings on disk through restarts, damaged content, unusable
 * paths and other writers. Each test works in a temporary folder and usually opens a second store
 * on it, which can only know what the first one wrote. The later tests hold the lock file open
 * themselves to play another writer, and follow a change from memory, through the list of unsaved
 * keys, to the file or to a message that it is lost.
 */
using Velmora.Platform;

namespace Velmora.Tests.Platform;

public class KeyValueStoreTests
{
    [Fact]
    public void A_stored_value_survives_a_restart()
    {
        var dir = TestEngine.TempDir();
        new KeyValueStore(TestEngine.QuietLog(), dir).SetInt("Idioma", 2);

        var again = new KeyValueStore(TestEngine.QuietLog(), dir);

        Assert.Equal(2, again.GetInt("Idioma"));
        // No temporary file may stay behind once a value has been written.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>
    /// In order: no JSON, an empty file, an array instead of an object, a text where a number
    /// belongs, and an object cut off before its end. In the last case even the 1 that can be seen
    /// must read as 0.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Idioma\": \"two\", \"RATE_COUNT\": 4}")]
    [InlineData("{\"Idioma\": 1")]
    public void A_damaged_file_reads_as_defaults_with_a_warning_and_never_throws(string content)
    {
        var dir = TestEngine.TempDir();
        File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), content);
        var log = TestEngine.QuietLog();

        var store = new KeyValueStore(log, dir);

        Assert.Equal(0, store.GetInt("Idioma"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
        // Damage must not block later saving: the next change has to give a file that a new store
        // can read.
        store.SetInt("Idioma", 1);
        Assert.Equal(1, new KeyValueStore(TestEngine.QuietLog(), dir).GetInt("Idioma"));
    }

    [Fact]
    public void A_readable_value_in_a_partly_damaged_file_is_kept()
    {
        var dir = TestEngine.TempDir();
        // One bad value costs only its own key; the number beside it is still read.
        File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), "{\"Idioma\": \"two\", \"RATE_COUNT\": 4}");

        Assert.Equal(4, new KeyValueStore(TestEngine.QuietLog(), dir).GetInt("RATE_COUNT"));
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_reads_as_defaults_is_left_alone_and_keeps_the_value_in_memory()
    {
        var dir = TestEngine.TempDir();
        // A folder with the settings file's name can be neither read nor replaced as a file.
        Directory.CreateDirectory(Path.Combine(dir, KeyValueStore.FileName));
        var log = TestEngine.QuietLog();

        var store = new KeyValueStore(log, dir);
        store.SetInt("GDPR_ACCEPTED", 1);

        Assert.Equal(1, store.GetInt("GDPR_ACCEPTED"));
        Assert.True(store.LeavesFileAlone);
        Assert.True(Directory.Exists(Path.Combine(dir, KeyValueStore.FileName)));
        // Just one such warning is allowed, although the store was both opened and written to.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("folder"));
    }

    [Fact]
    public void An_unwritable_folder_keeps_the_value_in_memory_and_logs_an_error()
    {
        var parent = TestEngine.TempDir();
        // A plain file stands where a parent folder is needed, so the store's folder cannot be
        // created, whatever rights the test runs with.
        var blocker = Path.Combine(parent, "not-a-folder");
        File.WriteAllText(blocker, "x");
        var log = TestEngine.QuietLog();

        var store = new KeyValueStore(log, Path.Combine(blocker, "velmora"));
        store.SetInt("Idioma", 2);

        Assert.Equal(2, store.GetInt("Idioma"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Two_writers_at_once_lose_none_of_each_others_values()
    {
        var dir = TestEngine.TempDir();
        var a = new KeyValueStore(TestEngine.QuietLog(), dir);
        var b = new KeyValueStore(TestEngine.QuietLog(), dir);

        // Each store has its own copy in memory, and neither is told of the other's key. A store
        // that wrote its copy back as it stood would put an old value over the other's, so both
        // last values must survive: 49, and 49 % 3 = 1.
        Parallel.Invoke(
            () =>
            {
                for (var i = 0; i < 50; i++)
                    a.SetInt("RATE_COUNT", i);
            },
            () =>
            {
                for (var i = 0; i < 50; i++)
                    b.SetInt("Idioma", i % 3);
            });

        var read = new KeyValueStore(TestEngine.QuietLog(), dir);
        Assert.Equal(49, read.GetInt("RATE_COUNT"));
        Assert.Equal(49 % 3, read.GetInt("Idioma"));
    }

    [Fact]
    public void The_file_is_an_indented_object_of_whole_numbers_in_key_order()
    {
        var dir = TestEngine.TempDir();
        var store = new KeyValueStore(TestEngine.QuietLog(), dir);
        // The keys are set in another order than the one expected, and one value is negative, so
        // neither sorting nor the sign can pass by chance.
        store.SetInt("RATE_COUNT", 3);
        store.SetInt("Idioma", 2);
        store.SetInt("GDPR_ACCEPTED", -1);

        var nl = Environment.NewLine;
        // The comparison covers the whole text: two spaces of indent, the platform's line ends and
        // no line break after the last brace.
        Assert.Equal(
            "{" + nl + "  \"GDPR_ACCEPTED\": -1," + nl + "  \"Idioma\": 2," + nl + "  \"RATE_COUNT\": 3" + nl + "}",
            File.ReadAllText(Path.Combine(dir, KeyValueStore.FileName)));
    }

    [Fact]
    public void A_change_made_while_another_writer_holds_the_lock_is_kept_and_written_with_the_next_change()
    {
        var dir = TestEngine.TempDir();
        var log = TestEngine.QuietLog();
        var store = new KeyValueStore(log, dir);
        store.SetInt("RATE_COUNT", 1);

        // FileMode.Open needs the lock file to exist, so the first SetInt above must have left it
        // there. FileShare.None then keeps the store from opening it.
        using (new FileStream(Path.Combine(dir, KeyValueStore.LockFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store.SetInt("Idioma", 2);
            Assert.Equal(2, store.GetInt("Idioma"));
            Assert.Equal(["Idioma"], store.UnsavedKeys);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Idioma"));
        }
        // Setting a different key must also carry the waiting one into the file, which empties the
        // list of unsaved keys.
        store.SetInt("RATE_COUNT", 2);

        var read = new KeyValueStore(TestEngine.QuietLog(), dir);
        Assert.Equal(2, read.GetInt("Idioma"));
        Assert.Equal(2, read.GetInt("RATE_COUNT"));
        Assert.Empty(store.UnsavedKeys);
    }

    [Fact]
    public async Task A_change_that_waited_for_the_lock_is_written_at_exit()
    {
        var dir = TestEngine.TempDir();
        var store = new KeyValueStore(TestEngine.QuietLog(), dir);
        // Nothing has been saved yet, so the lock file may not exist and is created here if
        // needed.
        var held = new FileStream(Path.Combine(dir, KeyValueStore.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        store.SetInt("GDPR_ACCEPTED", 1);
        Assert.False(File.Exists(Path.Combine(dir, KeyValueStore.FileName)));

        // The other writer lets go while the game is closing.
        var release = Task.Delay(300).ContinueWith(_ => held.Dispose(), TaskScheduler.Default);
        // The lock is let go after about 300 milliseconds, so Flush has to keep trying for longer
        // than that instead of giving up at the first refusal.
        store.Flush();
        await release;

        Assert.Empty(store.UnsavedKeys);
        Assert.Equal(1, new KeyValueStore(TestEngine.QuietLog(), dir).GetInt("GDPR_ACCEPTED"));
    }

    [Fact]
    public void A_change_the_lock_keeps_out_of_the_file_at_exit_is_said_to_be_lost_not_saved_later()
    {
        var dir = TestEngine.TempDir();
        var log = TestEngine.QuietLog();
        var store = new KeyValueStore(log, dir);
        // Held until the test ends, so Flush can never get the lock and has to give up.
        using var held = new FileStream(Path.Combine(dir, KeyValueStore.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        store.SetInt("SOUND_ON", 0);
        // SetInt may already have logged that it could not write; counting here leaves only what
        // Flush adds.
        var beforeExit = log.Entries.Count;

        store.Flush();

        var atExit = Assert.Single(log.Entries.Skip(beforeExit));
        Assert.Contains("\"SOUND_ON\" could not be saved before the game closed", atExit.Message);
        // At exit there is no later change to save with, so the usual promise would be untrue.
        Assert.DoesNotContain("next change", atExit.Message);
    }
}
