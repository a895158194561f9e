using System.Text;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>The settings file's format: one JSON object of whole numbers, written without reflection.</summary>
internal static class SettingsFile
{
    /// <summary>The whole numbers in the file; anything unreadable is left out (with a warning when asked).</summary>
    public static Dictionary<string, int> Read(string path, Log log, bool warn)
    {
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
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
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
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
    public static void WriteAtomically(string path, IReadOnlyDictionary<string, int> data)
    {
        var temp = path + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(Format(data)));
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
}
