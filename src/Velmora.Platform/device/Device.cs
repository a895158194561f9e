using System.Diagnostics;

namespace Velmora.Platform;

public enum SleepTimeout
{
    System,
    Never,
}

/// <summary>The machine the game runs on: its language, its screen, quitting, links and the clipboard.</summary>
public sealed class Device
{
    private readonly Engine engine;

    internal Device(Engine engine) => this.engine = engine;

    /// <summary>The system language as a two-letter code ("es", "pt", "en", ...), from the locale variables.</summary>
    public string SystemLanguage { get; set; } = DetectLanguage();

    public SleepTimeout SleepTimeout { get; set; } = SleepTimeout.System;

    /// <summary>Development mode: share does nothing there.</summary>
    public bool IsDevelopment { get; set; }

    private volatile bool quitRequested;

    /// <summary>Whether the game is to end after this frame; set from any thread.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Addresses handed to the system opener, in order (kept for tests and the log).</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Launches the system opener. Tests replace it; null means do not launch anything.</summary>
    public Action<string>? Opener { get; set; } = OpenWithSystem;

    public string? Clipboard { get; private set; }

    public void Quit() => quitRequested = true;

    /// <summary>Opens an address with the system opener, the address passed as one argument and never through a shell.</summary>
    public void OpenUrl(string address)
    {
        OpenedUrls.Add(address);
        engine.Log.Info($"Opening {address}");
        try
        {
            Opener?.Invoke(address);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            engine.Log.Error($"Could not open {address}: {e.Message}");
        }
    }

    public void SetClipboard(string text)
    {
        Clipboard = text;
        engine.Backend.SetClipboard(text);
    }

    /// <summary>
    /// The opener process for this system (xdg-open on Linux, open on macOS, explorer on Windows), by
    /// its absolute path in PATH, with the address as one argument; null when no opener is installed.
    /// </summary>
    public static ProcessStartInfo? OpenerCommand(string address, string? searchPath = null)
    {
        var name = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        if (ProgramFinder.Find(name, searchPath) is not { } program)
            return null;
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static void OpenWithSystem(string address)
    {
        var command = OpenerCommand(address) ?? throw new InvalidOperationException("no program to open links was found in PATH");
        using var p = Process.Start(command);
    }

    private static string DetectLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrWhiteSpace(v) || v is "C" or "POSIX" || v.StartsWith("C.", StringComparison.Ordinal))
                continue;
            var code = v.Split(':')[0];
            return code.Length >= 2 ? code[..2].ToLowerInvariant() : code.ToLowerInvariant();
        }
        return "en";
    }
}
