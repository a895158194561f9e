using System.Text;

namespace Velmora.Platform;

/// <summary>
/// How often each face of the die came up, by game, kept in a small JSON file beside the settings so
/// that parents can see the die is fair. Every throw is added at once under the settings' lock file:
/// the counts are read, increased and written back (temporary file, flush, rename) while the lock is
/// held, so a copy of the game counting beside this one loses nothing. A throw that cannot be written
/// now is kept and added with the next one and at exit. A damaged file is set aside, never written
/// over. Nothing here throws.
/// </summary>
public sealed class ThrowTally
{
    public const string FileName = "throws.json";
    public const string DamagedSuffix = ".damaged";

    private readonly Dictionary<string, long[]> pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long[]> memory = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly Log log;
    private readonly string? directory;
    private string lastProblem = "";

    /// <summary>A record kept in memory only (runs that were given no data folder).</summary>
    public ThrowTally(Log log)
    {
        this.log = log;
    }

    public ThrowTally(Log log, string directory)
    {
        this.log = log;
        this.directory = directory;
    }

    public string? FilePath => directory is null ? null : Path.Combine(directory, FileName);

    /// <summary>Whether the counts go into a file (false: kept for this run only).</summary>
    public bool OnDisk => directory is not null;

    /// <summary>Counts one throw of <paramref name="game"/> that showed <paramref name="face"/> (1 to 6; anything else is not a face and is left out).</summary>
    public void Count(string game, int face)
    {
        if (face is < 1 or > ThrowCounts.Faces)
            return;
        lock (gate)
        {
            if (directory is null)
            {
                Row(memory, game)[face - 1]++;
                return;
            }
            Row(pending, game)[face - 1]++;
            Save(KeyValueStore.ChangeWait);
        }
    }

    /// <summary>The counts as they stand now: the file's (another copy may have added to it) and this copy's not yet written.</summary>
    public IReadOnlyDictionary<string, ThrowCounts> Read()
    {
        lock (gate)
        {
            var result = directory is null ? Copy(memory) : ThrowTallyFile.Read(FilePath!, log, out _, out _);
            foreach (var (game, row) in pending)
                Add(result, game, row);
            return result.ToDictionary(p => p.Key, p => new ThrowCounts(p.Value), StringComparer.Ordinal);
        }
    }

    /// <summary>Empties the record; false (logged) when the file could not be changed now.</summary>
    public bool Clear()
    {
        lock (gate)
        {
            pending.Clear();
            memory.Clear();
            if (directory is null)
                return true;
            return Write(KeyValueStore.ChangeWait, _ => new Dictionary<string, long[]>(StringComparer.Ordinal), "empty the record of throws");
        }
    }

    /// <summary>Writes the throws that could not be written before, waiting longer for the lock (at exit).</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (pending.Count > 0)
                Save(KeyValueStore.ExitWait);
        }
    }

    private void Save(TimeSpan wait)
    {
        if (Write(wait, counts =>
        {
            foreach (var (game, row) in pending)
                Add(counts, game, row);
            return counts;
        }, "count the throw"))
        {
            pending.Clear();
        }
    }

    /// <summary>Reads the file, changes the counts and writes them back, all under the lock.</summary>
    private bool Write(TimeSpan wait, Func<Dictionary<string, long[]>, Dictionary<string, long[]>> change, string what)
    {
        try
        {
            Directory.CreateDirectory(directory!);
            using var held = SettingsLock.TryAcquire(Path.Combine(directory!, KeyValueStore.LockFileName), wait, out var lockRefused);
            if (held is null)
            {
                if (lockRefused.Length > 0)
                    Problem($"Could not {what} in {FilePath}: {lockRefused}. The throws are kept for the next throw.");
                else
                    log.Warning($"The record of throws {FilePath} is busy; could not {what} now, it is kept for the next throw.");
                return false;
            }
            var path = SettingsFile.RealPath(FilePath!);
            SettingsFile.RemoveStaleTemporaries(path);
            var counts = ThrowTallyFile.Read(path, log, out var damaged, out var refused);
            if (refused.Length > 0)
            {
                Problem($"Could not {what} in {FilePath}: it could not be read ({refused}), so it is left as it is. The throws are kept for the next throw.");
                return false;
            }
            if (damaged)
            {
                var aside = path + DamagedSuffix;
                File.Move(path, aside, overwrite: true);
                log.Warning($"The record of throws {FilePath} was damaged; it is kept as {aside} and a new record is started.");
            }
            SettingsFile.WriteAtomically(path, Encoding.UTF8.GetBytes(ThrowTallyFile.Format(change(counts))));
            lastProblem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem($"Could not {what} in {FilePath}: {e.Message}. The throws are kept and written with the next one.");
            return false;
        }
    }

    /// <summary>Logs a problem once, not again at every throw while it lasts.</summary>
    private void Problem(string message)
    {
        if (message == lastProblem)
            return;
        lastProblem = message;
        log.Error(message);
    }

    private static long[] Row(Dictionary<string, long[]> counts, string game)
    {
        if (!counts.TryGetValue(game, out var row))
            counts[game] = row = new long[ThrowCounts.Faces];
        return row;
    }

    private static void Add(Dictionary<string, long[]> counts, string game, long[] add)
    {
        var row = Row(counts, game);
        for (var i = 0; i < ThrowCounts.Faces; i++)
            row[i] = add[i] > long.MaxValue - row[i] ? long.MaxValue : row[i] + add[i];
    }

    private static Dictionary<string, long[]> Copy(Dictionary<string, long[]> counts) =>
        counts.ToDictionary(p => p.Key, p => (long[])p.Value.Clone(), StringComparer.Ordinal);
}

/// <summary>One game's throws: how many times each face, 1 to 6, came up.</summary>
public sealed class ThrowCounts
{
    public const int Faces = 6;

    private readonly long[] counts;

    public ThrowCounts(IReadOnlyList<long> counts)
    {
        if (counts.Count != Faces)
            throw new ArgumentException($"a die has {Faces} faces, not {counts.Count}", nameof(counts));
        this.counts = [.. counts];
    }

    /// <summary>How often <paramref name="face"/> (1 to 6) came up.</summary>
    public long this[int face] => counts[face - 1];

    public long Total => counts.Sum();

    public IReadOnlyList<long> ByFace => counts;
}
