/*
 * Checks what happens when a piece lands on a special square, reaches the finish or overshoots it.
 * The tests place a piece, throw a chosen value and follow the recorded "move", "turn", "skip" and
 * "win" events, whose times show how long the game waits between them. Squares count from 0 to 62,
 * so the number left is 62 minus the square. Positions on screen are checked apart from the
 * events, because a piece glides after its move has been recorded.
 */
using Velmora.Games;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Games.Oca;

public class OcaSquareTests : OcaSceneTest
{
    /// <summary>
    /// One step of the game clock, used as the tolerance where an event can fall on the frame after
    /// its due time.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The throw lands on from + roll and the square then sends the piece to the target: 7 + 4
    /// lands on 11 and goes back to 5, while 48 + 4 lands on 52 and goes back to 25.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 8, "Sonidos/oca")]
    [InlineData(1, 4, 11, "Sonidos/puente")]
    [InlineData(7, 4, 5, "Sonidos/puente")]
    [InlineData(21, 4, 52, "Sonidos/dado")]
    [InlineData(48, 4, 25, "Sonidos/dado")]
    [InlineData(37, 4, 30, "Sonidos/posada")]
    [InlineData(53, 4, 0, "Sonidos/muerte")]
    [InlineData(49, 4, 58, "Sonidos/oca")]
    public void A_jump_starts_a_second_after_it_is_decided_and_the_roll_again_screen_follows_3_5_s_after(int from, int roll, int to, string sound)
    {
        var game = OcaGame.Start(2);
        game.Place(0, from);
        var piece = game.Gm.jugadores[0];

        game.Roll(roll);
        var move = game.Next("move", 0);
        Assert.Equal(to, move.Int("to"));
        Assert.Equal(sound, game.Engine.Audio.Played[^1].Path);
        Assert.Equal(1, game.Tagged(ObjectNames.Copia));
        var landed = game.Gm.fichas[from + roll].Position;

        // One frame short of a second the piece still stands where it landed; two frames later it
        // has left, which pins the start of the glide to about a second.
        game.Engine.RunSeconds(1.0 - Frame);
        Assert.Equal(landed, piece.Position);
        game.Engine.RunSeconds(2 * Frame);
        Assert.NotEqual(landed, piece.Position);
        game.Engine.RunSeconds(0.5);
        Assert.Equal(game.Gm.fichas[to].Position, piece.Position);

        // The same seat gets the next turn, since these squares grant another throw. The counter
        // then uses the jump's target: a piece sent to 8 has 54 left.
        var turn = game.Next("turn");
        Assert.Equal(0, turn.Int("seat"));
        Assert.InRange(turn.Time - move.Time, 3.5 - 1e-6, 3.5 + Frame + 1e-6);
        Assert.Equal("P1 throws the dice again", game.Message);
        Assert.Equal((62 - to).ToString(), game.Counter("AMARILLO"));
        Assert.Equal(0, game.Tagged(ObjectNames.Copia));
    }

    /// <summary>
    /// 56 + 6 is exactly 62, so the win carries the same time as the move, with no wait in between.
    /// </summary>
    [Fact]
    public void Reaching_the_finish_exactly_shows_the_win_screen_at_once()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 56);

        game.Roll(6);
        var move = game.Next("move", 0);
        game.Engine.RunFrame();

        Assert.Equal(62, move.Int("to"));
        Assert.True(game.Gm.canvasGanar.ActiveSelf);
        Assert.False(game.Gm.canvasJuego.ActiveSelf);
        var win = game.Events.Single(e => e.Name == "win");
        Assert.Equal(0, win.Int("seat"));
        Assert.Equal(move.Time, win.Time);
        Assert.Equal("Won the player 1!", WinText(game).Text);
        Assert.Equal("Sonidos/ganar", game.Engine.Audio.Played[^1].Path);
    }

    /// <summary>
    /// 54 + 4 lands on the goose at 58, which leads to 62. Here the win waits 3 s for the glide,
    /// unlike a direct arrival.
    /// </summary>
    [Fact]
    public void The_last_goose_glides_to_the_finish_and_wins_after_3_s_without_refreshing_the_counter()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 54);

        game.Roll(4);
        var move = game.Next("move", 0);
        Assert.Equal(62, move.Int("to"));
        Assert.Equal("Sonidos/oca", game.Engine.Audio.Played[^1].Path);
        var win = game.Next("win", 0);

        Assert.InRange(win.Time - move.Time, 3 - 1e-6, 3 + Frame + 1e-6);
        Assert.Equal(game.Gm.fichas[62].Position, game.Gm.jugadores[0].Position);
        // Refreshing from any square of this throw would give 8, 4 or 0, so 63 shows that the
        // counter was left alone.
        Assert.Equal("63", game.Counter("AMARILLO"));
        // Ten more seconds without a new turn show that play stops after the win. The time filter
        // leaves out the turn recorded at the start.
        game.Engine.RunSeconds(10);
        Assert.DoesNotContain(game.Events, e => e.Name == "turn" && e.Time > move.Time);
    }

    [Fact]
    public void In_Spanish_a_win_by_player_index_2_names_player_3_in_red()
    {
        var game = OcaGame.Start(3, Idiomas.Espanol);
        game.Place(2, 56);
        // Seats 0 and 1 must throw first, as seat 2 only gets its turn after them.
        game.Roll(1);
        game.Roll(1);

        game.Roll(6);
        game.Next("win", 2);

        var text = WinText(game);
        Assert.Equal("¡Ha ganado el jugador 3!", text.Text);
        Assert.Equal(Color.FromRgba(236, 31, 36), text.Color);
        Assert.True(text.Object.Require<TextEffect>().PlayCount > 0);
    }

    /// <summary>
    /// 14 + 4 is the inn on 18. Its counter shows turns to lose instead of squares left: 1 on
    /// arrival, 0 once the turn is skipped, when no die is offered.
    /// </summary>
    [Fact]
    public void The_inn_player_loses_the_next_turn_with_REMAIN_over_0_and_the_next_screen_comes_1_5_s_later()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 14);

        game.Roll(4);
        game.Next("move", 0);
        Assert.Equal("REMAIN", game.CounterLabel("AMARILLO"));
        Assert.Equal("1", game.Counter("AMARILLO"));
        Assert.Same(game.Gm.fichasPosada[0], game.Gm.boxGUI[0].Picture);
        game.Roll(2);
        game.Next("move", 1);
        var skip = game.Next("skip", 0);

        Assert.Equal("P1 loses his turn", game.Message);
        Assert.Equal("REMAIN", game.CounterLabel("AMARILLO"));
        Assert.Equal("0", game.Counter("AMARILLO"));
        Assert.Equal(0, game.Tagged(ObjectNames.Swipe));
        var turn = game.Next("turn");
        Assert.Equal(1, turn.Int("seat"));
        Assert.InRange(turn.Time - skip.Time, 1.5 - 1e-6, 1.5 + Frame + 1e-6);
        Assert.Equal("P2 throws the dice", game.Message);
        Assert.Equal(1, game.Tagged(ObjectNames.Swipe));
    }

    [Fact]
    public void With_three_players_the_prison_skips_player_2_on_three_rounds()
    {
        var game = OcaGame.Start(3);
        game.Roll(1);
        game.Place(1, 47);
        game.Roll(4);
        // Taken before the turn passes on from the prisoner, so the first entry counted is the
        // turn of seat 2.
        var from = game.Events.Count;

        // One pass can record a skip as well as a turn and so go beyond twelve, which is why the
        // comparison takes only the first twelve.
        while (game.Events.Skip(from).Count(e => e.Name is "turn" or "skip") < 12)
        {
            game.RunUntil(() => game.ThrowOffered);
            // The expected order holds only for throws that bring no extra or lost turn, as either
            // would add entries.
            game.Gm.tirarDado(game.PlainRoll());
        }

        // Gives entries such as "s1". The seat is turned into text first because adding an int to
        // a char would give a number.
        var order = game.Events.Skip(from).Where(e => e.Name is "turn" or "skip").Select(e => e.Name[0] + e.Int("seat").ToString());
        Assert.Equal(["t2", "t0", "s1", "t2", "t0", "s1", "t2", "t0", "s1", "t2", "t0", "t1"], order.Take(12));
    }

    /// <summary>
    /// 60 + 5 is three past 62, so the piece comes back three squares to 59 and has 3 left.
    /// </summary>
    [Fact]
    public void After_a_bounce_off_the_finish_the_counter_shows_the_squares_left_from_where_the_piece_stopped()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 60);

        game.Roll(5);
        var move = game.Next("move", 0);

        Assert.Equal(59, move.Int("to"));
        Assert.Equal("3", game.Counter("AMARILLO"));
        game.Engine.RunSeconds(0.3);
        Assert.Equal(game.Gm.fichas[59].Position, game.Gm.jugadores[0].Position);
    }

    /// <summary>
    /// Single throws unless exactly one live win caption exists, so this also guards against a
    /// second copy.
    /// </summary>
    private static Label WinText(OcaGame game) =>
        game.Gm.gameCanvas.Children.Single(c => c.Name == "animacionGanar" && c.IsAlive).Child("Texto").Require<Label>();
}
