namespace Velmora.Platform;

/// <summary>
/// Finds an outside program by name in the folders of PATH, as an absolute path, so that nothing in
/// the folder the game was started from (or any other relative entry, or an empty one, which means
/// that folder) is run in its place.
/// </summary>
public static class ProgramFinder
{
    /// <summary>The absolute path of <paramref name="name"/> in <paramref name="searchPath"/> (PATH when null), or null.</summary>
    public static string? Find(string name, string? searchPath = null)
    {
        searchPath ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        var extensions = OperatingSystem.IsWindows() && !Path.HasExtension(name)
            ? (Environment.GetEnvironmentVariable("PATHEXT") ?? ".EXE").Split(';', StringSplitOptions.RemoveEmptyEntries)
            : [""];
        foreach (var folder in searchPath.Split(Path.PathSeparator))
        {
            if (folder.Length == 0 || !Path.IsPathFullyQualified(folder))
                continue;
            foreach (var extension in extensions)
            {
                var candidate = Path.Combine(folder, name + extension);
                if (IsProgram(candidate))
                    return candidate;
            }
        }
        return null;
    }

    private static bool IsProgram(string path)
    {
        if (!File.Exists(path))
            return false;
        if (OperatingSystem.IsWindows())
            return true;
        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
