using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Faults;

/// <summary>
/// The pause stops a game wherever its turn is: nothing moves, sounds or is recorded while it holds,
/// whatever the child touches or presses, and once resumed the game plays out exactly as the same
/// run never paused.
/// </summary>
public sealed class PauseInEveryPhaseTests
{
    private const int Seed = 7;

    /// <summary>Game seconds after the win that each run goes on for.</summary>
    private const double AfterWin = 3;

    private const double Longest = 400;

    /// <summary>Frames the pause is held for (five seconds).</summary>
    private const int Held = 300;

    public enum How
    {
        /// <summary>The pause button, then the resume button.</summary>
        Button,

        /// <summary>The pause button tapped again while paused, then the resume button.</summary>
        ButtonTwice,

        /// <summary>The P key to pause and again to resume (snakes and ladders).</summary>
        KeyP,

        /// <summary>The pause button tapped where the win screen lies over it: nothing is paused.</summary>
        Covered,

        /// <summary>The resume button (hidden) and the pause control's resume called while the game runs.</summary>
        ResumeUnpaused,
    }

    public static TheoryData<string, string, How> Moments()
    {
        var rows = new TheoryData<string, string, How>();
        foreach (var game in new[] { "Oca", "Serpientes", "Parchis" })
        {
            foreach (var moment in new[] { "die offered", "die tumbling", "piece stepping", "ride", "before the turn changes", "computer about to throw" })
            {
                if (!(game == "Parchis" && moment == "ride"))
                    rows.Add(game, moment, How.Button);
            }
            rows.Add(game, "die offered", How.ButtonTwice);
            rows.Add(game, "win screen", How.Covered);
            rows.Add(game, "die tumbling", How.ResumeUnpaused);
        }
        rows.Add("Serpientes", "die tumbling", How.KeyP);
        rows.Add("Serpientes", "ride", How.KeyP);
        rows.Add("Serpientes", "win screen", How.KeyP);
        foreach (var game in new[] { "TresEnRaya", "TresEnRayaTresFichas" })
        {
            foreach (var moment in new[] { "piece held", "between turns", "before the fanfare", "win screen" })
                rows.Add(game, moment, How.Button);
            rows.Add(game, "between turns", How.ButtonTwice);
            rows.Add(game, "between turns", How.ResumeUnpaused);
        }
        return rows;
    }

    public static TheoryData<string> Games() => ["Oca", "Serpientes", "Parchis", "TresEnRaya", "TresEnRayaTresFichas"];

    [Theory]
    [MemberData(nameof(Games))]
    public void The_same_seed_plays_the_same_game_to_its_end(string game)
    {
        var first = Play(game, Seed);
        var second = Play(game, Seed);

        Assert.Contains(first, l => l.Contains("\"ev\":\"win\"", StringComparison.Ordinal));
        Assert.Equal(first, second);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_pause_holds_everything_and_the_game_then_ends_as_if_never_paused(string game, string moment, How how)
    {
        var unpaused = Play(game, Seed);

        using var g = PausableGame.Start(game, Seed);
        var engine = g.Engine;
        var at = Moment(g, moment);
        var found = false;
        RunToEnd(g, () =>
        {
            if (found || !at())
                return;
            found = true;
            if (how == How.ResumeUnpaused)
            {
                g.Engine.Scene.FindByName(g.ResumeButton)!.Require<Button>().Click();
                g.SnakesPause?.Seguir();
                Assert.Equal(1, engine.Time.TimeScale);
                Assert.False(g.PausePanelShown);
                return;
            }
            if (how == How.Covered)
            {
                g.TapButton(g.PauseButton);
                Assert.Equal(1, engine.Time.TimeScale);
                Assert.False(g.PausePanelShown);
                return;
            }
            Pause(g, how);
            HoldAndPoke(g, how, moment);
            Resume(g, how);
        });

        Assert.True(found, $"the run never came to \"{moment}\"");
        if (moment == "piece held")
        {
            // The finger that taps the pause lets go of the piece in hand (any finger lifted drops it), so the
            // child drags it again after the pause: the same game, later.
            Assert.Equal(Untimed(unpaused), Untimed(g.Record));
            Assert.True(g.Last("win")!.Time > TimeOfWin(unpaused));
        }
        else
        {
            Assert.Equal(unpaused, g.Record);
        }
        Assert.DoesNotContain(engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("Oca")]
    [InlineData("Serpientes")]
    [InlineData("Parchis")]
    public void The_throw_keys_pressed_while_paused_no_longer_throw_the_childs_die(string game)
    {
        using var g = PausableGame.Start(game, Seed);
        var engine = g.Engine;
        while (!(g.Last("turn") is { } turn && turn.Int("seat") == 0 && g.Now > turn.Time + 0.3 && DieHangs(g)))
            engine.RunFrame();
        g.TapButton(g.PauseButton);
        var sounds = engine.Audio.Played.Count;

        foreach (var key in new[] { Key.Space, Key.Enter, Key.Space })
        {
            engine.Input.InjectKey(key);
            engine.RunFrames(20);
        }

        Assert.Equal(sounds, engine.Audio.Played.Count);
        Assert.True(DieHangs(g));
        g.TapButton(g.ResumeButton);
        while (!g.Events.Any(e => e.Name == "throw"))
        {
            Assert.True(g.Now < 10, "the child's die was never thrown after the pause");
            engine.RunFrame();
        }
    }

    private static List<string> Untimed(List<string> record) => [.. record.Select(l => l[l.IndexOf(",\"scene\"", StringComparison.Ordinal)..])];

    private static double TimeOfWin(List<string> record)
    {
        var win = record.Single(l => l.Contains("\"ev\":\"win\"", StringComparison.Ordinal));
        return double.Parse(win[5..win.IndexOf(',', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static List<string> Play(string game, int seed)
    {
        using var g = PausableGame.Start(game, seed);
        RunToEnd(g, () => { });
        return g.Record;
    }

    private static void RunToEnd(PausableGame g, Action afterFrame)
    {
        while (g.Last("win") is not { } win || g.Now < win.Time + AfterWin)
        {
            Assert.True(g.Now < Longest, $"no win after {Longest} s: " + string.Join(" ", g.Record.TakeLast(3)));
            g.Engine.RunFrame();
            afterFrame();
        }
    }

    /// <summary>Whether the game is, after this frame, at a moment of this phase of its turn cycle.</summary>
    private static Func<bool> Moment(PausableGame g, string moment)
    {
        var lastStep = double.NegativeInfinity;
        var before = new Dictionary<SceneObject, Vector3>();
        return () =>
        {
            var moved = before.Count > 0 && g.Pieces().Any(p => !before.TryGetValue(p, out var was) || was != p.Position);
            before.Clear();
            foreach (var p in g.Pieces())
                before[p] = p.Position;
            if (g.Stepping())
                lastStep = g.Now;
            var last = g.Events.Count > 0 ? g.Events[^1] : null;
            var since = last is null ? g.Now : g.Now - last.Time;
            var won = g.Last("win") is { } win ? g.Now - win.Time : -1;
            return moment switch
            {
                "die offered" => last?.Name == "turn" && last.Int("seat") == 0 && since > 0.3 && DieHangs(g),
                "computer about to throw" => last?.Name == "turn" && last.Int("seat") != 0 && since > 0.3 && DieHangs(g),
                "piece held" => g.Stepping() && moved,
                "die tumbling" => g.Dice.Any(d => d.IsSimulated && d.LinearVelocity.Length() > 1),
                "piece stepping" => g.Stepping() && moved,
                "ride" => moved && won < 0 && g.Now - lastStep > 0.5,
                "before the turn changes" => last?.Name == "move" && since > 0.6 && !moved && !g.Stepping(),
                "between turns" => last?.Name == "place" && since > 0.2 && won < 0,
                "before the fanfare" => won is > 0.3 and < 0.8,
                "win screen" => won > 1.5,
                _ => throw new ArgumentOutOfRangeException(nameof(moment)),
            };
        };
    }

    private static bool DieHangs(PausableGame g) => g.Dice.Any(d => d.FreezeVerticalPosition && d.Object.ActiveInHierarchy);

    private static void Pause(PausableGame g, How how) => Press(g, how, g.PauseButton, paused: true);

    private static void Resume(PausableGame g, How how) => Press(g, how, g.ResumeButton, paused: false);

    /// <summary>The P key (where the row pauses with it) or the button, and then the clock and the panel as they must be.</summary>
    private static void Press(PausableGame g, How how, string button, bool paused)
    {
        if (how == How.KeyP)
        {
            g.Engine.Input.InjectKey(Key.P);
            g.Engine.RunFrame();
        }
        else
        {
            g.TapButton(button);
        }
        Assert.Equal(paused ? 0 : 1, g.Engine.Time.TimeScale);
        Assert.Equal(paused, g.PausePanelShown);
    }

    /// <summary>
    /// Holds the pause, checking after every frame that nothing has changed, while stray touches land
    /// (off the panel's buttons) and the throw keys are pressed now and then.
    /// </summary>
    private static void HoldAndPoke(PausableGame g, How how, string moment)
    {
        var engine = g.Engine;
        var look = g.Look();
        var events = g.Events.Count;
        var sounds = engine.Audio.Played.Count;
        var clock = engine.Time.Time;
        var random = new Random(Seed);
        var panelButtons = engine.Scene.ComponentsOf<Button>().Where(b => b.IsActive).Select(b => b.Rect).ToList();
        for (var frame = 0; frame < Held; frame++)
        {
            if (frame % 40 == 10)
                engine.Input.InjectKey(frame % 80 == 10 ? Key.Space : Key.Enter);
            if (frame % 30 is >= 15 and < 18)
            {
                Vector2 p;
                do
                    p = new Vector2(random.NextSingle() * Camera.CanvasWidth, random.NextSingle() * Camera.CanvasHeight);
                while (panelButtons.Any(r => r.Contains(p)));
                engine.Input.Inject(PausableGame.StrayFinger, p);
            }
            if (how == How.ButtonTwice && frame == Held / 2)
            {
                g.TapButton(g.PauseButton);
                Assert.Equal(0, engine.Time.TimeScale);
                Assert.True(g.PausePanelShown);
            }
            engine.RunFrame();

            if (clock != engine.Time.Time)
                Assert.Fail($"the game clock ran on while paused ({moment})");
            if (events != g.Events.Count)
                Assert.Fail($"\"{g.Events[^1].Name}\" happened while paused ({moment})");
            if (sounds != engine.Audio.Played.Count)
                Assert.Fail($"\"{engine.Audio.Played[^1].Path}\" played while paused ({moment})");
            if (g.Look().Except(look).FirstOrDefault() is { } changed)
                Assert.Fail($"something changed while paused ({moment}): {changed}");
        }
    }
}
