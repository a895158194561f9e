namespace Velmora.Platform;

/// <summary>A sound loaded by resource path ("Sonidos/bell"); the back end keeps the decoded sound.</summary>
public sealed class AudioClip
{
    internal AudioClip(string path, string? file, double seconds)
    {
        Path = path;
        File = file;
        Seconds = seconds;
    }

    public string Path { get; }

    /// <summary>The file on disk, or null when no such resource exists (it then plays as silence).</summary>
    public string? File { get; }

    /// <summary>How long the clip plays, from its file's header; 0 for a missing or unreadable file.</summary>
    public double Seconds { get; }

    /// <summary>A copy of the clip (the games copy spoken numbers before playing them).</summary>
    public AudioClip Copy() => new(Path, File, Seconds);

    public override string ToString() => Path;
}
