using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>The three language flags, drawn so that a child recognises them.</summary>
public static class Flags
{
    public static readonly Picture Usa = new("flag-usa", DrawUsa);
    public static readonly Picture Spain = new("flag-spain", DrawSpain);
    public static readonly Picture Portugal = new("flag-portugal", DrawPortugal);

    private static readonly Color UsaRed = Color.FromRgba(191, 10, 48);
    private static readonly Color UsaBlue = Color.FromRgba(0, 40, 104);
    private static readonly Color SpainRed = Color.FromRgba(198, 11, 30);
    private static readonly Color SpainYellow = Color.FromRgba(255, 196, 0);
    private static readonly Color PtGreen = Color.FromRgba(0, 102, 0);
    private static readonly Color PtRed = Color.FromRgba(255, 0, 0);

    private static RectF Cloth(RectF r) => r.Inflate(-r.Width * 0.12f) with { };

    private static Color Tint(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    private static void DrawUsa(DrawList list, RectF r, Color tint)
    {
        var f = Cloth(r);
        var stripe = f.Height / 13;
        for (var i = 0; i < 13; i++)
            list.Rect(new RectF(f.X, f.Y + (i * stripe), f.Width, stripe + 0.5f), Tint(i % 2 == 0 ? UsaRed : Color.White, tint));
        var canton = new RectF(f.X, f.Y, f.Width * 0.42f, stripe * 7);
        list.Rect(canton, Tint(UsaBlue, tint));
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                var c = new Vector2(canton.X + ((col + 0.5f + (row % 2 * 0.25f)) * canton.Width / 5.2f), canton.Y + ((row + 0.5f) * canton.Height / 4));
                PlayerMark.Star(list, c, canton.Height / 12, Tint(Color.White, tint));
            }
        }
        list.RectLines(f, Tint(new Color(0, 0, 0, 0.25f), tint), 2);
    }

    private static void DrawSpain(DrawList list, RectF r, Color tint)
    {
        var f = Cloth(r);
        list.Rect(f, Tint(SpainRed, tint));
        list.Rect(new RectF(f.X, f.Y + (f.Height / 4), f.Width, f.Height / 2), Tint(SpainYellow, tint));
        // A simple crest: a small shield on the yellow band near the hoist.
        var crest = new RectF(f.X + (f.Width * 0.22f), f.Y + (f.Height * 0.36f), f.Width * 0.12f, f.Height * 0.28f);
        list.Rect(crest, Tint(SpainRed.Darker(0.1f), tint), 0.4f);
        list.Rect(crest.Inflate(-crest.Width * 0.25f), Tint(SpainYellow.Darker(0.15f), tint), 0.4f);
        list.RectLines(f, Tint(new Color(0, 0, 0, 0.25f), tint), 2);
    }

    private static void DrawPortugal(DrawList list, RectF r, Color tint)
    {
        var f = Cloth(r);
        var split = f.Width * 0.4f;
        list.Rect(new RectF(f.X, f.Y, split, f.Height), Tint(PtGreen, tint));
        list.Rect(new RectF(f.X + split, f.Y, f.Width - split, f.Height), Tint(PtRed, tint));
        var c = new Vector2(f.X + split, f.Y + (f.Height / 2));
        list.Circle(c, f.Height * 0.27f, Tint(SpainYellow, tint));
        list.Circle(c, f.Height * 0.19f, Tint(PtRed, tint));
        list.Rect(RectF.FromCenter(c, new Vector2(f.Height * 0.2f, f.Height * 0.24f)), Tint(Color.White, tint), 0.3f);
        list.RectLines(f, Tint(new Color(0, 0, 0, 0.25f), tint), 2);
    }
}
