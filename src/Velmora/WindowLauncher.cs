using Velmora.Desktop;
using Velmora.Games.Shell.Automation;
using Velmora.Platform;

namespace Velmora;

/// <summary>Opens the game window and plays until it closes.</summary>
internal static class WindowLauncher
{
    /// <summary>Set to 1 to print how long the first frame took to appear after the process started (the start-up benchmark).</summary>
    public const string FirstFrameVariable = "VELMORA_REPORT_FIRST_FRAME";

    private static bool reported;

    private static void ReportFirstFrame()
    {
        if (reported)
            return;
        reported = true;
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.Out.WriteLine(FormattableString.Invariant($"first-frame-ms={(DateTime.UtcNow - started).TotalMilliseconds:F1}"));
        Console.Out.Flush();
    }

    public static int Run(AppOptions options, Log log)
    {
        // The game is set up while the window opens, which takes most of the start: nothing in the set-up
        // needs the window before the first frame (the sounds it asks for wait until the window is open).
        var toCome = new WindowToCome();
        var setUp = new SetUp(() => AppHost.Start(options, toCome, log));
        RaylibBackend window;
        try
        {
            window = new RaylibBackend(new DesktopOptions(options.WindowWidth, options.WindowHeight, Fullscreen: options.Fullscreen), log);
        }
        catch
        {
            setUp.Abandon();
            throw;
        }
        finally
        {
            WindowCheck.Release();
        }
        using var opened = window;
        using var host = setUp.Result();
        toCome.Open(window);
        using var stop = new StopSignals(() =>
        {
            host.Engine.Device.Quit();
            window.StopHolding();
        });
        // Nothing in the window game reads back what was logged or heard; lines still go to standard error.
        log.KeepLast = 0;
        host.Engine.Audio.KeepLast = 0;
        if (Environment.GetEnvironmentVariable(FirstFrameVariable) == "1")
            host.Engine.AfterFrame += ReportFirstFrame;
        var saved = true;
        host.Run(() =>
        {
            if (options.Screenshot is not { } path)
                return;
            // The window says why it could not write; a file it wrote that holds no picture is said here.
            if (!window.SaveScreenshot(path))
            {
                saved = false;
            }
            else if (AssetCheck.Png(path) is { } problem)
            {
                log.Error($"The screenshot {path} was not saved: {problem}.");
                saved = false;
            }
        });
        // The window goes first; the settings and the event record are written after it has gone.
        host.Engine.Scenes.UnloadCurrent();
        window.Dispose();
        return stop.ExitCode(saved ? 0 : 1);
    }

    /// <summary>The game's set-up on a thread of its own; <see cref="Result"/> waits for it and throws what it threw.</summary>
    private sealed class SetUp
    {
        private readonly Thread thread;
        private AppHost? host;
        private System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure;

        public SetUp(Func<AppHost> start)
        {
            thread = new Thread(() =>
            {
                try
                {
                    host = start();
                }
                catch (Exception e)
                {
                    failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e);
                }
            })
            { Name = "game set-up", IsBackground = true };
            thread.Start();
        }

        public AppHost Result()
        {
            thread.Join();
            failure?.Throw();
            return host!;
        }

        /// <summary>Waits for the set-up and lets go of what it made, whether or not it went through (the window could not open).</summary>
        public void Abandon()
        {
            thread.Join();
            host?.Dispose();
        }
    }
}
