/*
 * Covers who may throw the die, and when, in games against the computer and between two players.
 * Most tests wait for a die, tap where it shows on the canvas, and read the outcome from the
 * recorded events or from whether the die still hangs. Seat 0 is the child and seat 1 the computer
 * when the game starts with one player. DiceSwipeControl.Instance is shared static state and is
 * replaced with each new die, so tests hold on to the die or control they mean to follow.
 */
using Velmora.Games;
using Velmora.Games.Dice;

namespace Velmora.Tests.Games.Oca;

public class OcaComputerTests : OcaSceneTest
{
    /// <summary>
    /// One frame at 60 per second, the slack allowed when a throw falls between two frames.
    /// </summary>
    private const double Frame = 1.0 / 60;

    [Fact]
    public void With_one_player_the_computer_throws_by_itself_1_s_after_its_screen_and_taps_are_refused()
    {
        var game = OcaGame.Start(1);
        game.Roll(2);
        var screen = game.Next("turn", 1);
        game.RunUntil(() => game.Die is not null);
        // Captured now, so that later checks concern this die even if another takes its place.
        var die = game.Die!.Value;
        Assert.False(game.Gm.manoUnJugador.ActiveSelf);

        game.Engine.Tap(game.DiePoint);
        Assert.True(OcaGame.Hanging(die));
        game.RunUntil(() => !OcaGame.Hanging(die));

        // Not before 1 s and at most one frame after it; 1e-6 absorbs rounding in the summed
        // times.
        Assert.InRange(game.Now - screen.Time, 1 - 1e-6, 1 + Frame + 1e-6);
        Assert.False(die.Control.tapArea!.Enabled);
        var thrown = game.Next("throw", 1);
        Assert.InRange(thrown.Int("value"), 1, 6);
        Assert.Equal(1, game.Next("move", 1).Int("seat"));
    }

    [Fact]
    public void With_one_player_the_hand_shows_on_the_child_screens_only_and_the_child_throws_by_tapping_the_die()
    {
        var game = OcaGame.Start(1);
        Assert.True(game.Gm.manoUnJugador.ActiveSelf);
        game.RunUntil(() => game.ThrowOffered);

        game.Engine.Tap(game.DiePoint);
        Assert.False(game.Gm.canvasFichas.Child("ImagenFondo").ActiveSelf);
        game.Next("throw", 0);
        Assert.False(game.Gm.manoUnJugador.ActiveSelf);
        // -1 is the start pad, before the first square at index 0.
        Assert.Equal(-1, game.Next("move", 0).Int("from"));

        // Events up to here are skipped, so an earlier turn of the computer cannot end the wait.
        var computer = game.Events.Count;
        game.RunUntil(() =>
        {
            // The child may get further turns before the computer's, and each needs a tap or the
            // game would stand still.
            if (game.Gm.turno == 0 && game.ThrowOffered)
                game.Engine.Tap(game.DiePoint);
            return game.Events.Skip(computer).Any(e => e.Name == "turn" && e.Int("seat") == 1);
        });
        Assert.False(game.Gm.manoUnJugador.ActiveSelf);
        game.Next("turn", 0);
        Assert.True(game.Gm.manoUnJugador.ActiveSelf);
    }

    [Fact]
    public void The_hand_does_not_point_at_a_die_on_the_child_lost_turn_screen()
    {
        var game = OcaGame.Start(1);
        // 14 + 4 = 18, a square that costs seat 0 its next turn: the computer plays, seat 0 is
        // skipped, and the computer plays again.
        game.Place(0, 14);
        game.Roll(4);
        game.Next("turn", 1);

        game.Next("skip", 0);

        Assert.False(game.Gm.manoUnJugador.ActiveSelf);
        Assert.Equal(0, game.Tagged(ObjectNames.Swipe));
        Assert.Equal(1, game.Next("turn").Int("seat"));
    }

    [Fact]
    public void With_two_players_a_tap_throws_in_every_turn_and_the_game_never_throws_by_itself()
    {
        var game = OcaGame.Start(2);
        game.Roll(2);
        game.Next("turn", 1);
        game.RunUntil(() => game.ThrowOffered);
        var die = game.Die!.Value;

        // Three times the computer's delay of 1 s, so a throw made by the game itself would have
        // happened by now.
        game.Engine.RunSeconds(3);
        Assert.True(OcaGame.Hanging(die));
        game.Engine.Tap(game.DiePoint);

        Assert.False(OcaGame.Hanging(die));
        Assert.Equal(1, game.Next("throw").Int("seat"));
    }

    [Fact]
    public void Each_screen_makes_the_new_die_the_one_the_computer_throws_with_and_the_old_one_is_gone()
    {
        var game = OcaGame.Start(1);
        var controls = new List<DiceSwipeControl>();
        for (var turn = 0; turn < 12; turn++)
        {
            game.RunUntil(() => game.ThrowOffered);
            var control = DiceSwipeControl.Instance!;
            // Compared with all earlier controls, so a reused one fails as well.
            Assert.DoesNotContain(control, controls);
            Assert.Equal(1, game.Tagged(ObjectNames.Swipe));
            Assert.Same(game.Gm.dadoCopia, control.Object);
            controls.Add(control);
            // Only the child's die is tapped; on the computer's turns the wait below relies on it
            // throwing by itself.
            if (game.Gm.turno == 0)
                game.Engine.Tap(game.DiePoint);
            game.RunUntil(() => !control.IsAlive);
            Assert.Equal(0, game.Tagged(ObjectNames.Dice));
        }
        // Without these two checks, twelve turns of a single seat would pass.
        Assert.Contains(game.Events, e => e.Name == "throw" && e.Int("seat") == 1);
        Assert.Contains(game.Events, e => e.Name == "throw" && e.Int("seat") == 0);
    }

    [Fact]
    public void A_tap_the_moment_a_new_die_appears_cannot_leave_it_spinning_for_ever()
    {
        var game = OcaGame.Start(2);
        for (var turn = 0; turn < 3; turn++)
        {
            // Waits only for a hanging die, not for ThrowOffered, so the taps begin before the
            // throw is open.
            game.RunUntil(() => game.Die is { } d && OcaGame.Hanging(d));
            var die = game.Die!.Value;
            // Taps until one lets the die go. The point is worked out from the captured die, as it
            // may move between taps.
            while (OcaGame.Hanging(die))
                game.Engine.Tap(die.Control.tapArea!.Camera!.ToCanvas(die.Die.Position)!.Value);

            // The die let go must be the one Dice.Instance refers to, or the throw would be
            // followed on another object.
            Assert.Equal(die.Die, Velmora.Games.Dice.Dice.Instance!.Object);
            game.Next("throw", limit: 20);
        }
    }

    [Fact]
    public void A_die_hung_again_after_resting_on_an_edge_cannot_be_let_go_before_it_spins()
    {
        var game = OcaGame.Start(2);
        game.RunUntil(() => game.ThrowOffered);
        var control = game.Die!.Value.Control;

        control.StartRoutine(HangAgain(control));
        // Lets the routine pass its one-frame wait and hang the new die, which the next tap then
        // meets before it spins.
        game.Engine.RunFrame();
        game.Engine.Tap(game.DiePoint);
        // Still true means that the early tap did not use up the throw.
        Assert.True(control.unaVez);

        // The short limit shows that the refusal lasts no more than 0.2 s of game time.
        game.RunUntil(() => game.ThrowOffered, limit: 0.2);
        game.Engine.Tap(game.DiePoint);
        Assert.False(control.unaVez);
        Assert.False(Velmora.Games.Dice.Dice.girando);
        game.Next("throw", 0, limit: 20);
    }

    /// <summary>What the throw control does with a die that came to rest with no face on top.</summary>
    private static IEnumerator<Velmora.Platform.Wait> HangAgain(DiceSwipeControl control)
    {
        yield return Velmora.Platform.Wait.Frame;
        // The old die goes first, so that generateDice leaves only the new one in play.
        control.diceClone!.Destroy();
        control.generateDice();
    }
}
