using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>
/// Where everything of the snakes-and-ladders screen sits on the 1920 × 1080 canvas: the board on
/// the left and middle, the die view, the throw prompt and the four cards on the right.
/// </summary>
public static class SerpientesLayout
{
    public const float Cell = 96;
    public const float BoardLeft = 360;
    public const float BoardBottom = 1040;
    public const float BoardSize = Cell * 10;

    public static readonly RectF Board = new(BoardLeft, BoardBottom - BoardSize, BoardSize, BoardSize);

    /// <summary>The start, off the track, to the left of square 1.</summary>
    public static readonly Vector2 Start = new(BoardLeft - 120, BoardBottom - (Cell / 2));

    public static readonly RectF DieView = new(1350, 36, 540, 540);
    public static readonly Vector2 Prompt = new(1620, 650);
    public static readonly Vector2 PromptSize = new(540, 110);
    public static readonly Vector2 CardSize = new(258, 150);

    /// <summary>Where each piece sits on its square, so that pieces sharing a square all show.</summary>
    public static readonly Vector2[] SeatOffsets = [new(-20, -16), new(20, -16), new(-20, 18), new(20, 18)];

    /// <summary>The centre of a square: 1 at the bottom left, rows running left and right in turn, 100 at the top left.</summary>
    public static Vector2 Square(int n)
    {
        if (n <= 0)
            return Start;
        var row = (n - 1) / 10;
        var col = (n - 1) % 10;
        if (row % 2 == 1)
            col = 9 - col;
        return new Vector2(BoardLeft + ((col + 0.5f) * Cell), BoardBottom - ((row + 0.5f) * Cell));
    }

    /// <summary>The card of a seat, two by two under the throw prompt.</summary>
    public static Vector2 Card(int seat) =>
        new(1620 + ((seat % 2 == 0 ? -1 : 1) * ((CardSize.X / 2) + 8)), 810 + (seat / 2 * (CardSize.Y + 16)));
}
