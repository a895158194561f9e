/*
 * Paints the race board from the bottom up: surroundings, parchment, trail, squares, start pad,
 * decoration and last the pieces, so each call in Render may cover what came before it. Scene
 * positions are flattened to drawing coordinates by Ground, and most sizes are fractions of
 * OcaLayout.Cell, so they scale with the layout. Nothing is remembered between frames: squares and
 * pieces are read from the objects set on the properties, and the hop from the glide state that
 * Game reports.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Games.Oca.Rules;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>
/// Draws the board on the ground: the garden table round it, the parchment, the track of numbered rounded squares with the
/// special squares' pictures, the start pad, and the pieces with a hop on each step and the step
/// count above the walking piece.
/// </summary>
public sealed class BoardView : Component, IRenderable
{
    private const float TokenRadius = OcaLayout.Cell * 0.27f;

    /// <summary>
    /// While this is null no piece counts as moving, so the pieces are drawn at rest.
    /// </summary>
    public GM? Game { get; set; }
    /// <summary>
    /// Must be in track order, because the index gives the printed number, the finish square and
    /// the path of the trail.
    /// </summary>
    public IReadOnlyList<SceneObject> Squares { get; set; } = [];
    public IReadOnlyList<SceneObject> Pieces { get; set; } = [];

    public int Layer => RenderLayer.World;

    public int DrawOrder => 0;

    public void Render(DrawList list)
    {
        BoardSurroundings.Draw(list);
        DrawParchment(list);
        DrawTrackLine(list);
        for (var i = 0; i < Squares.Count; i++)
            DrawSquare(list, i, Squares[i]);
        DrawStartPad(list);
        DrawDecoration(list);
        DrawPieces(list);
    }

    private static void DrawParchment(DrawList list)
    {
        // The sheet reaches 0.18 of a cell beyond the bounds on each side; the lighter sheet is
        // inset by 0.35 of that margin, which leaves the darker one showing as a rim.
        var (topLeft, size) = OcaLayout.Bounds;
        var margin = OcaLayout.Cell * 0.18f;
        var outer = new RectF(topLeft.X - margin, topLeft.Y - margin, size.X + (2 * margin), size.Y + (2 * margin));
        list.Rect(outer with { X = outer.X + 0.02f, Y = outer.Y + 0.035f }, new Color(0, 0, 0, 0.22f), 0.06f);
        list.Rect(outer, SquareArt.ParchmentDark, 0.06f);
        list.Rect(outer.Inflate(-margin * 0.35f), SquareArt.Parchment, 0.06f);
    }

    /// <summary>A dotted trail through the squares' centres, so the spiral reads as one path.</summary>
    private void DrawTrackLine(DrawList list)
    {
        var colour = SquareArt.ParchmentDark;
        // The first segment leaves from the start pad; with no squares nothing is drawn.
        var previous = Ground(OcaLayout.StartPosition);
        foreach (var square in Squares)
        {
            var p = Ground(square.Position);
            list.Line(previous, p, OcaLayout.Cell * 0.16f, colour);
            previous = p;
        }
    }

    private static void DrawSquare(DrawList list, int index, SceneObject square)
    {
        var c = Ground(square.Position);
        var name = square.Name;
        // The finish fills its whole cell, while the other squares leave a tenth of a cell free.
        var isFinish = index == OcaBoard.Fin;
        var side = OcaLayout.Cell * (isFinish ? 1.0f : 0.9f);
        var rect = RectF.FromCenter(c, new Vector2(side, side));
        list.Rect(rect with { X = rect.X + 0.008f, Y = rect.Y + 0.014f }, new Color(0, 0, 0, 0.18f), 0.3f);
        list.Rect(rect, SquareArt.TileColour(name).Darker(0.18f), 0.3f);
        list.Rect(rect.Inflate(-side * 0.05f), SquareArt.TileColour(name), 0.3f);
        SquareArt.Draw(list, name, c + new Vector2(0, side * 0.06f), side * 0.78f);
        // Indexes start at 0 and printed numbers at 1, so index 0 shows 1.
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        list.Text(number, new Vector2(rect.X + (side * 0.2f), rect.Y + (side * 0.17f)), side * 0.24f, Color.White, TextAlign.Center, side * 0.04f, SquareArt.Ink);
    }

    private static void DrawStartPad(DrawList list)
    {
        var c = Ground(OcaLayout.StartPosition);
        var side = OcaLayout.Cell * 0.9f;
        var rect = RectF.FromCenter(c, new Vector2(side, side));
        list.Rect(rect, Palette.Play.Darker(0.15f), 0.5f);
        list.Rect(rect.Inflate(-side * 0.05f), Palette.Play.Lighter(0.35f), 0.5f);
        list.Triangle(c + new Vector2(side * 0.38f, 0), c + new Vector2(side * 0.22f, -side * 0.12f), c + new Vector2(side * 0.22f, side * 0.12f), Palette.Play.Darker(0.2f));
    }

    /// <summary>The free column left of the track: a big goose keeping watch among flowers.</summary>
    private static void DrawDecoration(DrawList list)
    {
        var (topLeft, _) = OcaLayout.Bounds;
        var x = topLeft.X + (OcaLayout.Cell / 2);
        SquareArt.Goose(list, new Vector2(x, topLeft.Y + (OcaLayout.Cell * 2.4f)), OcaLayout.Cell * 1.15f);
        SquareArt.Flowers(list, new Vector2(x, topLeft.Y + (OcaLayout.Cell * 0.7f)), OcaLayout.Cell);
        SquareArt.Flowers(list, new Vector2(x, topLeft.Y + (OcaLayout.Cell * 4.4f)), OcaLayout.Cell * 0.9f);
    }

    private void DrawPieces(DrawList list)
    {
        // Each active piece needs a child "Imagen" with a PieceToken. Ascending DrawOrder puts the
        // highest on top, which is the piece whose turn it is once mostrarTurno has given it 2 and
        // the rest 1; ties keep the order of Pieces.
        var shown = Pieces.Where(p => p.ActiveSelf).Select(p => (Piece: p, Token: p.Child("Imagen").Require<PieceToken>())).OrderBy(t => t.Token.DrawOrder).ToList();
        foreach (var (piece, token) in shown)
        {
            var moving = Game is { } g && g.turno == token.Jugador && g.EstaDeslizando;
            // A gliding piece skips the spread and stays on its true path, though it still counts
            // as a neighbour for pieces it passes over.
            var centre = Ground(piece.Position) + (moving ? Vector2.Zero : Spread(piece, token.Jugador, shown.Select(s => s.Piece)));
            // The sine lifts the piece from 0 at the start to 1 at half the glide and back to 0 on
            // landing.
            var hop = moving && Game is { } game ? MathF.Sin(game.FraccionDeslizada * MathF.PI) : 0;
            DrawToken(list, centre, token, hop);
        }
    }

    /// <summary>Pieces sharing a place stand apart a little, each in its own corner.</summary>
    private static Vector2 Spread(SceneObject piece, int seat, IEnumerable<SceneObject> all)
    {
        // The count includes the piece itself, so 1 means it stands alone; the squared limit of
        // 1e-6 is a distance of 0.001.
        var shared = all.Count(o => Vector3.DistanceSquared(o.Position, piece.Position) < 1e-6f);
        if (shared < 2)
            return Vector2.Zero;
        // Neighbours end up 0.4 of a cell apart but tokens are 0.54 wide, so they overlap a little
        // and draw order matters.
        var d = OcaLayout.Cell * 0.2f;
        return seat switch
        {
            0 => new Vector2(-d, -d),
            1 => new Vector2(d, -d),
            2 => new Vector2(-d, d),
            _ => new Vector2(d, d),
        };
    }

    private static void DrawToken(DrawList list, Vector2 c, PieceToken token, float hop)
    {
        // At full hop the token rises 0.18 of a cell and grows by 12%, while its shadow stays on
        // the ground, shrinks by a quarter and fades from 0.28 to 0.18.
        var lift = hop * OcaLayout.Cell * 0.18f;
        var r = TokenRadius * (1 + (hop * 0.12f));
        list.Circle(c + new Vector2(0, TokenRadius * 0.25f), TokenRadius * (1 - (hop * 0.25f)), new Color(0, 0, 0, 0.28f - (hop * 0.1f)));
        var top = c - new Vector2(0, lift);
        list.Circle(top + new Vector2(0, r * 0.18f), r, token.Color.Darker(0.35f));
        list.Circle(top, r, token.Color);
        list.Circle(top - new Vector2(r * 0.25f, r * 0.3f), r * 0.35f, token.Color.Lighter(0.35f));
        PlayerMark.Draw(list, token.Mark, top, r * 1.05f, Color.White);
    }

    /// <summary>
    /// Drops the height: (3, 5, 2) becomes (3, 2), with Z as the drawing's Y.
    /// </summary>
    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
