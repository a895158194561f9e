/*
 * Lets a child throw the die in the real scene, waits for the camera to close in, and measures the
 * die's width on the canvas before each frame until the throw event shows that its value was
 * taken.
 */
using System.Numerics;
using Velmora.Games.Dice;

namespace Velmora.Tests.Games.Parchis;

/// <summary>The Parchís die reads clearly in its narrower die view: 150 pixels or more from its fall until it is read.</summary>
[Collection("Engine")]
public sealed class DadoGrandeTests
{
    [Fact]
    public void The_let_go_die_spans_at_least_150_pixels_until_its_value_is_taken()
    {
        var partida = new ParchisGame("1200");
        partida.Hasta(() => partida.GM.PuedeTirarUnNino);
        partida.TocarDado();
        // The extra 0.05 s keeps the camera's approach out of the measurement.
        partida.Engine.RunSeconds(DieFraming.CloseInSeconds + 0.05);
        while (!partida.De("throw").Any())
        {
            Assert.True(Arista(partida) >= 150, $"the die spans {Arista(partida):0} px");
            partida.Engine.RunFrame();
        }
    }

    private static float Arista(ParchisGame partida)
    {
        var lente = partida.GM.dicePlayCam.Lens;
        var centro = partida.GM.orignalDice.Position;
        // Half a die's width is taken along the camera's own right axis, so tumbling does not
        // change the span; the die's place in the view does.
        var medio = lente.Right * (DiceLayout.DieSize / 2);
        return Vector2.Distance(lente.ToCanvas(centro - medio)!.Value, lente.ToCanvas(centro + medio)!.Value);
    }
}
