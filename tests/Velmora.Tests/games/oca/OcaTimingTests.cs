/*
 * Measures the Oca walk on the game clock. Each test starts a two-seat game, places seat 0 on a
 * square, rolls a chosen number and steps the engine until the piece arrives or an event comes.
 * Times are compared with the roll or with the move event. What is noticed only after a frame has
 * run gets a frame or more of slack, while times recorded by the game itself are held closer.
 */
namespace Velmora.Tests.Games.Oca;

public class OcaTimingTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void A_roll_of_four_from_square_11_walks_a_step_every_half_second_each_lasting_0_3_s()
    {
        var game = OcaGame.Start(2);
        // Squares are counted from 0 here: index 10 is the one the test name calls square 11, and
        // a roll of four ends on index 14.
        game.Place(0, 10);
        var piece = game.Gm.jugadores[0];
        var arrivals = new List<(int Square, double Time)>();
        var leaves = new List<double>();

        var rolledAt = game.Roll(4);
        var at = piece.Position;
        game.RunUntil(() =>
        {
            var p = piece.Position;
            if (p != at)
            {
                // Equal counts mean the piece was at rest, so this movement starts a new step.
                // While it slides, leaves is one ahead of arrivals and further movement adds
                // nothing.
                if (arrivals.Count == leaves.Count)
                    leaves.Add(game.Now);
                // The match is exact, so a position between two squares gives -1 and only a frame
                // that ends right on a square counts as an arrival.
                var square = Array.FindIndex(game.Gm.fichas, f => f.Position == p);
                if (square >= 0)
                    arrivals.Add((square, game.Now));
                at = p;
            }
            return arrivals.Count == 4;
        });

        Assert.Equal([11, 12, 13, 14], arrivals.Select(a => a.Square));
        for (var k = 0; k < 4; k++)
        {
            // For k = 2 the step starts 1.5 s after the roll and arrives at 1.8 s, each seen at
            // most 0.025 s late.
            var start = rolledAt + 0.5 + (0.5 * k);
            Assert.InRange(leaves[k], start, start + (1.5 * Frame));
            Assert.InRange(arrivals[k].Time, start + 0.3, start + 0.3 + (1.5 * Frame));
        }
        var steps = game.Engine.Audio.Played.Where(s => s.Path == "Sonidos/paso").Select(s => s.Time - rolledAt).ToList();
        Assert.Equal(4, steps.Count);
        Assert.All(steps.Zip([0.5, 1.0, 1.5, 2.0]), s => Assert.InRange(s.First, s.Second - 1e-6, s.Second + 1e-6));
    }

    [Theory]
    [InlineData(10, 4, 14, 1.5)]
    [InlineData(14, 4, 18, 5.5)]
    [InlineData(27, 3, 30, 5.5)]
    [InlineData(47, 4, 51, 6.0)]
    public void After_the_last_step_the_next_player_screen_comes_after_the_square_delay(int from, int roll, int to, double delay)
    {
        var game = OcaGame.Start(2);
        game.Place(0, from);

        game.Roll(roll);
        var move = game.Next("move", 0);
        var turn = game.Next("turn");

        Assert.Equal(to, move.Int("to"));
        Assert.Equal(1, turn.Int("seat"));
        Assert.InRange(turn.Time - move.Time, delay - 1e-6, delay + Frame + 1e-6);
        Assert.Equal("P2 throws the dice", game.Message);
        Assert.Equal(game.Gm.colores[1], game.MessageColour);
    }

    [Fact]
    public void The_last_step_resolves_0_3_s_before_it_ends_and_the_move_ends_2_s_after_the_roll()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 10);

        var rolledAt = game.Roll(4);
        var move = game.Next("move", 0);

        // The fourth step starts at 0.5 + 3 × 0.5 = 2.0 s and slides until 2.3 s, so the move
        // event comes as that step begins.
        Assert.InRange(move.Time - rolledAt, 2.0 - 1e-6, 2.0 + Frame);
    }

    [Fact]
    public void Pausing_holds_the_walk_and_going_on_finishes_it()
    {
        var game = OcaGame.Start(2);
        game.Place(0, 10);
        game.Roll(4);
        // At 0.6 s the first step, which runs from 0.5 to 0.8 s, is under way, so the pause
        // catches the piece between squares.
        game.Engine.RunSeconds(0.6);
        game.Engine.Find<Velmora.Games.Shell.Navigation.cambioDeEscenas>().pararTiempo();
        var held = game.Gm.casilla_jugadores[0];

        game.Engine.RunFrames(600);

        Assert.Equal(held, game.Gm.casilla_jugadores[0]);
        game.Engine.Time.TimeScale = 1;
        Assert.Equal(14, game.Next("move", 0).Int("to"));
    }
}
