using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>A seat's roll effect: stars in its colour circling the die view while its die rolls and its piece walks.</summary>
public sealed class RollEffect : UiElement
{
    /// <summary>The effect's name under its seat's child "0".."3" of the board.</summary>
    public const string Name = "FX";

    private const int Stars = 12;

    public Color Colour { get; set; } = Palette.Azul;

    public override void Render(DrawList list)
    {
        var r = Rect;
        var c = r.Center;
        var t = (float)Time.Time;
        list.RectLines(r.Inflate(6), Colour, 10, 0.08f);
        for (var i = 0; i < Stars; i++)
        {
            var angle = (i * MathF.Tau / Stars) + (t * 0.8f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Stars run along the frame of the square view, not over the die.
            var scale = (r.Width / 2) / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
            var p = c + (dir * scale);
            var twinkle = 14 + (6 * MathF.Sin((t * 6) + i));
            PlayerMark.Star(list, p, twinkle + 4, Palette.Ink.WithAlpha(0.5f));
            PlayerMark.Star(list, p, twinkle, i % 2 == 0 ? Colour : Colour.Lighter(0.5f));
        }
    }
}
