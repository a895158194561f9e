using System.Globalization;
using Velmora.Desktop;

namespace Velmora.Bench;

/// <summary>Window sizes given as WIDTHxHEIGHT, and bringing the window to one.</summary>
public static class FrameSizes
{
    public static (int Width, int Height) Parse(string size)
    {
        var parts = size.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w <= 0 || h <= 0)
            throw new ArgumentException($"a window size is WIDTHxHEIGHT such as 1280x720, not \"{size}\"");
        return (w, h);
    }

    /// <summary>Asks the window for the size and shows bare frames until it has it (a window manager may take a few).</summary>
    public static void Resize(RaylibBackend window, int width, int height)
    {
        window.SetWindowSize(width, height);
        for (var i = 0; i < 120 && window.WindowSize != (width, height); i++)
        {
            window.PresentBare();
            window.PollInput(new Velmora.Platform.RawInput());
        }
        if (window.WindowSize != (width, height))
            throw new InvalidOperationException($"the window did not take the size {width}x{height} (is the screen big enough?)");
    }
}
