using System.Text;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>What the settings file held when it was read.</summary>
internal enum SettingsState
{
    Read,
    Missing,

    /// <summary>There but not JSON of whole numbers: it may be replaced, after a copy is kept.</summary>
    Damaged,

    /// <summary>There but not readable (permission, not a plain file, too large): never written over.</summary>
    Refused,
}

/// <summary>The settings as read: their values, and why they could not be read in full.</summary>
internal sealed record SettingsRead(SettingsState State, Dictionary<string, int> Values, byte[] Bytes, string Problem);

/// <summary>The settings file's format: one JSON object of whole numbers, written without reflection.</summary>
internal static class SettingsFile
{
    /// <summary>A settings file larger than this is not ours: it is left alone rather than read.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The file a settings path stands for: the final target when it is a link (settings kept in a dotfile folder).</summary>
    public static string RealPath(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    /// <summary>The whole numbers in the file; a value that is not one is left out (with a warning when asked).</summary>
    public static SettingsRead Read(string path, Log log, bool warn)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var (outcome, bytes, problem) = RegularFile.Read(path, MaxBytes);
        if (outcome != ReadOutcome.Read)
            return new SettingsRead(outcome == ReadOutcome.Missing ? SettingsState.Missing : SettingsState.Refused, values, [], problem);
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the settings are not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v))
                    values[p.Name] = v;
                else if (warn)
                    log.Warning($"The setting \"{p.Name}\" in {path} is not a whole number; ignoring it.");
            }
            return new SettingsRead(SettingsState.Read, values, bytes, "");
        }
        catch (JsonException e)
        {
            return new SettingsRead(SettingsState.Damaged, values, bytes, e.Message);
        }
    }

    /// <summary>The file's text: keys in ordinal order, two-space indents.</summary>
    public static string Format(IReadOnlyDictionary<string, int> data)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in data.OrderBy(p => p.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes a temporary file beside <paramref name="path"/>, flushes it to disk and renames it over the old one.</summary>
    public static void WriteAtomically(string path, IReadOnlyDictionary<string, int> data) =>
        WriteAtomically(path, Encoding.UTF8.GetBytes(Format(data)));

    public static void WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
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

    /// <summary>
    /// Removes temporary files left by writers that were stopped half-way. Call it holding the lock:
    /// a writer makes its temporary file only while it holds the lock, so every one found then is stale.
    /// </summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return;
        foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*.tmp"))
        {
            try
            {
                File.Delete(stale);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the next writer; it takes nothing from the settings.
            }
        }
    }
}
