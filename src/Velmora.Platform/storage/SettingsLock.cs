using System.Diagnostics;

namespace Velmora.Platform;

/// <summary>
/// The writers' lock: an exclusive hold on one lock file that is never deleted. Deleting it on
/// release would let a writer that opened the old file lock it while a third creates a new one, and
/// both would believe they hold the lock.
/// </summary>
internal static class SettingsLock
{
    /// <summary>The held lock (dispose to release), or null when another writer kept it for all of <paramref name="wait"/>.</summary>
    public static FileStream? TryAcquire(string lockPath, TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            }
            catch (IOException) when (!Directory.Exists(lockPath))
            {
                if (clock.Elapsed >= wait)
                    return null;
                Thread.Sleep(1);
            }
        }
    }
}
