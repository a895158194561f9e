using Velmora.Platform;

namespace Velmora.Games.TresEnRaya.Screen;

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

    public override void Render(DrawList list) => TicTacToeArt.Token(list, Side, Rect.Center, Rect.Width / 2, Held);
}
