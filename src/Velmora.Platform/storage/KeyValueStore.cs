namespace Velmora.Platform;

/// <summary>
/// The game's few stored integers, in one small JSON file. Every change is written at once and
/// atomically (temporary file, flush, rename) under a lock file, merging with what another copy of
/// the game may have written meanwhile. A change that cannot be written now (another writer holds
/// the lock) is kept and written with the next change and when the store is flushed at exit, so no
/// value is dropped. A missing file reads as defaults; a damaged one too, and a copy of it is kept
/// beside it before a fresh one is written; a file that cannot be read at all (no permission, not a
/// plain file, too large) is never written over: the game runs on defaults in memory. A link to the
/// file is written through to its target. Nothing here throws.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "settings.json";
    public const string LockFileName = "settings.lock";

    /// <summary>Beside the settings file: the last damaged file that was replaced.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>How long a change waits for another writer: short enough that a tap never feels slow.</summary>
    public static readonly TimeSpan ChangeWait = TimeSpan.FromMilliseconds(250);

    /// <summary>How long the last write at exit waits: the window has closed, so nobody sees it, but a stopped writer must not hold the game.</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly Log log;
    private readonly string? directory;

    /// <summary>Why the file is left alone for this run (it could not be read), or null.</summary>
    private string? leftAlone;

    /// <summary>The last write failure logged, so that the same one is said once.</summary>
    private string? lastFailure;

    /// <summary>A store kept in memory only (tests that do not care about files).</summary>
    public KeyValueStore(Log log)
    {
        this.log = log;
    }

    public KeyValueStore(Log log, string directory)
    {
        this.log = log;
        this.directory = directory;
        var read = SettingsFile.Read(FilePath!, log, warn: true);
        switch (read.State)
        {
            case SettingsState.Refused:
                leftAlone = read.Problem;
                log.Warning($"The settings file {FilePath} could not be read ({read.Problem}); the game runs on default settings and leaves the file as it is.");
                break;
            case SettingsState.Damaged:
                log.Warning($"The settings file {FilePath} is damaged ({read.Problem}); using default settings. A copy is kept as {FileName}{DamagedSuffix} when new settings are saved.");
                break;
        }
        foreach (var (k, v) in read.Values)
            values[k] = v;
    }

    public string? FilePath => directory is null ? null : Path.Combine(directory, FileName);

    /// <summary>Whether the settings live in memory only for this run, because the file could not be read.</summary>
    public bool LeavesFileAlone
    {
        get
        {
            lock (gate)
                return leftAlone is not null;
        }
    }

    /// <summary>Keys changed here whose values are not in the file yet.</summary>
    public IReadOnlyCollection<string> UnsavedKeys
    {
        get
        {
            lock (gate)
                return [.. unsaved];
        }
    }

    /// <summary>
    /// The default folder: the user's application-data folder (on Linux $XDG_CONFIG_HOME, else
    /// ~/.config; %APPDATA% on Windows), then "velmora".
    /// </summary>
    public static string DefaultDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "velmora");

    public bool HasKey(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
            return values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    /// <summary>Stores a value; it stays in memory and waits for the next write when the file cannot be written now.</summary>
    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            values[key] = value;
            unsaved.Add(key);
            Save(ChangeWait, atExit: false);
        }
    }

    /// <summary>
    /// Changes a value from what the file holds now, read and written under the lock, so that copies
    /// of the game side by side each count (a visit counter). Returns the value before the change.
    /// </summary>
    public int Update(string key, int defaultValue, Func<int, int> change)
    {
        lock (gate)
        {
            var before = values.TryGetValue(key, out var v) ? v : defaultValue;
            // The answer from memory stands when the file cannot be reached now.
            values[key] = change(before);
            unsaved.Add(key);
            Save(ChangeWait, atExit: false, fresh =>
            {
                if (fresh.TryGetValue(key, out var f))
                {
                    before = f;
                    values[key] = change(f);
                }
            });
            return before;
        }
    }

    /// <summary>Writes what could not be written before, waiting a little longer for the lock (at exit).</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (unsaved.Count > 0)
                Save(ExitWait, atExit: true);
        }
    }

    /// <summary>
    /// Writes the unsaved values; <paramref name="underLock"/> first sees the file's values as they
    /// are now. At exit there is no next change to carry a change that another writer's lock kept out.
    /// </summary>
    private void Save(TimeSpan wait, bool atExit, Action<Dictionary<string, int>>? underLock = null)
    {
        if (directory is null)
        {
            unsaved.Clear();
            return;
        }
        if (leftAlone is not null)
            return;
        var keys = string.Join(", ", unsaved.Order(StringComparer.Ordinal).Select(k => $"\"{k}\""));
        try
        {
            Directory.CreateDirectory(directory);
            using var held = SettingsLock.TryAcquire(Path.Combine(directory, LockFileName), wait, out var refused);
            if (held is null)
            {
                if (refused.Length > 0)
                    Fail($"The settings in {directory} cannot be saved: {refused}. Changes are kept for this run.");
                else
                    log.Warning($"Another copy of the game holds the settings file {FilePath}; {keys} {(atExit ? "could not be saved before the game closed" : "will be saved with the next change")}.");
                return;
            }
            var real = SettingsFile.RealPath(FilePath!);
            SettingsFile.RemoveStaleTemporaries(real);
            var current = SettingsFile.Read(real, log, warn: false);
            if (current.State == SettingsState.Refused)
            {
                leftAlone = current.Problem;
                Fail($"The settings file {FilePath} can no longer be read ({current.Problem}); it is left as it is and changes are kept for this run.");
                return;
            }
            if (current.State == SettingsState.Damaged)
            {
                SettingsFile.WriteAtomically(real + DamagedSuffix, current.Bytes);
                log.Warning($"The damaged settings file was kept as {real}{DamagedSuffix}.");
            }
            var merged = current.Values;
            underLock?.Invoke(merged);
            foreach (var k in unsaved)
                merged[k] = values[k];
            foreach (var (k, v) in merged)
                values.TryAdd(k, v);
            SettingsFile.WriteAtomically(real, merged);
            unsaved.Clear();
            lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"Could not save the setting {keys} to {FilePath}: {e.Message.TrimEnd('.')}. It is kept and saved with the next change.");
        }
    }

    private void Fail(string message)
    {
        if (message == lastFailure)
            return;
        lastFailure = message;
        log.Error(message);
    }
}
