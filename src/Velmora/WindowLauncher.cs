using Velmora.Desktop;
using Velmora.Games.Shell.Automation;
using Velmora.Platform;

namespace Velmora;

/// <summary>Opens the game window and plays until it closes.</summary>
internal static class WindowLauncher
{
    public static int Run(AppOptions options, Log log)
    {
        using var window = new RaylibBackend(new DesktopOptions(options.WindowWidth, options.WindowHeight), log);
        using var host = AppHost.Start(options, window, log);
        host.Run(() =>
        {
            if (options.Screenshot is { } path && !window.SaveScreenshot(path))
                log.Error($"Could not save the screenshot to {path}.");
        });
        return 0;
    }
}
