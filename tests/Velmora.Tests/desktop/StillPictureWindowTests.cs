using Velmora.Desktop;
using Velmora.Games.Shell;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// Still drawing shown from its picture in the real window: the same pixels as drawing it each frame,
/// and painted again when the language or the window's size changes.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StillPictureWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [Theory]
    [InlineData("Oca")]
    [InlineData("Parchis")]
    [InlineData("Serpientes")]
    [InlineData("TresEnRaya")]
    public void A_scene_with_its_still_drawing_marked_shows_the_same_pixels_as_unmarked(string scene)
    {
        if (fixture.Backend is not { } window)
        {
            output.WriteLine("Skipped: " + fixture.Reason);
            return;
        }
        var engine = Start(window, scene);
        engine.RunFrames(120);
        var marked = Copy(engine.Frame, keepStill: true);
        Assert.Contains(marked.Commands, c => c.Kind == DrawKind.BeginStill);
        var unmarked = Copy(engine.Frame, keepStill: false);

        window.Replay(unmarked);
        var plain = Canvas(window, $"still-{scene}-unmarked.png");
        // Twice: the first paints the still picture, the second shows it as it was painted, allocating nothing.
        window.Replay(marked);
        var repaints = window.StillRepaints;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        window.Replay(marked);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(repaints, window.StillRepaints);
        var fromPicture = Canvas(window, $"still-{scene}-marked.png");

        var differing = Differing(plain, fromPicture, tolerance: 8);
        Assert.True(differing <= plain.Width * plain.Height / 1000, $"{differing} pixels of \"{scene}\" differ");
        engine.Dispose();
    }

    [Fact]
    public void A_still_picture_is_painted_again_after_a_language_change_and_after_a_resize()
    {
        if (fixture.Backend is not { } window)
        {
            output.WriteLine("Skipped: " + fixture.Reason);
            return;
        }
        var engine = Start(window, SceneNames.Menu);
        var menu = engine.Scene.FindComponent<ModificarMenu>()!;
        menu.seleccionarIdioma(Idiomas.Ingles);
        engine.RunFrames(5);
        var english = Canvas(window, "still-menu-en.png");

        var idle = window.StillRepaints;
        engine.RunFrames(10);
        Assert.Equal(idle, window.StillRepaints);

        menu.seleccionarIdioma(Idiomas.Espanol);
        engine.Scenes.LoadNow(SceneNames.Menu);
        engine.RunFrames(5);
        Assert.True(window.StillRepaints > idle, "the menu was not painted again in the new language");
        var spanish = Canvas(window, "still-menu-es.png");
        Assert.True(Differing(english, spanish, tolerance: 8) > 1000, "the menu shows the old language");

        // The same frame before and after: only the new size can make its picture be painted again.
        var frame = Copy(engine.Frame, keepStill: true);
        window.Replay(frame);
        var beforeResize = window.StillRepaints;
        try
        {
            ResizeTo(window, frame, 1280, 720);
            Assert.Equal(beforeResize + 1, window.StillRepaints);
            window.Replay(frame);
            Assert.Equal(beforeResize + 1, window.StillRepaints);
            Assert.Equal(0, Differing(spanish, Canvas(window, "still-menu-es-1280.png"), tolerance: 8));
        }
        finally
        {
            ResizeTo(window, frame, 960, 540);
            menu = engine.Scene.FindComponent<ModificarMenu>()!;
            menu.seleccionarIdioma(Idiomas.Ingles);
            engine.Dispose();
        }
    }

    private static Engine Start(RaylibBackend window, string scene)
    {
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed: 11);
        engine.Store.SetInt("GDPR_ACCEPTED", 1);
        SceneCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadNow(scene);
        return engine;
    }

    private static void ResizeTo(RaylibBackend window, DrawList frame, int width, int height)
    {
        window.SetWindowSize(width, height);
        for (var i = 0; i < 60 && window.WindowSize != (width, height); i++)
            window.Replay(frame);
        Assert.Equal((width, height), window.WindowSize);
        window.Replay(frame);
    }

    private static DrawList Copy(DrawList source, bool keepStill)
    {
        var copy = new DrawList();
        foreach (var c in source.Commands)
        {
            if (keepStill || c.Kind is not (DrawKind.BeginStill or DrawKind.EndStill))
                copy.Add(c);
        }
        return copy;
    }

    private PngPicture Canvas(RaylibBackend window, string name)
    {
        var path = Path.Combine(fixture.Folder, name);
        Assert.True(window.SaveCanvas(path));
        output.WriteLine(path);
        return PngPicture.Load(path);
    }

    private static int Differing(PngPicture a, PngPicture b, int tolerance)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Abs(r1 - r2) > tolerance || Math.Abs(g1 - g2) > tolerance || Math.Abs(b1 - b2) > tolerance)
                    count++;
            }
        }
        return count;
    }
}
