/*
 * Draws the visible pieces each frame from their current positions, reading the game but changing
 * nothing in it. The piece whose turn it is hops while the GM reports a glide; the others stand
 * still, set apart where they share a place. DrawPieces decides the centre and hop of each, and
 * DrawToken paints it.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Oca.Screen;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>The pieces on the board, with a hop on each step of the walking one.</summary>
public sealed class PiecesView : Component, IRenderable
{
    private const float TokenRadius = OcaLayout.Cell * 0.27f;

    public GM? Game { get; set; }
    public IReadOnlyList<SceneObject> Pieces { get; set; } = [];

    public int Layer => RenderLayer.World;

    public int DrawOrder => 0;

    public void Render(DrawList list) => DrawPieces(list);

    // One hop over each glide, measured in the glide's fraction done.
    private static readonly Hop HopPerGlide = new(1);

    private void DrawPieces(DrawList list)
    {
        // Hidden pieces are dropped first, so they neither show nor count as sharing a place. The
        // list is built once because Spread walks it again for every piece.
        var shown = Pieces.Where(p => p.ActiveSelf).Select(p => (Piece: p, Token: p.Child(ObjectNames.Imagen).Require<PieceToken>())).OrderBy(t => t.Token.DrawOrder).ToList();
        foreach (var (piece, token) in shown)
        {
            var moving = Game is { } g && g.turno == token.Jugador && g.EstaDeslizando;
            // A gliding piece keeps to its true path; the corner offset returns when the glide
            // ends.
            var centre = BoardView.Ground(piece.Position) + (moving ? Vector2.Zero : Spread(piece, token.Jugador, shown.Select(s => s.Piece)));
            var hop = moving && Game is { } game ? HopPerGlide.At(game.FraccionDeslizada).Lift : 0;
            DrawToken(list, centre, token, hop);
        }
    }

    /// <summary>Pieces sharing a place stand apart a little, each in its own corner.</summary>
    private static Vector2 Spread(SceneObject piece, int seat, IEnumerable<SceneObject> all)
    {
        // The piece counts itself, so 1 means it stands alone. The limit is a squared distance:
        // places within 0.001 count as the same.
        var shared = all.Count(o => Vector3.DistanceSquared(o.Position, piece.Position) < 1e-6f);
        if (shared < 2)
            return Vector2.Zero;
        var d = OcaLayout.Cell * 0.2f;
        // The corner depends on the seat alone, so a piece keeps it whoever else arrives. Seats 0
        // and 1 together stand 0.4 of a cell apart.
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
        // At hop 1 the token rises 0.18 of a cell and grows by 12%, while its shadow stays on the
        // ground, shrinks to 75% and fades from 0.28 to 0.18.
        var lift = hop * OcaLayout.Cell * 0.18f;
        var r = TokenRadius * (1 + (hop * 0.12f));
        list.Circle(c + new Vector2(0, TokenRadius * 0.25f), TokenRadius * (1 - (hop * 0.25f)), new Color(0, 0, 0, 0.28f - (hop * 0.1f)));
        var top = c - new Vector2(0, lift);
        list.Circle(top + new Vector2(0, r * 0.18f), r, token.Color.Darker(0.35f));
        list.Circle(top, r, token.Color);
        list.Circle(top - new Vector2(r * 0.25f, r * 0.3f), r * 0.35f, token.Color.Lighter(0.35f));
        PlayerMark.Draw(list, token.Mark, top, r * 1.05f, Color.White);
    }
}
