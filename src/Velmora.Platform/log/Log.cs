namespace Velmora.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The game's log: kept in memory (tests read it) and written to standard error, from any thread.</summary>
public sealed class Log
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();

    /// <summary>Where lines go besides memory; null keeps them in memory only.</summary>
    public TextWriter? Sink { get; set; } = Console.Error;

    /// <summary>The lowest level written to the sink.</summary>
    public LogLevel SinkLevel { get; set; } = LogLevel.Info;

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>How many lines are kept in memory for inspection (0 keeps none); when full, the older half is dropped.</summary>
    public int KeepLast { get; set; } = 10000;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string message) => entries.Any(e => e.Message == message);

    private void Write(LogLevel level, string message)
    {
        // The window opens on one thread while the game is set up on another; both may write.
        lock (gate)
            WriteLine(level, message);
    }

    private void WriteLine(LogLevel level, string message)
    {
        if (KeepLast > 0)
        {
            if (entries.Count >= KeepLast)
                entries.RemoveRange(0, Math.Max(1, entries.Count / 2));
            entries.Add(new LogEntry(level, message));
        }
        if (Sink is not null && level >= SinkLevel)
        {
            var tag = level switch
            {
                LogLevel.Error => "error",
                LogLevel.Warning => "warning",
                _ => "info",
            };
            Sink.WriteLine($"[{tag}] {message}");
        }
    }
}
