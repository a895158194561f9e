using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The processor time one thread has used, readable from another. The process's own count takes in
/// every test running beside this one, so a busy suite would make a held game look as if it spun.
/// Off Linux it falls back to the process's count.
/// </summary>
internal sealed class ThreadClock
{
    private readonly int id;

    private ThreadClock(int id) => this.id = id;

    /// <summary>The clock of the thread that calls this.</summary>
    public static ThreadClock OfCurrentThread() => new(OperatingSystem.IsLinux() ? CurrentThreadId() : 0);

    public TimeSpan Used()
    {
        using var process = Process.GetCurrentProcess();
        if (id == 0)
            return process.TotalProcessorTime;
        foreach (ProcessThread thread in process.Threads)
        {
            if (thread.Id == id)
                return thread.TotalProcessorTime;
        }
        throw new InvalidOperationException($"thread {id} is gone");
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int CurrentThreadId();
}
