namespace Velmora.Desktop;

/// <summary>Sizes for the window: the start size that fits the screen, and the smallest it may get.</summary>
public static class WindowSizing
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>A 16:9 window about four fifths of the monitor, never below the minimum size.</summary>
    public static (int Width, int Height) FitMonitor(int monitorWidth, int monitorHeight)
    {
        var width = monitorWidth * 0.8f;
        var height = width * 9f / 16f;
        if (height > monitorHeight * 0.8f)
        {
            height = monitorHeight * 0.8f;
            width = height * 16f / 9f;
        }
        var w = (int)MathF.Round(width);
        var h = (int)MathF.Round(height);
        if (w < MinWidth || h < MinHeight)
            return (MinWidth, MinHeight);
        return (w, h);
    }
}
