namespace Velmora.Desktop;

/// <summary>How the game window opens.</summary>
/// <param name="Width">Window width in pixels; 0 picks a 16:9 size that fits the screen.</param>
/// <param name="Height">Window height in pixels; 0 picks a 16:9 size that fits the screen.</param>
/// <param name="VSync">Wait for the display's refresh before showing each frame.</param>
/// <param name="PaceFrames">Hold the game to the display's rate (60 a second where it gives none) whether or not vsync is honoured; off, frames run as fast as they can (timing and tests).</param>
/// <param name="LeaveOutStillFrames">Present nothing for a frame that shows what the window already shows; off, every frame is painted and presented (timing the drawing).</param>
/// <param name="FirstFrameWhole">Draw the first frame command by command, making no picture to keep, so that it is on screen sooner; off, it is drawn like any other (tests that count the pictures painted).</param>
/// <param name="Fullscreen">Start covering the whole screen.</param>
/// <param name="AssetsRoot">The folder that holds <c>fonts/</c>; null is the <c>assets</c> folder beside the program.</param>
/// <param name="Title">The window's title.</param>
public sealed record DesktopOptions(
    int Width = 0,
    int Height = 0,
    bool VSync = true,
    bool PaceFrames = true,
    bool LeaveOutStillFrames = true,
    bool FirstFrameWhole = true,
    bool Fullscreen = false,
    string? AssetsRoot = null,
    string Title = "Velmora");
