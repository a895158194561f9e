using System.Text;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>The record of throws on disk: one JSON object, a game's name to its six counts, written without reflection.</summary>
internal static class ThrowTallyFile
{
    /// <summary>The counts in the file (none when it is missing); <paramref name="damaged"/> when it is there but unreadable.</summary>
    public static Dictionary<string, long[]> Read(string path, Log log, out bool damaged)
    {
        damaged = false;
        var result = new Dictionary<string, long[]>(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(path))
                return result;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the record is not a JSON object");
            foreach (var game in doc.RootElement.EnumerateObject())
                result[game.Name] = Row(game.Value) ?? throw new JsonException($"\"{game.Name}\" is not six whole numbers of zero or more");
        }
        catch (JsonException e)
        {
            log.Warning($"The record of throws {path} could not be read ({e.Message}).");
            damaged = true;
            result.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The record of throws {path} could not be read ({e.Message}).");
            result.Clear();
        }
        return result;
    }

    private static long[]? Row(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != ThrowCounts.Faces)
            return null;
        var row = new long[ThrowCounts.Faces];
        var i = 0;
        foreach (var n in value.EnumerateArray())
        {
            if (n.ValueKind != JsonValueKind.Number || !n.TryGetInt64(out var v) || v < 0)
                return null;
            row[i++] = v;
        }
        return row;
    }

    /// <summary>The file's text: games in ordinal order, each with its six counts.</summary>
    public static string Format(IReadOnlyDictionary<string, long[]> counts)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (game, row) in counts.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartArray(game);
                foreach (var n in row)
                    writer.WriteNumberValue(n);
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes a temporary file beside <paramref name="path"/>, flushes it to disk and renames it over the old one.</summary>
    public static void WriteAtomically(string path, IReadOnlyDictionary<string, long[]> counts)
    {
        var temp = path + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(Format(counts)));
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
