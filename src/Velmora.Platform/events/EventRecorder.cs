using System.Text;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>One game event: what it says, with the game time and the scene.</summary>
public sealed record GameEvent(double Time, string Scene, GameRecord Record)
{
    public string Name => Record.Kind;

    public IReadOnlyList<KeyValuePair<string, object>> Fields => Record.Fields;

    public object? this[string key] => Fields.FirstOrDefault(f => f.Key == key).Value;

    public int Int(string key) => Convert.ToInt32(this[key], System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// The record of game events that the game managers write (turns, throws, moves, wins...). It costs
/// nothing unless a file or a listener is attached; each event is one JSON object on one line.
/// </summary>
public sealed class EventRecorder : IDisposable
{
    private readonly Engine engine;
    private StreamWriter? writer;

    internal EventRecorder(Engine engine) => this.engine = engine;

    /// <summary>Raised for every event, whether or not a file is open (the automatic player listens).</summary>
    public event Action<GameEvent>? Raised;

    public bool IsOn => writer is not null || Raised is not null;

    /// <summary>Appends the record to a file; throws when it cannot be opened (the command line reports it).</summary>
    public void OpenFile(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = false };
    }

    public void Record(GameRecord record)
    {
        if (!IsOn)
            return;
        var ev = new GameEvent(engine.Time.Time, engine.Scenes.ActiveName, record);
        if (writer is not null)
            writer.WriteLine(ToJson(ev));
        Raised?.Invoke(ev);
    }

    public static string ToJson(GameEvent ev)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("t", Math.Round(ev.Time, 4));
            json.WriteString("scene", ev.Scene);
            json.WriteString("ev", ev.Name);
            foreach (var (key, value) in ev.Fields)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Flush() => writer?.Flush();

    public void Dispose()
    {
        writer?.Flush();
        writer?.Dispose();
        writer = null;
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case int i:
                json.WriteNumberValue(i);
                break;
            case string s:
                json.WriteStringValue(s);
                break;
            case bool b:
                json.WriteBooleanValue(b);
                break;
            case IEnumerable<string> ss:
                json.WriteStartArray();
                foreach (var s in ss)
                    json.WriteStringValue(s);
                json.WriteEndArray();
                break;
            case IEnumerable<int> ints:
                json.WriteStartArray();
                foreach (var n in ints)
                    json.WriteNumberValue(n);
                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }
}
