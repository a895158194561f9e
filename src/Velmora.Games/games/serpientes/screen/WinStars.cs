/*
 * Draws a large star at the object's position with eight smaller ones circling it, all worked out
 * afresh from the unscaled clock on each render, so no animation state is kept.
 */
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>A burst of stars in the four player colours over the win text.</summary>
public sealed class WinStars : UiElement
{
    private static readonly Color[] Colours = [Palette.Azul, Palette.Amarillo, Palette.Verde, Palette.Rojo];

    public override void Render(DrawList list)
    {
        var c = new Vector2(Object.Position.X, Object.Position.Y);
        var t = (float)Time.UnscaledTime;
        PlayerMark.Star(list, c, 70, Palette.Ink.WithAlpha(0.35f));
        PlayerMark.Star(list, c, 62, Palette.Amarillo);
        for (var i = 0; i < 8; i++)
        {
            var angle = (i * MathF.Tau / 8) + (t * 0.6f);
            // The path is an ellipse, 182 to each side and 70 up and down.
            var p = c + (new Vector2(MathF.Cos(angle) * 2.6f, MathF.Sin(angle)) * 70);
            // Sizes swing between 13 and 23, each star out of step with the next.
            PlayerMark.Star(list, p, 18 + (5 * MathF.Sin((t * 5) + i)), Colours[i % Colours.Length]);
        }
    }
}
