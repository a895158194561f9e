/*
 * Plays the snakes and goose games through several turns and compares the glowing cards and the
 * die's tint with the seat whose turn it is. Two helpers read that state from the running engine,
 * so the tests see what the scene holds and not what the game meant to show. A separate test
 * checks the curve of the piece's hop by numbers alone, without an engine.
 */
using Velmora.Games.Dice;
using Velmora.Games.Kit;
using Velmora.Games.Oca;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Tests.Games.Oca;
using Velmora.Tests.Games.Serpientes;

namespace Velmora.Tests.Kit;

/// <summary>
/// Whose turn it is shows without reading: exactly the active player's card glows, from the offer of
/// the throw through the walk, and the glow moves on with the turn; the die is made in the roller's colour.
/// </summary>
[Collection("Engine")]
public sealed class TurnPromptTests
{
    /// <summary>
    /// The glow is read twice a turn, at the offer and half a second after the throw, so a glow
    /// that goes out during the walk fails.
    /// </summary>
    [Fact]
    public void In_snakes_and_ladders_the_roller_s_card_glows_and_the_die_takes_its_colour()
    {
        using var t = SerpientesTable.Start(2);
        var glowed = new List<string>();
        for (var turn = 0; turn < 3; turn++)
        {
            t.RunUntilOffered();
            var seat = t.Gm.jugador;
            Assert.Equal([seat.ToString(System.Globalization.CultureInfo.InvariantCulture)], Glowing(t.Engine));
            t.Engine.RunSeconds(0.2);
            Assert.Equal(SerpientesPanels.SeatColour(seat), DieTint());
            t.Place(seat, 30);
            t.Throw(2);
            t.Engine.RunSeconds(0.5);
            Assert.Equal([seat.ToString(System.Globalization.CultureInfo.InvariantCulture)], Glowing(t.Engine));
            glowed.Add(Glowing(t.Engine).Single());
        }

        Assert.Equal(["0", "1", "0"], glowed);
    }

    [Fact]
    public void In_the_goose_game_the_glow_and_the_die_s_colour_follow_the_turn_and_the_glow_goes_out_at_the_end()
    {
        var game = OcaGame.Start(2);
        // The game has no using block here, so End must run even when an assertion throws.
        try
        {
            game.RunUntil(() => game.ThrowOffered);
            Assert.Equal([GM.NombresPanel[0]], Glowing(game.Engine));
            Assert.Equal(Palette.Amarillo, DieTint());

            game.Roll(game.PlainRoll());
            game.RunUntil(() => game.ThrowOffered && game.Gm.turno == 1);
            Assert.Equal([GM.NombresPanel[1]], Glowing(game.Engine));
            Assert.Equal(Palette.Verde, DieTint());

            // From 56 a six wins for seat 1, and one more frame is run before the cards are read.
            game.Place(1, 56);
            game.Roll(6);
            game.Next("win", 1);
            game.Engine.RunFrame();
            Assert.Empty(Glowing(game.Engine));
        }
        finally
        {
            OcaGame.End();
        }
    }

    /// <summary>
    /// The hop is in the air for 0.2 seconds and peaks half way, at 0.1. The squash fills the next
    /// 0.1 seconds and is deepest at 0.25 with 0.14. Before the start and from 0.3 on both values
    /// are zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.1f, 1f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.25f, 0f, 0.14f)]
    [InlineData(0.3f, 0f, 0f)]
    [InlineData(-0.1f, 0f, 0f)]
    public void A_hop_rises_and_falls_then_squashes_on_landing(float age, float lift, float squash)
    {
        var (l, s) = new Hop(0.2f, 0.1f, 0.14f).At(age);

        Assert.Equal(lift, l, 1e-4f);
        Assert.Equal(squash, s, 1e-4f);
    }

    /// <summary>
    /// Null when any link is missing, so a die that is not there fails the comparison instead of
    /// throwing.
    /// </summary>
    private static Color? DieTint() => DiceSwipeControl.Instance?.diceClone?.GetComponent<DieView>()?.Tint;

    /// <summary>
    /// A card counts when its object is shown and its own condition holds; comparing the whole list
    /// catches a second glowing card too.
    /// </summary>
    private static List<string> Glowing(Engine engine) =>
        [.. engine.Scene.ComponentsOf<TurnGlow>().Where(g => g.Object.ActiveInHierarchy && g.Active()).Select(g => g.Object.Name)];
}
