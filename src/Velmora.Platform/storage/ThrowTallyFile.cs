using System.Text;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>The record of throws on disk: one JSON object, a game's name to its six counts, written without reflection.</summary>
internal static class ThrowTallyFile
{
    /// <summary>A record larger than this is not ours: it is left alone rather than read.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// The counts in the file (none when it is missing). <paramref name="damaged"/>: it is a plain file
    /// but not a record of throws; <paramref name="refused"/>: something is there that may not be read
    /// (no permission, not a plain file, too large), the reason.
    /// </summary>
    public static Dictionary<string, long[]> Read(string path, Log log, out bool damaged, out string refused)
    {
        damaged = false;
        refused = "";
        var result = new Dictionary<string, long[]>(StringComparer.Ordinal);
        var (outcome, bytes, problem) = RegularFile.Read(path, MaxBytes);
        if (outcome == ReadOutcome.Missing)
            return result;
        if (outcome == ReadOutcome.Refused)
        {
            refused = problem;
            log.Warning($"The record of throws {path} could not be read ({problem}).");
            return result;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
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
}
