/*
 * Pins down the rules of a turn in SerpientesRules. tirarDado takes a die value, moverFicha then
 * moves the piece one square per call until it reports Ended or SentHome, and ApplySlide brings a
 * piece down from a snake's head; PlayThrow does the whole sequence in one call. NextSeat passes
 * the turn, and the caller decides when from PassesTurn. Most tests write seat 0's square
 * directly, so that a case can begin in mid-game.
 */
using Velmora.Rules.Serpientes;

namespace Velmora.Tests.Rules.Serpientes;

public class SerpientesRulesTests
{
    /// <summary>
    /// Seat 0 has the first turn in a new game, so the next throw moves the piece placed here.
    /// </summary>
    private static SerpientesRules GameWithSeat0On(int square, int players = 2)
    {
        var rules = new SerpientesRules(players);
        rules.casillaDondeEstaFicha[0] = square;
        return rules;
    }

    private static int[] Ints(string csv) => [.. csv.Split(',').Select(int.Parse)];

    /// <summary>
    /// Past 100 the rest of the throw is walked backwards, so the landing is 200 - (start + roll):
    /// 97 + 5 = 102 gives 98, a snake's head that leads to 61. With Plain or Won the end is the
    /// landing itself.
    /// </summary>
    [Theory]
    [InlineData(97, 3, 100, SerpientesOutcome.Won, 100)]
    [InlineData(96, 4, 100, SerpientesOutcome.Won, 100)]
    [InlineData(97, 5, 98, SerpientesOutcome.Slid, 61)]
    [InlineData(99, 6, 95, SerpientesOutcome.Slid, 64)]
    [InlineData(97, 4, 99, SerpientesOutcome.Plain, 99)]
    [InlineData(0, 1, 1, SerpientesOutcome.Climbed, 19)]
    [InlineData(0, 4, 4, SerpientesOutcome.Climbed, 44)]
    [InlineData(10, 4, 14, SerpientesOutcome.Slid, 11)]
    [InlineData(10, 2, 12, SerpientesOutcome.Plain, 12)]
    [InlineData(80, 5, 85, SerpientesOutcome.Climbed, 97)]
    public void A_throw_lands_and_resolves(int start, int roll, int landing, SerpientesOutcome outcome, int end)
    {
        var rules = GameWithSeat0On(start);

        var result = rules.PlayThrow(roll);

        Assert.Equal(SerpientesStepKind.Ended, result.Kind);
        Assert.Equal(landing, result.Square);
        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(end, result.Destination);
        Assert.Equal(end, rules.casillaDondeEstaFicha[0]);
    }

    [Theory]
    [InlineData(10, 4, "11,12,13,14")]
    [InlineData(97, 5, "98,99,100,99,98")]
    [InlineData(99, 6, "100,99,98,97,96,95")]
    [InlineData(98, 2, "99,100")]
    public void Each_step_moves_one_square_and_turns_back_at_100(int start, int roll, string visits)
    {
        var rules = GameWithSeat0On(start);
        var expected = Ints(visits);
        rules.tirarDado(roll);

        // ToArray makes the moves here, once. Left lazy, the query would move the piece during the
        // asserts and again on each new enumeration.
        var steps = expected.Select(_ => rules.moverFicha()).ToArray();

        Assert.Equal(expected, steps.Select(s => s.Square));
        Assert.All(steps[..^1], s => Assert.Equal(SerpientesStepKind.Moved, s.Kind));
        Assert.Equal(SerpientesStepKind.Ended, steps[^1].Kind);
        // The last step clears the direction and the die, which is why one more call finds nothing
        // to move and returns None.
        Assert.False(rules.haciaAtras);
        Assert.Equal(0, rules.numeroDado);
        Assert.Equal(SerpientesStepKind.None, rules.moverFicha().Kind);
    }

    /// <summary>
    /// Reaching 100 exactly counts too: 94 + 6 records 100 as the stop, while 97 + 5 records 98.
    /// </summary>
    [Theory]
    [InlineData(97, 5, 98)]
    [InlineData(99, 6, 95)]
    [InlineData(94, 6, 100)]
    public void A_throw_that_reaches_100_sets_where_the_bounce_stops(int start, int roll, int stop)
    {
        var rules = GameWithSeat0On(start);

        rules.tirarDado(roll);

        Assert.Equal(stop, rules.casillas_atras[0]);
    }

    [Fact]
    public void A_bounce_stop_is_cleared_when_the_piece_reaches_it()
    {
        var rules = GameWithSeat0On(97);

        // The piece turns at 100, stops on 98 and slides on to 61, and the stop must not remain
        // for a later throw.
        rules.PlayThrow(5);

        Assert.Equal(0, rules.casillas_atras[0]);
    }

    [Fact]
    public void A_snake_leaves_the_piece_on_its_head_until_the_slide_is_applied()
    {
        var rules = GameWithSeat0On(10);
        rules.tirarDado(4);
        // These three steps reach 11, 12 and 13, so that the fourth call below is the one that
        // lands on the head at 14.
        for (var i = 0; i < 3; i++)
        {
            rules.moverFicha();
        }

        var end = rules.moverFicha();

        // The step already names the destination while the piece still stands on 14; the caller
        // moves it with ApplySlide.
        Assert.Equal((SerpientesOutcome.Slid, 14, 11), (end.Outcome, end.SnakeHead, end.Destination));
        Assert.Equal(14, rules.casillaDondeEstaFicha[0]);
        Assert.Equal(11, rules.ApplySlide());
        Assert.Equal(11, rules.casillaDondeEstaFicha[0]);
    }

    [Fact]
    public void Applying_a_slide_off_a_snake_changes_nothing()
    {
        // Square 61 is where a snake ends, not a head, so ApplySlide just returns the present
        // square.
        var rules = GameWithSeat0On(61);

        Assert.Equal(61, rules.ApplySlide());
    }

    [Theory]
    [InlineData(94)]
    [InlineData(30)]
    [InlineData(0)]
    public void A_third_six_sends_the_piece_home_and_passes_the_turn(int start)
    {
        var rules = GameWithSeat0On(start);
        // Two throws already count, so the six below is the third. A single moverFicha call then
        // sends the piece home without walking, even from 94, where six steps would have reached
        // 100.
        rules.numeroTiradas = 2;
        rules.tirarDado(6);

        var result = rules.moverFicha();

        Assert.Equal(SerpientesStepKind.SentHome, result.Kind);
        Assert.Equal(0, rules.casillaDondeEstaFicha[0]);
        Assert.False(result.ThrowsAgain);
        Assert.True(result.PassesTurn);
        Assert.Equal(SerpientesStepKind.None, rules.moverFicha().Kind);
    }

    [Fact]
    public void Three_sixes_in_one_turn_end_at_the_start()
    {
        var rules = GameWithSeat0On(20);

        // The piece goes 20, 26, 32, and the third six returns it to 0 instead of moving it to 38.
        var results = new[] { 6, 6, 6 }.Select(rules.PlayThrow).ToArray();

        Assert.Equal([true, true, false], results.Select(r => r.ThrowsAgain));
        Assert.Equal(SerpientesStepKind.SentHome, results[2].Kind);
        Assert.Equal(0, rules.casillaDondeEstaFicha[0]);
    }

    [Fact]
    public void A_six_onto_a_ladder_climbs_and_throws_again()
    {
        // 9 + 6 = 15 is a ladder's foot that leads to 66; the climb does not use up the extra
        // throw a six gives.
        var rules = GameWithSeat0On(9);

        var result = rules.PlayThrow(6);

        Assert.Equal((SerpientesOutcome.Climbed, 66), (result.Outcome, result.Destination));
        Assert.True(result.ThrowsAgain);
        Assert.False(result.PassesTurn);
    }

    [Fact]
    public void Two_sixes_then_a_three_are_three_moves_then_the_next_seat()
    {
        var rules = GameWithSeat0On(20);

        var moves = new[] { 6, 6, 3 }.Select(rules.PlayThrow).ToArray();

        Assert.Equal([26, 32, 35], moves.Select(m => m.Destination));
        Assert.Equal([false, false, true], moves.Select(m => m.PassesTurn));
        // The throw count stays at 3 until NextSeat resets it, so a caller that leaves out
        // NextSeat keeps the old count.
        Assert.Equal(3, rules.numeroTiradas);
        rules.NextSeat();
        Assert.Equal((1, 0), (rules.jugador, rules.numeroTiradas));
    }

    [Fact]
    public void A_win_ends_the_game_without_another_throw()
    {
        var rules = GameWithSeat0On(94);

        var result = rules.PlayThrow(6);

        Assert.Equal(SerpientesOutcome.Won, result.Outcome);
        // PassesTurn is false on a win as well, so a caller has to look at Outcome to know that
        // play is over.
        Assert.False(result.PassesTurn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_value_that_is_no_die_face_is_not_a_throw(int value)
    {
        var rules = GameWithSeat0On(10);

        // A refused value neither counts as a throw nor leaves steps waiting, so moverFicha has
        // nothing to do.
        Assert.False(rules.tirarDado(value));
        Assert.Equal(0, rules.numeroTiradas);
        Assert.Equal(SerpientesStepKind.None, rules.moverFicha().Kind);
        Assert.Equal(10, rules.casillaDondeEstaFicha[0]);
    }

    /// <summary>
    /// A 0 marks an empty seat. One player gets a second seat of kind 2, and counts outside 1 to 4
    /// fall back to that same arrangement.
    /// </summary>
    [Theory]
    [InlineData(1, "1,2,0,0")]
    [InlineData(2, "1,1,0,0")]
    [InlineData(3, "1,1,1,0")]
    [InlineData(4, "1,1,1,1")]
    [InlineData(0, "1,2,0,0")]
    [InlineData(5, "1,2,0,0")]
    [InlineData(-2, "1,2,0,0")]
    public void The_player_count_sets_the_seat_kinds(int players, string kinds)
    {
        var rules = new SerpientesRules(players);

        Assert.Equal(Ints(kinds), rules.tipoJugador);
    }

    [Theory]
    [InlineData(1, "1,0,1,0")]
    [InlineData(2, "1,0,1,0")]
    [InlineData(3, "1,2,0,1")]
    [InlineData(4, "1,2,3,0")]
    public void The_turn_passes_over_empty_seats(int players, string order)
    {
        var rules = new SerpientesRules(players);

        // The query is lazy, so NextSeat runs as the assert enumerates it; going through it twice
        // would pass the turn on further. With three players it yields 1, 2, 0, 1, skipping seat
        // 3.
        var seats = Ints(order).Select(_ =>
        {
            rules.NextSeat();
            return rules.jugador;
        });

        Assert.Equal(Ints(order), seats);
    }

    [Fact]
    public void Setting_up_again_starts_a_fresh_game()
    {
        var rules = GameWithSeat0On(97);
        rules.PlayThrow(5);
        // By now the piece is on 61 and seat 1 has the turn, which gives SetUp something to clear.
        rules.NextSeat();

        rules.SetUp(3);

        Assert.Equal(new int[4], rules.casillaDondeEstaFicha);
        Assert.Equal(new int[4], rules.casillas_atras);
        Assert.Equal((0, 0), (rules.jugador, rules.numeroTiradas));
        Assert.Equal(SerpientesBoard.CrearPosicionAMover(), rules.posicionAMover);
    }
}
