/*
 * Keeps routines and timers together in one list, which RunDue walks once per call against the
 * game clock. StartRoutine runs a body up to its first wait through Advance, and RunDue later
 * calls Advance again for each routine whose wait is over. Stopping or cancelling only sets a flag
 * on the shared entry, so it takes effect at once, even in the middle of a pass. Flagged entries
 * leave the list at the end of RunDue.
 */
namespace Velmora.Platform;

/// <summary>
/// Timed routines and repeating timers. Both resume in the order they were started, after the
/// per-frame steps, once their game time has come; a wait never ends in the frame it began.
/// </summary>
public sealed class Scheduler
{
    private readonly GameClock clock;
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];
    private long sequence;

    internal Scheduler(GameClock clock) => this.clock = clock;

    /// <summary>
    /// Flagged entries can stay listed until the next RunDue ends, so the counts leave them out.
    /// </summary>
    public int RoutineCount => entries.Count(e => e.Routine is { Finished: false });
    public int TimerCount => entries.Count(e => e.Timer is { Cancelled: false });

    public Routine StartRoutine(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body, sequence++);
        if (!owner.IsAlive)
        {
            routine.Finished = true;
            return routine;
        }
        Advance(routine);
        // Added only after its first step: a body that ends, stops itself or throws there never
        // enters the list.
        if (!routine.Finished)
            entries.Add(new Entry(routine.Sequence, routine, null));
        return routine;
    }

    public void StartTimer(Component owner, string name, float firstDelay, float period, Action operation)
    {
        if (!owner.IsAlive)
            return;
        var timer = new Timer(owner, name, period, operation)
        {
            NextAt = clock.Time + Math.Max(0, firstDelay),
            IssuedFrame = clock.FrameCount,
        };
        entries.Add(new Entry(sequence++, null, timer));
    }

    /// <summary>
    /// Names need not be unique, so this cancels every timer of the owner with that name.
    /// </summary>
    public void CancelTimer(Component owner, string name)
    {
        foreach (var e in entries)
        {
            if (e.Timer is { } t && t.Owner == owner && t.Name == name)
                t.Cancelled = true;
        }
    }

    public bool IsTimerRunning(Component owner, string name) =>
        entries.Any(e => e.Timer is { Cancelled: false } t && t.Owner == owner && t.Name == name);

    internal void StopAll(Component owner)
    {
        foreach (var e in entries)
        {
            if (e.Routine is { } r && r.Owner == owner)
                r.Finished = true;
            if (e.Timer is { } t && t.Owner == owner)
                t.Cancelled = true;
        }
    }

    internal void Clear() => entries.Clear();

    /// <summary>Resumes every routine and fires every timer whose time has come, in start order.</summary>
    internal void RunDue()
    {
        var now = clock.Time;
        var frame = clock.FrameCount;
        due.Clear();
        // Works on a copy because a resumed body or a timer may add entries; those wait for the
        // next pass.
        due.AddRange(entries);
        foreach (var e in due)
        {
            if (e.Routine is { } r)
            {
                // The condition is tested last, so it is not called while the routine is finished
                // or still held by frame or time.
                if (r.Finished || r.IssuedFrame >= frame || now + GameClock.Epsilon < r.WakeAt || r.Until is { } until && !until())
                    continue;
                Advance(r);
            }
            else if (e.Timer is { } t)
            {
                if (t.Cancelled || t.IssuedFrame >= frame || now + GameClock.Epsilon < t.NextAt)
                    continue;
                if (!t.Owner.IsAlive)
                {
                    t.Cancelled = true;
                    continue;
                }
                // Moved on before the operation runs, and from the planned time, so lateness does
                // not add up: period 1, due at 2, run at 2.02 gives 3. Run at 5.5, 3 is already
                // past, so the next is 6.5 and the missed calls are dropped.
                t.NextAt += t.Period > 0 ? t.Period : 0;
                if (t.NextAt + GameClock.Epsilon < now)
                    t.NextAt = now + t.Period;
                t.Operation();
            }
        }
        due.Clear();
        entries.RemoveAll(e => e.Routine is { Finished: true } || e.Timer is { Cancelled: true });
    }

    // Runs the routine to its next wait. A nested routine runs at once in its place, and the routine
    // that waited for it goes on in the same step once it has ended.
    private void Advance(Routine r)
    {
        if (!r.Owner.IsAlive)
        {
            r.Finished = true;
            return;
        }
        while (true)
        {
            var body = r.Body;
            bool more;
            try
            {
                more = body.MoveNext();
            }
            catch
            {
                // A body that threw is not resumed; the exception still reaches the caller and
                // ends a RunDue pass early.
                r.Finished = true;
                throw;
            }
            // The body may have stopped itself or destroyed its owner while running; its new wait
            // is then ignored.
            if (r.Finished)
                return;
            if (!more)
            {
                if (r.EndNested())
                    continue;
                r.Finished = true;
                return;
            }
            var wait = body.Current ?? Wait.Frame;
            if (wait.Nested is { } inner)
            {
                r.StartNested(inner);
                continue;
            }
            r.IssuedFrame = clock.FrameCount;
            r.WakeAt = wait.IsFrame ? clock.Time : clock.Time + wait.SecondsToWait;
            // Overwritten at each wait, so an earlier condition cannot hold back a later plain
            // wait.
            r.Until = wait.Condition;
            return;
        }
    }

    /// <summary>
    /// Exactly one of Routine and Timer is set.
    /// </summary>
    private sealed record Entry(long Sequence, Routine? Routine, Timer? Timer);

    private sealed class Timer(Component owner, string name, float period, Action operation)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public float Period { get; } = period;
        public Action Operation { get; } = operation;
        public double NextAt { get; set; }
        public long IssuedFrame { get; set; }
        public bool Cancelled { get; set; }
    }
}
