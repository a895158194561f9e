using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// The win's confetti: pieces falling and stars twinkling on both sides of a kept-clear area (the
/// win panel, or a board whose winning line must stay in plain sight), never over it.
/// </summary>
public sealed class Confetti : UiElement
{
    private static readonly Color[] Colours = [Palette.Rojo, Palette.Amarillo, Palette.Verde, Palette.Azul, Palette.Violet, Color.FromRgba(0, 190, 215)];

    /// <summary>The rectangle kept clear.</summary>
    public RectF Board { get; set; }

    public int Pieces { get; set; } = 70;

    public override void Render(DrawList list)
    {
        var t = (float)Time.UnscaledTime;
        var left = new RectF(0, 0, Board.X - 20, Camera.CanvasHeight);
        var right = new RectF(Board.Right + 20, 0, Camera.CanvasWidth - Board.Right - 20, Camera.CanvasHeight);
        for (var i = 0; i < Pieces; i++)
        {
            var side = i % 2 == 0 ? left : right;
            var x = side.X + (Hash(i, 1) * side.Width);
            var speed = 90 + (Hash(i, 2) * 120);
            var y = ((Hash(i, 3) * Camera.CanvasHeight) + (t * speed)) % (Camera.CanvasHeight + 60) - 30;
            var sway = MathF.Sin((t * 2) + (i * 1.7f)) * 18;
            var colour = Colours[i % Colours.Length];
            var p = new Vector2(Math.Clamp(x + sway, side.X + 8, side.Right - 8), y);
            if (i % 5 == 0)
                PlayerMark.Star(list, p, 16 + (6 * MathF.Sin((t * 4) + i)), Palette.Amarillo.Lighter(0.2f));
            else
                list.Rect(RectF.FromCenter(p, new Vector2(16, 26)), colour, 0.3f, ((t * 180) + (i * 37)) % 360);
        }
    }

    // A fixed scatter in [0, 1), the same every frame for a given piece.
    private static float Hash(int i, int salt)
    {
        var h = (uint)((i * 374761393) + (salt * 668265263));
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) % 10000 / 10000f;
    }
}
