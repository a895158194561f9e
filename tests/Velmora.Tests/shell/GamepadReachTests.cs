/*
 * Drives the first-run menus and two games through gamepad input and checks scene names, focused
 * controls, raised events and the time scale. Each scenario starts with KeysOnly.FirstRun and
 * sends button taps through k.Press, which runs three frames per tap so that the next button meets
 * the state the last one left. The stick has no such tap, so Lean sets it, runs frames and centres
 * it again.
 */
using System.Numerics;
using Velmora.Games.Serpientes;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

/// <summary>The same paths with a gamepad alone: D-pad or stick to move, A (south) to press, B (east) back, Start to pause.</summary>
[Collection("Engine")]
public class GamepadReachTests
{
    private const PadButton A = PadButton.South;

    [Fact]
    public void A_pad_alone_answers_the_consent_enters_snakes_and_ladders_for_one_player_and_plays_it_to_a_win()
    {
        var k = KeysOnly.FirstRun();
        k.Press(A);
        // Answering the consent puts the focus on BotonOca, so a single step right must reach
        // BotonParchis. Five frames of a leaned stick therefore have to count as one step.
        Lean(k, new Vector2(0.9f, 0.1f));
        Assert.Equal("BotonParchis", k.FocusedName);
        // Right reaches snakes and ladders, the first A opens it, the second takes one player, and
        // the third closes the card shown before the game.
        k.Press(PadButton.Right, A, A, A);
        Assert.Equal("Serpientes", k.Scene);
        Assert.Equal(1, GMSerpientes.nJugadores);
        Assert.False(k.CardShows);

        while (!k.Events.Any(e => e.Name == "throw"))
        {
            Assert.True(k.Engine.Time.Time < 20, "the child's die was never thrown with the pad");
            k.Press(A);
            k.Engine.RunSeconds(0.5);
        }

        Assert.Equal(0, k.Events.First(e => e.Name == "throw").Int("seat"));

        k.Engine.DrawingOff = true;
        while (!k.Events.Any(e => e.Name == "win"))
        {
            Assert.True(k.Engine.Time.Time < 3600, "no one won within an hour of game time");
            k.Press(A);
            k.Engine.RunSeconds(0.5);
        }
        Assert.Equal("Serpientes", k.Scene);
    }

    [Fact]
    public void Start_pauses_a_game_and_then_only_the_pause_panel_answers_until_B_resumes_it()
    {
        var k = KeysOnly.FirstRun();
        k.Press(A, PadButton.Right, PadButton.Right, A, A, A);
        Assert.Equal("Serpientes", k.Scene);

        k.Press(PadButton.Start);
        Assert.Equal(0, k.Engine.Time.TimeScale);
        Assert.True(k.Engine.Scene.FindByName("PanelPausa")!.ActiveSelf);
        var focused = new List<string?>();
        // The first Right must land on Seguir, not step past it. The second reaches Menu, Down and
        // Up leave the focus where it is, and Left goes back to Seguir.
        foreach (var b in new[] { PadButton.Right, PadButton.Right, PadButton.Down, PadButton.Left, PadButton.Up })
        {
            k.Press(b);
            focused.Add(k.FocusedName);
        }
        Assert.Equal(["Seguir", "Menu", "Menu", "Seguir", "Seguir"], focused);
        k.Press(PadButton.East);

        Assert.Equal(1, k.Engine.Time.TimeScale);
        Assert.Equal("Serpientes", k.Scene);
    }

    [Fact]
    public void A_pad_alone_enters_the_three_piece_tic_tac_toe_and_B_goes_back_to_its_menu()
    {
        var k = KeysOnly.FirstRun();
        k.Press(A, PadButton.Right, PadButton.Right, PadButton.Right, A, PadButton.Right, A, A);
        Assert.Equal("TresEnRayaTresFichas", k.Scene);
        Assert.False(k.CardShows);

        k.Press(PadButton.East);

        Assert.Equal("MenuTresRaya", k.Scene);
    }

    /// <summary>Leans the left stick for a few frames and lets it spring back: one step.</summary>
    private static void Lean(KeysOnly k, Vector2 stick)
    {
        // PadStick keeps its value until it is set again, so it has to be zeroed, with frames run
        // afterwards for the release to be seen.
        k.Pad.PadStick = stick;
        k.Engine.RunFrames(5);
        k.Pad.PadStick = Vector2.Zero;
        k.Engine.RunFrames(2);
    }
}
