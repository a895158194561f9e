using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Oca.Screen;

/// <summary>
/// A full-screen picture for a square reached (or the win): the square's picture grows in on a big
/// round card with a soft shade behind it; its caption is the card's "Texto" child.
/// </summary>
public sealed class OcaCard : UiElement
{
    private double shownAt = double.NaN;

    /// <summary>The square kind whose picture is drawn (a square name of the board).</summary>
    public string Kind { get; set; } = "";

    public Color CardColour { get; set; } = SquareArt.Parchment;

    public override void Render(DrawList list)
    {
        if (double.IsNaN(shownAt))
            shownAt = Time.Time;
        var age = (float)(Time.Time - shownAt);
        var grow = Math.Clamp(age / 0.35f, 0, 1);
        var pop = 1 + (0.12f * MathF.Sin(grow * MathF.PI));
        // The picture bobs by whole pixels, so that a window can lay each height from a picture of it.
        var bob = MathF.Round(MathF.Sin(age * 3.2f) * 10);

        list.Rect(new RectF(0, 0, Camera.CanvasWidth, Camera.CanvasHeight), new Color(0.08f, 0.06f, 0.18f, 0.45f * grow));
        var centre = new Vector2(Object.Position.X, Object.Position.Y - 40);
        var radius = 330 * grow * pop;
        // Once grown, the card and each height of its picture stay as they are: a window may lay them from pictures.
        list.BeginSprite();
        list.Circle(centre + new Vector2(10, 18), radius, new Color(0, 0, 0, 0.25f));
        list.Circle(centre, radius, CardColour.Darker(0.2f));
        list.Circle(centre, radius * 0.93f, CardColour);
        list.EndSprite();
        list.BeginSprite();
        SquareArt.Draw(list, Kind, centre + new Vector2(0, bob), 440 * grow * pop);
        list.EndSprite();
    }
}
