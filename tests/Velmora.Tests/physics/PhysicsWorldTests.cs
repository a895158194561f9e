/*
 * Checks the fixed-step physics through a whole engine on a headless backend, so the physics
 * advances only as frames are run. A test makes a TestWorld, adds bodies, changes the backend's
 * frame length where it needs to, runs frames, then reads the body's object or the counters of
 * Engine.Physics. Steps are a sixtieth of a second long, so at the default frame length one frame
 * is one step. TestWorld owns the engine and disposes it when the test ends.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Physics;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because loading a
/// scene replaces Engine.Current, which is shared by the whole process.
/// </summary>
[Collection("Engine")]
public sealed class PhysicsWorldTests
{
    /// <summary>
    /// The expected count is the frame time divided by a step of 1/60: 1/20 gives 3, while 1/120
    /// gives 0 because half a step is not enough to run one. Two seconds would need 120 steps, so
    /// there the cap decides.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 1)]
    [InlineData(1.0 / 120, 0)]
    [InlineData(1.0 / 30, 2)]
    [InlineData(1.0 / 20, 3)]
    [InlineData(2.0, PhysicsWorld.MaxStepsPerFrame)]
    public void A_frame_runs_fixed_steps_for_its_time_and_never_more_than_the_cap(double frameSeconds, int steps)
    {
        using var world = new TestWorld();
        world.Backend.Step = frameSeconds;
        world.Engine.RunFrame();
        Assert.Equal(steps, world.Engine.Physics.StepsLastFrame);
    }

    /// <summary>
    /// Time too short for a step is carried over to the next frame. Sixty frames of 1/120 add half
    /// a second, or 30 steps, which takes the total from 60 to 90.
    /// </summary>
    [Fact]
    public void Sixty_frames_of_a_sixtieth_run_exactly_sixty_steps_and_half_frames_every_other_frame()
    {
        using var world = new TestWorld();
        world.Engine.RunFrames(60);
        Assert.Equal(60, world.Engine.Physics.TotalSteps);

        world.Backend.Step = 1.0 / 120;
        world.Engine.RunFrames(60);
        Assert.Equal(90, world.Engine.Physics.TotalSteps);
    }

    [Fact]
    public void Time_scale_zero_holds_the_physics_and_one_resumes_it()
    {
        using var world = new TestWorld();
        var ball = world.Cube(new Vector3(0, 10, 0));
        world.Engine.RunFrames(10);
        var held = ball.Object.Position;
        world.Engine.Time.TimeScale = 0;
        world.Engine.RunFrames(30);
        // The comparison is exact: with game time stopped no step runs, so not even rounding may
        // move the ball.
        Assert.Equal(held, ball.Object.Position);
        Assert.Equal(0, world.Engine.Physics.StepsLastFrame);
        world.Engine.Time.TimeScale = 1;
        world.Engine.RunFrames(2);
        Assert.True(ball.Object.Position.Y < held.Y);
    }

    /// <summary>
    /// Throw builds a new world on each call, so the two runs share no state. The tuples are
    /// compared without a tolerance, so a difference in the last bit of one float fails the test.
    /// </summary>
    [Fact]
    public void The_same_start_gives_the_same_tumble_bit_for_bit()
    {
        (Vector3, Quaternion) Throw()
        {
            using var world = new TestWorld();
            world.Floor();
            var cube = world.Cube(new Vector3(0.3f, 6, -0.2f), Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0.1f));
            cube.AngularVelocity = new Vector3(3, -5, 2);
            world.Engine.RunSeconds(3);
            return (cube.Object.Position, cube.Object.Rotation);
        }

        Assert.Equal(Throw(), Throw());
    }

    [Fact]
    public void A_frozen_body_hangs_turns_with_its_object_and_falls_from_rest_when_freed()
    {
        using var world = new TestWorld();
        var cube = world.Cube(new Vector3(0, 10, 0));
        cube.FreezeVerticalPosition = true;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        // The rotation is set on the object, not on the body. The frozen body has to take it over
        // and keep it, or the check after the release would find the cube turned back.
        cube.Object.Rotation = turn;
        world.Engine.RunSeconds(1);
        Assert.Equal(10, cube.Object.Position.Y);
        Assert.Equal(Vector3.Zero, cube.LinearVelocity);
        Assert.Equal(Vector3.Zero, cube.AngularVelocity);

        // The physics wakes a freed body at the start of the next step, so it moves from the second.
        cube.FreezeVerticalPosition = false;
        world.Engine.RunFrames(2);
        Assert.True(cube.Object.Position.Y < 10);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(turn, cube.Object.Rotation) > 0.9999f);
    }

    [Fact]
    public void Moving_the_object_of_a_falling_body_puts_the_body_there()
    {
        using var world = new TestWorld();
        var cube = world.Cube(new Vector3(0, 10, 0));
        world.Engine.RunFrames(5);
        cube.Object.Position = new Vector3(-100, -100, -100);
        world.Engine.RunFrame();
        // The tolerance leaves room for the fall during the frame that follows the move. A body
        // that ignored the move would still be near height 10, far outside it.
        Assert.True(Vector3.Distance(cube.Object.Position, new Vector3(-100, -100, -100)) < 0.5f);
    }

    [Fact]
    public void A_contact_is_reported_once_on_the_main_thread_after_the_steps_of_its_frame()
    {
        using var world = new TestWorld();
        // A frame of 1/30 holds two steps. The handler must therefore read 2 from StepsLastFrame,
        // where a call from between the steps could see an unfinished count.
        world.Backend.Step = 1.0 / 30;
        var floor = world.Floor();
        var cube = world.Cube(new Vector3(0, 3, 0));
        var reports = new List<(RigidBody? Other, int Thread, int StepsInFrame)>();
        cube.ContactBegan += other => reports.Add((other, Environment.CurrentManagedThreadId, world.Engine.Physics.StepsLastFrame));
        world.Engine.RunSeconds(3);
        // Three seconds are enough for the cube to land and lie on the floor for many steps, so a
        // contact reported per step would give more than one entry.
        var report = Assert.Single(reports);
        Assert.Same(floor, report.Other);
        Assert.Equal(Environment.CurrentManagedThreadId, report.Thread);
        Assert.Equal(2, report.StepsInFrame);
    }

    [Fact]
    public void A_body_laid_to_rest_stays_put_until_it_is_given_a_speed()
    {
        using var world = new TestWorld();
        var cube = world.Cube(new Vector3(0, 10, 0));
        world.Engine.RunFrames(5);
        // Rest is called in mid-air while the cube is falling, so staying in place proves that
        // gravity no longer acts on it and that its speed was cleared.
        cube.Rest();
        var laid = cube.Object.Position;
        world.Engine.RunSeconds(1);
        Assert.True(cube.IsResting);
        Assert.False(cube.IsSimulated);
        Assert.Equal(laid, cube.Object.Position);
        Assert.Equal(Vector3.Zero, cube.LinearVelocity);

        // Setting a speed is what ends the rest. The push is sideways only, so the drop in Y
        // checked below shows that gravity acts again as well.
        cube.LinearVelocity = new Vector3(1, 0, 0);
        world.Engine.RunFrames(10);
        Assert.False(cube.IsResting);
        Assert.True(cube.Object.Position.X > laid.X);
        Assert.True(cube.Object.Position.Y < laid.Y);
    }

    /// <summary>
    /// The freeze is set and cleared with no frame in between, so the change of the property itself
    /// has to end the rest, not a later step that finds the body frozen.
    /// </summary>
    [Fact]
    public void Freezing_or_releasing_a_rested_body_ends_its_rest()
    {
        using var world = new TestWorld();
        var cube = world.Cube(new Vector3(0, 10, 0));
        cube.Rest();
        cube.FreezeVerticalPosition = true;
        cube.FreezeVerticalPosition = false;
        world.Engine.RunFrames(10);
        Assert.False(cube.IsResting);
        Assert.True(cube.Object.Position.Y < 10);
    }

    [Fact]
    public void The_world_solves_with_the_most_iterations_a_live_body_asks_for()
    {
        using var world = new TestWorld();
        var cube = world.Cube(new Vector3(0, 3, 0));
        cube.SolverIterations = 250;
        world.Engine.RunFrame();
        Assert.Equal(250, world.Engine.Physics.SolverIterations);
        cube.Object.Destroy();
        // A destroyed object leaves its scene at the end of a frame, so the second frame is the
        // one that runs without the body and falls back to the default.
        world.Engine.RunFrames(2);
        Assert.Equal(PhysicsWorld.DefaultSolverIterations, world.Engine.Physics.SolverIterations);
        Assert.Equal(0, world.Engine.Physics.BodyCount);
    }

    /// <summary>
    /// After half a second at 130 units per second squared the cube has fallen about 16 units and
    /// moves at about 65 per second, a little over one unit per step. The long frame comes at that
    /// speed: time beyond the cap is dropped, not made up with larger steps that could carry the
    /// cube through the floor.
    /// </summary>
    [Fact]
    public void A_two_second_frame_during_a_fast_fall_leaves_the_body_on_the_floor()
    {
        using var world = new TestWorld();
        world.Engine.Physics.Gravity = new Vector3(0, -130, 0);
        world.Floor();
        var cube = world.Cube(new Vector3(0, 25, 0));
        world.Engine.RunSeconds(0.5);
        world.Backend.NextStepOverride = 2;
        world.Engine.RunFrame();
        Assert.True(world.Engine.Physics.DroppedSeconds > 0);
        world.Engine.RunSeconds(2);
        // The cube is 2 units wide and the floor's top is at 0, so a cube lying flat has its
        // centre at height 1.
        Assert.InRange(cube.Object.Position.Y, 0.9f, 1.1f);
    }

    /// <summary>An engine with a scene of plain bodies: a floor whose top is at height 0 and 2-unit cubes.</summary>
    private sealed class TestWorld : IDisposable
    {
        private Scene? scene;

        public TestWorld()
        {
            Engine = new Engine(Backend, log: new Log { Sink = null });
            // The scene builder runs inside LoadNow, so the scene field is set before the
            // constructor returns, and Floor and Cube can rely on it.
            Engine.Scenes.Register("Bodies", s => scene = s);
            Engine.Scenes.LoadNow("Bodies");
        }

        public HeadlessBackend Backend { get; } = new();
        public Engine Engine { get; }

        public RigidBody Floor()
        {
            var body = scene!.CreateObject("Floor").AddComponent<RigidBody>();
            body.Motion = BodyMotion.Static;
            // The box is 4 high and centred at -2, so it reaches from -4 to 0.
            body.AddBox(new Vector3(40, 4, 40), new Vector3(0, -2, 0));
            return body;
        }

        public RigidBody Cube(Vector3 at, Quaternion? rotation = null)
        {
            var o = scene!.CreateObject("Cube");
            // The place and turn are set before the body is added, so the body starts there and
            // does not have to be moved afterwards.
            o.Position = at;
            o.Rotation = rotation ?? Quaternion.Identity;
            var body = o.AddComponent<RigidBody>();
            body.AddRoundedCube(2, 0.25f);
            return body;
        }

        public void Dispose() => Engine.Dispose();
    }
}
