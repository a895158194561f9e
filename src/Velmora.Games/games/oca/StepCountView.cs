using System.Globalization;
using System.Numerics;
using Velmora.Games.Oca.Screen;
using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>Above the walking piece, the count of the step just made (1, 2, 3 …), upright however the board is turned, so a child counts along.</summary>
public sealed class StepCountView : UiElement
{
    private const float Radius = 70;

    public GM? Game { get; set; }

    public StepCountView() => DrawOrder = 10;

    public override void Render(DrawList list)
    {
        if (Game is not { } gm || gm.PasoVisible is not var (count, shownFor) || gm.camara.ToCanvas(gm.jugadores[gm.turno].Position) is not { } piece)
            return;
        var age = Math.Clamp((float)shownFor / 0.15f, 0, 1);
        var at = piece - new Vector2(0, 150 + (20 * age));
        var r = Radius * (0.8f + (0.2f * age));
        var colour = gm.colores[gm.turno];
        list.Circle(at + new Vector2(0, 6), r, new Color(0, 0, 0, 0.25f));
        list.Circle(at, r, Color.White);
        list.Ring(at, r * 0.84f, r, colour);
        list.Text(count.ToString(CultureInfo.InvariantCulture), at, r * 1.25f, colour, TextAlign.Center, 5, SquareArt.Ink);
    }
}
