namespace Velmora.Rules.Parchis;

/// <summary>
/// The facts of the Parchís board, stated once for the rules, the scene and its views. Squares:
/// 0 home, 1..68 the ring (68 is followed by 1), and per colour a corridor of eight squares
/// numbered from its base, the last one being the goal. Colours are 0 blue, 1 red, 2 green, 3 yellow.
/// </summary>
public static class ParchisBoard
{
    /// <summary>A piece at home stands on square 0.</summary>
    public const int Home = 0;

    /// <summary>The ring runs 1..68.</summary>
    public const int RingSquares = 68;

    /// <summary>Squares of a corridor, the goal included.</summary>
    public const int CorridorSquares = 8;

    /// <summary>Every square number is below this (the highest corridor's goal is 108): the size of a table by square.</summary>
    public const int Squares = 110;

    private static readonly int[] Starts = [22, 39, 56, 5];
    private static readonly int[] Entries = [17, 34, 51, 68];
    private static readonly int[] Bases = [70, 100, 90, 80];
    private static readonly int[] Safes = [5, 12, 17, 22, 29, 34, 39, 46, 51, 56, 63, 68];

    // Wrapped, not the arrays themselves: a caller that casts a table back to a list must not change the board for every game.

    /// <summary>Where each colour's pieces come out of home.</summary>
    public static IReadOnlyList<int> StartSquares { get; } = Array.AsReadOnly(Starts);

    /// <summary>The ring square from which each colour turns into its corridor.</summary>
    public static IReadOnlyList<int> CorridorEntries { get; } = Array.AsReadOnly(Entries);

    /// <summary>Each colour's corridor squares are its base + 1..8.</summary>
    public static IReadOnlyList<int> CorridorBases { get; } = Array.AsReadOnly(Bases);

    /// <summary>The ring squares where no piece is captured (the start squares among them).</summary>
    public static IReadOnlyList<int> SafeSquares { get; } = Array.AsReadOnly(Safes);

    public static bool IsRing(int square) => square is >= 1 and <= RingSquares;

    public static bool IsSafe(int square) => Array.IndexOf(Safes, square) >= 0;

    /// <summary>A colour's goal, the last square of its corridor.</summary>
    public static int Goal(int colour) => Bases[colour] + CorridorSquares;

    /// <summary>The colour whose start square this is, or −1.</summary>
    public static int StartOf(int square) => Array.IndexOf(Starts, square);

    /// <summary>Which colour's corridor a square belongs to and its place 1..8 in it (8 the goal), or null.</summary>
    public static (int Colour, int Place)? Corridor(int square)
    {
        for (var colour = 0; colour < 4; colour++)
        {
            var place = square - Bases[colour];
            if (place is >= 1 and <= CorridorSquares)
                return (colour, place);
        }
        return null;
    }
}
