using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The ground of a view a camera says is coming is painted ahead while the view before it shows: the tiles
/// painted ahead are the ones the coming view then lays (it paints none of its own and shows what drawing it
/// whole shows), a still screen stops painting once they are made and presents nothing, they count against
/// the tile budget (with it full, they are kept over tiles shown before), and after a resize they are
/// painted again at the new size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GroundAheadWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    private const string Scene = "SueloQueViene";
    private const float BoardField = 40;

    /// <summary>The coming close view: where it stands, its heading and its field (narrow: the 960×540 test window paints at half the canvas's pixels).</summary>
    private static readonly ViewToCome Close = new(new Vector3(1.2f, 2.5f, 0.6f), 0, 12, new RectF(425, 0, 1070, 1080));

    /// <summary>Each case its own ground (its squares' shade), so that none finds tiles another case painted in the shared window.</summary>
    public static TheoryData<string, float, byte> Headings => new()
    {
        { "upright", 0, 1 },
        { "turned", 35, 2 },
    };

    [SkippableTheory]
    [MemberData(nameof(Headings))]
    public void The_tiles_painted_ahead_on_a_still_board_view_are_the_ones_the_close_view_shows_and_the_still_screen_then_presents_nothing(string what, float heading, byte shade)
    {
        var window = fixture.Window();
        var engine = Start(window, Close with { HeadingDegrees = heading }, shade);
        window.LeavesOutStillFrames = true;
        try
        {
            var ahead = window.GroundTilesPaintedAhead;
            engine.RunFrames(60);
            var paintedAhead = window.GroundTilesPaintedAhead - ahead;
            output.WriteLine($"{what}: {paintedAhead} tiles painted ahead");
            Assert.True(paintedAhead > CanvasPainter.TilesAheadAFrame, "the still board view painted no more than one frame's tiles ahead");

            var (presented, painted) = (window.FramesPresented, window.GroundTilesPainted);
            engine.RunFrames(30);
            Assert.Equal(presented, window.FramesPresented);
            Assert.Equal(painted, window.GroundTilesPainted);

            TheCloseViewLaysTheTilesPaintedAhead(window, engine, Close with { HeadingDegrees = heading }, what);
        }
        finally
        {
            window.LeavesOutStillFrames = false;
            engine.Dispose();
        }
    }

    [SkippableFact]
    public void The_tiles_painted_ahead_are_let_go_under_the_tile_budget_and_painted_again_at_a_new_window_size()
    {
        var window = fixture.Window();
        var (width, height) = window.WindowSize;
        var engine = Start(window, Close, shade: 3);
        var camera = engine.Scene.FindComponent<Camera>()!;
        var travel = engine.Scene.FindComponent<Travel>()!;
        try
        {
            var ahead = window.GroundTilesPaintedAhead;
            engine.RunFrames(60);
            Assert.True(window.GroundTilesPaintedAhead > ahead, "nothing was painted ahead");

            // With no view to come, travelling close over more ground than the budget holds lets them go.
            camera.Coming = null;
            travel.Enabled = true;
            var most = 0;
            for (var i = 0; i < 120; i++)
            {
                engine.RunFrame();
                most = Math.Max(most, window.GroundTilesHeld);
            }
            travel.Enabled = false;
            camera.Coming = Close;
            ahead = window.GroundTilesPaintedAhead;
            for (var i = 0; i < 60; i++)
            {
                engine.RunFrame();
                most = Math.Max(most, window.GroundTilesHeld);
            }
            Assert.True(window.GroundTilesPaintedAhead > ahead, "the tiles painted ahead were still held after travelling over more ground than the budget holds");
            Assert.InRange(most, 1, RaylibBackend.MaxGroundTiles);

            window.SetWindowSize(800, 450);
            ahead = window.GroundTilesPaintedAhead;
            engine.RunFrames(60);
            Assert.True(window.GroundTilesPaintedAhead > ahead, "the resized window did not paint the coming view's ground again");
            TheCloseViewLaysTheTilesPaintedAhead(window, engine, Close, "after the resize");
        }
        finally
        {
            window.SetWindowSize(width, height);
            engine.Dispose();
        }
    }

    [SkippableFact]
    public void With_the_tile_budget_full_the_tiles_painted_ahead_are_kept_over_older_ones_until_the_close_view_shows_them()
    {
        var window = fixture.Window();
        // At the travel's zoom, far from where it went: none of its tiles is held from the travel.
        var corner = Close with { Position = new Vector3(-2, 2.5f, 1.4f), FieldOfView = Travel.Field };
        var engine = Start(window, corner, shade: 8);
        var camera = engine.Scene.FindComponent<Camera>()!;
        var travel = engine.Scene.FindComponent<Travel>()!;
        try
        {
            camera.Coming = null;
            travel.Enabled = true;
            engine.RunFrames(120);
            Assert.Equal(RaylibBackend.MaxGroundTiles, window.GroundTilesHeld);

            travel.Enabled = false;
            camera.Coming = corner;
            engine.RunFrames(60);
            TheCloseViewLaysTheTilesPaintedAhead(window, engine, corner, "with the budget full");
        }
        finally
        {
            engine.Dispose();
        }
    }

    private static Engine Start(RaylibBackend window, ViewToCome coming, byte shade)
    {
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed: 11);
        engine.Scenes.Register(Scene, scene => Build(scene, coming, shade));
        engine.Scenes.LoadNow(Scene);
        return engine;
    }

    /// <summary>
    /// The camera takes <paramref name="view"/>: its first frame paints no tile of its own and differs from its
    /// ground drawn whole in at most 1% of the window's pixels.
    /// </summary>
    private static void TheCloseViewLaysTheTilesPaintedAhead(RaylibBackend window, Engine engine, ViewToCome view, string what)
    {
        var painted = window.GroundTilesPainted;
        TakeCloseView(engine, view);
        engine.RunFrames(1);
        Assert.Equal(painted, window.GroundTilesPainted);
        var (width, height) = window.WindowSize;
        var differing = window.PresentChecked(engine.Frame, 48);
        Assert.True(differing <= width * height / 100, $"{what}: {differing} pixels of the close view differ from its ground drawn whole");
    }

    /// <summary>The camera takes the view it said was coming, and says no more.</summary>
    private static void TakeCloseView(Engine engine, ViewToCome view)
    {
        var camera = engine.Scene.FindComponent<Camera>()!;
        camera.Coming = null;
        camera.Object.Position = view.Position;
        camera.LookStraightDown(view.HeadingDegrees);
        camera.FieldOfView = view.FieldOfView;
        camera.Viewport = view.Viewport;
    }

    private static void Build(Scene scene, ViewToCome coming, byte shade)
    {
        var eye = scene.CreateObject("Camara");
        eye.Position = new Vector3(0, 2.5f, 0);
        var camera = eye.AddComponent<Camera>();
        camera.Mode = CameraMode.TopDown;
        camera.FieldOfView = BoardField;
        camera.LookStraightDown(0);
        camera.GroundReach = new RectF(-3, -2, 6, 4);
        camera.Coming = coming;
        eye.AddComponent<Travel>().Enabled = false;
        var field = scene.CreateObject("Campo");
        field.StillInWorld = true;
        field.AddComponent<Chequers>().Shade = shade;
    }

    /// <summary>While enabled, moves its camera close over the ground, a little more than a tile a frame; disabled, it is back over the board.</summary>
    private sealed class Travel : Component
    {
        /// <summary>The field of view it travels with.</summary>
        public const float Field = 10;

        private int steps;

        protected override void OnUpdate()
        {
            steps++;
            Object.Position = new Vector3(-2.5f + (steps % 120 * 0.04f), 2.5f, -1.5f + (steps % 120 * 0.024f));
            Object.Require<Camera>().FieldOfView = Field;
        }

        protected override void OnDisabled()
        {
            Object.Position = new Vector3(0, 2.5f, 0);
            Object.Require<Camera>().FieldOfView = BoardField;
        }
    }

    /// <summary>Solid ground with squares of many colours, so that a tile in the wrong place shows.</summary>
    private sealed class Chequers : Component, IRenderable
    {
        public int Layer => RenderLayer.World;

        public int DrawOrder => 0;

        public byte Shade { get; set; }

        public void Render(DrawList list)
        {
            list.Rect(new RectF(-3, -2, 6, 4), Color.FromRgba(120, 196, 140));
            for (var x = 0; x < 24; x++)
            {
                for (var y = 0; y < 16; y++)
                    list.Rect(new RectF(-3 + (x * 0.25f) + 0.02f, -2 + (y * 0.25f) + 0.02f, 0.21f, 0.21f), Color.FromRgba((byte)(x * 10), (byte)(y * 15), (byte)(255 - (x * 5) - Shade)), 0.2f);
            }
        }
    }
}
