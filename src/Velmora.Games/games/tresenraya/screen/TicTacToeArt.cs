using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.TresEnRaya.Screen;

/// <summary>The drawn look of tic-tac-toe: side colours and symbols, the board, the cells, the stacks and the turn banner.</summary>
public static class TicTacToeArt
{
    public const int BoardOrder = 0;
    public const int CellOrder = 1;
    public const int TokenOrder = 5;
    public const int BannerOrder = 10;
    public const int ButtonOrder = 20;
    public const int HeldOrder = 30;
    public const int CelebrationOrder = 35;
    public const int MessageOrder = 40;
    public const int PauseOrder = 60;

    public static readonly Color Cyan = Color.FromRgba(0, 190, 215);
    public static readonly Color BoardColour = Color.FromRgba(255, 190, 40);

    /// <summary>A cell: a rounded tile with a lip, in the colour the game gives it.</summary>
    public static readonly Picture Cell = new("ttt-cell", (list, r, tint) =>
    {
        list.Rect(r with { Y = r.Y + 9 }, tint.Darker(0.22f), 0.28f);
        list.Rect(r with { Height = r.Height - 2 }, tint, 0.28f);
        list.Rect(r.Inflate(-r.Width * 0.08f) with { Height = r.Height * 0.3f }, new Color(1, 1, 1, 0.25f), 0.6f);
    });

    /// <summary>The board under the cells: a big sunny rounded slab.</summary>
    public static readonly Picture Board = new("ttt-board", (list, r, tint) =>
    {
        list.Rect(r with { X = r.X + 10, Y = r.Y + 18 }, new Color(0, 0, 0, 0.22f), 0.12f);
        list.Rect(r with { Y = r.Y + 14 }, tint.Darker(0.25f), 0.12f);
        list.Rect(r, tint, 0.12f);
        list.Rect(r.Inflate(-18), tint.Lighter(0.18f), 0.1f);
    });

    public static Color SideColour(int side) => side == 1 ? Palette.Rojo : Cyan;

    /// <summary>The side's symbol centred at <paramref name="c"/>, about twice <paramref name="half"/> across.</summary>
    public static void Symbol(DrawList list, int side, Vector2 c, float half, Color colour)
    {
        if (side == 1)
        {
            var d = half * 0.72f;
            var thick = half * 0.36f;
            foreach (var (a, b) in new[] { (new Vector2(-d, -d), new Vector2(d, d)), (new Vector2(d, -d), new Vector2(-d, d)) })
            {
                list.Line(c + a, c + b, thick, colour);
                list.Circle(c + a, thick / 2, colour);
                list.Circle(c + b, thick / 2, colour);
            }
            return;
        }
        list.Ring(c, half * 0.5f, half * 0.88f, colour);
    }

    /// <summary>A piece as it lies on the board (or floats in the hand): a chunky disc in the side's colour with its symbol in white.</summary>
    public static void Token(DrawList list, int side, Vector2 c, float radius, bool held = false)
    {
        var colour = SideColour(side);
        var drop = held ? new Vector2(radius * 0.22f, radius * 0.38f) : new Vector2(radius * 0.08f, radius * 0.14f);
        list.Circle(c + drop, radius * (held ? 1.04f : 0.98f), new Color(0, 0, 0, held ? 0.2f : 0.28f));
        list.Circle(c, radius, colour.Darker(0.3f));
        list.Circle(c - new Vector2(0, radius * 0.07f), radius * 0.9f, colour);
        list.Circle(c - new Vector2(radius * 0.28f, radius * 0.36f), radius * 0.3f, new Color(1, 1, 1, 0.22f));
        Symbol(list, side, c - new Vector2(0, radius * 0.07f), radius * 0.62f, Color.White);
    }

    /// <summary>A stack panel: soft and see-through, with the side's symbol on top.</summary>
    public static Picture Stack(int side) => new("ttt-stack-" + side, (list, r, tint) =>
    {
        var colour = SideColour(side);
        list.Rect(r with { X = r.X + 6, Y = r.Y + 10 }, new Color(0, 0, 0, 0.15f), 0.2f);
        list.Rect(r, new Color(1, 1, 1, 0.55f), 0.2f);
        list.RectLines(r, colour, 6, 0.2f);
        var top = new Vector2(r.Center.X, r.Y + 62);
        list.Circle(top, 46, colour);
        Symbol(list, side, top, 30, Color.White);
    });

    /// <summary>The "who plays" banner: a pill in the side's colour with its symbol.</summary>
    public static Picture Banner(int side) => new("ttt-banner-" + side, (list, r, tint) =>
    {
        var colour = SideColour(side);
        list.Rect(r with { Y = r.Y + 10 }, colour.Darker(0.3f), 1);
        list.Rect(r, colour, 1);
        var mark = new Vector2(r.X + (r.Height / 2) + 6, r.Center.Y);
        list.Circle(mark, (r.Height / 2) - 14, Color.White);
        Symbol(list, side, mark, (r.Height / 2) - 34, colour);
    });

    /// <summary>The ribbon behind the end message.</summary>
    public static readonly Picture Ribbon = new("ttt-ribbon", (list, r, tint) =>
    {
        var fold = r.Height * 0.35f;
        list.Triangle(new Vector2(r.X - fold, r.Y + 20), new Vector2(r.X + 10, r.Y + 20), new Vector2(r.X + 10, r.Bottom + 12), Palette.Violet.Darker(0.2f));
        list.Triangle(new Vector2(r.Right + fold, r.Y + 20), new Vector2(r.Right - 10, r.Bottom + 12), new Vector2(r.Right - 10, r.Y + 20), Palette.Violet.Darker(0.2f));
        list.Rect(r with { Y = r.Y + 10 }, Palette.Violet.Darker(0.35f), 0.5f);
        list.Rect(r, Palette.Violet, 0.5f);
        list.Rect(r.Inflate(-12), Palette.Cream, 0.5f);
    });
}
