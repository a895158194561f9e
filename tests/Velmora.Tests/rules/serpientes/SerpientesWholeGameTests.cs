/*
 * Plays seeded games from start to win for each number of players, checking the position after
 * every throw. One generator serves all fifty games of a case, so the games differ but a failure
 * can be repeated.
 */
using Velmora.Rules;
using Velmora.Rules.Serpientes;

namespace Velmora.Tests.Rules.Serpientes;

public class SerpientesWholeGameTests
{
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 22)]
    [InlineData(3, 33)]
    [InlineData(4, 44)]
    public void Seeded_games_never_leave_a_piece_on_a_jump_and_end_in_a_win(int players, int seed)
    {
        var random = new Random(seed);
        for (var game = 0; game < 50; game++)
        {
            var rules = new SerpientesRules(players);
            var won = false;
            // The cap stops a game that cannot end; it then fails on the check for a win.
            for (var throws = 0; throws < 5000 && !won; throws++)
            {
                var end = rules.PlayThrow(random.Next(1, 7));

                // Read before NextSeat, which changes whose piece this would be.
                var square = rules.casillaDondeEstaFicha[rules.jugador];
                Assert.InRange(square, 0, 100);
                Assert.Equal(0, rules.posicionAMover[square]);
                Assert.NotEqual(SeatKind.Empty, rules.tipoJugador[rules.jugador]);
                won = end.Outcome == SerpientesOutcome.Won;
                if (end.PassesTurn)
                {
                    rules.NextSeat();
                }
            }

            Assert.True(won);
        }
    }
}
