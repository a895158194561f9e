/*
 * Checks WindowSizing.FitMonitor; the tighter side decides, so 3440×1440 gives height 1152 (four
 * fifths) and from it width 2048.
 */
using Velmora.Desktop;

namespace Velmora.Tests.Desktop;

public sealed class WindowSizingTests
{
    [Theory]
    [InlineData(1920, 1080, 1536, 864)]
    [InlineData(2560, 1440, 2048, 1152)]
    [InlineData(1280, 1024, 1024, 576)]
    [InlineData(3440, 1440, 2048, 1152)]
    [InlineData(800, 600, 640, 360)]
    public void StartSizeIsSixteenByNineAboutFourFifthsOfTheMonitor(int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowSizing.FitMonitor(mw, mh));
}
