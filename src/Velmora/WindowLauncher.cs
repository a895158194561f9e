using Velmora.Games.Shell.Automation;
using Velmora.Platform;

namespace Velmora;

/// <summary>Opens the game window and plays until it closes.</summary>
internal static class WindowLauncher
{
    public static int Run(AppOptions options, Log log)
    {
        log.Error("The window is not built into this version yet; use --headless.");
        return 1;
    }
}
