/*
 * Paints sky in four strips around a rectangle left unpainted, then hills and clouds that stay
 * outside that rectangle's default position.
 */
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>Sky and meadow behind the board, leaving the die view clear (the interface is drawn over the cameras).</summary>
public sealed class GameBackdrop : UiElement
{
    public RectF Clear { get; set; } = SerpientesLayout.DieView;

    public override void Render(DrawList list)
    {
        var sky = Palette.Sky;
        var w = Camera.CanvasWidth;
        var h = Camera.CanvasHeight;
        // The left and right strips run the full height, and the other two fill only the width
        // between them. With the default die view they are 1350 and 30 wide, then 36 and 504 high.
        list.Rect(new RectF(0, 0, Clear.X, h), sky);
        list.Rect(new RectF(Clear.Right, 0, w - Clear.Right, h), sky);
        list.Rect(new RectF(Clear.X, 0, Clear.Width, Clear.Y), sky);
        list.Rect(new RectF(Clear.X, Clear.Bottom, Clear.Width, h - Clear.Bottom), sky);
        // Both centres lie below the 1080-high canvas, so only the caps show, from y 800 and 860,
        // under the die view's bottom at 576.
        list.Circle(new Vector2(160, 1420), 620, Color.FromRgba(120, 205, 120));
        list.Circle(new Vector2(1650, 1500), 640, Color.FromRgba(130, 212, 125));
        Cloud(list, new Vector2(170, 420), 0.8f);
        Cloud(list, new Vector2(200, 640), 0.55f);
    }

    private static void Cloud(DrawList list, Vector2 c, float s)
    {
        var white = new Color(1, 1, 1, 0.85f);
        list.Circle(c, 60 * s, white);
        list.Circle(c + new Vector2(-70 * s, 20 * s), 45 * s, white);
        list.Circle(c + new Vector2(75 * s, 18 * s), 50 * s, white);
        list.Rect(new RectF(c.X - (110 * s), c.Y + (10 * s), 230 * s, 55 * s), white, 1);
    }
}
