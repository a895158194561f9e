/*
 * Draws one ladder or one snake into a draw list from plain points, keeping no state between
 * calls. Later shapes cover earlier ones, so both methods work from the bottom up: shadow, dark
 * outline, then colour. A snake's course is first resampled into evenly stepped points, which the
 * body passes share, and the face goes on last, turned to follow the first of them.
 */
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>How a wooden ladder and a smiling snake are drawn.</summary>
public static class SnakesAndLadders
{
    /// <summary>
    /// This counts segments, so a body has 49 points, numbered 0 at the head to 48 at the tail.
    /// </summary>
    private const int BodySamples = 48;
    private const float HeadRadius = 27;

    private static readonly Color[] SnakeColours =
    [
        Color.FromRgba(90, 200, 90), Color.FromRgba(160, 110, 230), Color.FromRgba(255, 150, 60), Color.FromRgba(40, 185, 200),
        Color.FromRgba(240, 100, 160), Color.FromRgba(140, 200, 40), Color.FromRgba(250, 200, 40), Color.FromRgba(90, 140, 240),
    ];

    public static void Ladder(DrawList list, Vector2 foot, Vector2 top)
    {
        var along = top - foot;
        // A vector at right angles to the ladder, 17 long, so the rails stand 34 apart. Foot and
        // top must differ, since a zero vector has no direction to normalize.
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * 17;
        var dark = Palette.Wood.Darker(0.4f);
        var shadow = new Vector2(4, 7);
        list.Line(foot - side + shadow, top - side + shadow, 12, new Color(0, 0, 0, 0.2f));
        list.Line(foot + side + shadow, top + side + shadow, 12, new Color(0, 0, 0, 0.2f));
        // This counts gaps, not rungs: a ladder 320 long gives 10 gaps and 9 rungs, as the loop
        // skips both ends. The minimum of 3 leaves a short ladder two rungs.
        var rungs = Math.Max(3, (int)(along.Length() / 32));
        for (var i = 1; i < rungs; i++)
        {
            var p = Vector2.Lerp(foot, top, i / (float)rungs);
            list.Line(p - side, p + side, 10, dark);
            list.Line(p - side, p + side, 6, Palette.Wood.Lighter(0.2f));
        }
        // The rails come after the rungs so that they cover the rungs' ends.
        foreach (var rail in new[] { -side, side })
        {
            list.Line(foot + rail, top + rail, 12, dark);
            list.Line(foot + rail, top + rail, 8, Palette.Wood);
        }
    }

    /// <summary>A snake along <paramref name="course"/>, head first: a striped body that tapers to the tail and a smiling face.</summary>
    public static void Snake(DrawList list, Vector3[] course, int index)
    {
        var colour = SnakeColours[index % SnakeColours.Length];
        var dark = colour.Darker(0.4f);
        var points = new Vector2[BodySamples + 1];
        for (var i = 0; i <= BodySamples; i++)
        {
            var p = SmoothPath.PointAt(course, i / (float)BodySamples);
            points[i] = new Vector2(p.X, p.Y);
        }

        for (var i = BodySamples; i > 0; i--)
        {
            var width = Width(i);
            list.Line(points[i] + new Vector2(4, 7), points[i - 1] + new Vector2(4, 7), width, new Color(0, 0, 0, 0.18f));
        }
        // The outline is finished for the whole body before any colour is drawn; in a single pass,
        // the dark edge of one segment would cut across the colour of its neighbour. The circles
        // round off the joints between segments.
        for (var i = BodySamples; i > 0; i--)
        {
            var width = Width(i);
            list.Line(points[i], points[i - 1], width + 6, dark);
            list.Circle(points[i], (width + 6) / 2, dark);
        }
        for (var i = BodySamples; i > 0; i--)
        {
            var width = Width(i);
            // The integer division groups samples by four: 4 to 7 are light, 8 to 11 plain, 12 to
            // 15 light again.
            var band = i / 4 % 2 == 0 ? colour : colour.Lighter(0.35f);
            list.Line(points[i], points[i - 1], width, band);
            list.Circle(points[i], width / 2, band);
        }
        // The third sample serves as the neck, so the face follows the body's direction over a
        // short stretch.
        Face(list, points[0], points[Math.Min(3, BodySamples)], colour, dark);
    }

    /// <summary>
    /// The width falls evenly from 28 at the head through 19 at sample 24 to 10 at the tail.
    /// </summary>
    private static float Width(int sample) => 28 - (18f * sample / BodySamples);

    private static void Face(DrawList list, Vector2 head, Vector2 neck, Color colour, Color dark)
    {
        var forward = Vector2.Normalize(head - neck);
        var side = new Vector2(-forward.Y, forward.X);
        list.Circle(head, HeadRadius + 3, dark);
        list.Circle(head, HeadRadius, colour);
        // Cheeks, big friendly eyes and a smile.
        list.Circle(head + (side * 16) - (forward * 6), 6, Color.FromRgba(255, 150, 170));
        list.Circle(head - (side * 16) - (forward * 6), 6, Color.FromRgba(255, 150, 170));
        foreach (var eye in new[] { head + (side * 10) + (forward * 8), head - (side * 10) + (forward * 8) })
        {
            list.Circle(eye, 8, Color.White);
            list.Circle(eye + (forward * 2), 4, Palette.Ink);
            list.Circle(eye + (forward * 3) + new Vector2(-1, -1), 1.5f, Color.White);
        }
        var mouth = head - (forward * 6);
        // Five short lines make the smile, with a and b running from -1 to 1 across the mouth. The
        // squared term leaves the corners in place and pulls the middle back by almost 4, away
        // from the eyes.
        for (var i = 0; i < 5; i++)
        {
            var a = (i / 5f * 2) - 1;
            var b = ((i + 1) / 5f * 2) - 1;
            var p1 = mouth + (side * (a * 10)) - (forward * (4 - (a * a * 4)));
            var p2 = mouth + (side * (b * 10)) - (forward * (4 - (b * b * 4)));
            list.Line(p1, p2, 3, Palette.Ink);
        }
    }
}
