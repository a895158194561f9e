/*
 * Builds three temporary folders, each with its own "xdg-open", and checks which one ProgramFinder
 * picks from a search path made of them. The placeholders in the cases are swapped for real
 * folders before the search.
 */
using Velmora.Platform;

namespace Velmora.Tests.Shell;

/// <summary>Outside programs are found by absolute path in PATH, never in the folder the game was started from.</summary>
public sealed class ProgramFinderTests
{
    /// <summary>
    /// A null folder means that nothing may be found. In the last case the trailing slash stays in
    /// the result, since Path.Combine adds no second separator.
    /// </summary>
    [Theory]
    [InlineData("{cwd}", null)]
    [InlineData(":{cwd}", null)]
    [InlineData(".:{plain}", null)]
    [InlineData("::bin:.", null)]
    [InlineData(".:{cwd}::{good}", "{good}")]
    [InlineData("{plain}:{good}", "{good}")]
    [InlineData("bin:{good}/", "{good}/")]
    public void Only_an_executable_in_an_absolute_folder_of_the_path_is_run(string searchPath, string? expectedFolder)
    {
        // The colon-separated paths and the file modes below are Unix ones, so on Windows the
        // cases pass without checking anything.
        if (OperatingSystem.IsWindows())
            return;
        var root = TestEngine.TempDir();
        var folders = new Dictionary<string, string> { ["{cwd}"] = Path.Combine(root, "cwd"), ["{plain}"] = Path.Combine(root, "plain"), ["{good}"] = Path.Combine(root, "good") };
        foreach (var (key, folder) in folders)
        {
            Directory.CreateDirectory(folder);
            var program = Path.Combine(folder, "xdg-open");
            File.WriteAllText(program, "#!/bin/sh\n");
            // The "{plain}" copy differs only in lacking the execute bit, so that bit alone
            // decides whether it is skipped.
            File.SetUnixFileMode(program, key == "{plain}" ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        // "." and other relative entries name the folder the game happens to be started from.
        var path = folders.Aggregate(searchPath, (p, f) => p.Replace(f.Key, f.Value, StringComparison.Ordinal)).Replace(folders["{cwd}"], ".", StringComparison.Ordinal);

        var found = ProgramFinder.Find("xdg-open", path);

        var expected = expectedFolder is null ? null : Path.Combine(folders.Aggregate(expectedFolder, (p, f) => p.Replace(f.Key, f.Value, StringComparison.Ordinal)), "xdg-open");
        Assert.Equal(expected, found);
    }
}
