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
        using var window = new RaylibBackend(new DesktopOptions(options.WindowWidth, options.WindowHeight, Fullscreen: options.Fullscreen), log);
        using var host = AppHost.Start(options, window, log);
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
}
