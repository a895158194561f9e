using Velmora.Desktop;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A window of the canvas's size is drawn into straight, without the canvas: what it shows must be what
/// the canvas would have held, with the still pictures, sprites, labels and 3D die views of a real scene.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowOfCanvasSizeTests(WindowFixture fixture, ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData("Parchis")]
    [InlineData("Serpientes")]
    [InlineData("Oca")]
    [InlineData("Menu")]
    public void A_window_of_the_canvas_size_shows_what_the_canvas_holds(string scene)
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, scene);
        try
        {
            window.SetWindowSize(1920, 1080);
            engine.RunFrames(90);
            Skip.If(window.WindowSize != (1920, 1080), $"the display gave the window {window.WindowSize}, not the canvas's size");
            var shown = Picture(window, $"canvas-size-{scene}-window.png", screenshot: true);
            var canvas = Picture(window, $"canvas-size-{scene}-canvas.png", screenshot: false);
            Assert.Equal((canvas.Width, canvas.Height), (shown.Width, shown.Height));
            var differing = PngPicture.Differing(shown, canvas, tolerance: 2);
            Assert.True(differing == 0, $"{differing} pixels of \"{scene}\" in the window differ from the canvas");
        }
        finally
        {
            window.SetWindowSize(960, 540);
            engine.RunFrames(10);
            engine.Dispose();
        }
    }

    private PngPicture Picture(RaylibBackend window, string name, bool screenshot)
    {
        var path = Path.Combine(fixture.Folder, name);
        Assert.True(screenshot ? window.SaveScreenshot(path) : window.SaveCanvas(path));
        output.WriteLine(path);
        return PngPicture.Load(path);
    }

}
