using Velmora.Games.Oca;

namespace Velmora.Tests.Games.Oca;

public class OcaComputerTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void With_one_player_the_computer_throws_by_itself_1_s_after_its_screen_and_taps_are_refused()
    {
        var game = OcaGame.Start(1);
        game.Roll(2);
        var screen = game.Next("turn", 1);
        var die = DadoProvisional.Instance!;
        Assert.False(game.Gm.manoUnJugador.ActiveSelf);

        game.Engine.Tap(die.Area.Center);
        Assert.False(die.Lanzado);
        game.RunUntil(() => die.Lanzado);

        Assert.InRange(game.Now - screen.Time, 1 - 1e-6, 1 + Frame + 1e-6);
        var thrown = game.Next("throw", 1);
        Assert.InRange(thrown.Int("value"), 1, 6);
    }

    [Fact]
    public void With_one_player_the_hand_shows_on_the_child_screens_only_and_the_child_throws_by_tapping()
    {
        var game = OcaGame.Start(1);
        Assert.True(game.Gm.manoUnJugador.ActiveSelf);

        game.Engine.Tap(DadoProvisional.Instance!.Area.Center);
        Assert.False(game.Gm.canvasFichas.Child("ImagenFondo").ActiveSelf);
        game.Next("throw", 0);
        Assert.False(game.Gm.manoUnJugador.ActiveSelf);

        game.Next("turn", 1);
        Assert.False(game.Gm.manoUnJugador.ActiveSelf);
        game.Next("turn", 0);
        Assert.True(game.Gm.manoUnJugador.ActiveSelf);
    }

    [Fact]
    public void With_two_players_a_tap_throws_in_every_turn_and_the_game_never_throws_by_itself()
    {
        var game = OcaGame.Start(2);
        game.Roll(2);
        game.Next("turn", 1);
        var die = DadoProvisional.Instance!;

        game.Engine.RunSeconds(3);
        Assert.False(die.Lanzado);
        game.Engine.Tap(die.Area.Center);

        Assert.True(die.Lanzado);
        Assert.Equal(1, game.Next("throw").Int("seat"));
    }

    [Fact]
    public void Each_screen_makes_the_new_die_the_one_the_computer_throws_with_and_the_old_one_is_gone()
    {
        var game = OcaGame.Start(1);
        var dice = new List<DadoProvisional>();
        for (var turn = 0; turn < 12; turn++)
        {
            game.RunUntil(() => game.ThrowOffered);
            var die = DadoProvisional.Instance!;
            Assert.DoesNotContain(die, dice);
            Assert.Equal(1, game.Tagged(GM.TagSwipe));
            Assert.Same(game.Gm.dadoCopia, die.Object);
            dice.Add(die);
            if (game.Gm.turno == 0)
                game.Engine.Tap(die.Area.Center);
            game.RunUntil(() => !die.IsAlive);
        }
        Assert.Contains(game.Events, e => e.Name == "throw" && e.Int("seat") == 1);
    }
}
