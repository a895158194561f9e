using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A display for window tests: the one in DISPLAY, or a private Xvfb started on a free display
/// number when there is none. <see cref="Available"/> is false (with the reason) when neither works.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    private Process? xvfb;

    public TestDisplay()
    {
        // Software GL spreads over every core by default; a few threads give steadier runs.
        SetNativeEnvironment("LP_NUM_THREADS", Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "4");
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            Available = true;
            Reason = $"display {display}";
            return;
        }
        if (!OperatingSystem.IsLinux())
        {
            Reason = "no DISPLAY is set";
            return;
        }
        StartXvfb();
    }

    public bool Available { get; private set; }
    public string Reason { get; private set; } = "";

    private void StartXvfb()
    {
        var number = Enumerable.Range(90, 60).FirstOrDefault(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        if (number == 0)
        {
            Reason = "no free X display number";
            return;
        }
        try
        {
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1920x1080x24 -nolisten tcp")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Reason = "DISPLAY is not set and Xvfb is not installed";
            return;
        }
        if (xvfb is null)
        {
            Reason = "Xvfb did not start";
            return;
        }
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.OutputDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        xvfb.BeginOutputReadLine();
        // Wait for its socket (at most about ten seconds), then point the window library at it.
        var socket = $"/tmp/.X11-unix/X{number}";
        for (var i = 0; i < 200 && !File.Exists(socket) && !xvfb.HasExited; i++)
            Thread.Sleep(50);
        if (!File.Exists(socket))
        {
            Reason = "Xvfb did not come up";
            Dispose();
            return;
        }
        SetNativeEnvironment("DISPLAY", $":{number}");
        Available = true;
        Reason = $"private Xvfb on :{number}";
    }

    /// <summary>The window library reads the C environment, which Environment.SetEnvironmentVariable does not change on Unix.</summary>
    internal static void SetNativeEnvironment(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows())
            _ = setenv(name, value, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        xvfb?.Dispose();
        xvfb = null;
    }
}
