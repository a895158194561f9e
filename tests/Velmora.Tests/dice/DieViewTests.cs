/*
 * Checks what the die view draws during and after a throw: the die stays inside its panel, is seen
 * from straight above at the end, and is large enough to read. The tests run a real throw in a
 * DiceScene, then look at the frame's draw commands or project the die's position through the
 * camera's lens. The two private helpers at the end do the measuring and pick out the view's
 * commands.
 */
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;

namespace Velmora.Tests.Dice;

[Collection("Engine")]
public sealed class DieViewTests
{
    [Fact]
    public void The_die_view_shows_the_die_and_the_tray_inside_its_panel_during_the_whole_throw()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Oca);
        scene.NewControl().lanzarDado();
        var lens = scene.Rig.Camera.Lens;
        // At most four seconds at sixty frames a second, ending sooner when the value arrives.
        for (var frame = 0; frame < 240 && scene.Game.Values.Count == 0; frame++)
        {
            scene.Engine.RunFrame();
            var view = DieViewCommands(scene.Engine.Frame);
            var die = Assert.Single(view, c => c.Kind == DrawKind.Die);
            Assert.Equal(scene.DieObject.Position, die.A);
            Assert.True(view.Count(c => c.Kind == DrawKind.Box) >= 5);
            var onCanvas = lens.ToCanvas(die.A);
            Assert.NotNull(onCanvas);
            // The negative inflate shrinks the panel, so the die's centre must keep clear of the
            // border as well as stay inside.
            Assert.True(DiceScene.Panel.Inflate(-20).Contains(onCanvas.Value), $"die at {onCanvas} is outside the panel in frame {frame}");
        }
    }

    [Fact]
    public void After_the_flight_the_die_view_looks_straight_down_on_the_resting_die()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.NewControl().lanzarDado();
        Assert.True(scene.RunUntilDelivered());
        scene.Engine.RunFrame();
        // Matched by rectangle as well as kind, so another 3D view in the frame would not be taken
        // for this one.
        var begin = scene.Engine.Frame.Commands.Single(c => c.Kind == DrawKind.Begin3D && c.Rect == DiceScene.Panel);
        // A to B is the direction of view; a dot product above 0.999 allows a tilt of about 2.6
        // degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(begin.B - begin.A), -Vector3.UnitY) > 0.999f);
        var onCanvas = scene.Rig.Camera.Lens.ToCanvas(scene.DieObject.Position);
        Assert.True(DiceScene.Panel.Contains(onCanvas!.Value));
    }

    [Theory]
    [InlineData(DiceSwipeControl.Serpientes)]
    [InlineData(DiceSwipeControl.Oca)]
    public void A_let_go_die_spans_at_least_150_pixels_while_it_tumbles_and_is_read_throw_after_throw(string game)
    {
        using var scene = DiceScene.Create(game);
        // The camera stays where the last flight ended, so the second and third dice start from a
        // different view than the first.
        for (var throwNumber = 1; throwNumber <= 3; throwNumber++)
        {
            scene.NewControl().lanzarDado();
            // The size is not checked until the camera has had time to close in, plus three
            // frames.
            scene.Engine.RunSeconds(DieFraming.CloseInSeconds + 0.05);
            var before = scene.Game.Values.Count;
            var frames = 0;
            while (scene.Game.Values.Count == before && frames++ < 600)
            {
                Assert.True(DieEdgeOnCanvas(scene) >= 150, $"throw {throwNumber}, frame {frames}: the die spans {DieEdgeOnCanvas(scene):0} px");
                scene.Engine.RunFrame();
            }
            Assert.True(DieEdgeOnCanvas(scene) >= 150, $"throw {throwNumber}: the read die spans {DieEdgeOnCanvas(scene):0} px");
            scene.Control?.Object.Destroy();
            scene.Engine.RunFrame();
        }
    }

    // The die edge's length on the canvas, as the die view's lens projects it.
    private static float DieEdgeOnCanvas(DiceScene scene)
    {
        var lens = scene.Rig.Camera.Lens;
        var centre = scene.DieObject.Position;
        // The edge is laid along the lens's right axis instead of the die's own, so tumbling does
        // not change the measured length; distance does.
        var half = lens.Right * (DiceLayout.DieSize / 2);
        var a = lens.ToCanvas(centre - half);
        var b = lens.ToCanvas(centre + half);
        Assert.True(a is not null && b is not null && DiceScene.Panel.Contains(lens.ToCanvas(centre)!.Value), "the die is out of the die view");
        return Vector2.Distance(a!.Value, b!.Value);
    }

    /// <summary>The commands drawn between the die view's start and end.</summary>
    private static List<DrawCommand> DieViewCommands(DrawList frame)
    {
        var commands = frame.Commands;
        var start = commands.ToList().FindIndex(c => c.Kind == DrawKind.Begin3D && c.Rect == DiceScene.Panel);
        Assert.True(start >= 0, "the die view was not drawn");
        var view = new List<DrawCommand>();
        for (var i = start + 1; i < commands.Count && commands[i].Kind != DrawKind.End3D; i++)
            view.Add(commands[i]);
        return view;
    }
}
