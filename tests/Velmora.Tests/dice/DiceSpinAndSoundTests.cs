/*
 * Checks how a waiting die spins and which clip its sound holds before, during and after a throw.
 * Each test builds a DiceScene on the snakes and ladders key, lets NewControl hang a die, and
 * steps the engine frame by frame. The spin flag and the current die are static on the die
 * component, so they outlive a single die, and disposing the scene resets the spin for the next
 * test.
 */
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;
using DieComponent = Velmora.Games.Dice.Dice;

namespace Velmora.Tests.Dice;

[Collection("Engine")]
public sealed class DiceSpinAndSoundTests
{
    [Fact]
    public void A_waiting_die_turns_two_hundred_degrees_a_second_about_its_own_axes_and_its_body_gets_no_spin()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.NewControl();
        var before = scene.DieObject.Rotation;
        scene.Engine.RunFrame();
        Assert.True(DieComponent.girando);
        // At 60 frames a second one frame turns 200 / 60, about 3.33 degrees, on each axis.
        // Multiplying on the right applies the turn about the die's own axes. The dot product is
        // taken absolute because a quaternion and its negative are the same rotation.
        var expected = before * Rotations.FromEulerDegrees(new Vector3(2, -2, -2) * (100f / 60f));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, scene.DieObject.Rotation)) > 0.99999f);
        Assert.Equal(Vector3.Zero, scene.DieBody.AngularVelocity);
        Assert.Equal(ThrowTargets.FastGravity, scene.Engine.Physics.Gravity);
        Assert.Equal(scene.Rig.Camera.Position.Y, scene.DieObject.Position.Y);
    }

    [Fact]
    public void After_a_throw_stops_the_spin_the_next_die_spins_again()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.NewControl().lanzarDado();
        Assert.False(DieComponent.girando);
        Assert.True(scene.RunUntilDelivered());
        scene.Engine.Scene.DestroyAllWithTag("Swipe");
        scene.Engine.Scene.DestroyAllWithTag("Dice");
        scene.Engine.RunFrame();
        scene.NewControl();
        Assert.True(DieComponent.girando);
        Assert.Same(scene.DieObject.GetComponent<DieComponent>(), DieComponent.Instance);
    }

    [Fact]
    public void Landing_plays_the_landing_sound_and_the_bell_clip_is_back_a_second_later()
    {
        using var scene = DiceScene.Create(DiceSwipeControl.Serpientes);
        scene.NewControl().lanzarDado();
        var die = scene.DieObject.Require<DieComponent>();
        var played = scene.Engine.Audio.Played;
        while (!played.Any(p => p.Path == DieComponent.LandingClip))
            scene.Engine.RunFrame();
        var landedAt = scene.Engine.Time.Time;
        Assert.Equal(DieComponent.LandingClip, die.Sound.Clip?.Path);
        while (scene.Engine.Time.Time < landedAt + 0.9)
            scene.Engine.RunFrame();
        // A bounce can play the landing clip again, so the second is counted from the last
        // contact, not the first.
        var lastContact = played.Last(p => p.Path == DieComponent.LandingClip).Time;
        scene.Engine.RunSeconds(lastContact + 1.05 - scene.Engine.Time.Time);
        Assert.Equal(DieComponent.BellClip, die.Sound.Clip?.Path);
    }
}
