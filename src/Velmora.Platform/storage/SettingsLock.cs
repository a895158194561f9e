using System.Diagnostics;

namespace Velmora.Platform;

/// <summary>
/// The writers' lock: an exclusive hold on one lock file that is never deleted. Deleting it on
/// release would let a writer that opened the old file lock it while a third creates a new one, and
/// both would believe they hold the lock. A lock file that is a link is never followed (it could
/// point anywhere), and a folder that refuses the lock file is told apart from a lock held by
/// another writer: only the latter is worth waiting for.
/// </summary>
internal static class SettingsLock
{
    /// <summary>The errors a file lock held by someone else gives: a sharing violation on Windows, "would block" on Linux and macOS.</summary>
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    /// <summary>
    /// The held lock (dispose to release); null with <paramref name="refused"/> empty when another
    /// writer kept it for all of <paramref name="wait"/>, or null with the reason when it can never be had.
    /// </summary>
    public static FileStream? TryAcquire(string lockPath, TimeSpan wait, out string refused)
    {
        refused = "";
        if (IsLink(lockPath))
        {
            refused = $"the lock file {lockPath} is a link, which is not followed";
            return null;
        }
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            }
            catch (IOException e) when (HeldElsewhere.Contains(e.HResult) && !Directory.Exists(lockPath))
            {
                if (clock.Elapsed >= wait)
                    return null;
                Thread.Sleep(1);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                refused = Directory.Exists(lockPath) ? $"the lock file {lockPath} is a folder" : e.Message.TrimEnd('.');
                return null;
            }
        }
    }

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
