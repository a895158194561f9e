namespace Velmora.Tests;

/// <summary>
/// The folders of one test run: a root made new for the run under the user's own temporary folder
/// (TMPDIR, else /tmp), readable by that user alone, so a second user or a second run on the same
/// machine never shares a folder with it nor finds one it may not write into.
/// </summary>
public static class TestFolders
{
    private static readonly Lazy<string> RunRoot = new(() => Directory.CreateTempSubdirectory("velmora-tests-").FullName);

    /// <summary>The root of this run.</summary>
    public static string Run => RunRoot.Value;

    /// <summary>A new empty folder of this run, under <paramref name="name"/> or a unique name.</summary>
    public static string New(string? name = null)
    {
        var dir = Path.Combine(Run, name ?? Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
