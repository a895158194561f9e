using Velmora.Games.Dice;
using Velmora.Games.Oca;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Tests.Faults;

/// <summary>
/// A player count outside one to four handed from the player-count menu to a race game: the game
/// must set itself up as one child against the computer and then play on as such.
/// </summary>
public sealed class HandOffPlayerCountTests : IDisposable
{
    private Engine? engine;

    public static TheoryData<string, int> Counts()
    {
        var rows = new TheoryData<string, int>();
        foreach (var game in new[] { SceneNames.Oca, SceneNames.Serpientes })
        {
            foreach (var count in new[] { 0, 5, -1 })
                rows.Add(game, count);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_bad_count_from_the_menu_plays_as_one_child_against_the_computer(string game, int count)
    {
        while (DiceSwipeControl.Instance is { } stale)
            stale.Object.Destroy();
        ModificarMenu.idioma = Idiomas.Ingles;
        cambioDeEscenas.juegoMenu = game;
        var events = new List<GameEvent>();
        engine = TestEngine.WithGame(SceneNames.MenuOcaSerpientes, before: e => e.Events.Raised += events.Add);
        engine.DrawingOff = true;
        engine.RunFrames(3);
        var errorsBefore = Errors(engine).Count;

        engine.Find<cambioDeEscenas>().juegoOca(count);
        engine.RunFrame();

        Assert.Equal(game, engine.Scenes.ActiveName);
        if (game == SceneNames.Oca)
        {
            var gm = engine.Find<GM>();
            Assert.Equal(1, gm.numeroJugadores);
            Assert.Equal([true, true, false, false], gm.jugadores.Select(j => j.ActiveSelf));
            Assert.Equal([true, true, false, false], gm.boxGUI.Select(b => b.Object.ActiveInHierarchy));
            Assert.True(gm.manoUnJugador.ActiveSelf);
        }
        else
        {
            var gm = engine.Find<GMSerpientes>();
            Assert.Equal([SeatKind.Human, SeatKind.Computer, SeatKind.Empty, SeatKind.Empty], gm.tipoJugador);
            Assert.Equal([true, true, false, false], gm.fichas.Select(f => f.ActiveSelf));
            Assert.Equal([true, true, false, false], gm.cartasCanvas.Select(c => c.ActiveSelf));
            Assert.True(gm.animacionmano.ActiveSelf);
        }

        // The advert card shown on the way in is closed by the tapper, which then plays the child.
        var tapper = new RandomTapper(engine, 1000 + count);
        engine.RunSeconds(90);
        tapper.Detach();

        Assert.Equal(game, engine.Scenes.ActiveName);
        // The only error on the way in is the advert not yet loaded when the menu was opened at once.
        Assert.DoesNotContain(Errors(engine).Skip(errorsBefore), e => !e.Message.StartsWith("Interstitial ad is not ready", StringComparison.Ordinal));
        CheckRecord(events, game);
    }

    /// <summary>Only seats 0 and 1 play; the computer throws for seat 1 by itself; each move starts where the seat's last one ended.</summary>
    private static void CheckRecord(List<GameEvent> events, string game)
    {
        var turns = events.Where(e => e.Name == "turn").Select(e => e.Int("seat")).ToList();
        Assert.All(turns, s => Assert.InRange(s, 0, 1));
        var throws = events.Where(e => e.Name == "throw").ToList();
        Assert.Contains(throws, t => t.Int("seat") == 0);
        Assert.Contains(throws, t => t.Int("seat") == 1);
        Assert.All(throws, t => Assert.InRange(t.Int("value"), 1, 6));

        var start = game == SceneNames.Oca ? -1 : 0;
        var squares = new[] { start, start };
        GameEvent? lastThrow = null;
        foreach (var e in events)
        {
            if (e.Name == "throw")
                lastThrow = e;
            if (e.Name != "move")
                continue;
            var seat = e.Int("seat");
            Assert.Equal(lastThrow!.Int("seat"), seat);
            if (squares[seat] != start || game != SceneNames.Oca)
                Assert.Equal(squares[seat], e.Int("from"));
            squares[seat] = e.Int("to");
        }
        Assert.True(events.Count(e => e.Name == "move") >= 4, "the game hardly went on");
    }

    private static List<LogEntry> Errors(Engine e) => [.. e.Log.Entries.Where(x => x.Level == LogLevel.Error)];

    public void Dispose()
    {
        if (engine is null)
            return;
        engine.Time.TimeScale = 1;
        engine.Scenes.Register("Vacia", _ => { });
        engine.Scenes.LoadNow("Vacia");
    }
}
