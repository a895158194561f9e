using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The tiles of ground pictures stay within their budget as a close view travels over a ground much bigger
/// than the budget holds: those shown longest ago go, and the view still shows what drawing it whole shows.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GroundBudgetWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    private const string Scene = "SueloGrande";

    [SkippableFact]
    public void A_close_view_travelling_over_a_big_ground_holds_no_more_tiles_than_the_budget_and_shows_it_right()
    {
        var window = fixture.Window();
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed: 11);
        engine.Scenes.Register(Scene, Build);
        engine.Scenes.LoadNow(Scene);
        try
        {
            var painted = window.GroundTilesPainted;
            var most = 0;
            for (var i = 0; i < 120; i++)
            {
                engine.RunFrame();
                most = Math.Max(most, window.GroundTilesHeld);
            }
            output.WriteLine($"{window.GroundTilesPainted - painted} tiles painted, at most {most} held");
            Assert.True(window.GroundTilesPainted - painted > RaylibBackend.MaxGroundTiles, "the view did not travel over more tiles than the budget holds");
            Assert.InRange(most, 1, RaylibBackend.MaxGroundTiles);
            var differing = window.PresentChecked(engine.Frame, 48);
            Assert.True(differing <= 960 * 540 / 100, $"{differing} pixels differ from the ground drawn whole");
        }
        finally
        {
            engine.Dispose();
        }
    }

    private static void Build(Scene scene)
    {
        var eye = scene.CreateObject("Camara");
        eye.Position = new Vector3(-2.5f, 2.5f, -1.5f);
        var camera = eye.AddComponent<Camera>();
        camera.Mode = CameraMode.TopDown;
        // Narrow: the 960×540 test window paints the ground at half the canvas's pixels, so it shows it as
        // close as a full-size window would with twice the field, and travels over as many tiles.
        camera.FieldOfView = 10;
        camera.LookStraightDown(0);
        camera.GroundReach = new RectF(-3, -2, 6, 4);
        eye.AddComponent<Travel>();
        var field = scene.CreateObject("Campo");
        field.StillInWorld = true;
        field.AddComponent<Chequers>();
    }

    /// <summary>Moves its camera across the ground, a little more than a tile a frame.</summary>
    private sealed class Travel : Component
    {
        protected override void OnUpdate() => Object.Position += new Vector3(0.04f, 0, 0.024f);
    }

    /// <summary>Solid ground with squares of many colours, so that a tile in the wrong place shows.</summary>
    private sealed class Chequers : Component, IRenderable
    {
        public int Layer => RenderLayer.World;

        public int DrawOrder => 0;

        public void Render(DrawList list)
        {
            list.Rect(new RectF(-3, -2, 6, 4), Color.FromRgba(120, 196, 140));
            for (var x = 0; x < 24; x++)
            {
                for (var y = 0; y < 16; y++)
                    list.Rect(new RectF(-3 + (x * 0.25f) + 0.02f, -2 + (y * 0.25f) + 0.02f, 0.21f, 0.21f), Color.FromRgba((byte)(x * 10), (byte)(y * 15), (byte)(255 - (x * 5))), 0.2f);
            }
        }
    }
}
