/*
 * Checks which line WinLines reports for boards written as nine characters, and that it reports
 * none for an incomplete line or the wrong side. When two lines are complete the testing order
 * decides: "XXX.X...X" fills both 0,1,2 and 0,4,8, and the diagonal is returned.
 */
using Velmora.Rules.TresEnRaya;

namespace Velmora.Tests.Games.TresEnRaya;

public class WinLinesTests
{
    /// <summary>A board written row by row from the top left: X, O or '.' for empty.</summary>
    private static int[] Board(string cells) =>
        [.. cells.Select(c => c switch { 'X' => WinLines.X, 'O' => WinLines.O, _ => WinLines.Empty })];

    [Theory]
    [InlineData("X...X...X", 'X', "0,4,8")]
    [InlineData("..X.X.X..", 'X', "6,4,2")]
    [InlineData(".X..X..X.", 'X', "1,4,7")]
    [InlineData("...XXX...", 'X', "3,4,5")]
    [InlineData("X..X..X..", 'X', "0,3,6")]
    [InlineData("..X..X..X", 'X', "2,5,8")]
    [InlineData("XXX......", 'X', "0,1,2")]
    [InlineData("......OOO", 'O', "6,7,8")]
    [InlineData("XXX.X...X", 'X', "0,4,8")]
    [InlineData(".X..X.XXX", 'X', "1,4,7")]
    [InlineData("XXX.X...X", 'O', "")]
    [InlineData("XOXXOOOXX", 'X', "")]
    [InlineData(".........", 'O', "")]
    public void The_first_complete_line_in_testing_order_wins(string board, char side, string expected)
    {
        var line = WinLines.FirstCompleteLine(Board(board), side == 'X' ? WinLines.X : WinLines.O);

        // A null line becomes "", which is how the rows without a winner state their expectation.
        Assert.Equal(expected, line is { } l ? $"{l.A},{l.B},{l.C}" : "");
    }
}
