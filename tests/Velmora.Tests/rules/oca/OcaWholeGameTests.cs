/*
 * Plays whole games of OcaRules with seeded dice for one to four players, checking the state after
 * each roll and that a win arrives within 5000 rolls.
 */
using Velmora.Rules.Oca;

namespace Velmora.Tests.Rules.Oca;

public class OcaWholeGameTests
{
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 22)]
    [InlineData(3, 33)]
    [InlineData(4, 44)]
    public void Seeded_games_on_the_board_never_stall_and_end_in_a_win(int players, int seed)
    {
        // One generator serves all 50 games, so their rolls differ while a failure can be repeated
        // from the seed.
        var random = new Random(seed);
        for (var game = 0; game < 50; game++)
        {
            var rules = new OcaRules(players);
            var won = false;
            for (var rolls = 0; rolls < 5000 && !won; rolls++)
            {
                var end = rules.PlayRoll(random.Next(1, 7));

                Assert.NotEqual(OcaOutcome.Unresolved, end.Outcome);
                Assert.InRange(rules.casilla_jugadores[rules.turno], 0, 62);
                Assert.All(rules.turnos_espera, turns => Assert.InRange(turns, 0, 3));
                won = end.Outcome == OcaOutcome.Won;
                // PassTurn is called only on this outcome; after any other the same player rolls
                // again.
                if (end.Outcome == OcaOutcome.TurnPasses)
                {
                    rules.PassTurn();
                    Assert.True(rules.TakesPart(rules.turno));
                }
            }

            Assert.True(won);
        }
    }
}
