using System.Globalization;
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Serpientes;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>
/// The board: a hundred numbered squares in a zig-zag from the bottom left, the start pad, the goal,
/// wooden ladders, and friendly snakes whose bodies follow the same courses their rides take.
/// </summary>
public sealed class BoardView : UiElement
{
    private static readonly Color[] CellColours =
    [
        Color.FromRgba(255, 236, 179), Color.FromRgba(200, 236, 255), Color.FromRgba(214, 245, 200), Color.FromRgba(255, 214, 222),
    ];

    /// <summary>The jump table, to draw each ladder from its foot to its top.</summary>
    public int[] Jumps { get; set; } = SerpientesBoard.CrearPosicionAMover();

    /// <summary>The snakes' courses, each from its head to its tail.</summary>
    public IReadOnlyList<SceneObject[]> Snakes { get; set; } = [];

    public override void Render(DrawList list)
    {
        var board = SerpientesLayout.Board;
        list.Rect(board.Inflate(22) with { X = board.X - 14, Y = board.Y - 10 }, new Color(0, 0, 0, 0.22f), 0.04f);
        list.Rect(board.Inflate(22), Palette.Wood, 0.04f);
        list.Rect(board.Inflate(10), Palette.Wood.Lighter(0.35f), 0.03f);
        for (var n = 1; n <= SerpientesBoard.Meta; n++)
            Cell(list, n);
        StartPad(list);
        for (var n = 1; n < SerpientesBoard.Meta; n++)
        {
            if (SerpientesBoard.IsLadderFoot(Jumps, n))
                SnakesAndLadders.Ladder(list, SerpientesLayout.Square(n), SerpientesLayout.Square(Jumps[n]));
        }
        for (var i = 0; i < Snakes.Count; i++)
            SnakesAndLadders.Snake(list, [.. Snakes[i].Select(p => p.Position)], i);
        for (var n = 1; n <= SerpientesBoard.Meta; n++)
            Number(list, n);
    }

    private static void Cell(DrawList list, int n)
    {
        var c = SerpientesLayout.Square(n);
        var rect = RectF.FromCenter(c, new Vector2(SerpientesLayout.Cell - 4, SerpientesLayout.Cell - 4));
        var row = (n - 1) / 10;
        var colour = CellColours[(n + row) % CellColours.Length];
        if (n == SerpientesBoard.Meta)
            colour = Palette.Amarillo.Lighter(0.3f);
        list.Rect(rect, colour, 0.18f);
        if (n == SerpientesBoard.Meta)
        {
            PlayerMark.Star(list, c + new Vector2(0, 8), 34, Color.White);
            PlayerMark.Star(list, c + new Vector2(0, 8), 26, Palette.Amarillo);
        }
    }

    private static void Number(DrawList list, int n)
    {
        var c = SerpientesLayout.Square(n);
        var corner = c + new Vector2(-SerpientesLayout.Cell / 2 + 10, -SerpientesLayout.Cell / 2 + 18);
        list.Text(n.ToString(CultureInfo.InvariantCulture), corner, 26, Palette.Ink, TextAlign.Left, 3, Color.White);
    }

    private static void StartPad(DrawList list)
    {
        var c = SerpientesLayout.Start;
        var pad = RectF.FromCenter(c, new Vector2(150, 120));
        list.Rect(pad with { X = pad.X + 4, Y = pad.Y + 8 }, new Color(0, 0, 0, 0.2f), 0.3f);
        list.Rect(pad, Palette.Cream, 0.3f);
        list.RectLines(pad, Palette.Wood, 5, 0.3f);
        // A little flag on a pole marks where every piece starts.
        var pole = c + new Vector2(52, -12);
        list.Line(pole, pole + new Vector2(0, -70), 5, Palette.Ink);
        list.Triangle(pole + new Vector2(0, -70), pole + new Vector2(34, -58), pole + new Vector2(0, -46), Palette.Back);
    }
}
