using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>
/// The win: a medallion with a trophy that carries the winner's piece, dropping in over the board
/// as the winning piece makes its last step, so the child sees the piece arrive before the
/// medallion settles over it. It takes the place of the square's picture shown before it.
/// </summary>
public sealed class WinCard : UiElement
{
    public const float Radius = 415;

    private double shownAt = double.NaN;

    /// <summary>The winner's colour; the trophy's piece and its mark follow it.</summary>
    public Color Winner { get; set; } = Palette.Amarillo;

    /// <summary>How long the entrance takes: as long as the last step, so both end together.</summary>
    public float EntranceSeconds { get; set; } = GM.DuracionPaso;

    /// <summary>How far the entrance has gone, 0 as the win is shown to 1 once the medallion has settled.</summary>
    public float Entrance => double.IsNaN(shownAt) ? 0 : Math.Clamp((float)(Time.Time - shownAt) / EntranceSeconds, 0, 1);

    /// <summary>Where the medallion's centre stands now on the canvas.</summary>
    public Vector2 Centre
    {
        get
        {
            var rest = new Vector2(Object.Position.X, Object.Position.Y);
            var e = 1 - Entrance;
            return rest - new Vector2(0, (rest.Y + Radius) * e * e);
        }
    }

    protected override void OnCreate()
    {
        shownAt = Time.Time;
        // The square's picture and caption before the win give way to it.
        if (Object.Parent is { } canvas)
        {
            foreach (var earlier in canvas.Children)
            {
                if (earlier != Object)
                    earlier.Hide();
            }
        }
    }

    public override void Render(DrawList list)
    {
        var e = Entrance;
        list.Rect(new RectF(0, 0, Camera.CanvasWidth, Camera.CanvasHeight), new Color(0.08f, 0.06f, 0.18f, 0.45f * e));
        var c = Centre;
        list.Circle(c + new Vector2(12, 20), Radius, new Color(0, 0, 0, 0.25f));
        list.Circle(c, Radius, Color.FromRgba(236, 170, 40));
        list.Circle(c, Radius * 0.93f, Color.FromRgba(255, 226, 120));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            list.Circle(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius * 0.965f), 9, Color.FromRgba(255, 246, 200));
        }
        Trophy(list, c - new Vector2(0, 95), 300);
    }

    /// <summary>A gold cup with handles on a stepped foot, the winner's piece on its front.</summary>
    private void Trophy(DrawList list, Vector2 c, float s)
    {
        var gold = Color.FromRgba(255, 196, 40);
        var deep = gold.Darker(0.25f);
        list.Ring(c + new Vector2(-s * 0.36f, -s * 0.12f), s * 0.1f, s * 0.16f, deep);
        list.Ring(c + new Vector2(s * 0.36f, -s * 0.12f), s * 0.1f, s * 0.16f, deep);
        list.Rect(RectF.FromCenter(c + new Vector2(0, -s * 0.28f), new Vector2(s * 0.72f, s * 0.12f)), deep, 1);
        list.Circle(c + new Vector2(0, -s * 0.08f), s * 0.36f, gold);
        list.Rect(RectF.FromCenter(c + new Vector2(0, -s * 0.24f), new Vector2(s * 0.72f, s * 0.32f)), gold, 0.2f);
        list.Circle(c + new Vector2(-s * 0.14f, -s * 0.16f), s * 0.07f, gold.Lighter(0.5f));
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.34f), new Vector2(s * 0.14f, s * 0.2f)), deep);
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.46f), new Vector2(s * 0.44f, s * 0.08f)), deep, 0.5f);
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.54f), new Vector2(s * 0.6f, s * 0.1f)), Color.FromRgba(120, 80, 50), 0.5f);

        var piece = c + new Vector2(0, -s * 0.06f);
        var r = s * 0.2f;
        list.Circle(piece, r * 1.25f, Color.White);
        list.Circle(piece + new Vector2(0, r * 0.18f), r, Winner.Darker(0.35f));
        list.Circle(piece, r, Winner);
        list.Circle(piece - new Vector2(r * 0.25f, r * 0.3f), r * 0.35f, Winner.Lighter(0.35f));
        PlayerMark.Draw(list, PlayerMark.ForColour(Winner), piece, r * 1.05f, Color.White);
    }
}
