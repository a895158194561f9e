/*
 * Checks that the player-count menu shows the same seat colours as the games it leads to. Each
 * test takes PlayerCountMenuScene.SeatColours for a game and compares it with the colours of the
 * running game, or with the menu's own buttons. The games and the menu read static fields, so
 * these are set before the scene is loaded.
 */
using Velmora.Games.Oca.Screen;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Menus;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Tests.Games.Oca;

namespace Velmora.Tests.Shell;

public sealed class PlayerCountMenuTests : IDisposable
{
    /// <summary>
    /// Runs after every case, including those that never started a goose game.
    /// </summary>
    public void Dispose() => OcaGame.End();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_goose_game_menu_promises_the_colours_and_marks_its_pieces_get(int players)
    {
        var menu = PlayerCountMenuScene.SeatColours("Oca");
        var game = OcaGame.Start(players);

        // A game for one still has two seats, Math.Max(1, 2) = 2, so the second seat's colour and
        // mark are checked there too.
        var seats = Math.Max(players, 2);
        for (var j = 0; j < seats; j++)
        {
            var token = game.Gm.jugadores[j].Child("Imagen").Require<PieceToken>();
            Assert.True(game.Gm.jugadores[j].ActiveSelf);
            Assert.Equal(game.Gm.colores[j], menu[j]);
            Assert.Equal(token.Mark, PlayerMark.ForColour(menu[j]));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_snakes_and_ladders_menu_promises_the_colours_its_seats_get(int players)
    {
        var menu = PlayerCountMenuScene.SeatColours("Serpientes");
        GMSerpientes.nJugadores = players;
        var engine = TestEngine.WithGame("Serpientes");
        engine.RunFrame();

        Assert.Equal(GMSerpientes.instance!.colores, menu);
    }

    [Theory]
    [InlineData("Oca")]
    [InlineData("Serpientes")]
    public void Each_count_button_takes_the_colour_of_its_last_seat(string juego)
    {
        cambioDeEscenas.juegoMenu = juego;
        var engine = TestEngine.WithGame("MenuOcaSerpientes");
        engine.RunFrame();

        // Buttons count from 1 and seats from 0: "Jugadores3" must have the colour at index 2, its
        // third and last seat.
        for (var n = 1; n <= 4; n++)
            Assert.Equal(PlayerCountMenuScene.SeatColours(juego)[n - 1], engine.Scene.FindByName("Jugadores" + n)!.Require<Velmora.Platform.Button>().Color);
    }
}
