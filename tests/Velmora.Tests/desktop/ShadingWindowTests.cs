using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The window's own shading of shapes and pictures gives the pixels Raylib's shading gives: a picture or
/// text drawn with the shapes' shading would come out as a plain block, and a shape drawn with the
/// pictures' as white.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShadingWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData("Menu")]
    [InlineData("Oca")]
    [InlineData("Parchis")]
    [InlineData("Serpientes")]
    [InlineData("TresEnRaya")]
    public void A_game_frame_shows_the_pixels_of_raylibs_shading(string scene)
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, scene);
        engine.RunFrames(150);
        var frame = engine.Frame.Commands.ToList();
        engine.Dispose();

        window.KeepsSteady = false;
        PngPicture raylibs, own;
        Shading.Unload();
        try
        {
            window.Replay(Nudged(frame, 1));
            raylibs = fixture.SaveCanvas(window, $"shading-{scene}-raylib.png", output);
        }
        finally
        {
            Shading.Load();
        }
        window.Replay(Nudged(frame, 2));
        own = fixture.SaveCanvas(window, $"shading-{scene}-own.png", output);
        window.KeepsSteady = true;

        // A few pixels on the soft edges of small stars come out a shade apart; a wrong shading shows in thousands.
        Assert.InRange(PngPicture.Differing(raylibs, own, tolerance: 16), 0, 60);
        Assert.InRange(PngPicture.Differing(raylibs, own, tolerance: 2), 0, 400);
    }

    /// <summary>
    /// The frame with the first drawing of each still run a shade or two off, so that every still picture
    /// is painted afresh with the shading in use rather than laid as another pass painted it.
    /// </summary>
    private static DrawList Nudged(List<DrawCommand> frame, int shades)
    {
        var list = new DrawList();
        for (var i = 0; i < frame.Count; i++)
        {
            var c = frame[i];
            if (i > 0 && frame[i - 1].Kind == DrawKind.BeginStill && c.Color.A > 0)
                c = c with { Color = c.Color with { R = Math.Min(1, c.Color.R + (shades / 255f)) } };
            list.Add(c);
        }
        return list;
    }
}
