using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.TresEnRaya;

/// <summary>Once a side has won, a bold line drawn through the three cells of the winning line, over their pieces.</summary>
public sealed class WinLineView : UiElement
{
    public TicTacToeManager? Game { get; set; }

    /// <summary>The winning cells' centres in board order, or none while nobody has won.</summary>
    public IReadOnlyList<Vector2> Line =>
        Game is { IsOver: true } g
            ? [.. g.casillas.Where(c => c.Object.GetComponent<Image>()?.Color == TicTacToeManager.WinColor).Select(c => new Vector2(c.Object.Position.X, c.Object.Position.Y))]
            : [];

    public override void Render(DrawList list)
    {
        var line = Line;
        if (line.Count != 3)
            return;
        var along = Vector2.Normalize(line[2] - line[0]);
        var from = line[0] - (along * TicTacToeScenes.CellSize * 0.38f);
        var to = line[2] + (along * TicTacToeScenes.CellSize * 0.38f);
        foreach (var (colour, width) in new[] { (new Color(0, 0, 0, 0.2f), 44f), (Palette.Ink, 40f), (Color.White, 26f) })
        {
            var shadow = colour.A < 1 ? new Vector2(0, 8) : Vector2.Zero;
            list.Line(from + shadow, to + shadow, width, colour);
            list.Circle(from + shadow, width / 2, colour);
            list.Circle(to + shadow, width / 2, colour);
        }
    }
}
