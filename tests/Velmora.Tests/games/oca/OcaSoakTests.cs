/*
 * Plays whole games with random taps for one to four players, then checks each event record
 * against the rules of the race. Game g uses seed + g, so games within a row get different seeds.
 */
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Tests.Games.Oca;

public class OcaSoakTests : OcaSceneTest
{
    [Theory]
    [InlineData(1, 101)]
    [InlineData(2, 202)]
    [InlineData(3, 303)]
    [InlineData(4, 404)]
    public void Games_played_by_the_random_tapper_each_end_with_a_winner(int players, int seed)
    {
        for (var g = 0; g < 6; g++)
        {
            var game = OcaGame.Start(players);
            game.Engine.DrawingOff = true;
            var tapper = new RandomTapper(game.Engine, seed + g);

            // A whole game needs far more than the default 60 game seconds.
            var win = game.Next("win", limit: 3600);
            tapper.Detach();

            var moves = game.Events.Where(e => e.Name == "move").ToList();
            Assert.Equal(62, moves[^1].Int("to"));
            Assert.Equal(win.Int("seat"), moves[^1].Int("seat"));
            Assert.All(moves, m => Assert.True(game.Gm.TakesPart(m.Int("seat"))));
            Assert.All(moves, m => Assert.InRange(m.Int("to"), 0, OcaBoard.Fin));
            // Jumps and bounces add no further "move" event: each throw has one.
            Assert.Equal(moves.Count, game.Events.Count(e => e.Name == "throw"));
        }
    }
}
