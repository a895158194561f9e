/*
 * Draws the language flags as pictures for buttons. Each picture passes its own drawing method to
 * Chosen, which paints the flag and then, judging by the tint alone, adds the mark of the selected
 * language. The drawing methods work in fractions of the inset rectangle from Cloth, so the flags
 * scale with their button.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>The three language flags, drawn so that a child recognises them.</summary>
public static class Flags
{
    /// <summary>
    /// The colour fields further down are not yet set when these pictures are created; the lambdas
    /// read them only when they run.
    /// </summary>
    public static readonly Picture Usa = new("flag-usa", (l, r, t) => Chosen(l, r, t, DrawUsa));
    public static readonly Picture Spain = new("flag-spain", (l, r, t) => Chosen(l, r, t, DrawSpain));
    public static readonly Picture Portugal = new("flag-portugal", (l, r, t) => Chosen(l, r, t, DrawPortugal));

    private static readonly Color UsaRed = Color.FromRgba(191, 10, 48);
    private static readonly Color UsaBlue = Color.FromRgba(0, 40, 104);
    private static readonly Color SpainRed = Color.FromRgba(198, 11, 30);
    /// <summary>
    /// Also used for the disc on the Portuguese flag, so a change here shows on both.
    /// </summary>
    private static readonly Color SpainYellow = Color.FromRgba(255, 196, 0);
    private static readonly Color PtGreen = Color.FromRgba(0, 102, 0);
    private static readonly Color PtRed = Color.FromRgba(255, 0, 0);

    /// <summary>
    /// The inset is 12% of the width and is applied to the height too, which leaves an even margin
    /// around the flag.
    /// </summary>
    private static RectF Cloth(RectF r) => r.Inflate(-r.Width * 0.12f) with { };

    /// <summary>
    /// A flag keeps its own colours; the chosen one (the flag left untinted, the others tinted grey)
    /// gets a thick gold frame and a tick, so the choice shows without the other flags going dark.
    /// </summary>
    private static void Chosen(DrawList list, RectF r, Color tint, Action<DrawList, RectF> draw)
    {
        draw(list, r);
        // Untinted means that all three channels are at least 0.99; the small tolerance allows for
        // rounding. The tint is only a signal here and is not passed on to the drawing.
        if (tint.R < 0.99f || tint.G < 0.99f || tint.B < 0.99f)
            return;
        list.RectLines(r.Inflate(10), Palette.Amarillo, 10, 0.25f);
        var c = new Vector2(r.Right + 2, r.Y + 2);
        list.Circle(c + new Vector2(0, 3), 24, new Color(0, 0, 0, 0.25f));
        list.Circle(c, 24, Palette.Play);
        list.Line(c + new Vector2(-11, 0), c + new Vector2(-3, 9), 6, Color.White);
        list.Line(c + new Vector2(-3, 9), c + new Vector2(12, -9), 6, Color.White);
    }

    private static void DrawUsa(DrawList list, RectF r)
    {
        var f = Cloth(r);
        var stripe = f.Height / 13;
        // Even stripes are red, so both the first and the thirteenth are. The extra half unit of
        // height hides seams, and the next stripe paints over it.
        for (var i = 0; i < 13; i++)
            list.Rect(new RectF(f.X, f.Y + (i * stripe), f.Width, stripe + 0.5f), i % 2 == 0 ? UsaRed : Color.White);
        var canton = new RectF(f.X, f.Y, f.Width * 0.42f, stripe * 7);
        list.Rect(canton, UsaBlue);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Odd rows shift by a quarter column. Dividing by 5.2 rather than 5 leaves room
                // for that: the last star of a shifted row sits at 4.75 / 5.2, about 91% of the
                // blue field's width.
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
        // Yellow over the full red leaves bands of 25, 50 and 25 on a flag 100 high; the crest
        // spans 36 to 64, centred in the yellow.
        list.Rect(new RectF(f.X, f.Y + (f.Height / 4), f.Width, f.Height / 2), SpainYellow);
        // A simple crest: a small shield on the yellow band near the hoist.
        var crest = new RectF(f.X + (f.Width * 0.22f), f.Y + (f.Height * 0.36f), f.Width * 0.12f, f.Height * 0.28f);
        list.Rect(crest, SpainRed.Darker(0.1f), 0.4f);
        list.Rect(crest.Inflate(-crest.Width * 0.25f), SpainYellow.Darker(0.15f), 0.4f);
        list.RectLines(f, new Color(0, 0, 0, 0.25f), 2);
    }

    private static void DrawPortugal(DrawList list, RectF r)
    {
        var f = Cloth(r);
        var split = f.Width * 0.4f;
        list.Rect(new RectF(f.X, f.Y, split, f.Height), PtGreen);
        list.Rect(new RectF(f.X + split, f.Y, f.Width - split, f.Height), PtRed);
        // The emblem is centred on the seam between green and red. On a flag 100 high the discs
        // have radii 27 and 19, and the 20 by 24 shield reaches under 16 from the centre, so it
        // stays inside the red disc.
        var c = new Vector2(f.X + split, f.Y + (f.Height / 2));
        list.Circle(c, f.Height * 0.27f, SpainYellow);
        list.Circle(c, f.Height * 0.19f, PtRed);
        list.Rect(RectF.FromCenter(c, new Vector2(f.Height * 0.2f, f.Height * 0.24f)), Color.White, 0.3f);
        list.RectLines(f, new Color(0, 0, 0, 0.25f), 2);
    }
}
