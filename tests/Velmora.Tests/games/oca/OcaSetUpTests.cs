/*
 * Checks the state the goose scene starts in for different player counts and languages, and what a
 * first throw shows and says. The tests hand a count and language to OcaGame.Start, then compare
 * the manager's arrays, labels and recorded events with the expected values. Seats are zero-based,
 * so seat 0 is P1 and plays yellow.
 */
using Velmora.Games;
using Velmora.Games.Oca;
using Velmora.Games.Shell.Language;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Tests.Games.Oca;

public class OcaSetUpTests : OcaSceneTest
{
    /// <summary>
    /// The manager keeps four pieces and four boxes whatever the count; the unused ones are
    /// switched off, not removed. ActiveInHierarchy also takes the boxes' parents into account.
    /// </summary>
    [Fact]
    public void English_two_players_start_with_P1_throwing_in_yellow_and_players_3_and_4_hidden()
    {
        var game = OcaGame.Start(2);
        var gm = game.Gm;

        Assert.Equal("P1 throws the dice", game.Message);
        Assert.Equal(Color.FromRgba(255, 174, 0), game.MessageColour);
        Assert.Equal(["P1", "P2", "P3", "P4"], gm.jugadores.Select(j => j.Name));
        Assert.Equal([true, true, false, false], gm.jugadores.Select(j => j.ActiveSelf));
        Assert.Equal([true, true, false, false], gm.boxGUI.Select(b => b.Object.ActiveInHierarchy));
        Assert.Same(gm.fichasOca[1], gm.boxGUI[1].Picture);
        Assert.Equal("LEFT", game.CounterLabel("VERDE"));
        Assert.False(gm.manoUnJugador.ActiveSelf);
    }

    [Theory]
    [InlineData(Idiomas.Espanol, "Amarillo tira el dado", "FALTAN")]
    [InlineData(Idiomas.Portugues, "Amarelo rolar os dados", "FALTAN")]
    public void Spanish_and_Portuguese_keep_the_colour_names_of_the_pieces(int idioma, string message, string left)
    {
        var game = OcaGame.Start(4, idioma);

        Assert.Equal(message, game.Message);
        Assert.Equal(left, game.CounterLabel("AZUL"));
        Assert.All(game.Gm.jugadores, j => Assert.True(j.ActiveSelf));
    }

    /// <summary>
    /// A count outside the range becomes 1, yet two pieces are active because the computer plays
    /// the second. The hand, hidden with two children, is shown in this mode.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-2)]
    public void A_player_count_outside_one_to_four_plays_as_one_child_against_the_computer(int handedOver)
    {
        var game = OcaGame.Start(handedOver);

        Assert.Equal(1, game.Gm.numeroJugadores);
        Assert.Equal([true, true, false, false], game.Gm.jugadores.Select(j => j.ActiveSelf));
        Assert.True(game.Gm.manoUnJugador.ActiveSelf);
    }

    /// <summary>
    /// Single also proves that set-up records one board and one turn, not several.
    /// </summary>
    [Fact]
    public void Set_up_records_the_board_by_square_name_and_the_first_turn_and_offers_a_die()
    {
        var game = OcaGame.Start(3);

        var board = game.Events.Single(e => e.Name == "board");
        Assert.Equal(OcaBoard.Casillas, (IEnumerable<string>)board["squares"]!);
        Assert.Equal(0, game.Events.Single(e => e.Name == "turn").Int("seat"));
        Assert.Equal(1, game.Tagged(ObjectNames.Swipe));
        game.RunUntil(() => game.ThrowOffered, limit: 0.1);
        // The squares' scene objects stand in the same order as the board's names, so one index
        // serves both the rules and the positions on screen.
        Assert.Equal(OcaBoard.Casillas, game.Gm.fichas.Select(f => f.Name));
    }

    /// <summary>
    /// The face pictures are indexed by the thrown value itself, so a 4 uses dado[4] with no
    /// subtraction. The spoken number must be the last sound started when Roll returns.
    /// </summary>
    [Fact]
    public void The_rolled_face_shows_on_both_die_images_and_is_spoken_in_the_scene_language()
    {
        var game = OcaGame.Start(2, Idiomas.Espanol);

        game.Roll(4);

        var dado = game.Gm.canvasJuego.Child("Dado");
        Assert.Same(game.Gm.dado[4], dado.Child("Imagen").Require<Image>().Picture);
        Assert.Same(game.Gm.dado[4], dado.Child("Imagen2").Require<Image>().Picture);
        Assert.Equal("Numeros/1/translate_tts_4", game.Engine.Audio.Played[^1].Path);
        Assert.Equal(4, game.Events.Last(e => e.Name == "throw").Int("value"));
    }

    /// <summary>
    /// The first manager is kept so that the static instance can be compared by reference after the
    /// reload. Checking that the instance is live rules out a manager that was replaced but has
    /// already been destroyed.
    /// </summary>
    [Fact]
    public void A_new_visit_to_the_scene_installs_its_own_manager()
    {
        var game = OcaGame.Start(2);
        var first = game.Gm;

        game.Engine.Scenes.Load("Oca");
        game.Engine.RunFrame();

        Assert.NotSame(first, GM.instance);
        Assert.True(Velmora.Platform.Component.Live(GM.instance));
    }
}
