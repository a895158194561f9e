using System.Text.Json;

namespace Velmora.Platform;

/// <summary>
/// The game's few stored integers, in one small JSON file. Every change is written at once and
/// atomically (temporary file, flush, rename) under a lock file, merging with what another copy of
/// the game may have written meanwhile. A missing or damaged file reads as defaults; a failed write
/// keeps the value in memory. Nothing here throws.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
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
        foreach (var (k, v) in ReadFile(warn: true))
            values[k] = v;
    }

    public string? FilePath => directory is null ? null : Path.Combine(directory, FileName);

    /// <summary>The default folder: $XDG_CONFIG_HOME/velmora, else ~/.config/velmora.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(root, "velmora");
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores a value; it stays in memory even when the file cannot be written.</summary>
    public void SetInt(string key, int value)
    {
        values[key] = value;
        if (directory is null)
            return;
        try
        {
            Directory.CreateDirectory(directory);
            using var guard = AcquireLock();
            var merged = ReadFile(warn: false);
            merged[key] = value;
            foreach (var (k, v) in merged)
            {
                if (k != key && !values.ContainsKey(k))
                    values[k] = v;
            }
            WriteAtomically(merged);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"Could not save the setting \"{key}\" to {FilePath}: {e.Message}. It is kept until the game closes.");
        }
    }

    private Dictionary<string, int> ReadFile(bool warn)
    {
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        var path = FilePath!;
        try
        {
            if (Directory.Exists(path))
            {
                if (warn)
                    log.Warning($"The settings file {path} is a folder; using default settings.");
                return result;
            }
            if (!File.Exists(path))
                return result;
            var text = File.ReadAllText(path);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the settings are not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v))
                    result[p.Name] = v;
                else if (warn)
                    log.Warning($"The setting \"{p.Name}\" in {path} is not a whole number; ignoring it.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            if (warn)
                log.Warning($"The settings file {path} could not be read ({e.Message}); using default settings.");
        }
        return result;
    }

    private void WriteAtomically(Dictionary<string, int> data)
    {
        var path = FilePath!;
        var temp = path + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            var json = JsonSerializer.Serialize(data.OrderBy(p => p.Key, StringComparer.Ordinal).ToDictionary(p => p.Key, p => p.Value), JsonOptions);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using var writer = new StreamWriter(stream);
                writer.Write(json);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
                File.Delete(temp);
        }
    }

    private FileStream AcquireLock()
    {
        var lockPath = Path.Combine(directory!, "settings.lock");
        var deadline = DateTime.UtcNow.AddSeconds(2);
        while (true)
        {
            try
            {
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(5);
            }
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };
}
