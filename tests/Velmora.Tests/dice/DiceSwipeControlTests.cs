/*
 * Drives the throw control from hanging die to delivered value: a tap, a key or a direct
 * lanzarDado lets the die go, the control waits for it to rest, flies the camera over it, and
 * hands the face to the game. DiceScene supplies the engine, the rig and a RecordingGame that
 * collects the values. The game key decides the pull, whether taps count and who receives the
 * value, so it is set through DiceScene.Create before a control is made. The control's instance
 * and the die's spin are static, which is why the scene is disposed after each test.
 */
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;
using DieComponent = Velmora.Games.Dice.Dice;

namespace Velmora.Tests.Dice;

[Collection("Engine")]
public sealed class DiceSwipeControlTests
{
    /// <summary>A child's tap lets the die go and rings the bell once; a second tap while it falls adds nothing, and one value reaches the game.</summary>
    [Theory]
    [InlineData(DiceSwipeControl.Oca)]
    [InlineData(DiceSwipeControl.Serpientes)]
    public void A_tap_throws_the_die_once_and_its_value_reaches_the_game_once(string key)
    {
        using var scene = DiceScene.Create(key);
        scene.NewControl();
        var hung = scene.DieObject.Position;
        scene.TapDie();
        scene.Engine.RunSeconds(0.2);
        // The half-second of DieHangs would not do here: the height must be compared while the die
        // is in the air, before the second tap.
        Assert.True(scene.DieObject.Position.Y < hung.Y, "the die did not fall");
        scene.TapDie();
        scene.Engine.RunSeconds(5);
        Assert.InRange(Assert.Single(scene.Game.Values), 1, 6);
        Assert.Equal(1, scene.Bells);
    }

    [Fact]
    public void A_die_let_go_before_its_first_frame_falls_and_is_read_instead_of_spinning_for_ever()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        // NewControl would run two frames and let the die start. Making the control by hand and
        // running one frame releases the die earlier, when its own start could still switch the
        // spin back on.
        scene.Engine.Scene.Instantiate(scene.Rig.ThrowControl(), default, Quaternion.Identity);
        scene.Engine.RunFrame();

        scene.Control!.lanzarDado();

        Assert.True(scene.RunUntilDelivered(6));
        Assert.False(DieComponent.girando);
    }

    /// <summary>In a goose game of one child against the computer, a tap on the computer's turn leaves its die hanging for the computer to throw.</summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 3, false)]
    [InlineData(2, 1, true)]
    [InlineData(4, 3, true)]
    public void In_the_goose_game_a_tap_throws_on_every_turn_but_the_computers_in_a_game_of_one_child(int players, int turn, bool throws)
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Oca);
        scene.Game.numeroJugadores = players;
        scene.Game.turno = turn;
        var control = scene.NewControl();
        scene.TapDie();
        // DieHangs runs half a second, and RunUntilDelivered counts only values that arrive after
        // it is called. The order works because a thrown die takes longer than that to be read.
        // The refused rows are those with one player and a turn other than 0; with two players,
        // turn 1 belongs to a child and the tap counts.
        Assert.Equal(!throws, scene.DieHangs());
        Assert.Equal(throws ? 1 : 0, scene.Bells);
        Assert.Equal(throws, scene.RunUntilDelivered(6));
        if (throws)
            return;
        control.lanzarDado();
        Assert.True(scene.RunUntilDelivered(6), "the computer's throw did not come");
        Assert.Equal(0, scene.Bells);
    }

    /// <summary>The die falls at the pull of its game, gentle in the goose game and quick in the other two; any other key leaves the world's pull as it was.</summary>
    [Theory]
    [InlineData(DiceSwipeControl.Oca, 9.8f)]
    [InlineData(DiceSwipeControl.Serpientes, 130f)]
    [InlineData(DiceSwipeControl.Parchis, 130f)]
    [InlineData("TresRaya", 3f)]
    public void A_released_die_falls_at_the_pull_of_its_game(string key, float pull)
    {
        using var scene = DiceScene.Create(key);
        // Set before the control exists, so the row with the unknown key can show that 3 is left
        // untouched while the other rows show it replaced.
        scene.Engine.Physics.Gravity = new Vector3(0, -3, 0);
        scene.NewControl().lanzarDado();
        scene.Engine.RunFrame();
        var (speed, time) = (scene.DieBody.LinearVelocity.Y, scene.Engine.Time.Time);
        scene.Engine.RunFrames(3);
        // The pull is measured as change of speed over game time, so the speed the die already has
        // does not matter. At 130, three frames of 1/60 s add about 6.5 units a second, and 6.5 /
        // 0.05 gives 130 back.
        var fall = -(scene.DieBody.LinearVelocity.Y - speed) / (scene.Engine.Time.Time - time);
        Assert.InRange(fall, pull * 0.95, pull * 1.05);
    }

    [Fact]
    public void Any_other_game_key_ignores_taps_and_hands_the_value_to_nobody()
    {
        using var scene = DiceScene.Create("TresRaya");
        var control = scene.NewControl();
        var camera = scene.Rig.Camera.Position;
        scene.TapDie();
        Assert.True(scene.DieHangs());
        Assert.Equal(0, scene.Bells);
        control.lanzarDado();
        scene.Engine.RunSeconds(5);
        // The throw itself still runs under an unknown key: the camera flies to the die, and only
        // the delivery is left out.
        Assert.NotEqual(camera, scene.Rig.Camera.Position);
        Assert.Empty(scene.Game.Values);
    }

    [Fact]
    public void The_flight_ends_within_half_a_unit_of_its_end_point_looking_down_at_the_tray()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        var control = scene.NewControl();
        var start = scene.Rig.Camera.Position;
        control.lanzarDado();
        Assert.True(scene.RunUntilDelivered());
        // The flight ends above the centre of the tray, not above the die; only the height is
        // taken from the die.
        var end = new Vector3(scene.Rig.Tray.Position.X, scene.DieObject.Position.Y + DiceSwipeControl.RiseHeight, scene.Rig.Tray.Position.Z);
        Assert.Equal(start, control.risePos);
        // The end point was taken when the die came to rest; it may still creep at below the rest speed while the camera flies.
        Assert.True(Vector3.Distance(end, control.setPos) < 0.05f);
        Assert.True(Vector3.Distance(scene.Rig.Camera.Position, end) <= DiceSwipeControl.ArrivedDistance);
        Assert.True(Vector3.Dot(scene.Rig.Camera.Lens.Forward, -Vector3.UnitY) > 0.999f);
    }

    [Fact]
    public void When_the_camera_already_stands_over_the_die_the_face_is_read_one_frame_after_rest()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.NewControl().lanzarDado();
        Assert.True(scene.RunUntilDelivered());
        // The old control must go before a new one can become the instance, and the old die with
        // it. The camera is not moved back, so the second throw starts with it already at its end
        // point.
        scene.Engine.Scene.DestroyAllWithTag("Swipe");
        scene.Engine.Scene.DestroyAllWithTag("Dice");
        scene.Engine.RunFrame();

        var camera = scene.Rig.Camera.Position;
        scene.NewControl().lanzarDado();
        var releasedAt = scene.Engine.Time.Time;
        long restFrame = -1;
        while (scene.Game.Values.Count < 2 && scene.Engine.Time.Time < releasedAt + 5)
        {
            scene.Engine.RunFrame();
            // Records the first frame, once the first wait is over, in which the die is slow
            // enough to count as resting. The 1e-6 absorbs rounding in the summed frame times,
            // which could otherwise place that frame one too late.
            if (restFrame < 0 && scene.Engine.Time.Time >= releasedAt + DiceSwipeControl.FirstWait - 1e-6 && scene.DieBody.LinearVelocity.Length() <= DiceSwipeControl.RestSpeed)
                restFrame = scene.Engine.Time.FrameCount;
        }
        Assert.Equal(restFrame + 1, scene.Game.DeliveredFrame);
        Assert.Equal(camera, scene.Rig.Camera.Position);
    }

    [Fact]
    public void Time_scale_zero_holds_the_fall_and_the_reading_and_one_resumes_them()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Oca);
        scene.NewControl().lanzarDado();
        scene.Engine.RunSeconds(0.3);
        var falling = scene.DieObject.Position;
        scene.Engine.Time.TimeScale = 0;
        // Ten seconds' worth of frames at 60 a second, as long as RunUntilDelivered allows a whole
        // throw by default.
        scene.Engine.RunFrames(600);
        Assert.Equal(falling, scene.DieObject.Position);
        Assert.Empty(scene.Game.Values);
        scene.Engine.Time.TimeScale = 1;
        Assert.True(scene.RunUntilDelivered());
    }

    [Fact]
    public void A_die_sliding_just_above_the_rest_speed_keeps_the_reading_waiting_while_one_spinning_in_place_is_at_rest()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.NewControl().lanzarDado();
        // Cleared after the control has set its game's pull, which would otherwise overwrite it.
        // With no pull, and the velocity rewritten before each frame, the control sees a steady
        // 0.06 sideways.
        scene.Engine.Physics.Gravity = Vector3.Zero;
        var body = scene.DieBody;
        var camera = scene.Rig.Camera.Position;
        void Slide() => body.LinearVelocity = new Vector3(0.06f, 0, 0);
        scene.Engine.BeforeInput += Slide;
        scene.Engine.RunSeconds(3);
        Assert.Equal(camera, scene.Rig.Camera.Position);

        scene.Engine.BeforeInput -= Slide;
        // Rest is judged by linear speed alone, so a turn of 6 radians a second does not hold up
        // the reading. The camera leaving within five frames shows that the die was taken as
        // resting.
        void Spin()
        {
            body.LinearVelocity = Vector3.Zero;
            body.AngularVelocity = new Vector3(0, 6, 0);
        }
        scene.Engine.BeforeInput += Spin;
        scene.Engine.RunFrames(5);
        Assert.NotEqual(camera, scene.Rig.Camera.Position);
    }

    [Fact]
    public void A_two_second_frame_in_the_middle_of_a_throw_leaves_the_die_on_the_tray_and_it_is_still_read()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.NewControl().lanzarDado();
        scene.Engine.RunSeconds(0.3);
        // Makes the next frame two seconds long while the die is still falling, a step in which it
        // could pass through the tray.
        scene.Backend.NextStepOverride = 2;
        scene.Engine.RunFrame();
        Assert.True(scene.RunUntilDelivered());
        var at = scene.DieObject.Position - scene.Rig.Tray.Position;
        Assert.InRange(at.Y, 0.9f, 1.1f);
        Assert.InRange(MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)), 0, DiceLayout.TrayHalfWidth);
        Assert.InRange(scene.Game.Values.Single(), 1, 6);
    }

    [Theory]
    [InlineData(Key.Space, false, true)]
    [InlineData(Key.Enter, false, true)]
    [InlineData(Key.Space, true, false)]
    [InlineData(Key.Enter, true, false)]
    public void Space_and_enter_throw_like_a_tap_but_not_once_the_game_has_turned_the_tap_off(Key key, bool tapOff, bool throws)
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        var control = scene.NewControl();
        if (tapOff)
            control.desactivarCollider();
        scene.Engine.Input.InjectKey(key);
        scene.Engine.RunFrame();
        // Turning off the tap must also silence the keys, so with tapOff the die has to stay in
        // place and no value may follow.
        Assert.Equal(!throws, scene.DieHangs());
        Assert.Equal(throws, scene.RunUntilDelivered(6));
    }

    [Fact]
    public void The_face_is_read_from_the_die_that_started_last_not_from_the_controls_own()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Oca);
        var control = scene.NewControl();
        control.lanzarDado();
        // This second die starts after the thrown one and so becomes the die component's instance.
        // It stands far from the tray, turned 90 degrees about Z to show a 6, with its height
        // frozen so that it cannot fall and roll.
        scene.Engine.Scene.Instantiate(scene.Rig.DieTemplate, new Vector3(40, 0, 0), Rotations.FromEulerDegrees(0, 0, 90))
            .Require<RigidBody>().FreezeVerticalPosition = true;
        scene.Engine.RunFrame();
        // The new die's start sets the shared spin going again; unless it is stopped, the 6 would
        // turn away before the reading.
        DieComponent.pararGiro();
        Assert.True(scene.RunUntilDelivered());
        Assert.Equal(6, scene.Game.Values.Single());
    }

    [Fact]
    public void A_new_control_takes_over_the_instance_only_once_the_last_one_is_destroyed()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Oca);
        var first = scene.NewControl();
        // No frame is run in this test after NewControl: registering happens during Instantiate,
        // and Destroy clears the instance at once.
        scene.Engine.Scene.Instantiate(scene.Rig.ThrowControl(), default, Quaternion.Identity);
        Assert.Same(first, DiceSwipeControl.Instance);
        first.Object.Destroy();
        Assert.Null(DiceSwipeControl.Instance);
        var third = scene.Engine.Scene.Instantiate(scene.Rig.ThrowControl(), default, Quaternion.Identity);
        Assert.Same(third.Require<DiceSwipeControl>(), DiceSwipeControl.Instance);
    }

    /// <summary>A child's die that rests on an edge hangs again and waits for the child's tap; the computer's is let go again by itself.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_die_resting_on_an_edge_is_hung_again_instead_of_read_out(bool byTap)
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        var control = scene.NewControl();
        if (byTap)
            scene.TapDie();
        else
            control.lanzarDado();
        // Kept in a variable because DieObject follows the control's current die and will point to
        // the replacement once this one is destroyed.
        var edgeDie = scene.DieObject;
        // At 45 degrees two faces point up equally, each with an upward part of about 0.71, so
        // neither can be read. Freezing the height keeps the die from landing and tipping on to a
        // face.
        edgeDie.Rotation = Rotations.FromEulerDegrees(-45, 0, 0);
        edgeDie.Require<RigidBody>().FreezeVerticalPosition = true;

        scene.Engine.RunSeconds(1);
        Assert.False(edgeDie.IsAlive);
        Assert.Equal(1, scene.Game.OffersAgain);
        Assert.Empty(scene.Game.Values);
        if (byTap)
        {
            Assert.True(scene.DieHangs(), "the child's die did not hang again");
            Assert.Empty(scene.Game.Values);
            scene.TapDie();
        }
        Assert.True(scene.RunUntilDelivered());
        Assert.InRange(scene.Game.Values.Single(), 1, 6);
        // One bell for each of the child's two taps; the computer's throw and its automatic repeat
        // ring none.
        Assert.Equal(byTap ? 2 : 0, scene.Bells);
    }
}
