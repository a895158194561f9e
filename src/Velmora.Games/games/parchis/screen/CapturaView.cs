using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Parchis.Screen;

/// <summary>
/// A capture seen where it happens: rings and stars burst in the captured colour over the square,
/// for a moment after the capture.
/// </summary>
public sealed class CapturaView : Component, IRenderable
{
    public const float Segundos = 1.6f;

    private double desde = double.NegativeInfinity;
    private Vector2 donde;
    private Color color;

    public int Layer => RenderLayer.World;

    /// <summary>Over the pieces.</summary>
    public int DrawOrder => 3;

    /// <summary>Starts the burst over the board point <paramref name="punto"/> (world x and z) in the captured colour.</summary>
    public void Mostrar(Vector2 punto, Color capturado)
    {
        donde = punto;
        color = capturado;
        desde = Time.Time;
    }

    public void Render(DrawList list)
    {
        var t = (float)(Time.Time - desde) / Segundos;
        if (t is < 0 or > 1)
            return;
        var alfa = 1 - (t * t);
        list.Ring(donde, 0.6f + (2.4f * t), 0.85f + (2.6f * t), Palette.Ink.WithAlpha(0.6f * alfa));
        list.Ring(donde, 0.7f + (2.4f * t), 0.8f + (2.6f * t), color.WithAlpha(alfa));
        for (var i = 0; i < 8; i++)
        {
            var angulo = (i * MathF.PI / 4) + (t * 1.5f);
            var punto = donde + (new Vector2(MathF.Cos(angulo), MathF.Sin(angulo)) * (0.9f + (2.2f * t)));
            PlayerMark.Star(list, punto, 0.32f * (1 - (0.5f * t)), Color.FromRgba(255, 214, 60).WithAlpha(alfa));
        }
    }
}

/// <summary>The captured colour's piece, big, on the capture panel: who was sent home, without reading.</summary>
public sealed class FichaCapturada : UiElement
{
    public Color Color { get; set; } = Color.White;

    public override void Render(DrawList list)
    {
        var c = Rect.Center;
        var r = Rect.Width / 2;
        list.Circle(c + new Vector2(4, 6), r, new Color(0, 0, 0, 0.3f));
        list.Circle(c, r, Color.White);
        list.Circle(c, r * 0.88f, Color.Darker(0.35f));
        list.Circle(c - new Vector2(0, 3), r * 0.76f, Color);
        PlayerMark.Draw(list, PlayerMark.ForColour(Color), c - new Vector2(0, 3), r * 0.85f, Color.White);
    }
}
