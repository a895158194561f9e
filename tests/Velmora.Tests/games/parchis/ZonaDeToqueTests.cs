/*
 * Measures in canvas pixels how far each piece's touch area reaches through its centre, across and
 * down. The test places the pieces, runs one frame and takes the areas from the scene; Extension
 * then casts board camera rays along a line and counts those that hit.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Games.Parchis;

/// <summary>A child's finger finds every piece: each touch area spans at least 96 canvas pixels both ways.</summary>
[Collection("Engine")]
public sealed class ZonaDeToqueTests
{
    public const float AnchoMinimo = 96;

    [Theory]
    [InlineData("")]
    [InlineData("b5 b30 b30 r22 r40 g56 g71 y39 y72")]
    public void Every_piece_touch_area_spans_at_least_96_pixels_across_and_down(string posicion)
    {
        var partida = new ParchisGame("1111");
        partida.Colocar(posicion);
        partida.Engine.RunFrame();
        var camara = partida.GM.camaraTablero;
        var areas = partida.GM.gameObjectFichas.SelectMany(c => c.Children).Select(p => p.GetComponentInChildren<TouchArea>()!).ToList();
        // Four seats of four pieces; the count keeps the loop from passing with areas missing.
        Assert.Equal(16, areas.Count);
        foreach (var area in areas)
        {
            var centro = camara.ToCanvas(area.Object.Position)!.Value;
            Assert.True(Extension(area, camara, centro, Vector2.UnitX) >= AnchoMinimo, $"{area.Object.Parent!.Parent!.Name} {area.Object.Name} is {Extension(area, camara, centro, Vector2.UnitX):0} px wide");
            Assert.True(Extension(area, camara, centro, Vector2.UnitY) >= AnchoMinimo, $"{area.Object.Parent!.Parent!.Name} {area.Object.Name} is {Extension(area, camara, centro, Vector2.UnitY):0} px tall");
        }
    }

    // How many canvas pixels along a direction through the centre the area takes taps on.
    private static float Extension(TouchArea area, Camera camara, Vector2 centro, Vector2 direccion)
    {
        // Tries 301 points one pixel apart, from -150 to 150, so the result never exceeds 301. An
        // area that takes taps from -48 to 48 gives 97 and passes.
        var pixeles = 0;
        for (var d = -150; d <= 150; d++)
        {
            if (area.Hit(camara.RayThrough(centro + (direccion * d))) is not null)
                pixeles++;
        }
        return pixeles;
    }
}
