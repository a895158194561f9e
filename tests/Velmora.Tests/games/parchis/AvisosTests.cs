using Velmora.Games.Parchis;
using Velmora.Platform;

namespace Velmora.Tests.Games.Parchis;

/// <summary>One message at a time: the capture panel, the goal panel and the no-move banner queue, and the card says what the player can do now.</summary>
public class AvisosTests
{
    [Theory]
    [InlineData("b4 g8", 4, "AnimacionMatar")] // a capture whose 20 no piece can make
    [InlineData("b76", 2, "AnimacionMeta")] // a goal whose 10 no piece can make
    public void A_bonus_no_piece_can_make_shows_its_panel_then_the_no_move_banner_and_the_card_stops_asking_for_a_piece(string posicion, int tirada, string primero)
    {
        var partida = new ParchisGame("1220");
        partida.Colocar(posicion);
        partida.TirarNino(tirada);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => Avisos(partida.GM).Any(a => a.ActiveSelf));

        var shown = new List<string>();
        var tiradas = partida.De("throw").Count();
        while (partida.De("throw").Count() == tiradas && partida.Ahora < 60)
        {
            var arriba = Avisos(partida.GM).Where(a => a.ActiveSelf).Select(a => a.Name).ToList();
            Assert.True(arriba.Count <= 1, $"at {partida.Ahora:F2} s these show together: {string.Join(", ", arriba)}");
            if (arriba.Count == 1 && (shown.Count == 0 || shown[^1] != arriba[0]))
                shown.Add(arriba[0]);
            if (partida.GM.AnimacionSinMov.ActiveSelf)
                Assert.NotEqual("Select the chip you want to move", partida.TextoCarta(0));
            partida.Engine.RunFrame();
        }

        Assert.Equal([primero, partida.GM.AnimacionSinMov.Name], shown);
    }

    private static SceneObject[] Avisos(GMParchis gm) => [gm.AnimacionMatar, gm.AnimacionMeta, gm.AnimacionSinMov];
}
