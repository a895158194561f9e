using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Games.TresEnRaya.Screen;
using Velmora.Platform;

namespace Velmora.Games.TresEnRaya;

/// <summary>
/// Three-piece game: once a side has all three pieces on the board, a soft pulsing halo marks the
/// pieces it may pick up on its turn. The halo is a band round each piece, drawn just above the
/// pieces at rest, so the still board under it stays one picture while it pulses.
/// </summary>
public sealed class MovableHint : UiElement
{
    public GMTresEnRayaTresFichas? Game { get; set; }

    /// <summary>The pieces that the side to play may pick up now and that stand on the board.</summary>
    public IEnumerable<HitBox2D> Movable =>
        Game is { IsOver: false, estaPausado: false } g && ThreePieceSides.AllDown(g, g.turno)
            ? ThreePieceSides.Of(g, g.turno).Where(p => p.On && p.Object != g.fichaSeleccionada && ThreePieceSides.OnBoard(g, p))
            : [];

    public override void Render(DrawList list)
    {
        var pulse = 0.5f + (0.5f * MathF.Sin((float)Time.Time * 5));
        foreach (var piece in Movable)
        {
            var c = new Vector2(piece.Object.Position.X, piece.Object.Position.Y);
            var r = TicTacToeScenes.TokenSize / 2 * piece.Object.LossyScale.X;
            // From just inside the piece's edge, so no seam shows between the piece and its halo.
            list.Ring(c, r - 1, r + 20 + (pulse * 10), Palette.Amarillo.WithAlpha(0.25f + (0.25f * pulse)));
            list.Ring(c, r + 4, r + 14, Palette.Amarillo);
        }
    }
}

/// <summary>
/// Three-piece game: a side's empty stack, once all its pieces are down, shows the three places the
/// pieces left with an arrow to the board, so it reads as "your pieces are on the board".
/// </summary>
public sealed class EmptyStackHint : UiElement
{
    /// <summary>The width of a stack panel.</summary>
    public const float StackWidth = 270;

    private readonly Dictionary<HitBox2D, Vector2> home = [];

    public GMTresEnRayaTresFichas? Game { get; set; }

    protected override void OnStart()
    {
        if (Game is not { } g)
            return;
        foreach (var piece in g.fichasCirculo.Concat(g.fichasX))
            home[piece] = new Vector2(piece.Object.Position.X, piece.Object.Position.Y);
    }

    public override void Render(DrawList list)
    {
        if (Game is not { } g)
            return;
        for (var side = 0; side < 2; side++)
        {
            if (ThreePieceSides.AllDown(g, side))
                EmptyStack(list, ThreePieceSides.Of(g, side), side);
        }
    }

    private void EmptyStack(DrawList list, HitBox2D[] pieces, int side)
    {
        var colour = TicTacToeArt.SideColour(side).WithAlpha(0.45f);
        var r = TicTacToeScenes.TokenSize * 0.4f;
        foreach (var piece in pieces)
        {
            if (!home.TryGetValue(piece, out var c))
                continue;
            for (var i = 0; i < 12; i += 2)
            {
                var a0 = i * MathF.Tau / 12;
                var a1 = (i + 1) * MathF.Tau / 12;
                list.Line(c + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r), c + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r), 7, colour);
            }
        }
        if (pieces.Length == 0 || !home.TryGetValue(pieces[1], out var middle))
            return;
        // The arrow stands between the empty stack and the board, clear of the dashed places, pointing at the board.
        var towards = side == 1 ? -1 : 1;
        var tail = middle + new Vector2(towards * ((StackWidth / 2) + 22), 0);
        var tip = tail + new Vector2(towards * 80, 0);
        var ink = TicTacToeArt.SideColour(side);
        list.Line(tail, tip, 18, ink);
        list.Triangle(tip + new Vector2(towards * 34, 0), tip + new Vector2(0, -28), tip + new Vector2(0, 28), ink);
    }
}

/// <summary>Which pieces are a side's in the three-piece game, and where they stand.</summary>
internal static class ThreePieceSides
{
    public static bool AllDown(GMTresEnRayaTresFichas g, int side) => (side == 1 ? g.fichasSacadasX : g.fichasSacadasO) >= 3;

    public static HitBox2D[] Of(GMTresEnRayaTresFichas g, int side) => side == 1 ? g.fichasX : g.fichasCirculo;

    public static bool OnBoard(GMTresEnRayaTresFichas g, HitBox2D piece) => g.casillas.Any(c => piece.Object.Parent == c.Object);
}
