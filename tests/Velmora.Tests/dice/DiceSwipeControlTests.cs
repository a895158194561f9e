/*
 * Drives the throw control from tap to delivered value and checks each stage: who may throw, the
 * gravity chosen by the game key, the fall, the wait for rest, the camera flight, the reading and
 * the calls made on the game. DiceScene supplies the rig and a RecordingGame whose lists the
 * assertions read. A test first makes a control, then releases the die by a tap, a key or
 * lanzarDado, and then runs frames. A die that comes to rest on an edge leaves this path and is
 * hung again.
 */
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;
using DieComponent = Velmora.Games.Dice.Dice;

namespace Velmora.Tests.Dice;

/// <summary>
/// The control's instance, the game key and the spin flag are static, so these tests must not
/// overlap with others that use them; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("Engine")]
public sealed class DiceSwipeControlTests
{
    [Fact]
    public void A_tap_throws_once_and_a_second_tap_on_the_same_control_does_nothing()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        var control = scene.NewControl();
        scene.TapDie();
        Assert.False(control.unaVez);
        Assert.False(DieComponent.girando);
        // Lets the first throw get under way, so that the second tap meets a control that has
        // already been used.
        scene.Engine.RunSeconds(0.2);
        scene.TapDie();
        scene.Engine.RunSeconds(5);
        Assert.InRange(Assert.Single(scene.Game.Values), 1, 6);
        Assert.Single(scene.Game.Calls, "animacionDado");
        Assert.Single(scene.Engine.Audio.Played, p => p.Path == DieComponent.BellClip);
    }

    [Fact]
    public void A_die_let_go_before_its_first_frame_falls_and_is_read_instead_of_spinning_for_ever()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.Engine.Scene.Instantiate(scene.Rig.ThrowControl(), default, Quaternion.Identity);
        // One frame instead of the two in NewControl: the control has made its die, but the die
        // has not yet had its own first frame when it is let go.
        scene.Engine.RunFrame();

        scene.Control!.lanzarDado();

        Assert.True(scene.RunUntilDelivered(6));
        Assert.False(DieComponent.girando);
    }

    /// <summary>
    /// With one player, turn 1 is refused; with two players the same turn 1 may throw, so the turn
    /// alone does not decide.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(4, 3, true)]
    public void In_a_one_player_goose_game_only_player_zero_may_tap(int players, int turn, bool throws)
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Oca);
        scene.Game.numeroJugadores = players;
        scene.Game.turno = turn;
        var control = scene.NewControl();
        scene.TapDie();
        // unaVez is true while the control can still take a throw and turns false when a tap is
        // accepted, hence the negation.
        Assert.Equal(!throws, control.unaVez);
        Assert.Equal(throws, scene.Game.Calls.Contains("cambiarCanvasAlLanzar"));
        // In the refused case this runs the full six seconds of game time and returns false.
        Assert.Equal(throws, scene.RunUntilDelivered(6));
    }

    [Theory]
    [InlineData("Oca", -9.8f)]
    [InlineData("Serpientes", -130f)]
    [InlineData("Parchis", -130f)]
    [InlineData("TresRaya", -3f)]
    public void The_game_key_sets_the_gravity(string key, float gravity)
    {
        using var scene = DiceScene.Create(key);
        // Set before the control starts, so that a key without a gravity of its own can be told
        // apart: TresRaya must still show -3 afterwards.
        scene.Engine.Physics.Gravity = new Vector3(0, -3, 0);
        scene.NewControl();
        Assert.Equal(new Vector3(0, gravity, 0), scene.Engine.Physics.Gravity);
    }

    [Theory]
    [InlineData("Oca", "tirarDado({0})")]
    [InlineData("Serpientes", "animacionDado|tirarDado({0})|apagarColliderDado")]
    public void The_value_goes_to_the_game_in_play_in_its_order(string key, string calls)
    {
        using var scene = DiceScene.Create(key);
        scene.NewControl().lanzarDado();
        Assert.True(scene.RunUntilDelivered());
        var value = scene.Game.Values.Single();
        // The value depends on the throw, so it is put into the expected text first; a 4 under
        // Serpientes gives animacionDado|tirarDado(4)|apagarColliderDado.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, calls, value), string.Join("|", scene.Game.Calls));
        // Under Serpientes the tap area is already off when the value arrives, although
        // apagarColliderDado is called after it. A null would fail for either key, so the control
        // must still be the instance at delivery.
        Assert.Equal(key == "Oca", scene.Game.TapAreaOnAtDelivery);
    }

    [Fact]
    public void An_unknown_key_ignores_taps_and_hands_the_value_to_nobody()
    {
        using var scene = DiceScene.Create("TresRaya");
        var control = scene.NewControl();
        scene.TapDie();
        Assert.True(control.unaVez);
        Assert.True(DieComponent.girando);
        // Calling lanzarDado directly goes past the check that refused the tap, so the die falls
        // and is read into diceCount, but no game method is called.
        control.lanzarDado();
        scene.Engine.RunSeconds(5);
        Assert.Empty(scene.Game.Calls);
        Assert.InRange(control.diceCount, 1, 6);
    }

    [Fact]
    public void The_flight_ends_within_half_a_unit_of_its_end_point_looking_down_at_the_tray()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        var control = scene.NewControl();
        var start = scene.Rig.Camera.Position;
        control.lanzarDado();
        Assert.True(scene.RunUntilDelivered());
        // The end point takes X and Z from the tray and its height from the die, so the camera
        // stops over the tray's position even if the die lies off to one side.
        var end = new Vector3(scene.Rig.Tray.Position.X, scene.DieObject.Position.Y + DiceSwipeControl.RiseHeight, scene.Rig.Tray.Position.Z);
        Assert.Equal(start, control.risePos);
        // The end point was taken when the die came to rest; it may still creep at below the rest speed while the camera flies.
        Assert.True(Vector3.Distance(end, control.setPos) < 0.05f);
        Assert.True(Vector3.Distance(scene.Rig.Camera.Position, end) <= DiceSwipeControl.ArrivedDistance);
        Assert.True(Vector3.Dot(scene.Rig.Camera.Lens.Forward, -Vector3.UnitY) > 0.999f);
    }

    /// <summary>
    /// The first throw leaves the camera at the end of its flight and nothing moves it back. The
    /// second die comes to rest below that same place, so there is no flight to wait for.
    /// </summary>
    [Fact]
    public void When_the_camera_already_stands_over_the_die_the_face_is_read_one_frame_after_rest()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.NewControl().lanzarDado();
        Assert.True(scene.RunUntilDelivered());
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
            // Repeats the control's rest rule from outside: a slow die does not count until
            // FirstWait has passed since release, and then the first frame at or below RestSpeed
            // does. The 1e-6 absorbs rounding in the summed time.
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
        // Counted in frames because game time stands still at scale zero; at sixty frames a second
        // this would be ten seconds, ample for a throw.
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
        // Without gravity the die keeps the velocity the handlers below give it ahead of each
        // frame.
        scene.Engine.Physics.Gravity = Vector3.Zero;
        var body = scene.DieBody;
        var camera = scene.Rig.Camera.Position;
        void Slide() => body.LinearVelocity = new Vector3(0.06f, 0, 0);
        scene.Engine.BeforeInput += Slide;
        scene.Engine.RunSeconds(3);
        // The camera leaves only after the die has come to rest, so an unmoved camera shows that
        // the reading is still waiting.
        Assert.Equal(camera, scene.Rig.Camera.Position);

        scene.Engine.BeforeInput -= Slide;
        void Spin()
        {
            body.LinearVelocity = Vector3.Zero;
            // Rest is judged by linear speed alone: six radians a second in place still counts as
            // rest, and the camera sets off within five frames.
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
        // Gravity is 130 here, so two seconds of free fall would cover 260 units; taken as one
        // plain move, that would carry the die far below the tray.
        scene.Backend.NextStepOverride = 2;
        scene.Engine.RunFrame();
        Assert.True(scene.RunUntilDelivered());
        var at = scene.DieObject.Position - scene.Rig.Tray.Position;
        Assert.InRange(at.Y, 0.9f, 1.1f);
        Assert.InRange(MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)), 0, DiceLayout.TrayHalfWidth);
        Assert.InRange(scene.Game.Values.Single(), 1, 6);
    }

    [Fact]
    public void Space_and_enter_throw_like_a_tap_but_not_once_the_tap_area_is_off()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        var control = scene.NewControl();
        // With the tap area off, Space must leave the throw unused; once it is on again, the same
        // control accepts Enter.
        control.desactivarCollider();
        scene.Engine.Input.InjectKey(Key.Space);
        scene.Engine.RunFrame();
        Assert.True(control.unaVez);

        control.tapArea!.Enabled = true;
        scene.Engine.Input.InjectKey(Key.Enter);
        scene.Engine.RunFrame();
        Assert.False(control.unaVez);
        Assert.True(scene.RunUntilDelivered());
    }

    [Fact]
    public void The_face_is_read_from_the_die_that_started_last_not_from_the_controls_own()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Oca);
        var control = scene.NewControl();
        control.lanzarDado();
        // The extra die is turned 90 degrees about Z, a pose that reads 6, and is frozen
        // vertically so that it hangs there while the control's own die falls.
        scene.Engine.Scene.Instantiate(scene.Rig.DieTemplate, new Vector3(40, 0, 0), Rotations.FromEulerDegrees(0, 0, 90))
            .Require<RigidBody>().FreezeVerticalPosition = true;
        scene.Engine.RunFrame();
        // A die that starts sets the spin going again; stopping it keeps the extra die in the pose
        // that reads 6.
        DieComponent.pararGiro();
        Assert.True(scene.RunUntilDelivered());
        Assert.Equal(6, scene.Game.Values.Single());
    }

    [Fact]
    public void A_new_control_takes_over_the_instance_only_once_the_last_one_is_destroyed()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Oca);
        var first = scene.NewControl();
        // The second control starts while the first is alive and does not become the instance. It
        // does not step in when the first is destroyed either: the instance is null until a third
        // is made.
        scene.Engine.Scene.Instantiate(scene.Rig.ThrowControl(), default, Quaternion.Identity);
        Assert.Same(first, DiceSwipeControl.Instance);
        first.Object.Destroy();
        Assert.Null(DiceSwipeControl.Instance);
        var third = scene.Engine.Scene.Instantiate(scene.Rig.ThrowControl(), default, Quaternion.Identity);
        Assert.Same(third.Require<DiceSwipeControl>(), DiceSwipeControl.Instance);
    }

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
        var edgeDie = scene.DieObject;
        // This pose balances the die on an edge, and the vertical freeze keeps gravity from
        // tipping it over, so it counts as at rest at once.
        edgeDie.Rotation = Rotations.FromEulerDegrees(-45, 0, 0);
        edgeDie.Require<RigidBody>().FreezeVerticalPosition = true;

        scene.Engine.RunSeconds(1);
        Assert.False(edgeDie.IsAlive);
        Assert.Equal(1, control.Reoffers);
        Assert.Contains("ThrowOfferedAgain", scene.Game.Calls);
        // The face table gives 3 for this pose, yet no value is delivered: an edge is recognised
        // separately from the number read.
        Assert.Equal(3, control.diceCount);
        Assert.Empty(scene.Game.Values);
        Assert.True(scene.DieObject.Require<RigidBody>().FreezeVerticalPosition);
        Assert.True(control.unaVez);

        // A throw begun by a tap needs a new tap. One begun by lanzarDado gets no further call
        // here and must still deliver, so the control lets the new die go by itself.
        if (byTap)
            scene.TapDie();
        Assert.True(scene.RunUntilDelivered());
        Assert.InRange(scene.Game.Values.Single(), 1, 6);
    }
}
