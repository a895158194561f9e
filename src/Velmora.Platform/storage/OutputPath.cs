namespace Velmora.Platform;

/// <summary>
/// Checks a file the game is asked to write (the event record, a screenshot) before it starts: the
/// path must name a file, not a folder, in a folder that exists and takes new files. Nothing is
/// created on the way, so a mistyped folder is reported instead of made.
/// </summary>
public static class OutputPath
{
    /// <summary>
    /// What is wrong with writing <paramref name="path"/>, or null when it can be written. With
    /// <paramref name="regularOnly"/> an existing path must be a plain file (a picture written over
    /// a device would be lost); otherwise a device such as /dev/stdout is allowed. A folder named in
    /// the answer is written as <paramref name="shown"/> gives it (it comes from the path, so it may
    /// hold anything the path does).
    /// </summary>
    public static string? Problem(string path, bool regularOnly, Func<string, string> shown)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "is not a usable file name";
        }
        if (Directory.Exists(full))
            return "is a folder";
        if (path.EndsWith(Path.DirectorySeparatorChar) || path.EndsWith(Path.AltDirectorySeparatorChar))
            return "names a folder, not a file";
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder))
            return "is not a usable file name";
        if (!Directory.Exists(folder))
            return File.Exists(folder) || LinkTarget(folder) is not null ? $"is inside {shown(folder)}, which is not a folder" : $"is in a folder that does not exist ({shown(folder)})";
        if (File.Exists(full) || LinkTarget(full) is not null)
        {
            if (regularOnly && !RegularFile.IsRegular(full))
                return "is not a plain file";
            return CanAppend(full) ? null : "cannot be written (permission denied or read-only)";
        }
        return CanCreateIn(folder) ? null : $"cannot be created: the folder {shown(folder)} does not take new files";
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool CanAppend(string path)
    {
        if (!RegularFile.IsRegular(path))
            return true;
        try
        {
            using var _ = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether a new file can be made in <paramref name="folder"/>: tried with a probe that is removed at once.</summary>
    private static bool CanCreateIn(string folder)
    {
        var probe = Path.Combine(folder, ".velmora-write-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var _ = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
