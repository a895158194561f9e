/*
 * Drives TinyRace, a game with the least code the shared RaceTurn needs, and checks the events it
 * records against the rules. Start builds an engine with a fixed seed and a scene holding two
 * pieces and a win screen, and collects the events. RunUntilWon then runs frames until the turn is
 * won. Since both seats are computers, no input is given, and the tests afterwards only read the
 * list of events and the final state.
 */
using Velmora.Games.Kit;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;

namespace Velmora.Tests.Kit.Race;

/// <summary>A fifth race game made of its rules and one contract file, played headless to a win on the race turn.</summary>
[Collection("Engine")]
public sealed class RaceTurnTests
{
    /// <summary>
    /// Owns the engine, so a using on the race also ends the engine when an assertion fails.
    /// </summary>
    private sealed record Race(Engine Engine, TinyRace Game, List<GameEvent> Events) : IDisposable
    {
        public IEnumerable<GameEvent> Named(string name) => Events.Where(e => e.Name == name);

        public void Dispose() => Engine.Dispose();
    }

    private static Race Start(int seed)
    {
        var engine = TestEngine.Create(seed: seed);
        var events = new List<GameEvent>();
        // Subscribed before the scene loads, so the first turn is in the list; the grouping by
        // threes below depends on that.
        engine.Events.Raised += events.Add;
        TinyRace game = null!;
        engine.Scenes.Register("TinyRace", scene =>
        {
            // The pieces and the win screen are handed over while the scene is built, because the
            // first step and the win use them without a null check.
            var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
            var celebration = WinCelebration.Add(scene, "canvasGanar", nav, 40);
            var pieces = new[] { scene.CreateObject("0"), scene.CreateObject("1") };
            game = scene.CreateObject("GM").AddComponent<TinyRace>();
            game.Pieces = pieces;
            game.Celebration = celebration;
        });
        engine.Scenes.LoadNow("TinyRace");
        return new Race(engine, game, events);
    }

    /// <summary>
    /// Stops after 18000 frames, five minutes at 60 a second, so a race that hangs fails with a
    /// message instead of running for ever.
    /// </summary>
    private static void RunUntilWon(Race race)
    {
        for (var i = 0; i < 60 * 300 && !race.Game.Turn.Won; i++)
            race.Engine.RunFrame();
        Assert.True(race.Game.Turn.Won, "no one won in five minutes of play");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_tiny_race_is_played_to_a_win_with_each_throw_recorded_once_with_its_move(int seed)
    {
        using var race = Start(seed);
        RunUntilWon(race);
        // The count is taken at the win and compared after five more seconds, which would reveal a
        // late offer, throw or second win.
        var recordedAtWin = race.Events.Count;
        race.Engine.RunSeconds(5);

        // Nothing is scheduled after the win, and it is shown once, for the seat that stands on the goal.
        Assert.Equal(recordedAtWin, race.Events.Count);
        var winner = Assert.Single(race.Named("win")).Int("seat");
        Assert.Equal(TinyRaceRules.Goal, race.Game.Rules.Squares[winner]);
        Assert.True(race.Game.Celebration.Object.ActiveSelf);
        Assert.False(race.Game.Celebration.Calm);
        Assert.Equal(TinyRace.Place(TinyRaceRules.Goal), race.Game.Pieces[winner].Position);

        // turn, throw, move, again and again: each turn offered is thrown once and moves once, from where the last move ended.
        var play = race.Events.Where(e => e.Name is "turn" or "throw" or "move").ToList();
        Assert.Equal(0, play.Count % 3);
        // Follows both seats on its own from the recorded values, starting at square 0, so a move
        // that starts or ends elsewhere is caught.
        var squares = new int[2];
        for (var k = 0; k < play.Count; k += 3)
        {
            Assert.Equal(["turn", "throw", "move"], play.Skip(k).Take(3).Select(e => e.Name));
            var seat = play[k].Int("seat");
            Assert.All(play.Skip(k).Take(3), e => Assert.Equal(seat, e.Int("seat")));
            var (value, move) = (play[k + 1].Int("value"), play[k + 2]);
            Assert.Equal(squares[seat], move.Int("from"));
            // From 0 a throw of 3 reaches the ladder's foot and must end on 7; from 7 a throw of 5
            // would make 12 and is cut to the goal, 9.
            var walked = Math.Min(squares[seat] + value, TinyRaceRules.Goal);
            Assert.Equal(walked == TinyRaceRules.LadderFoot ? TinyRaceRules.LadderTop : walked, move.Int("to"));
            squares[seat] = move.Int("to");
            // A six keeps the seat and any other value passes to the other one; the winning throw
            // has no turn after it to compare.
            if (k + 3 < play.Count)
                Assert.Equal(value == 6 ? seat : 1 - seat, play[k + 3].Int("seat"));
        }
    }

    [Fact]
    public void The_computer_throws_its_delay_after_the_offer_and_the_walk_steps_on_the_walk_timer()
    {
        using var race = Start(seed: 1);
        RunUntilWon(race);
        var turns = race.Named("turn").ToList();
        var throws = race.Named("throw").ToList();
        var moves = race.Named("move").ToList();

        // The lists pair up by position, which holds because every turn has one throw and one
        // move.
        Assert.All(turns.Zip(throws), p => Assert.Equal(TinyRace.ComputerWait, p.Second.Time - p.First.Time, 3));
        // The move ends after one step per square walked: the first comes one step after the throw.
        Assert.All(throws.Zip(moves), p =>
        {
            // Over the ladder the distance is larger than the walk: from 0 to 3 and up to 7 counts
            // 7 for three steps. It therefore serves as an upper limit on the time.
            var walked = Math.Abs(p.Second.Int("to") - p.Second.Int("from"));
            Assert.InRange(p.Second.Time - p.First.Time, TinyRace.StepSeconds - 0.001, (walked * TinyRace.StepSeconds) + 0.001);
        });
    }
}
