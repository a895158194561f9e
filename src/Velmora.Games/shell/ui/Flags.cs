/*
 * Paints three flags as pictures that can also show which one is chosen. Each Picture passes its
 * own painter to Chosen, which runs it and then adds a frame and a tick if the tint is white or
 * nearly so. The painters take no tint and fit their work into the inset rectangle from Cloth.
 * Shapes are layered from back to front, so the order of the drawing calls decides what stays
 * visible.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>The three language flags, drawn so that a child recognises them.</summary>
public static class Flags
{
    public static readonly Picture Usa = new("flag-usa", (l, r, t) => Chosen(l, r, t, DrawUsa));
    public static readonly Picture Spain = new("flag-spain", (l, r, t) => Chosen(l, r, t, DrawSpain));
    public static readonly Picture Portugal = new("flag-portugal", (l, r, t) => Chosen(l, r, t, DrawPortugal));

    private static readonly Color UsaRed = Color.FromRgba(191, 10, 48);
    private static readonly Color UsaBlue = Color.FromRgba(0, 40, 104);
    private static readonly Color SpainRed = Color.FromRgba(198, 11, 30);
    private static readonly Color SpainYellow = Color.FromRgba(255, 196, 0);
    private static readonly Color PtGreen = Color.FromRgba(0, 102, 0);
    private static readonly Color PtRed = Color.FromRgba(255, 0, 0);

    /// <summary>
    /// The inset is 12% of the width on all four sides, the height included: a 200 by 150 area
    /// leaves a cloth of 152 by 102.
    /// </summary>
    private static RectF Cloth(RectF r) => r.Inflate(-r.Width * 0.12f) with { };

    /// <summary>
    /// A flag keeps its own colours; the chosen one (the flag left untinted, the others tinted grey)
    /// gets a thick green frame and a tick, so the choice shows without the other flags going dark
    /// (green, like the tick: the keyboard's focus ring is gold and dark, and the two must not be confused).
    /// </summary>
    private static void Chosen(DrawList list, RectF r, Color tint, Action<DrawList, RectF> draw)
    {
        // The flag goes first so that the frame and the tick lie over it.
        draw(list, r);
        // One channel below 0.99 is enough to count as tinted; the margin lets a tint that is
        // white but for rounding still count as chosen.
        if (tint.R < 0.99f || tint.G < 0.99f || tint.B < 0.99f)
            return;
        list.RectLines(r.Inflate(10), Palette.Play, 10, 0.25f);
        // The badge sits on the upper right corner. Its dark disc is 3 lower than the green one,
        // so a thin edge of it shows beneath as a shadow.
        var c = new Vector2(r.Right + 2, r.Y + 2);
        list.Circle(c + new Vector2(0, 3), 24, new Color(0, 0, 0, 0.25f));
        list.Circle(c, 24, Palette.Play);
        // The two strokes share the point (-3, 9), the low corner of the tick.
        list.Line(c + new Vector2(-11, 0), c + new Vector2(-3, 9), 6, Color.White);
        list.Line(c + new Vector2(-3, 9), c + new Vector2(12, -9), 6, Color.White);
    }

    private static void DrawUsa(DrawList list, RectF r)
    {
        var f = Cloth(r);
        var stripe = f.Height / 13;
        // Even stripes are red, so the first and the last of the 13 are red. The extra 0.5 of
        // height closes the seams, and the next stripe paints over it.
        for (var i = 0; i < 13; i++)
            list.Rect(new RectF(f.X, f.Y + (i * stripe), f.Width, stripe + 0.5f), i % 2 == 0 ? UsaRed : Color.White);
        // Seven stripes high, the blue field ends exactly where the fourth red stripe ends.
        var canton = new RectF(f.X, f.Y, f.Width * 0.42f, stripe * 7);
        list.Rect(canton, UsaBlue);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Odd rows move right by a quarter of a column. Dividing by 5.2 instead of 5
                // leaves room for that: the last star of an odd row is centred at 4.75 / 5.2,
                // about 91% of the field's width.
                var c = new Vector2(canton.X + ((col + 0.5f + (row % 2 * 0.25f)) * canton.Width / 5.2f), canton.Y + ((row + 0.5f) * canton.Height / 4));
                PlayerMark.Star(list, c, canton.Height / 12, Color.White);
            }
        }
        list.RectLines(f, new Color(0, 0, 0, 0.25f), 2);
    }

    private static void DrawSpain(DrawList list, RectF r)
    {
        var f = Cloth(r);
        list.Rect(f, SpainRed);
        // The yellow band starts a quarter of the way down and takes half the height, leaving a
        // red quarter above and below.
        list.Rect(new RectF(f.X, f.Y + (f.Height / 4), f.Width, f.Height / 2), SpainYellow);
        Crest(list, new Vector2(f.X + (f.Width * 0.3f), f.Center.Y + (f.Height * 0.03f)), f.Height);
        list.RectLines(f, new Color(0, 0, 0, 0.25f), 2);
    }

    /// <summary>
    /// The coat of arms as a child can read it at this size: a quartered shield with a pointed foot,
    /// a crown above it and a pillar at each side, so that it reads as an emblem and not a box.
    /// </summary>
    private static void Crest(DrawList list, Vector2 c, float flagHeight)
    {
        // All the crest's measures derive from the flag's height, so it scales with it: a height
        // of 100 gives a shield 27 wide and 32 high.
        var w = flagHeight * 0.27f;
        var h = flagHeight * 0.32f;
        var outline = Color.FromRgba(120, 70, 10);
        // The rectangle takes the upper 62% of the shield; the triangles below add the pointed
        // foot.
        var top = new RectF(c.X - (w / 2), c.Y - (h / 2), w, h * 0.62f);
        var pillar = Color.FromRgba(215, 215, 225);
        foreach (var x in new[] { c.X - (w * 0.85f), c.X + (w * 0.85f) })
        {
            // The cap and the base come after the shaft and overlap its two ends.
            list.Rect(RectF.FromCenter(new Vector2(x, c.Y + (h * 0.05f)), new Vector2(w * 0.18f, h * 0.8f)), pillar);
            list.Rect(RectF.FromCenter(new Vector2(x, c.Y - (h * 0.36f)), new Vector2(w * 0.34f, h * 0.1f)), outline);
            list.Rect(RectF.FromCenter(new Vector2(x, c.Y + (h * 0.46f)), new Vector2(w * 0.34f, h * 0.1f)), outline);
        }
        var o = flagHeight * 0.02f;
        // A larger dark shape goes under the shield, so that a rim of width o stays visible round
        // the colours.
        list.Rect(top.Inflate(o), outline);
        // Starting 1 above the rectangle's lower edge makes the two shapes overlap, so no gap
        // shows between them.
        list.Triangle(new Vector2(top.X - o, top.Bottom - 1), new Vector2(top.Right + o, top.Bottom - 1), new Vector2(c.X, c.Y + (h / 2) + (o * 1.5f)), outline);
        var half = new Vector2(w / 2, top.Height / 2);
        list.Rect(new RectF(top.X, top.Y, half.X, half.Y), SpainRed);
        list.Rect(new RectF(c.X, top.Y, half.X, half.Y), Color.FromRgba(250, 245, 235));
        list.Rect(new RectF(top.X, top.Y + half.Y, half.X, half.Y), SpainYellow.Darker(0.05f));
        // The two red bars cover 30–50% and 70–90% of the yellow quarter's width, so they must
        // follow it.
        list.Rect(new RectF(top.X + (half.X * 0.3f), top.Y + half.Y, half.X * 0.2f, half.Y), SpainRed);
        list.Rect(new RectF(top.X + (half.X * 0.7f), top.Y + half.Y, half.X * 0.2f, half.Y), SpainRed);
        list.Rect(new RectF(c.X, top.Y + half.Y, half.X, half.Y), SpainRed.Darker(0.1f));
        list.Triangle(new Vector2(top.X, top.Bottom - 1), new Vector2(top.Right, top.Bottom - 1), new Vector2(c.X, c.Y + (h / 2)), Color.FromRgba(230, 120, 140));
        // The crown's lower edge rests on the outline's upper edge, hence the o; the three balls
        // are centred on the crown's own upper edge.
        var crown = new RectF(c.X - (w * 0.4f), top.Y - o - (h * 0.2f), w * 0.8f, h * 0.2f);
        list.Rect(crown, SpainYellow.Darker(0.25f), 0.3f);
        foreach (var dx in new[] { -0.3f, 0f, 0.3f })
            list.Circle(new Vector2(c.X + (w * dx), crown.Y), h * 0.07f, SpainYellow.Darker(0.25f));
    }

    private static void DrawPortugal(DrawList list, RectF r)
    {
        var f = Cloth(r);
        var split = f.Width * 0.4f;
        list.Rect(new RectF(f.X, f.Y, split, f.Height), PtGreen);
        list.Rect(new RectF(f.X + split, f.Y, f.Width - split, f.Height), PtRed);
        // The emblem is centred on the seam between green and red, not on the middle of the flag.
        var c = new Vector2(f.X + split, f.Y + (f.Height / 2));
        list.Circle(c, f.Height * 0.27f, SpainYellow);
        // The smaller red disc covers the middle of the yellow one and leaves a ring 8% of the
        // flag's height wide.
        list.Circle(c, f.Height * 0.19f, PtRed);
        list.Rect(RectF.FromCenter(c, new Vector2(f.Height * 0.2f, f.Height * 0.24f)), Color.White, 0.3f);
        list.RectLines(f, new Color(0, 0, 0, 0.25f), 2);
    }
}
