/*
 * Checks the still-run markers that a rendered frame leaves in its draw list. Each test builds a
 * scene "S" from objects that draw one shape each or a few, sets their stillness flags, loads the
 * scene, runs one frame and compares the text that Read makes of engine.Frame. A rectangle's width
 * is its identity: Read prints it as a number, so an expected string shows the drawing order with
 * the run brackets put in. The scene has to be loaded before RunFrame, since the frame draws what
 * the loaded scene holds.
 */
using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>How the frame's draw list marks still drawing: runs of still objects in drawing order, each numbered, and nothing else.</summary>
public sealed class StillRunTests
{
    /// <summary>Draws one square whose width tells the objects apart; width 0 draws nothing.</summary>
    private sealed class Square : Component, IRenderable
    {
        public int Width { get; init; }

        /// <summary>
        /// Interface unless a test says otherwise; the ground test sets World so that the camera's
        /// view draws the square.
        /// </summary>
        public int Layer { get; init; } = RenderLayer.Interface;

        public int DrawOrder { get; init; }

        public void Render(DrawList list)
        {
            // A skipped drawing leaves no trace in the list, so in "1:0 0:0- 3:0" the object
            // marked not still does not break the run: 1 and 3 share run 0.
            if (Width > 0)
                list.Rect(new RectF(0, 0, Width, 10), Color.White);
        }
    }

    /// <summary>Objects as "width:order", a trailing '*' marks one still and '-' not still; the list as the frame reads with [ and ] for a run's ends.</summary>
    [Theory]
    [InlineData("1:0 2:0 3:0", false, "clear 1 2 3")]
    [InlineData("1:0* 2:0 3:0", false, "[0 clear 1 ] 2 3")]
    [InlineData("1:0* 2:0* 3:0", false, "[0 clear 1 2 ] 3")]
    [InlineData("1:0 2:0* 3:0", false, "clear 1 [0 2 ] 3")]
    [InlineData("1:0* 2:0 3:0*", false, "[0 clear 1 ] 2 [1 3 ]")]
    [InlineData("3:5* 1:0* 2:1", false, "[0 clear 1 ] 2 [1 3 ]")]
    [InlineData("1:0 2:0 3:0", true, "[0 clear 1 2 3 ]")]
    [InlineData("1:0 2:0- 3:0", true, "[0 clear 1 ] 2 [1 3 ]")]
    [InlineData("1:0* 2:0 3:0", true, "[0 clear 1 2 3 ]")]
    [InlineData("1:0 0:0- 3:0", true, "[0 clear 1 3 ]")]
    public void Still_objects_in_a_row_make_one_numbered_run(string objects, bool stillScene, string expected)
    {
        // Runs follow drawing order, not creation. In "3:5* 1:0* 2:1" the objects are made as 3,
        // 1, 2 but drawn by order 0, 1, 5, so the moving 2 parts the still ones into runs 0 and 1.
        // When the very first drawing is still, its run opens before the clear and takes that in
        // too.
        var engine = TestEngine.Create();
        engine.Scenes.Register("S", scene =>
        {
            // Gives the answer for objects that leave their own flag null; an object's true or
            // false goes before it.
            scene.Still = stillScene;
            foreach (var o in objects.Split(' '))
            {
                // The mark has to go before the split, or int.Parse would meet it: "2:0-" becomes
                // "2" and "0".
                var parts = o.TrimEnd('*', '-').Split(':');
                var obj = scene.CreateObject("o" + parts[0]);
                // The last character is the mark, or a digit when there is none. A digit gives
                // null, so "1:0 2:0 3:0" makes no run in a moving scene and a single run in a
                // still one.
                obj.Still = o[^1] switch
                {
                    '*' => true,
                    '-' => false,
                    _ => null,
                };
                obj.AddComponent(new Square { Width = int.Parse(parts[0]), DrawOrder = int.Parse(parts[1]) });
            }
        });
        engine.Scenes.LoadNow("S");

        engine.RunFrame();

        Assert.Equal(expected, Read(engine.Frame));
    }

    [Fact]
    public void A_still_child_of_a_moving_object_is_its_own_run_and_the_parent_stays_outside()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("S", scene =>
        {
            var parent = scene.CreateObject("parent");
            parent.AddComponent(new Square { Width = 1 });
            var child = parent.AddChild("child");
            // Only the child is marked, so the run opens after the clear and the parent's 1 and
            // holds nothing but 2.
            child.Still = true;
            child.AddComponent(new Square { Width = 2 });
        });
        engine.Scenes.LoadNow("S");

        engine.RunFrame();

        Assert.Equal("clear 1 [0 2 ]", Read(engine.Frame));
    }

    [Fact]
    public void In_a_still_scene_the_unmarked_children_of_an_object_marked_not_still_are_not_still()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("S", scene =>
        {
            scene.Still = true;
            scene.CreateObject("board").AddComponent(new Square { Width = 1 });
            var party = scene.CreateObject("party");
            // False reaches down to children that set nothing, ahead of the scene's true: 2, 3 and
            // 4 all stay outside. The board before and the buttons after still follow the scene,
            // so the gap splits them into runs 0 and 1.
            party.Still = false;
            party.AddComponent(new Square { Width = 2 });
            var confetti = party.AddChild("confetti");
            confetti.AddComponent(new Square { Width = 3 });
            // Two levels below the party, so the flag has to pass through the unmarked confetti as
            // well.
            confetti.AddChild("spark").AddComponent(new Square { Width = 4 });
            scene.CreateObject("buttons").AddComponent(new Square { Width = 5 });
        });
        engine.Scenes.LoadNow("S");

        engine.RunFrame();

        Assert.Equal("[0 clear 1 ] 2 3 4 [1 5 ]", Read(engine.Frame));
    }

    /// <summary>
    /// World objects under one camera as widths, a trailing 'w' marks one still in world units and '*' still;
    /// then an interface object of width 9 marked still. "[0w" is a run of ground drawing.
    /// </summary>
    [Theory]
    [InlineData("1w 2", CameraMode.TopDown, "clear beginclip beginworld2d [0w 1 ] 2 endworld2d endclip [1 9 ]")]
    [InlineData("1w 2w 3", CameraMode.TopDown, "clear beginclip beginworld2d [0w 1 2 ] 3 endworld2d endclip [1 9 ]")]
    [InlineData("1w", CameraMode.TopDown, "clear beginclip beginworld2d [0w 1 ] endworld2d endclip [1 9 ]")]
    [InlineData("1* 2w 3", CameraMode.TopDown, "[0 clear beginclip beginworld2d 1 ] [1w 2 ] 3 endworld2d endclip [2 9 ]")]
    [InlineData("1w 2*", CameraMode.TopDown, "clear beginclip beginworld2d [0w 1 ] [1 2 endworld2d endclip 9 ]")]
    [InlineData("1w 2", CameraMode.Perspective, "[0 clear beginclip begin3d 1 ] 2 end3d endclip [1 9 ]")]
    public void Ground_drawing_still_in_world_units_makes_runs_of_its_own_inside_a_top_down_view(string objects, CameraMode mode, string expected)
    {
        // Given to the camera as its GroundReach and expected back as the rectangle of each
        // world-unit run marker.
        var reach = new RectF(-4, -3, 8, 6);
        var engine = TestEngine.Create();
        engine.Scenes.Register("S", scene =>
        {
            var camera = scene.CreateObject("camera").AddComponent<Camera>();
            // World-unit runs appear only in the TopDown cases. Under Perspective the same "1w"
            // lands in an ordinary run, which opens at the clear and carries no "w".
            camera.Mode = mode;
            camera.GroundReach = reach;
            foreach (var o in objects.Split(' '))
            {
                var obj = scene.CreateObject("o" + o);
                // Each suffix sets one flag; an object without a suffix gets false here and null
                // below, and so ends the run before it.
                obj.StillInWorld = o.EndsWith('w');
                obj.Still = o.EndsWith('*') ? true : null;
                obj.AddComponent(new Square { Width = int.Parse(o.TrimEnd('w', '*')), Layer = RenderLayer.World });
            }
            var ui = scene.CreateObject("ui");
            // Usually gets a run of its own after the view. In "1w 2*" the ordinary run begun at 2
            // inside the view goes on past endworld2d and endclip and takes in 9, while the
            // world-unit run ends before 2, as the two kinds never share a run.
            ui.Still = true;
            ui.AddComponent(new Square { Width = 9 });
        });
        engine.Scenes.LoadNow("S");

        engine.RunFrame();

        Assert.Equal(expected, Read(engine.Frame));
        // F2 above zero is also what Read prints as "w". The Perspective case has no such marker,
        // and Assert.All passes on an empty sequence.
        Assert.All(engine.Frame.Commands.Where(c => c.Kind == DrawKind.BeginStill && c.F2 > 0), c => Assert.Equal(reach, c.Rect));
    }

    [Fact]
    public void A_still_run_never_takes_in_the_end_of_a_view_it_did_not_start_in()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("S", scene =>
        {
            var lens = scene.CreateObject("lens").AddComponent<Camera>();
            // This view shows the dice layer, so the die is drawn inside it and the board comes
            // after it with the interface.
            lens.ShowsLayer = RenderLayer.Dice;
            scene.CreateObject("die").AddComponent<DieShape>();
            var board = scene.CreateObject("board");
            board.Still = true;
            board.AddComponent(new Square { Width = 7 });
        });
        engine.Scenes.LoadNow("S");

        engine.RunFrame();

        var text = Read(engine.Frame);
        // Only the tail matters: the run must open after end3d and endclip. Opening it earlier
        // would put the closing commands of a view with a moving die inside the still run.
        Assert.EndsWith("end3d endclip [0 7 ]", text);
    }

    [Theory]
    [InlineData(null, "clear 1920 beginclip begin3d die end3d endclip [0 7 ] 8")]
    [InlineData(4, "clear 1920 beginclip begin3d die end3d endclip [0 7 ] 8")]
    [InlineData(5, "[0 clear 7 ] 1920 beginclip begin3d die end3d endclip 8")]
    [InlineData(6, "[0 clear 7 ] 8 1920 beginclip begin3d die end3d endclip")]
    public void A_view_among_the_interface_comes_after_the_drawings_of_its_order_and_below(int? order, string expected)
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("S", scene =>
        {
            var lens = scene.CreateObject("lens").AddComponent<Camera>();
            lens.ShowsLayer = RenderLayer.Dice;
            // With this background a rectangle 1920 wide stands right before the view's beginclip
            // and moves along with the view in each case.
            lens.Background = Color.White;
            // Null puts the view before the interface drawings, and so does 4, since the lowest
            // order here is 5. With 5 the view follows the board's 7, and with 6 it follows the
            // card's 8 as well.
            lens.InterfaceOrder = order;
            scene.CreateObject("die").AddComponent<DieShape>();
            var board = scene.CreateObject("board");
            board.Still = true;
            board.AddComponent(new Square { Width = 7, DrawOrder = 5 });
            scene.CreateObject("card").AddComponent(new Square { Width = 8, DrawOrder = 6 });
        });
        engine.Scenes.LoadNow("S");

        engine.RunFrame();

        Assert.Equal(expected, Read(engine.Frame));
    }

    [Fact]
    public void A_view_draws_by_drawing_order_so_a_moving_drawing_between_still_ones_can_go_over_them()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("S", scene =>
        {
            scene.CreateObject("camera").AddComponent<Camera>();
            var board = scene.CreateObject("board");
            board.Still = true;
            board.AddComponent(new GroundSquare { Width = 7 });
            // The child is unmarked, and a parent's true covers only the parent's own drawings,
            // unlike false, which passes down. Order 1 moves 8 behind 7 and 9, which both have
            // order 0, so those two join in one run although the effect was created between them.
            board.AddChild("effect").AddComponent(new GroundSquare { Width = 8, DrawOrder = 1 });
            var square = scene.CreateObject("square");
            square.Still = true;
            square.AddComponent(new GroundSquare { Width = 9 });
        });
        engine.Scenes.LoadNow("S");

        engine.RunFrame();

        Assert.Equal("[0 clear beginclip begin3d 7 9 ] 8 end3d endclip", Read(engine.Frame));
    }

    [Theory]
    [InlineData(false, "clear < 1 > < 2 > 3")]
    [InlineData(true, "[0 clear 1 2 ] 3")]
    public void A_sprite_object_marks_each_of_its_own_drawings_and_not_its_children_nor_inside_a_still_run(bool still, string expected)
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("S", scene =>
        {
            var card = scene.CreateObject("card");
            // Each of the card's two rectangles gets its own pair of sprite marks, and the label's
            // 3 gets none. When the card is still, the run's marks replace the sprite marks, and 3
            // stays outside the run.
            card.Sprite = true;
            card.Still = still;
            card.AddComponent(new Square { Width = 1 });
            card.AddComponent(new Square { Width = 2 });
            card.AddChild("label").AddComponent(new Square { Width = 3 });
        });
        engine.Scenes.LoadNow("S");

        engine.RunFrame();

        Assert.Equal(expected, Read(engine.Frame));
    }

    /// <summary>
    /// Fixed to the World layer, so the camera's view draws it rather than the interface.
    /// </summary>
    private sealed class GroundSquare : Component, IRenderable
    {
        public int Width { get; init; }

        public int Layer => RenderLayer.World;

        public int DrawOrder { get; init; }

        public void Render(DrawList list) => list.Rect(new RectF(0, 0, Width, 10), Color.White);
    }

    /// <summary>
    /// Drawn only by a camera whose ShowsLayer is the dice layer; Read prints it as "die" through
    /// its fallback arm.
    /// </summary>
    private sealed class DieShape : Component, IRenderable
    {
        public int Layer => RenderLayer.Dice;

        public int DrawOrder => 0;

        public void Render(DrawList list) => list.Die(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, 1, Color.White, Color.Black);
    }

    /// <summary>
    /// Turns the commands into words in list order. F1 holds the run number, and F2 above zero
    /// tells a world-unit run. A kind without an arm of its own prints its name in lower case, so
    /// an unexpected command shows up in the text and fails the comparison instead of being passed
    /// over.
    /// </summary>
    private static string Read(DrawList frame) => string.Join(' ', frame.Commands.Select(c => c.Kind switch
    {
        DrawKind.BeginStill => "[" + (int)c.F1 + (c.F2 > 0 ? "w" : ""),
        DrawKind.EndStill => "]",
        DrawKind.BeginSprite => "<",
        DrawKind.EndSprite => ">",
        DrawKind.Rect => ((int)c.Rect.Width).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => c.Kind.ToString().ToLowerInvariant(),
    }));
}
