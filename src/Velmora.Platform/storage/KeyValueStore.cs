using System.Text.Json;

namespace Velmora.Platform;

/// <summary>
/// The game's few stored integers, in one small JSON file. Every change is written at once and
/// atomically (temporary file, flush, rename) under a lock file, merging with what another copy of
/// the game may have written meanwhile. A change that cannot be written now (the lock stays busy,
/// the disk refuses) is kept and written with the next change and when the store is flushed at exit,
/// so no value is dropped. A missing or damaged file reads as defaults. Nothing here throws.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "settings.json";
    public const string LockFileName = "settings.lock";

    /// <summary>How long a change waits for another writer: short enough that a tap never feels slow.</summary>
    public static readonly TimeSpan ChangeWait = TimeSpan.FromMilliseconds(250);

    /// <summary>How long the last write at exit waits: the window has closed, so nobody is kept waiting.</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly Log log;
    private readonly string? directory;

    /// <summary>A store kept in memory only (tests that do not care about files).</summary>
    public KeyValueStore(Log log)
    {
        this.log = log;
    }

    public KeyValueStore(Log log, string directory)
    {
        this.log = log;
        this.directory = directory;
        foreach (var (k, v) in SettingsFile.Read(FilePath!, log, warn: true))
            values[k] = v;
    }

    public string? FilePath => directory is null ? null : Path.Combine(directory, FileName);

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
            Save(ChangeWait);
        }
    }

    /// <summary>Writes what could not be written before, waiting longer for the lock (at exit).</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (unsaved.Count > 0)
                Save(ExitWait);
        }
    }

    private void Save(TimeSpan wait)
    {
        if (directory is null)
        {
            unsaved.Clear();
            return;
        }
        var keys = string.Join(", ", unsaved.Order(StringComparer.Ordinal).Select(k => $"\"{k}\""));
        try
        {
            Directory.CreateDirectory(directory);
            using var held = SettingsLock.TryAcquire(Path.Combine(directory, LockFileName), wait);
            if (held is null)
            {
                log.Warning($"The settings file {FilePath} is busy; {keys} will be saved with the next change.");
                return;
            }
            var merged = SettingsFile.Read(FilePath!, log, warn: false);
            foreach (var k in unsaved)
                merged[k] = values[k];
            foreach (var (k, v) in merged)
                values.TryAdd(k, v);
            SettingsFile.WriteAtomically(FilePath!, merged);
            unsaved.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"Could not save the setting {keys} to {FilePath}: {e.Message}. It is kept and saved with the next change.");
        }
    }
}
