using Velmora.Tests.Games.Parchis;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>The Parchís position where three messages once showed together (seats 1220, pieces at b4 and g8, a roll of 4), in the window: one at a time.</summary>
[Collection(WindowCollection.Name)]
public sealed class ParchisMessagesWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [SkippableFact]
    public void The_capture_panel_and_then_the_no_move_banner_show_alone()
    {
        var window = fixture.Window();
        var partida = new ParchisGame("1220", ventana: window);
        partida.Colocar("b4 g8");
        partida.TirarNino(4);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.AnimacionMatar.ActiveSelf);
        partida.Engine.RunSeconds(1);
        fixture.SaveCanvas(window, "parchis-capture.png", output);
        Assert.False(partida.GM.AnimacionSinMov.ActiveSelf);

        partida.Hasta(() => partida.GM.AnimacionSinMov.ActiveSelf, 5);
        partida.Engine.RunSeconds(0.5);
        fixture.SaveCanvas(window, "parchis-no-move.png", output);
        Assert.False(partida.GM.AnimacionMatar.ActiveSelf);
    }
}
