/*
 * Enters a game with the advert card showing and checks that keys and touches stop at the card.
 * Entered follows a key path from the first run and confirms that the card is up. The tests then
 * close the card or touch what lies under it, and look in the event list for a throw, move or
 * place, which would show that input got through. Pointer input is injected frame by frame, as a
 * finger would give it.
 */
using Velmora.Games.TresEnRaya;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

/// <summary>The advert card shown on entering a game owns the input: what closes it, and what lands on it, reaches nothing beneath.</summary>
[Collection("Engine")]
public class AdvertCardInputTests
{
    private const Key Enter = Key.Enter;
    private const Key Right = Key.Right;

    /// <summary>From a first run to a game with the card showing; the race games with two children, so nothing throws by itself.</summary>
    public static TheoryData<string, Key[]> Games => new()
    {
        { "Oca", [Enter, Enter, Right, Enter] },
        { "Serpientes", [Enter, Right, Right, Enter, Right, Enter] },
        { "Parchis", [Enter, Right, Enter, Enter, Right, Enter, Key.Down, Enter] },
        { "TresEnRaya", [Enter, Right, Right, Right, Enter, Enter] },
        { "TresEnRayaTresFichas", [Enter, Right, Right, Right, Enter, Right, Enter] },
    };

    /// <summary>
    /// Pairs each path with each closing key: five games and three keys give fifteen rows.
    /// </summary>
    public static TheoryData<string, Key[], Key> GamesAndKeys()
    {
        var rows = new TheoryData<string, Key[], Key>();
        foreach (var row in Games)
        {
            foreach (var key in new[] { Key.Escape, Key.Space, Enter })
                rows.Add((string)row[0], (Key[])row[1], key);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(GamesAndKeys))]
    public void The_key_that_closes_the_card_does_nothing_else_in_the_game_entered(string game, Key[] path, Key close)
    {
        var k = Entered(game, path);

        k.Press(close);
        Assert.False(k.CardShows);
        // Four more seconds give a delayed effect of the key time to appear among the events.
        k.Engine.RunSeconds(4);

        Assert.Equal(game, k.Scene);
        Assert.DoesNotContain(k.Events, e => e.Name is "throw" or "move" or "place");
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Touches_on_the_card_over_the_die_pieces_and_cells_reach_nothing(string game, Key[] path)
    {
        var k = Entered(game, path);
        k.Engine.RunSeconds(3);
        // The components name their own touch points, so the touches follow the die, pieces and
        // cells if the layout changes.
        var targets = new List<AutoTarget>();
        foreach (var c in k.Engine.Scene.ComponentsOf<IAutoplayTargets>())
            c.AddTargets(targets);
        // With no targets the loop below would touch nothing and the test would prove nothing.
        Assert.NotEmpty(targets);

        // A touch that ends on the card's button closes it; every other one lands on the card alone.
        foreach (var t in targets.Where(t => !LocalAdsService.CloseRect.Contains(t.DragTo ?? t.Point)))
            Touch(k.Engine, t.Point, t.DragTo ?? t.Point);
        k.Engine.RunSeconds(4);

        // Also shows that none of the touches closed the card, which would have opened the game to
        // the later ones.
        Assert.True(k.CardShows);
        Assert.Equal(game, k.Scene);
        Assert.DoesNotContain(k.Events, e => e.Name is "throw" or "move" or "place");
    }

    [Fact]
    public void A_piece_taken_up_while_the_card_shows_stays_put_when_the_card_closes_under_the_finger()
    {
        var k = Entered("TresEnRaya", (Key[])Games.Single(r => (string)r[0] == "TresEnRaya")[1]);
        var gm = k.Engine.Find<TicTacToeManager>();
        // Either side may hold the first turn, so both sets are searched for a piece that is On.
        var piece = gm.fichasX.Concat(gm.fichasCirculo).First(p => p.On);
        var from = new System.Numerics.Vector2(piece.Object.Position.X, piece.Object.Position.Y);
        var cell = new System.Numerics.Vector2(gm.casillas[4].Object.Position.X, gm.casillas[4].Object.Position.Y);
        // The finger goes down on the piece while the card still shows.
        k.Engine.Input.Inject(0, from);
        k.Engine.RunFrame();

        // Escape arrives in the first frame of the drag, so the card closes while the finger is
        // held down.
        k.Engine.Input.InjectKey(Key.Escape);
        // Nine frames carry the finger from the piece to cell 4, with i / 8 running from 0 to 1. A
        // piece wrongly taken up under the card would be placed there on release.
        for (var i = 0; i <= 8; i++)
        {
            k.Engine.Input.Inject(0, System.Numerics.Vector2.Lerp(from, cell, i / 8f));
            k.Engine.RunFrame();
        }
        k.Engine.RunFrames(30);

        Assert.False(k.CardShows);
        Assert.Equal("TresEnRaya", k.Scene);
        Assert.DoesNotContain(k.Events, e => e.Name == "place");
    }

    private static KeysOnly Entered(string game, Key[] path)
    {
        var k = KeysOnly.FirstRun();
        k.Press(path);
        // These asserts guard the setup: a changed menu path fails here, not as a puzzling result
        // later in the test.
        Assert.Equal(game, k.Scene);
        Assert.True(k.CardShows);
        return k;
    }

    private static void Touch(Engine e, System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        // Five frames at 0, 0.25, 0.5, 0.75 and 1 of the way; with equal ends it is a press that
        // stays in place.
        for (var i = 0; i <= 4; i++)
        {
            e.Input.Inject(0, System.Numerics.Vector2.Lerp(from, to, i / 4f));
            e.RunFrame();
        }
        // No pointer is injected in this frame, which lifts the finger.
        e.RunFrame();
    }
}
