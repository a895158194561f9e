using System.Runtime.InteropServices;

namespace Velmora.Platform;

/// <summary>
/// Turns the system's requests to stop (SIGTERM at logout or from kill, SIGINT from Ctrl+C, SIGHUP
/// when the terminal goes) into an orderly quit, so the game's last frame ends, the window closes and
/// the settings and the event record are written. A second request ends the process at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number)[] Watched =
    [
        (PosixSignal.SIGTERM, 15),
        (PosixSignal.SIGINT, 2),
        (PosixSignal.SIGHUP, 1),
    ];

    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    /// <summary>Calls <paramref name="quit"/> (from another thread) on the first request to stop.</summary>
    public StopSignals(Action quit)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsBrowser())
            return;
        foreach (var (signal, number) in Watched)
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.CompareExchange(ref received, number, 0) != 0)
                    return;
                context.Cancel = true;
                quit();
            }));
        }
    }

    /// <summary>The number of the signal that asked the game to stop, or 0.</summary>
    public int Received => Volatile.Read(ref received);

    /// <summary>The exit code of a run stopped by a signal (128 + its number, as a shell reports it), else <paramref name="normal"/>.</summary>
    public int ExitCode(int normal) => Received == 0 ? normal : 128 + Received;

    public void Dispose()
    {
        foreach (var r in registrations)
            r.Dispose();
        registrations.Clear();
    }
}
