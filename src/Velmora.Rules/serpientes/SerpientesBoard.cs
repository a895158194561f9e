namespace Velmora.Rules.Serpientes;

/// <summary>
/// The 100-square board: square 0 is the start off the track, 100 the goal. A ladder's foot
/// leads up to its top, a snake's head down to its tail; every other square leads nowhere (0).
/// No jump ends where another one starts, so a landing makes at most one jump.
/// </summary>
public static class SerpientesBoard
{
    public const int Inicio = 0;
    public const int Meta = 100;
    public const int NumeroCasillas = Meta + 1;

    private static readonly (int From, int To)[] Saltos =
    [
        (1, 19), (4, 44), (13, 32), (14, 11), (15, 66), (22, 80), (45, 18), (48, 93), (54, 12),
        (57, 75), (58, 21), (63, 82), (69, 31), (71, 91), (85, 97), (92, 67), (95, 64), (98, 61),
    ];

    /// <summary>The squares where a snake's head lies, from the lowest up.</summary>
    public static IReadOnlyList<int> SnakeHeads { get; } = [.. Saltos.Where(s => s.To < s.From).Select(s => s.From).Order()];

    /// <summary>A fresh jump table indexed by square 0 to 100 (0 for a plain square).</summary>
    public static int[] CrearPosicionAMover()
    {
        var table = new int[NumeroCasillas];
        foreach (var (from, to) in Saltos)
        {
            table[from] = to;
        }
        return table;
    }

    public static bool IsLadderFoot(int[] posicionAMover, int square) =>
        IsOnBoard(square) && posicionAMover[square] > square;

    public static bool IsSnakeHead(int[] posicionAMover, int square) =>
        IsOnBoard(square) && posicionAMover[square] != 0 && posicionAMover[square] < square;

    private static bool IsOnBoard(int square) => square is >= Inicio and <= Meta;
}
