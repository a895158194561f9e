namespace Velmora.Platform;

/// <summary>A sound loaded by resource path ("Sonidos/bell"); the back end keeps the decoded sound.</summary>
public sealed class AudioClip
{
    internal AudioClip(string path, string? file)
    {
        Path = path;
        File = file;
    }

    public string Path { get; }

    /// <summary>The file on disk, or null when no such resource exists (it then plays as silence).</summary>
    public string? File { get; }

    /// <summary>A copy of the clip (the games copy spoken numbers before playing them).</summary>
    public AudioClip Copy() => new(Path, File);

    public override string ToString() => Path;
}
