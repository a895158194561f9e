namespace Velmora.Rules.TresEnRaya;

/// <summary>The 3×3 board as nine numbers, and the eight lines that win it.</summary>
public static class WinLines
{
    /// <summary>An empty cell.</summary>
    public const int Empty = -1;

    public const int O = 0;
    public const int X = 1;

    /// <summary>
    /// The lines in the order they are tested: the two diagonals, the middle column and row, then
    /// the other columns and rows (cells numbered row by row from the top left).
    /// </summary>
    public static readonly IReadOnlyList<(int A, int B, int C)> Lines =
    [
        (0, 4, 8),
        (6, 4, 2),
        (1, 4, 7),
        (3, 4, 5),
        (0, 3, 6),
        (2, 5, 8),
        (0, 1, 2),
        (6, 7, 8),
    ];

    public static int[] EmptyBoard() => [Empty, Empty, Empty, Empty, Empty, Empty, Empty, Empty, Empty];

    /// <summary>The first line, in testing order, whose three cells all hold <paramref name="side"/>; null when there is none.</summary>
    public static (int A, int B, int C)? FirstCompleteLine(int[] board, int side)
    {
        foreach (var line in Lines)
        {
            if (board[line.A] == side && board[line.B] == side && board[line.C] == side)
                return line;
        }
        return null;
    }

    /// <summary>The side's letter as the players see it: "O" or "X".</summary>
    public static string Letter(int side) => side == X ? "X" : "O";
}
