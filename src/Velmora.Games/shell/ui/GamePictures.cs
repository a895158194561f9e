/*
 * Draws the game pictures from plain shapes, in fixed colours whatever the tint. Each painter
 * takes its area from Art and measures its shapes by the shorter side, so the picture keeps its
 * proportions in a button of any shape. Later shapes cover earlier ones, so backgrounds come first
 * and details last. TicTacToeBoard and Cross are public, so other code can draw on the same board
 * with the same cell positions.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>A drawn picture of each game for the menu buttons.</summary>
public static class GamePictures
{
    public static readonly Picture Oca = new("game-oca", DrawOca);
    public static readonly Picture Parchis = new("game-parchis", DrawParchis);
    public static readonly Picture Serpientes = new("game-serpientes", DrawSerpientes);
    public static readonly Picture TresEnRaya = new("game-tresenraya", DrawTresEnRaya);

    /// <summary>
    /// The margins are 14% at each side and 8% above, which leaves 30% free below: a 200 by 200
    /// area gives 144 by 124, starting at (28, 16).
    /// </summary>
    private static RectF Art(RectF r) => new(r.X + (r.Width * 0.14f), r.Y + (r.Height * 0.08f), r.Width * 0.72f, r.Height * 0.62f);

    private static void DrawOca(DrawList list, RectF r, Color tint)
    {
        var a = Art(r);
        var c = a.Center;
        var s = Math.Min(a.Width, a.Height);
        // A deep blue pond, so that the white goose stands out from it well beyond 3:1.
        list.Circle(c, s * 0.5f, Color.FromRgba(30, 96, 170));
        // The track round the goose: a ring of little squares, every fourth a goose square.
        for (var i = 0; i < 16; i++)
        {
            // Sixteen equal steps round the circle, starting at the right. Indices 0, 4, 8 and 12
            // are the yellow squares, at the right, bottom, left and top.
            var angle = i * MathF.Tau / 16;
            // At 0.41 of s the squares, whose corners reach about 0.07 further, stay inside the
            // pond's radius of 0.5.
            var p = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * s * 0.41f);
            list.Rect(RectF.FromCenter(p, new Vector2(s * 0.1f, s * 0.1f)), i % 4 == 0 ? Palette.Amarillo : Palette.Cream, 0.3f);
        }
        Goose(list, c + new Vector2(0, s * 0.02f), s * 0.62f);
    }

    /// <summary>A big white goose seen from the side: round body with a raised tail, a folded wing, a long neck, an orange beak and feet.</summary>
    private static void Goose(DrawList list, Vector2 c, float s)
    {
        var beak = Color.FromRgba(255, 140, 20);
        var shade = Color.FromRgba(222, 230, 242);
        // The shadow comes first, so that the feet stand on it.
        list.Circle(c + new Vector2(0, s * 0.42f), s * 0.3f, new Color(0, 0, 0, 0.12f));
        list.Line(c + new Vector2(-s * 0.08f, s * 0.3f), c + new Vector2(-s * 0.1f, s * 0.42f), s * 0.05f, beak);
        list.Line(c + new Vector2(s * 0.08f, s * 0.3f), c + new Vector2(s * 0.06f, s * 0.42f), s * 0.05f, beak);
        list.Rect(RectF.FromCenter(c + new Vector2(-s * 0.07f, s * 0.44f), new Vector2(s * 0.14f, s * 0.05f)), beak, 1);
        list.Rect(RectF.FromCenter(c + new Vector2(s * 0.09f, s * 0.44f), new Vector2(s * 0.14f, s * 0.05f)), beak, 1);
        // The tail's base reaches into the body circle drawn next, so the two white shapes join
        // without a seam.
        list.Triangle(c + new Vector2(-s * 0.3f, s * 0.02f), c + new Vector2(-s * 0.5f, -s * 0.14f), c + new Vector2(-s * 0.22f, s * 0.2f), Color.White);
        // Two overlapping circles, the rear one larger, make one long body; the grey wing is then
        // laid on top.
        list.Circle(c + new Vector2(-s * 0.08f, s * 0.1f), s * 0.26f, Color.White);
        list.Circle(c + new Vector2(s * 0.1f, s * 0.12f), s * 0.22f, Color.White);
        list.Circle(c + new Vector2(-s * 0.08f, s * 0.08f), s * 0.15f, shade);
        list.Triangle(c + new Vector2(-s * 0.2f, s * 0.02f), c + new Vector2(-s * 0.34f, -s * 0.04f), c + new Vector2(-s * 0.12f, s * 0.16f), shade);
        // The neck starts inside the front body circle and ends inside the head circle, which
        // hides both of its ends.
        list.Line(c + new Vector2(s * 0.16f, s * 0.02f), c + new Vector2(s * 0.2f, -s * 0.34f), s * 0.13f, Color.White);
        list.Circle(c + new Vector2(s * 0.22f, -s * 0.38f), s * 0.12f, Color.White);
        list.Triangle(c + new Vector2(s * 0.3f, -s * 0.43f), c + new Vector2(s * 0.52f, -s * 0.36f), c + new Vector2(s * 0.3f, -s * 0.31f), beak);
        list.Circle(c + new Vector2(s * 0.25f, -s * 0.41f), s * 0.03f, Palette.Ink);
    }

    private static void DrawParchis(DrawList list, RectF r, Color tint)
    {
        var a = Art(r);
        var s = Math.Min(a.Width, a.Height);
        // The board is a centred square, so that its thirds are square cells in a wide or a tall
        // area alike.
        var b = RectF.FromCenter(a.Center, new Vector2(s, s));
        var third = s / 3;
        list.Rect(b, Palette.Cream, 0.08f);
        list.Rect(new RectF(b.X, b.Y, third, third), Palette.Azul, 0.15f);
        list.Rect(new RectF(b.Right - third, b.Y, third, third), Palette.Rojo, 0.15f);
        list.Rect(new RectF(b.Right - third, b.Bottom - third, third, third), Palette.Verde, 0.15f);
        list.Rect(new RectF(b.X, b.Bottom - third, third, third), Palette.Amarillo, 0.15f);
        var m = b.Center;
        var h = third / 2;
        // Four triangles with their tips at the centre fill the middle cell exactly, since h is
        // half its side. Their colours follow the corner yards clockwise: red on top, green right,
        // yellow below, blue left.
        list.Triangle(m + new Vector2(-h, -h), m + new Vector2(h, -h), m, Palette.Rojo);
        list.Triangle(m + new Vector2(h, -h), m + new Vector2(h, h), m, Palette.Verde);
        list.Triangle(m + new Vector2(h, h), m + new Vector2(-h, h), m, Palette.Amarillo);
        list.Triangle(m + new Vector2(-h, h), m + new Vector2(-h, -h), m, Palette.Azul);
        // Each entry holds the upper left corner of a yard, so half a third is added to reach the
        // yard's centre.
        foreach (var (corner, colour) in new[] { (new Vector2(b.X, b.Y), Palette.Azul), (new Vector2(b.Right - third, b.Y), Palette.Rojo), (new Vector2(b.Right - third, b.Bottom - third), Palette.Verde), (new Vector2(b.X, b.Bottom - third), Palette.Amarillo) })
            list.Circle(corner + new Vector2(third / 2, third / 2), third * 0.22f, colour.Lighter(0.55f));
    }

    private static void DrawSerpientes(DrawList list, RectF r, Color tint)
    {
        var a = Art(r);
        var s = Math.Min(a.Width, a.Height);
        var b = RectF.FromCenter(a.Center, new Vector2(s, s));
        var cell = s / 4;
        for (var row = 0; row < 4; row++)
        {
            // Cells alternate because a step along a row or a column changes row + col by one;
            // cream takes the even sums.
            for (var col = 0; col < 4; col++)
                list.Rect(new RectF(b.X + (col * cell), b.Y + (row * cell), cell, cell), (row + col) % 2 == 0 ? Palette.Cream : Palette.Amarillo.Lighter(0.5f));
        }
        // A ladder from bottom left up to the top.
        var l1 = new Vector2(b.X + (cell * 0.6f), b.Bottom - (cell * 0.3f));
        var l2 = new Vector2(b.X + (cell * 1.6f), b.Y + (cell * 0.4f));
        // This is half the ladder's width. The offset is horizontal for both rails and rungs, so
        // the rungs stay level though the ladder leans.
        var side = new Vector2(cell * 0.28f, 0);
        list.Line(l1 - side, l2 - side, s * 0.03f, Palette.Wood);
        list.Line(l1 + side, l2 + side, s * 0.03f, Palette.Wood);
        // Five rungs at 1/6 to 5/6 of the way leave both ends of the rails open.
        for (var i = 1; i < 6; i++)
        {
            var p = Vector2.Lerp(l1, l2, i / 6f);
            list.Line(p - side, p + side, s * 0.025f, Palette.Wood);
        }
        // A wavy green snake.
        var prev = new Vector2(b.Right - (cell * 0.5f), b.Y + (cell * 0.5f));
        // Twelve short straight pieces stand in for the curve. As t goes to 1 the body moves 1.2
        // cells left and 2.9 down, while sin(9t) swings it sideways through nearly one and a half
        // waves.
        for (var i = 1; i <= 12; i++)
        {
            var t = i / 12f;
            var p = new Vector2(b.Right - (cell * 0.5f) - (t * cell * 1.2f) + (MathF.Sin(t * 9) * cell * 0.35f), b.Y + (cell * 0.5f) + (t * cell * 2.9f));
            // The factor falls from about 1.06 on the first piece to 0.6 on the last, so the body
            // thins towards the tail.
            list.Line(prev, p, s * 0.07f * (1.1f - (t * 0.5f)), Palette.Verde);
            // The radius is half the line's thickness, which rounds the joint between two pieces.
            list.Circle(p, s * 0.035f * (1.1f - (t * 0.5f)), Palette.Verde);
            prev = p;
        }
        // The head sits at the curve's starting point and is drawn after the body, so that it
        // covers the blunt first end.
        var head = new Vector2(b.Right - (cell * 0.5f), b.Y + (cell * 0.5f));
        list.Circle(head, s * 0.06f, Palette.Verde.Darker(0.1f));
        list.Circle(head + new Vector2(-s * 0.02f, -s * 0.015f), s * 0.012f, Palette.Ink);
        list.Circle(head + new Vector2(s * 0.02f, -s * 0.015f), s * 0.012f, Palette.Ink);
    }

    private static void DrawTresEnRaya(DrawList list, RectF r, Color tint)
    {
        // The board must be drawn before the marks; the call also returns the cell positions they
        // use.
        var (cell, size) = TicTacToeBoard(list, r);
        // Cells 0, 4 and 8 are the falling diagonal, a finished row of three crosses; the rings
        // take the two other corners.
        foreach (var k in new[] { 0, 4, 8 })
            Cross(list, cell(k), size * 0.3f, Palette.Rojo, size * 0.15f);
        foreach (var k in new[] { 2, 6 })
            list.Ring(cell(k), size * 0.2f, size * 0.32f, Palette.Teal);
        // The winning line comes last, so that it runs over the crosses from the centre of the
        // first cell to that of the last.
        list.Line(cell(0), cell(8), size * 0.075f, Palette.Verde);
    }

    /// <summary>The cream board with its grid in the picture's art area; returns where each cell's centre is and a cell's side.</summary>
    public static (Func<int, Vector2> Cell, float Size) TicTacToeBoard(DrawList list, RectF r)
    {
        var a = Art(r);
        var s = Math.Min(a.Width, a.Height);
        var b = RectF.FromCenter(a.Center, new Vector2(s, s));
        list.Rect(b, Palette.Cream, 0.1f);
        var cell = s / 3;
        for (var i = 1; i < 3; i++)
        {
            // The grid lines stop 10 short of the board's edges; this is a fixed distance that
            // doesn't scale with s.
            list.Line(new Vector2(b.X + (i * cell), b.Y + 10), new Vector2(b.X + (i * cell), b.Bottom - 10), s * 0.03f, Palette.Ink.Lighter(0.4f));
            list.Line(new Vector2(b.X + 10, b.Y + (i * cell)), new Vector2(b.Right - 10, b.Y + (i * cell)), s * 0.03f, Palette.Ink.Lighter(0.4f));
        }
        // Cells count from 0 to 8 along the rows. Cell 5 gives column 5 % 3 = 2 and row 5 / 3 = 1,
        // so its centre is 2.5 cells across and 1.5 down. k is not checked: 9 would land below the
        // board.
        return (k => new Vector2(b.X + (((k % 3) + 0.5f) * cell), b.Y + (((k / 3) + 0.5f) * cell)), cell);
    }

    /// <summary>
    /// half is measured along each axis, not along the arm: a half of 10 gives a cross 20 wide
    /// whose arms are about 28.3 long, before the thickness is added.
    /// </summary>
    public static void Cross(DrawList list, Vector2 c, float half, Color color, float thickness)
    {
        list.Line(c + new Vector2(-half, -half), c + new Vector2(half, half), thickness, color);
        list.Line(c + new Vector2(half, -half), c + new Vector2(-half, half), thickness, color);
    }
}
