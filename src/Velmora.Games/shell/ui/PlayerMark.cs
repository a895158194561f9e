using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>A shape per player besides the colour, so that a colour-blind child can tell the players apart.</summary>
public enum MarkShape
{
    Circle,
    Square,
    Triangle,
    Star,
}

public static class PlayerMark
{
    /// <summary>The mark of a player colour: blue a circle, red a square, green a triangle, yellow a star.</summary>
    public static MarkShape ForColour(Color c)
    {
        if (c == Palette.Azul)
            return MarkShape.Circle;
        if (c == Palette.Rojo)
            return MarkShape.Square;
        if (c == Palette.Verde)
            return MarkShape.Triangle;
        return MarkShape.Star;
    }

    /// <summary>Draws the mark centred at <paramref name="center"/>, about <paramref name="size"/> across.</summary>
    public static void Draw(DrawList list, MarkShape shape, Vector2 center, float size, Color color)
    {
        var r = size / 2;
        switch (shape)
        {
            case MarkShape.Circle:
                list.Circle(center, r * 0.8f, color);
                break;
            case MarkShape.Square:
                list.Rect(RectF.FromCenter(center, new Vector2(r * 1.45f, r * 1.45f)), color, 0.2f);
                break;
            case MarkShape.Triangle:
                list.Triangle(center + new Vector2(0, -r * 0.9f), center + new Vector2(r * 0.9f, r * 0.7f), center + new Vector2(-r * 0.9f, r * 0.7f), color);
                break;
            case MarkShape.Star:
                Star(list, center, r, color);
                break;
        }
    }

    /// <summary>A five-pointed star, one point up, its points <paramref name="radius"/> from <paramref name="center"/>.</summary>
    public static void Star(DrawList list, Vector2 center, float radius, Color color) =>
        list.Star(center, radius, radius * 0.45f, color);
}
