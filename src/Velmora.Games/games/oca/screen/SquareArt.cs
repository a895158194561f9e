/*
 * Paints each special square's picture from plain circles, lines, rectangles and triangles. Draw
 * picks the picture by square name, while TileColour picks the matching background; the picture
 * methods can also be called directly, as the board's decoration and the player icons do. Every
 * offset and thickness is a fraction of the size passed in, with y growing downwards, which is why
 * one drawing works in world units and in pixels. Shapes are painted back to front, so the order
 * of calls within a method decides what covers what. Nothing is kept between calls but the fixed
 * colours.
 */
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca.Screen;

/// <summary>
/// The pictures of the special squares, drawn into a box of side <c>s</c> around a centre. The same
/// drawing serves the small squares on the board (world units) and the big full-screen cards (pixels).
/// </summary>
public static class SquareArt
{
    public static readonly Color Parchment = Color.FromRgba(246, 228, 188);
    public static readonly Color ParchmentDark = Color.FromRgba(214, 180, 122);
    public static readonly Color Ink = Palette.Ink;
    /// <summary>
    /// These private colours are shared between pictures: Water by the bridge and the well, Roof by
    /// the inn and the well, Stone by the well and the prison, Hedge by the maze, the finish and
    /// the grass tufts. Changing one alters all of its pictures.
    /// </summary>
    private static readonly Color Beak = Color.FromRgba(255, 150, 30);
    private static readonly Color Stone = Color.FromRgba(150, 150, 165);
    private static readonly Color Water = Color.FromRgba(70, 160, 230);
    private static readonly Color Roof = Color.FromRgba(220, 80, 60);
    private static readonly Color Hedge = Color.FromRgba(70, 160, 90);
    private static readonly Color Flower = Color.FromRgba(255, 120, 170);

    /// <summary>The colour of a square's tile by its kind.</summary>
    public static Color TileColour(string name) => name switch
    {
        OcaSquare.Oca or OcaSquare.UltimaOca => Color.FromRgba(140, 210, 240),
        OcaSquare.PrimerPuente or OcaSquare.SegundoPuente => Color.FromRgba(250, 200, 120),
        OcaSquare.PrimerDado or OcaSquare.SegundoDado => Color.FromRgba(200, 170, 240),
        OcaSquare.Posada => Color.FromRgba(255, 190, 160),
        OcaSquare.Pozo => Color.FromRgba(160, 210, 250),
        OcaSquare.Laberinto => Color.FromRgba(170, 225, 150),
        OcaSquare.Carcel => Color.FromRgba(200, 200, 210),
        OcaSquare.Muerte => Color.FromRgba(215, 205, 235),
        OcaSquare.Fin => Color.FromRgba(255, 225, 90),
        _ => Color.FromRgba(255, 250, 238),
    };

    /// <summary>Draws the picture of a square kind; a plain square has none.</summary>
    public static void Draw(DrawList list, string name, Vector2 c, float s)
    {
        // Both squares of a pair share one picture. A name without a case draws nothing and gets
        // TileColour's cream default, so a new special kind needs an entry in both switches.
        switch (name)
        {
            case OcaSquare.Oca:
            case OcaSquare.UltimaOca:
                Goose(list, c, s);
                break;
            case OcaSquare.PrimerPuente:
            case OcaSquare.SegundoPuente:
                Bridge(list, c, s);
                break;
            case OcaSquare.PrimerDado:
            case OcaSquare.SegundoDado:
                Dice(list, c, s);
                break;
            case OcaSquare.Posada:
                Inn(list, c, s);
                break;
            case OcaSquare.Pozo:
                Well(list, c, s);
                break;
            case OcaSquare.Laberinto:
                Maze(list, c, s);
                break;
            case OcaSquare.Carcel:
                Prison(list, c, s);
                break;
            case OcaSquare.Muerte:
                Ghost(list, c, s);
                break;
            case OcaSquare.Fin:
                Garden(list, c, s);
                break;
        }
    }

    public static void Goose(DrawList list, Vector2 c, float s)
    {
        var shadow = new Color(0, 0, 0, 0.15f);
        // The shadow goes down first, so the body and feet cover its upper part.
        list.Circle(c + new Vector2(0, s * 0.3f), s * 0.3f, shadow);
        // Body and tail.
        list.Circle(c + new Vector2(-s * 0.05f, s * 0.12f), s * 0.26f, Color.White);
        // Two corners lie inside the body circle, so the tail joins it without a gap; only the
        // tip, at -0.44 s, sticks out.
        list.Triangle(c + new Vector2(-s * 0.28f, s * 0.02f), c + new Vector2(-s * 0.44f, -s * 0.08f), c + new Vector2(-s * 0.26f, s * 0.2f), Color.White);
        // Wing.
        list.Circle(c + new Vector2(-s * 0.08f, s * 0.1f), s * 0.15f, Color.FromRgba(230, 236, 245));
        // Neck and head.
        list.Line(c + new Vector2(s * 0.12f, s * 0.02f), c + new Vector2(s * 0.18f, -s * 0.26f), s * 0.12f, Color.White);
        list.Circle(c + new Vector2(s * 0.18f, -s * 0.28f), s * 0.1f, Color.White);
        // The beak's base corners are within the head's 0.1 s radius, so beak and head stay joined
        // at any size.
        list.Triangle(c + new Vector2(s * 0.25f, -s * 0.32f), c + new Vector2(s * 0.42f, -s * 0.26f), c + new Vector2(s * 0.25f, -s * 0.21f), Beak);
        list.Circle(c + new Vector2(s * 0.2f, -s * 0.31f), s * 0.025f, Ink);
        // Feet.
        list.Rect(RectF.FromCenter(c + new Vector2(-s * 0.08f, s * 0.4f), new Vector2(s * 0.12f, s * 0.05f)), Beak, 1);
        list.Rect(RectF.FromCenter(c + new Vector2(s * 0.06f, s * 0.4f), new Vector2(s * 0.12f, s * 0.05f)), Beak, 1);
    }

    public static void Bridge(DrawList list, Vector2 c, float s)
    {
        var wood = Color.FromRgba(170, 105, 55);
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.3f), new Vector2(s * 0.9f, s * 0.18f)), Water, 1);
        // The arch: a ring cut in half by the water.
        list.Ring(c + new Vector2(0, s * 0.22f), s * 0.3f, s * 0.42f, wood);
        // This second strip of water must follow the ring, so that it crosses over the wood from
        // 0.30 s to 0.42 s below the centre.
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.36f), new Vector2(s * 0.9f, s * 0.12f)), Water, 1);
        // The deck spans -0.18 s to -0.10 s and so lies across the crown of the arch, which
        // reaches up to -0.20 s.
        list.Rect(RectF.FromCenter(c + new Vector2(0, -s * 0.14f), new Vector2(s * 0.86f, s * 0.08f)), wood.Darker(0.2f), 1);
        // Five posts stand 0.16 s apart, from -0.32 s to 0.32 s. They run from the height of the
        // handrail down to the middle of the deck.
        for (var i = -2; i <= 2; i++)
            list.Line(c + new Vector2(i * s * 0.16f, -s * 0.3f), c + new Vector2(i * s * 0.16f, -s * 0.14f), s * 0.04f, wood.Darker(0.25f));
        list.Line(c + new Vector2(-s * 0.4f, -s * 0.3f), c + new Vector2(s * 0.4f, -s * 0.3f), s * 0.04f, wood.Darker(0.25f));
    }

    public static void Dice(DrawList list, Vector2 c, float s)
    {
        DieFace(list, c + new Vector2(-s * 0.15f, -s * 0.1f), s * 0.46f, 5, -12);
        // The smaller die overlaps the lower right corner of the first one and is drawn second to
        // lie in front. The opposite turns, -12 and 10 degrees, make the pair look thrown.
        DieFace(list, c + new Vector2(s * 0.2f, s * 0.18f), s * 0.4f, 3, 10);
    }

    /// <summary>A white die face with <paramref name="value"/> pips.</summary>
    public static void DieFace(DrawList list, Vector2 c, float side, int value, float turnDegrees = 0)
    {
        // The shadow takes the same turn as the face, or its corners would show at the wrong angle
        // beside a tilted die.
        list.Rect(RectF.FromCenter(c + new Vector2(side * 0.05f, side * 0.08f), new Vector2(side, side)), new Color(0, 0, 0, 0.18f), 0.3f, turnDegrees);
        list.Rect(RectF.FromCenter(c, new Vector2(side, side)), Color.White, 0.3f, turnDegrees);
        // Rect takes the turn in degrees, but the pips are separate circles that have to be turned
        // by hand about the die's centre, which needs radians.
        var turn = turnDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        foreach (var (px, py) in Pips(value))
        {
            // Pip positions are in units of -1 to 1. Scaled by 0.28 and with a radius of 0.09, a
            // corner pip reaches 0.37 of the side along each axis, inside the half side of 0.5.
            var o = new Vector2(px, py) * side * 0.28f;
            // A plain rotation about the centre. At 10 degrees the pip at (0.28, 0.28) of the side
            // moves to about (0.23, 0.32), which is clockwise on screen because y points down.
            var rotated = new Vector2((o.X * cos) - (o.Y * sin), (o.X * sin) + (o.Y * cos));
            list.Circle(c + rotated, side * 0.09f, Ink);
        }
    }

    /// <summary>
    /// Builds a face by adding groups: the centre for odd values, one diagonal from 2, the other
    /// from 4, and the middle of both sides for 6. So 5 gives 1 + 2 + 2 pips. Zero yields no pips,
    /// which makes the blank face; values above 6 are not rejected and yield the four corners.
    /// </summary>
    public static IEnumerable<(float X, float Y)> Pips(int value)
    {
        if (value is 1 or 3 or 5)
            yield return (0, 0);
        if (value >= 2)
        {
            yield return (-1, -1);
            yield return (1, 1);
        }
        if (value >= 4)
        {
            yield return (1, -1);
            yield return (-1, 1);
        }
        if (value == 6)
        {
            yield return (-1, 0);
            yield return (1, 0);
        }
    }

    public static void Inn(DrawList list, Vector2 c, float s)
    {
        var wall = Color.FromRgba(255, 240, 210);
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.15f), new Vector2(s * 0.62f, s * 0.46f)), wall, 0.1f);
        // The roof's base lies at -0.08 s, exactly the top edge of the wall, and overhangs it by
        // 0.11 s on each side. Moving or resizing the wall means moving the roof too.
        list.Triangle(c + new Vector2(0, -s * 0.42f), c + new Vector2(s * 0.42f, -s * 0.08f), c + new Vector2(-s * 0.42f, -s * 0.08f), Roof);
        // The door ends at 0.38 s, level with the foot of the wall.
        list.Rect(RectF.FromCenter(c + new Vector2(-s * 0.12f, s * 0.24f), new Vector2(s * 0.16f, s * 0.28f)), Color.FromRgba(150, 90, 50), 0.3f);
        list.Rect(RectF.FromCenter(c + new Vector2(s * 0.15f, s * 0.08f), new Vector2(s * 0.16f, s * 0.14f)), Palette.Amarillo.Lighter(0.3f), 0.2f);
        // A little sign with a cup.
        list.Line(c + new Vector2(s * 0.31f, -s * 0.02f), c + new Vector2(s * 0.44f, -s * 0.02f), s * 0.03f, Ink);
        list.Circle(c + new Vector2(s * 0.42f, s * 0.06f), s * 0.06f, Palette.Amarillo);
    }

    public static void Well(DrawList list, Vector2 c, float s)
    {
        list.Line(c + new Vector2(-s * 0.3f, s * 0.05f), c + new Vector2(-s * 0.3f, -s * 0.35f), s * 0.05f, Color.FromRgba(150, 95, 50));
        list.Line(c + new Vector2(s * 0.3f, s * 0.05f), c + new Vector2(s * 0.3f, -s * 0.35f), s * 0.05f, Color.FromRgba(150, 95, 50));
        // Drawn after the posts, whose tops at -0.35 s reach above the roof's base at -0.3 s, so
        // the roof overlaps them.
        list.Triangle(c + new Vector2(0, -s * 0.48f), c + new Vector2(s * 0.42f, -s * 0.3f), c + new Vector2(-s * 0.42f, -s * 0.3f), Roof);
        list.Line(c + new Vector2(0, -s * 0.3f), c + new Vector2(0, -s * 0.02f), s * 0.02f, Ink);
        // The bucket follows the rope and hides its lower end.
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.02f), new Vector2(s * 0.12f, s * 0.1f)), Color.FromRgba(150, 95, 50), 0.2f);
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.26f), new Vector2(s * 0.7f, s * 0.34f)), Stone, 0.3f);
        // The water covers the top strip of the stone wall, from 0.09 s to 0.19 s, so it has to
        // come after the stone.
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.14f), new Vector2(s * 0.6f, s * 0.1f)), Water, 1);
        for (var i = -1; i <= 1; i++)
            list.Line(c + new Vector2((i * s * 0.2f) - (s * 0.07f), s * 0.3f), c + new Vector2((i * s * 0.2f) + (s * 0.07f), s * 0.3f), s * 0.025f, Stone.Darker(0.25f));
    }

    public static void Maze(DrawList list, Vector2 c, float s)
    {
        var w = s * 0.06f;
        list.Rect(RectF.FromCenter(c, new Vector2(s * 0.8f, s * 0.8f)), Hedge.Lighter(0.55f), 0.15f);
        // Three square hedges, one inside the other, with half sides of 0.36 s, 0.24 s and 0.12 s.
        // The floor's half side of 0.4 s leaves room for the outer hedge's thickness.
        for (var ring = 0; ring < 3; ring++)
        {
            var h = s * (0.36f - (ring * 0.12f));
            // The sign sets where the left wall stops, and with it the size of the opening above.
            var gap = ring % 2 == 0 ? -1 : 1;
            list.Line(c + new Vector2(-h, -h), c + new Vector2(h, -h), w, Hedge);
            list.Line(c + new Vector2(h, -h), c + new Vector2(h, h), w, Hedge);
            list.Line(c + new Vector2(h, h), c + new Vector2(-h, h), w, Hedge);
            // The left wall rises from the bottom corner and stops short of the top one, leaving
            // the way in. The outer ring's wall ends at -0.108 s, an opening of about 0.25 s; the
            // middle ring's ends at 0.072 s, an opening of about 0.31 s.
            list.Line(c + new Vector2(-h, h), c + new Vector2(-h, gap * h * 0.3f), w, Hedge);
        }
        // The goal's radius of 0.06 s fits inside the innermost hedge, whose inner faces are 0.09
        // s from the centre.
        list.Circle(c, s * 0.06f, Palette.Amarillo);
    }

    public static void Prison(DrawList list, Vector2 c, float s)
    {
        list.Rect(RectF.FromCenter(c, new Vector2(s * 0.72f, s * 0.78f)), Stone, 0.15f);
        list.Rect(RectF.FromCenter(c + new Vector2(0, s * 0.02f), new Vector2(s * 0.52f, s * 0.56f)), Ink.Lighter(0.25f), 0.15f);
        // A friendly moon peeks through the window.
        list.Circle(c + new Vector2(s * 0.08f, -s * 0.08f), s * 0.11f, Palette.Amarillo.Lighter(0.4f));
        // The bars come after the moon, so that it sits behind them. They run from -0.26 s to 0.3
        // s, the exact height of the dark window, and the crossbar below spans its exact width;
        // all must change together.
        for (var i = -2; i <= 2; i++)
            list.Line(c + new Vector2(i * s * 0.1f, -s * 0.26f), c + new Vector2(i * s * 0.1f, s * 0.3f), s * 0.035f, Stone.Darker(0.35f));
        list.Line(c + new Vector2(-s * 0.26f, -s * 0.02f), c + new Vector2(s * 0.26f, -s * 0.02f), s * 0.035f, Stone.Darker(0.35f));
    }

    /// <summary>A little smiling ghost by a tombstone with flowers: sent back to the start, gently.</summary>
    public static void Ghost(DrawList list, Vector2 c, float s)
    {
        var grey = Color.FromRgba(180, 180, 195);
        list.Rect(RectF.FromCenter(c + new Vector2(s * 0.2f, s * 0.16f), new Vector2(s * 0.3f, s * 0.44f)), grey, 0.8f);
        list.Line(c + new Vector2(s * 0.2f, s * 0.04f), c + new Vector2(s * 0.2f, s * 0.22f), s * 0.04f, grey.Darker(0.3f));
        list.Line(c + new Vector2(s * 0.13f, s * 0.1f), c + new Vector2(s * 0.27f, s * 0.1f), s * 0.04f, grey.Darker(0.3f));
        list.Circle(c + new Vector2(s * 0.04f, s * 0.38f), s * 0.05f, Flower);
        list.Circle(c + new Vector2(s * 0.36f, s * 0.38f), s * 0.05f, Palette.Amarillo);
        var ghost = new Color(0.98f, 0.98f, 1f, 0.95f);
        // The head is as wide as the body, 0.4 s, and its centre lies almost at the body's top
        // edge, so the two read as one rounded shape.
        list.Circle(c + new Vector2(-s * 0.15f, -s * 0.1f), s * 0.2f, ghost);
        list.Rect(RectF.FromCenter(c + new Vector2(-s * 0.15f, s * 0.08f), new Vector2(s * 0.4f, s * 0.34f)), ghost, 0.3f);
        // Three circles centred on the body's bottom edge, 0.25 s, make the wavy hem: their lower
        // halves hang 0.07 s below it.
        for (var i = -1; i <= 1; i++)
            list.Circle(c + new Vector2((-s * 0.15f) + (i * s * 0.13f), s * 0.25f), s * 0.07f, ghost);
        list.Circle(c + new Vector2(-s * 0.22f, -s * 0.12f), s * 0.035f, Ink);
        list.Circle(c + new Vector2(-s * 0.08f, -s * 0.12f), s * 0.035f, Ink);
        list.Circle(c + new Vector2(-s * 0.15f, -s * 0.02f), s * 0.04f, Flower);
    }

    /// <summary>The finish: a garden gate under a big star.</summary>
    public static void Garden(DrawList list, Vector2 c, float s)
    {
        list.Circle(c + new Vector2(0, s * 0.24f), s * 0.24f, Hedge.Lighter(0.2f));
        for (var i = 0; i < 5; i++)
        {
            // Five flowers stand 72 degrees apart, starting at the top, since -90 degrees points
            // up here. Halving the sine flattens the circle into an ellipse, like a bed seen at a
            // slant: the first flower lands at 0.26 s - 0.1 s = 0.16 s below the centre.
            var a = ((i * 72) - 90) * MathF.PI / 180f;
            list.Circle(c + (new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.5f) * s * 0.2f) + new Vector2(0, s * 0.26f), s * 0.045f, i % 2 == 0 ? Flower : Color.White);
        }
        PlayerMark.Star(list, c + new Vector2(0, -s * 0.12f), s * 0.3f, Palette.Amarillo.Darker(0.15f));
        // The bright star is smaller and 0.02 s higher than the dark one, which therefore shows as
        // a rim, thicker towards the bottom.
        PlayerMark.Star(list, c + new Vector2(0, -s * 0.14f), s * 0.25f, Color.FromRgba(255, 230, 80));
    }

    /// <summary>A tuft of grass with flowers, to decorate the board's free corners.</summary>
    public static void Flowers(DrawList list, Vector2 c, float s)
    {
        // The two green circles overlap to form the tuft and must precede the blossoms that lie on
        // them. No square name leads here from Draw; the board calls this method directly.
        list.Circle(c + new Vector2(-s * 0.15f, s * 0.1f), s * 0.16f, Hedge.Lighter(0.1f));
        list.Circle(c + new Vector2(s * 0.12f, s * 0.12f), s * 0.14f, Hedge);
        list.Circle(c + new Vector2(-s * 0.1f, -s * 0.05f), s * 0.07f, Flower);
        list.Circle(c + new Vector2(s * 0.14f, -s * 0.02f), s * 0.06f, Color.White);
        list.Circle(c + new Vector2(s * 0.02f, s * 0.02f), s * 0.05f, Palette.Amarillo);
    }
}
