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
/// nothing unless a file or a listener is attached; each event is one JSON object on one line. Lines
/// are gathered and written whole: at each game's end, when enough have gathered, and at exit. A
/// write the disk refuses is logged once and recording to the file stops, and a line half-written
/// is cut away where the file allows it; the game goes on.
/// </summary>
public sealed class EventRecorder : IDisposable
{
    /// <summary>How much is gathered before it is written even while a game goes on.</summary>
    private const int WriteAt = 64 * 1024;

    private readonly Engine engine;
    private readonly MemoryStream pending = new();
    private readonly object gate = new();
    private FileStream? file;

    /// <summary>Whether the file is a plain file, whose half-written last line can be cut away (a device cannot be cut).</summary>
    private bool cuttable;

    internal EventRecorder(Engine engine) => this.engine = engine;

    /// <summary>Raised for every event, whether or not a file is open (the automatic player listens).</summary>
    public event Action<GameEvent>? Raised;

    public bool IsOn => file is not null || Raised is not null;

    /// <summary>Appends the record to a file; throws when it cannot be opened (the command line reports it).</summary>
    public void OpenFile(string path)
    {
        file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, 0);
        cuttable = RegularFile.IsRegular(path);
    }

    public void Record(GameRecord record)
    {
        if (!IsOn)
            return;
        var ev = new GameEvent(engine.Time.Time, engine.Scenes.ActiveName, record);
        if (file is not null)
        {
            lock (gate)
            {
                pending.Write(Encoding.UTF8.GetBytes(ToJson(ev) + "\n"));
                if (pending.Length >= WriteAt || record is WinEvent or LineWinEvent or TieEvent)
                    WritePending();
            }
        }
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

    /// <summary>Writes the gathered lines; safe to call from another thread (a signal to stop).</summary>
    public void Flush()
    {
        lock (gate)
            WritePending();
    }

    public void Dispose()
    {
        lock (gate)
        {
            WritePending();
            file?.Dispose();
            file = null;
        }
    }

    private void WritePending()
    {
        if (file is null || pending.Length == 0)
            return;
        var start = cuttable ? file.Position : -1;
        try
        {
            file.Write(pending.GetBuffer(), 0, (int)pending.Length);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            engine.Log.Error($"The event record could not be written ({e.Message}); recording stops and the game goes on.");
            CutBack(start);
            file.Dispose();
            file = null;
        }
        pending.SetLength(0);
    }

    /// <summary>Takes a half-written last line off the file, where the file can be cut.</summary>
    private void CutBack(long length)
    {
        if (length < 0 || file is null)
            return;
        try
        {
            file.SetLength(length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            engine.Log.Warning($"The event record may end in a broken line: {e.Message}");
        }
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
