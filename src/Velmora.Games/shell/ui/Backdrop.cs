/*
 * Paints the full-canvas landscape behind a menu. Add creates the element and AddGrey recolours it
 * afterwards; Render derives its shades from Sky and Hill, so those two colours restyle everything
 * but the white clouds.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>The soft sky, clouds and hills behind the menus.</summary>
public sealed class Backdrop : UiElement
{
    public Color Sky { get; set; } = Palette.Sky;
    public Color Hill { get; set; } = Color.FromRgba(120, 205, 120);

    /// <summary>The height of the horizon: the lighter band of sky above it.</summary>
    public const float Horizon = 300;

    public static Backdrop Add(Scene scene, Color? sky = null)
    {
        var o = scene.CreateObject("Fondo");
        o.Still = true;
        o.Position = new Vector3(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2, 0);
        var b = o.AddComponent<Backdrop>();
        b.Size = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        // Far below the orders used by menu widgets, so that the landscape stays behind them.
        b.DrawOrder = -100;
        if (sky is { } s)
            b.Sky = s;
        return b;
    }

    /// <summary>The same sky and hills, greyed together: a quiet backdrop for the grown-ups' screens.</summary>
    public static Backdrop AddGrey(Scene scene)
    {
        var b = Add(scene);
        b.Sky = Grey(b.Sky);
        b.Hill = Grey(b.Hill);
        return b;
    }

    private static Color Grey(Color c)
    {
        // The weights add up to 1, so a grey input keeps its brightness. Hill (120, 205, 120) has
        // a brightness of about 170; moving 80% towards it gives about (160, 177, 160), and a
        // quarter of Ink then dulls that. Alpha is kept.
        var y = (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
        return c.Lerp(new Color(y, y, y, c.A), 0.8f).Lerp(Palette.Ink with { A = c.A }, 0.25f);
    }

    public override void Render(DrawList list)
    {
        list.Rect(new RectF(0, 0, Camera.CanvasWidth, Camera.CanvasHeight), Sky);
        list.Rect(new RectF(0, 0, Camera.CanvasWidth, Horizon), Sky.Lighter(0.18f));
        Cloud(list, new Vector2(260, 170), 1.0f);
        Cloud(list, new Vector2(1650, 120), 0.8f);
        Cloud(list, new Vector2(1180, 250), 0.55f);
        // Each hill is the top of a huge circle, peaking at its centre's height minus its radius:
        // 780, 720 and 800. Later hills cover earlier ones, so the order matters.
        list.Circle(new Vector2(350, 1480), 700, Hill.Darker(0.08f));
        list.Circle(new Vector2(1500, 1520), 800, Hill);
        list.Circle(new Vector2(960, 1700), 900, Hill.Lighter(0.1f));
    }

    private static void Cloud(DrawList list, Vector2 c, float s)
    {
        var white = new Color(1, 1, 1, 0.85f);
        list.Circle(c, 60 * s, white);
        list.Circle(c + new Vector2(-70 * s, 20 * s), 45 * s, white);
        list.Circle(c + new Vector2(75 * s, 18 * s), 50 * s, white);
        // The rounded bar joins the three puffs into one flat base; at scale 1 it runs from 110
        // left to 120 right of the centre.
        list.Rect(new RectF(c.X - (110 * s), c.Y + (10 * s), 230 * s, 55 * s), white, 1);
    }
}
