using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.TresEnRaya;

/// <summary>A chunky round piece with its side's symbol: a ring for O, a cross for X. Held in the hand it floats above the board.</summary>
public sealed class TokenView : UiElement
{
    /// <summary>0 O, 1 X.</summary>
    public int Side { get; set; }

    /// <summary>Being dragged: drawn on top with a longer shadow, and not kept in the still picture.</summary>
    public bool Held
    {
        get;
        set
        {
            field = value;
            DrawOrder = value ? TicTacToeArt.HeldOrder : TicTacToeArt.TokenOrder;
            // In the hand it moves every frame, above the board: drawn as moving, the still board stays whole under it.
            Object.Still = value ? false : null;
        }
    }

    public override void Render(DrawList list)
    {
        var r = Rect;
        var c = r.Center;
        var radius = r.Width / 2;
        var colour = TicTacToeArt.SideColour(Side);
        var drop = Held ? new Vector2(radius * 0.22f, radius * 0.38f) : new Vector2(radius * 0.08f, radius * 0.14f);
        list.Circle(c + drop, radius * (Held ? 1.04f : 0.98f), new Color(0, 0, 0, Held ? 0.2f : 0.28f));
        list.Circle(c, radius, colour.Darker(0.3f));
        list.Circle(c - new Vector2(0, radius * 0.07f), radius * 0.9f, colour);
        list.Circle(c - new Vector2(radius * 0.28f, radius * 0.36f), radius * 0.3f, new Color(1, 1, 1, 0.22f));
        TicTacToeArt.Symbol(list, Side, c - new Vector2(0, radius * 0.07f), radius * 0.62f, Color.White);
    }
}
