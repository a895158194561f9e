/*
 * Checks a game of Oca from the roll to the next player's turn. The state lies in arrays on
 * OcaRules indexed by player, which tests set directly to start in the middle of a game. tirarDado
 * takes a roll, after which each moverFicha call moves one square until a step of kind Ended;
 * PlayRoll plays a whole roll and returns how the square reached was resolved. PassTurn then hands
 * on the turn, using up lost turns on the way. Squares count from 0 to 62, and a piece not yet on
 * the board is at -1.
 */
using Velmora.Rules.Oca;

namespace Velmora.Tests.Rules.Oca;

public class OcaRulesTests
{
    /// <summary>
    /// Player 0 has the first turn in a new game, so the next roll moves the piece placed here.
    /// </summary>
    private static OcaRules GameWithPlayer0On(int index, int players = 2)
    {
        var rules = new OcaRules(players);
        rules.casilla_jugadores[0] = index;
        return rules;
    }

    /// <summary>A plain board with the finish at 62 and the given squares renamed.</summary>
    private static string[] BoardWith(params (int Index, string Name)[] squares)
    {
        var board = Enumerable.Repeat("Ficha", 63).ToArray();
        board[62] = "Fin";
        foreach (var (index, name) in squares)
        {
            board[index] = name;
        }
        return board;
    }

    private static int[] Ints(string csv) => [.. csv.Split(',').Select(int.Parse)];

    [Theory]
    [InlineData(-1, 1, "0")]
    [InlineData(10, 4, "11,12,13,14")]
    [InlineData(56, 6, "57,58,59,60,61,62")]
    [InlineData(60, 5, "61,62,61,60,59")]
    [InlineData(61, 6, "62,61,60,59,58,57")]
    [InlineData(61, 1, "62")]
    public void Each_step_moves_one_square_and_turns_back_at_the_finish(int start, int roll, string visits)
    {
        var rules = GameWithPlayer0On(start);
        var expected = Ints(visits);
        rules.tirarDado(roll);

        // One call for each expected square. ToArray makes the moves now, before the direction and
        // the extra call below are checked.
        var steps = expected.Select(_ => rules.moverFicha()).ToArray();

        Assert.Equal(expected, steps.Select(s => s.Casilla));
        Assert.All(steps[..^1], s => Assert.Equal(OcaStepKind.Moved, s.Kind));
        Assert.Equal(OcaStepKind.Ended, steps[^1].Kind);
        // The direction is forward again once the roll is used up, even after a bounce such as 60
        // with 5: 61, 62, 61, 60, 59.
        Assert.False(rules.haciaAtras);
        Assert.Equal(OcaStepKind.None, rules.moverFicha().Kind);
    }

    [Theory]
    [InlineData(60, 5, 59)]
    [InlineData(61, 6, 57)]
    [InlineData(56, 6, 62)]
    public void A_roll_that_reaches_the_finish_sets_where_the_bounce_stops(int start, int roll, int stop)
    {
        var rules = GameWithPlayer0On(start);

        rules.tirarDado(roll);

        // The stop lies as far before 62 as the roll goes beyond it: 60 + 5 = 65 is 3 over, so 59;
        // 61 + 6 = 67 is 5 over, so 57. An exact 56 + 6 gives 62 itself.
        Assert.Equal(stop, rules.casillas_atras[0]);
    }

    [Fact]
    public void An_exact_finish_wins_and_leaves_its_bounce_stop_unused()
    {
        var rules = GameWithPlayer0On(56);

        var end = rules.PlayRoll(6);

        Assert.Equal((OcaOutcome.Won, "Fin", 62), (end.Outcome, end.SquareName, end.Destination));
        // The piece never turned back, so the stop set by the roll is still there; after a real
        // bounce it goes back to 0.
        Assert.Equal(62, rules.casillas_atras[0]);
    }

    [Fact]
    public void A_completed_bounce_clears_its_stop()
    {
        var rules = GameWithPlayer0On(60);

        rules.PlayRoll(5);

        Assert.Equal(0, rules.casillas_atras[0]);
    }

    [Theory]
    [InlineData(0, 2, 2, "Ficha", OcaOutcome.TurnPasses, 2)]
    [InlineData(1, 3, 4, "Oca", OcaOutcome.RollAgain, 8)]
    [InlineData(49, 4, 53, "Oca", OcaOutcome.RollAgain, 58)]
    [InlineData(55, 3, 58, "UltimaOca", OcaOutcome.Won, 62)]
    [InlineData(2, 3, 5, "PrimerPuente", OcaOutcome.RollAgain, 11)]
    [InlineData(8, 3, 11, "SegundoPuente", OcaOutcome.RollAgain, 5)]
    [InlineData(22, 3, 25, "PrimerDado", OcaOutcome.RollAgain, 52)]
    [InlineData(50, 2, 52, "SegundoDado", OcaOutcome.RollAgain, 25)]
    [InlineData(38, 3, 41, "Laberinto", OcaOutcome.RollAgain, 30)]
    [InlineData(54, 3, 57, "Muerte", OcaOutcome.RollAgain, 0)]
    [InlineData(61, 6, 57, "Muerte", OcaOutcome.RollAgain, 0)]
    [InlineData(15, 3, 18, "Posada", OcaOutcome.TurnPasses, 18)]
    [InlineData(56, 6, 62, "Fin", OcaOutcome.Won, 62)]
    public void The_square_reached_is_resolved_by_its_name(
        int start, int roll, int landing, string name, OcaOutcome outcome, int destination)
    {
        // Casilla is where the roll ends and Destination where the square then sends the piece.
        // From 1 a roll of 3 reaches the goose on 4, which sends it to the goose on 8. From 61 a
        // roll of 6 bounces to 57, and that square sends it to 0.
        var rules = GameWithPlayer0On(start);

        var end = rules.PlayRoll(roll);

        Assert.Equal((landing, name, outcome), (end.Casilla, end.SquareName, end.Outcome));
        Assert.Equal(destination, end.Destination);
        Assert.Equal(destination, rules.casilla_jugadores[0]);
    }

    [Theory]
    [InlineData(15, 3, 1)]
    [InlineData(27, 3, 2)]
    [InlineData(48, 3, 3)]
    public void The_inn_the_well_and_the_prison_cost_turns(int start, int roll, int turns)
    {
        var rules = GameWithPlayer0On(start);

        // The rolls end on 18, 30 and 51 and cost 1, 2 and 3 turns.
        var end = rules.PlayRoll(roll);

        Assert.Equal((OcaOutcome.TurnPasses, turns), (end.Outcome, end.LostTurns));
        Assert.Equal(turns, rules.turnos_espera[0]);
    }

    [Fact]
    public void Lost_turns_are_set_not_added()
    {
        var rules = GameWithPlayer0On(15);
        // Two turns are already owed; the inn on 18 replaces them with its own 1 instead of making
        // 3.
        rules.turnos_espera[0] = 2;

        rules.PlayRoll(3);

        Assert.Equal(1, rules.turnos_espera[0]);
    }

    [Fact]
    public void The_first_roll_of_1_resolves_the_first_square()
    {
        // The piece starts at -1, so a roll of 1 lands on index 0, and that square counts like the
        // others.
        var rules = new OcaRules(2, BoardWith((0, "Posada")));

        var end = rules.PlayRoll(1);

        Assert.Equal((0, "Posada", 1), (end.Casilla, end.SquareName, rules.turnos_espera[0]));
    }

    [Theory]
    [InlineData("Puente")]
    [InlineData("oca")]
    [InlineData("")]
    public void An_unknown_square_name_changes_nothing_and_stops_play(string name)
    {
        // From -1 a roll of 4 ends on index 3, the renamed square. Names must match exactly: "oca"
        // is not "Oca". The piece stays where it landed.
        var rules = new OcaRules(2, BoardWith((3, name)));

        var end = rules.PlayRoll(4);

        Assert.Equal(OcaOutcome.Unresolved, end.Outcome);
        Assert.Equal(3, rules.casilla_jugadores[0]);
        Assert.Equal(0, rules.turnos_espera[0]);
    }

    [Fact]
    public void A_goose_with_no_goose_after_it_stops_play()
    {
        // The only goose on this board, so the one reached at 5 + 5 = 10 has nowhere to send the
        // piece.
        var rules = new OcaRules(2, BoardWith((10, "Oca")));
        rules.casilla_jugadores[0] = 5;

        var end = rules.PlayRoll(5);

        Assert.Equal(OcaOutcome.Unresolved, end.Outcome);
        Assert.Equal(10, rules.casilla_jugadores[0]);
    }

    [Theory]
    [InlineData(1, "1,0,1,0")]
    [InlineData(2, "1,0,1,0")]
    [InlineData(3, "1,2,0,1,2")]
    [InlineData(4, "1,2,3,0,1")]
    [InlineData(0, "1,0,1,0")]
    [InlineData(9, "1,0,1,0")]
    public void The_turn_goes_round_the_players_in_the_game(int players, string order)
    {
        // Counts of 1, 0 and 9 play as two, so the turn just alternates; with 3 it goes 1, 2, 0.
        var rules = new OcaRules(players);
        var expected = Ints(order);

        // Select is lazy and each item moves the turn on, so the turns pass while the assertion
        // walks the sequence. Walking it again would continue from the last player.
        var turns = expected.Select(_ =>
        {
            rules.cambiarTurno();
            return rules.turno;
        });

        Assert.Equal(expected, turns);
    }

    [Theory]
    [InlineData(1, "0,1")]
    [InlineData(2, "0,1")]
    [InlineData(3, "0,1,2")]
    [InlineData(4, "0,1,2,3")]
    [InlineData(-1, "0,1")]
    public void The_player_count_says_who_takes_part(int players, string taking)
    {
        var rules = new OcaRules(players);

        // Asks about all four places, whatever the count; 1 and -1 leave places 0 and 1 taking
        // part.
        Assert.Equal(Ints(taking), Enumerable.Range(0, 4).Where(rules.TakesPart));
    }

    [Fact]
    public void Three_players_with_one_in_prison_skip_it_three_times()
    {
        var rules = new OcaRules(3);
        rules.turno = 1;
        rules.casilla_jugadores[1] = 48;
        // 48 + 3 = 51 is the prison, so player 1 now owes three turns.
        rules.PlayRoll(3);

        var order = new List<string>();
        while (order.Count < 12)
        {
            // Each call returns the players skipped on the way and leaves turno on the one who
            // plays. The skips are written first, so the text keeps the order of events: player 1
            // is passed over three times and plays on the fourth.
            var skipped = rules.PassTurn();
            order.AddRange(skipped.Select(p => $"skip {p}"));
            order.Add($"{rules.turno}");
        }

        Assert.Equal("2,0,skip 1,2,0,skip 1,2,0,skip 1,2,0,1", string.Join(",", order));
        Assert.Equal(0, rules.turnos_espera[1]);
    }

    [Fact]
    public void Two_waiting_players_use_up_their_lost_turns_in_one_pass()
    {
        var rules = new OcaRules(2) { turno = 1 };
        rules.turnos_espera[0] = 2;
        rules.turnos_espera[1] = 1;

        // From player 1 the turn goes to 0 (2 left, now 1), to 1 (1, now 0), to 0 again (1, now 0)
        // and stops at 1, who owes nothing.
        var skipped = rules.PassTurn();

        Assert.Equal([0, 1, 0], skipped);
        Assert.Equal(1, rules.turno);
        Assert.Equal([0, 0, 0, 0], rules.turnos_espera);
    }

    [Fact]
    public void A_skip_uses_one_lost_turn_of_the_player_reached_and_leaves_the_turn_there()
    {
        var rules = new OcaRules(3) { turno = 2 };
        rules.turnos_espera[2] = 2;

        // Takes one off the player whose turn it is, 2 to 1, without moving the turn; with nothing
        // owed it returns false.
        Assert.True(rules.TrySkipLostTurn());
        Assert.Equal((2, 1), (rules.turno, rules.turnos_espera[2]));
        rules.turnos_espera[2] = 0;
        Assert.False(rules.TrySkipLostTurn());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_value_that_is_no_die_face_is_not_a_roll(int value)
    {
        var rules = GameWithPlayer0On(10);

        Assert.False(rules.tirarDado(value));
        // The refused value left no steps to take, so the piece stays on 10.
        Assert.Equal(OcaStepKind.None, rules.moverFicha().Kind);
        Assert.Equal(10, rules.casilla_jugadores[0]);
    }

    [Theory]
    [InlineData(62)]
    [InlineData(64)]
    public void A_board_without_63_squares_is_refused(int squares)
    {
        var board = Enumerable.Repeat("Ficha", squares).ToArray();

        // One square too few and one too many are both refused in the constructor, before a game
        // can begin.
        Assert.Throws<ArgumentException>(() => new OcaRules(2, board));
    }
}
