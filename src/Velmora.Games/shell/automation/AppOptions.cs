namespace Velmora.Games.Shell.Automation;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public string Scene { get; init; } = "Menu";
    public int? Language { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public bool Fast { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Dev { get; init; }
    public bool Mute { get; init; }

    /// <summary>One-switch scanning for this run with this many seconds on each control, whatever the parents' switch says.</summary>
    public int? ScanSeconds { get; init; }
    public int? Players { get; init; }
    public int[]? Seats { get; init; }
    public bool Autoplay { get; init; }
    public int? Games { get; init; }
    public string? EventsFile { get; init; }
    public int WindowWidth { get; init; }
    public int WindowHeight { get; init; }
    public bool Fullscreen { get; init; }
    public bool Verbose { get; init; }
    public bool Pseudo { get; init; }
    public bool Version { get; init; }
    public bool Help { get; init; }
}
