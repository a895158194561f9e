using System.Numerics;
using Velmora.Desktop;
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
    [SkippableTheory]
    [InlineData("Oca")]
    [InlineData("Parchis")]
    [InlineData("Serpientes")]
    [InlineData("TresEnRaya")]
    public void A_scene_with_its_still_drawing_marked_shows_the_same_pixels_as_unmarked(string scene)
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, scene);
        engine.RunFrames(120);
        var marked = Copy(engine.Frame, keepStill: true);
        Assert.Contains(marked.Commands, c => c.Kind == DrawKind.BeginStill);
        var unmarked = Copy(engine.Frame, keepStill: false);

        window.Replay(unmarked);
        var plain = Canvas(window, $"still-{scene}-unmarked.png");
        // The first showing paints the still picture; once nothing else is made anew for the frame, a showing
        // lays it as it was painted, allocating nothing.
        window.Replay(marked);
        var repaints = window.StillRepaints;
        ReplayUntilNothingIsMadeAnew(window, marked);
        var made = MadeAnew(window);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        window.Replay(marked);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(made, MadeAnew(window));
        Assert.Equal(repaints, window.StillRepaints);
        var fromPicture = Canvas(window, $"still-{scene}-marked.png");

        var differing = PngPicture.Differing(plain, fromPicture, tolerance: 8);
        Assert.True(differing <= plain.Width * plain.Height / 1000, $"{differing} pixels of \"{scene}\" differ");
        engine.Dispose();
    }

    [SkippableFact]
    public void A_still_picture_is_painted_again_after_a_language_change_and_after_a_resize()
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, SceneNames.Menu);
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
        Assert.True(PngPicture.Differing(english, spanish, tolerance: 8) > 1000, "the menu shows the old language");

        // The same frame before and after: only the new size can make its picture be painted again.
        var frame = Copy(engine.Frame, keepStill: true);
        window.Replay(frame);
        try
        {
            PaintedOnceForANewSize(window, frame, ground: false);
        }
        finally
        {
            ResizeTo(window, frame, 960, 540);
            menu = engine.Scene.FindComponent<ModificarMenu>()!;
            menu.seleccionarIdioma(Idiomas.Ingles);
            engine.Dispose();
        }
    }

    /// <summary>
    /// Ground under a top-down camera, its drawing marked still in world units, the camera gliding over it by
    /// fractions of a pixel a frame: a zoom of 1 is the board view's field of view, 2 the close view's. Solid
    /// ground is copied across from its picture, ground with gaps blended.
    /// </summary>
    [SkippableTheory]
    [InlineData(1, 0f, true)]
    [InlineData(1, 0.0137f, true)]
    [InlineData(2, 0.0061f, true)]
    [InlineData(1, 0f, false)]
    [InlineData(2, 0.0061f, false)]
    public void Ground_still_in_world_units_is_painted_once_as_the_camera_moves_and_shows_the_same_pixels_as_unmarked(int zoom, float glide, bool solid)
    {
        var window = fixture.Window();
        var engine = StartGround(window, zoom == 1 ? 64.5f : 30f, glide, solid);
        engine.RunFrames(2);
        var painted = window.StillRepaints;
        engine.RunFrames(30);
        Assert.Equal(painted, window.StillRepaints);
        Assert.Contains(engine.Frame.Commands, c => c.Kind == DrawKind.BeginStill && c.F2 > 0);

        var marked = Copy(engine.Frame, keepStill: true);
        window.Replay(Copy(engine.Frame, keepStill: false));
        var plain = Canvas(window, $"ground-{zoom}-{glide}-{solid}-unmarked.png");
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        window.Replay(marked);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        var fromPicture = Canvas(window, $"ground-{zoom}-{glide}-{solid}-marked.png");

        // Off whole pixels the picture is laid at the nearest one: edges may shift by up to half a window pixel,
        // which in the test window's 960×540 is a pixel of the canvas these pictures are scaled to.
        var differing = PngPicture.Differing(plain, fromPicture, tolerance: 16);
        var allowed = plain.Width * plain.Height / (glide == 0 ? 1000 : 50);
        Assert.True(differing <= allowed, $"{differing} pixels differ, at most {allowed} may");
        engine.Dispose();
    }

    [SkippableFact]
    public void Switching_between_two_zooms_paints_a_picture_of_the_ground_for_each_once()
    {
        var window = fixture.Window();
        // Zooms no other test shows, so that no picture of this ground is left from before.
        var engine = StartGround(window, 50, 0.01f);
        var camera = engine.Scene.FindComponent<Camera>()!;
        engine.RunFrames(2);
        var first = window.StillRepaints;
        camera.FieldOfView = 40;
        engine.RunFrames(2);
        Assert.Equal(first + 1, window.StillRepaints);
        for (var i = 0; i < 4; i++)
        {
            camera.FieldOfView = i % 2 == 0 ? 50 : 40;
            engine.RunFrames(2);
        }
        Assert.Equal(first + 1, window.StillRepaints);
        engine.Dispose();
    }

    [SkippableFact]
    public void A_picture_of_the_ground_is_painted_again_after_a_language_change_and_after_a_resize()
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, SceneNames.Menu);
        var menu = engine.Scene.FindComponent<ModificarMenu>()!;
        menu.seleccionarIdioma(Idiomas.Ingles);
        engine.Scenes.Register(GroundScene, scene => BuildGround(scene, 30, 0.01f));
        engine.Scenes.LoadNow(GroundScene);
        engine.RunFrames(5);
        var english = Canvas(window, "ground-en.png");
        var idle = window.StillRepaints;
        engine.RunFrames(10);
        Assert.Equal(idle, window.StillRepaints);

        engine.Scenes.LoadNow(SceneNames.Menu);
        engine.Scene.FindComponent<ModificarMenu>()!.seleccionarIdioma(Idiomas.Espanol);
        engine.Scenes.LoadNow(GroundScene);
        var beforeSpanish = window.StillRepaints;
        engine.RunFrames(5);
        Assert.True(window.StillRepaints > beforeSpanish, "the ground was not painted again in the new language");
        var spanish = Canvas(window, "ground-es.png");
        Assert.True(PngPicture.Differing(english, spanish, tolerance: 8) > 500, "the ground shows the old language");

        var frame = Copy(engine.Frame, keepStill: true);
        window.Replay(frame);
        try
        {
            PaintedOnceForANewSize(window, frame, ground: true);
        }
        finally
        {
            ResizeTo(window, frame, 960, 540);
            engine.Scenes.LoadNow(SceneNames.Menu);
            engine.Scene.FindComponent<ModificarMenu>()!.seleccionarIdioma(Idiomas.Ingles);
            engine.Dispose();
        }
    }

    private const string GroundScene = "Suelo";

    /// <summary>A patch of garden with a sign in the chosen language, drawn in world units.</summary>
    private sealed class Garden : Component, IRenderable
    {
        public bool Solid { get; set; } = true;

        private static readonly string[] Sign = ["Start here", "Sal de aquí", "Partida aqui"];

        public int Layer => RenderLayer.World;

        public int DrawOrder => 0;

        public void Render(DrawList list)
        {
            if (Solid)
                list.Rect(new RectF(-3, -2, 6, 4), Color.FromRgba(120, 196, 140));
            for (var i = 0; i < 9; i++)
            {
                var tile = new RectF(-2.7f + (i * 0.6f), -1.2f + (i % 3 * 0.5f), 0.45f, 0.45f);
                list.Rect(tile, Color.FromRgba(240, (byte)(220 - (i * 15)), 170), 0.3f);
                list.Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), tile.Center, 0.15f, Color.White, TextAlign.Center, 0.015f, Color.Black);
            }
            list.Circle(new Vector2(0.4f, 0.9f), 0.3f, Color.FromRgba(255, 120, 170));
            list.Line(new Vector2(-2.5f, 1.5f), new Vector2(2.5f, 1.1f), 0.05f, Color.FromRgba(64, 150, 84));
            list.Text(Sign[Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles], new Vector2(0, 0.3f), 0.3f, Color.White, TextAlign.Center, 0.03f, Color.Black);
        }
    }

    /// <summary>Moves its camera a little along x and z each frame.</summary>
    private sealed class Glide : Component
    {
        public float Step { get; set; }

        protected override void OnUpdate() =>
            Object.Position += new Vector3(Step, 0, Step * 0.6f);
    }

    private static void BuildGround(Scene scene, float fieldOfView, float glide, bool solid = true)
    {
        var eye = scene.CreateObject("Camara");
        eye.Position = new Vector3(0, 2.5f, 0);
        var camera = eye.AddComponent<Camera>();
        camera.Mode = CameraMode.TopDown;
        camera.FieldOfView = fieldOfView;
        camera.LookStraightDown(0);
        camera.GroundReach = new RectF(-3, -2, 6, 4);
        eye.AddComponent<Glide>().Step = glide;
        var garden = scene.CreateObject("Jardin");
        garden.StillInWorld = true;
        garden.AddComponent<Garden>().Solid = solid;
    }

    private static Engine StartGround(RaylibBackend window, float fieldOfView, float glide, bool solid = true)
    {
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed: 11);
        engine.Scenes.Register(GroundScene, scene => BuildGround(scene, fieldOfView, glide, solid));
        engine.Scenes.LoadNow(GroundScene);
        return engine;
    }

    /// <summary>
    /// The same frame shown after a resize: its picture is painted once for the new size, then laid as it is,
    /// and shows what the frame drawn whole at the new size shows: all of it, or but for the pixels a ground
    /// picture's edges fall on (<paramref name="ground"/>), laid as it is at the nearest whole pixel.
    /// </summary>
    private static void PaintedOnceForANewSize(RaylibBackend window, DrawList frame, bool ground)
    {
        var beforeResize = window.StillRepaints;
        ResizeTo(window, frame, 1280, 720);
        Assert.Equal(beforeResize + 1, window.StillRepaints);
        window.Replay(frame);
        Assert.Equal(beforeResize + 1, window.StillRepaints);
        var differing = window.PresentChecked(frame, tolerance: 16);
        Assert.True(differing <= (ground ? 1280 * 720 / 100 : 0), $"{differing} pixels differ from the frame drawn whole");
    }

    private static void ResizeTo(RaylibBackend window, DrawList frame, int width, int height)
    {
        window.SetWindowSize(width, height);
        for (var i = 0; i < 60 && window.WindowSize != (width, height); i++)
            window.Replay(frame);
        Assert.Equal((width, height), window.WindowSize);
        window.Replay(frame);
    }

    /// <summary>
    /// The pictures a window has painted so far, of every kind. A frame shown again and again makes some of
    /// them only after it has stood a few showings (the steady drawing after three, a sprite after two), and
    /// making one allocates.
    /// </summary>
    private static (int Stills, int Sprites, int Steady, int Views, int Tiles) MadeAnew(RaylibBackend window) =>
        (window.StillRepaints, window.SpriteRepaints, window.SteadyRepaints, window.ViewDraws, window.GroundTilesPainted);

    /// <summary>Shows <paramref name="frame"/> until a showing makes no picture anew (at most a dozen times).</summary>
    private static void ReplayUntilNothingIsMadeAnew(RaylibBackend window, DrawList frame)
    {
        for (var i = 0; i < 12; i++)
        {
            var before = MadeAnew(window);
            window.Replay(frame);
            if (MadeAnew(window) == before)
                return;
        }
        Assert.Fail("a frame shown a dozen times still made pictures anew");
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

    private PngPicture Canvas(RaylibBackend window, string name) => fixture.SaveCanvas(window, name, output);

}
