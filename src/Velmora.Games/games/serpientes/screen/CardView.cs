using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>A seat's card: a panel in its colour with its piece and mark; the squares left are its text "PRC".</summary>
public sealed class CardView : UiElement
{
    public Color Colour { get; set; } = Palette.Azul;

    public override void Render(DrawList list)
    {
        var r = Rect;
        list.Rect(r with { X = r.X + 5, Y = r.Y + 9 }, new Color(0, 0, 0, 0.22f), 0.3f);
        list.Rect(r, Colour, 0.3f);
        list.Rect(r.Inflate(-8), Palette.Cream, 0.28f);
        var token = new Vector2(r.X + 58, r.Center.Y);
        list.Circle(token, 38, Colour.Darker(0.45f));
        list.Circle(token, 34, Colour);
        PlayerMark.Draw(list, PlayerMark.ForColour(Colour), token, 38, Color.White);
    }
}
