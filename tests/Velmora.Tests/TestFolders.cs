namespace Velmora.Tests;

/// <summary>
/// The folders of one test run: a root made new for the run under the user's own temporary folder
/// (TMPDIR, else /tmp), readable by that user alone, so a second user or a second run on the same
/// machine never shares a folder with it nor finds one it may not write into. A run's folder stays
/// after it, for its window pictures to be looked at; runs older than a day are cleared at the next.
/// </summary>
public static class TestFolders
{
    private const string Prefix = "velmora-tests-";

    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(1);

    private static readonly Lazy<string> RunRoot = new(() =>
    {
        ClearOldRuns();
        return Directory.CreateTempSubdirectory(Prefix).FullName;
    });

    /// <summary>The root of this run.</summary>
    public static string Run => RunRoot.Value;

    /// <summary>A new empty folder of this run, under <paramref name="name"/> or a unique name.</summary>
    public static string New(string? name = null)
    {
        var dir = Path.Combine(Run, name ?? Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Removes earlier runs' folders not written for a day; another user's, or one in use, is left.</summary>
    private static void ClearOldRuns()
    {
        foreach (var dir in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(Prefix + "*"))
        {
            try
            {
                if (DateTime.UtcNow - dir.LastWriteTimeUtc > KeptFor)
                    dir.Delete(recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
