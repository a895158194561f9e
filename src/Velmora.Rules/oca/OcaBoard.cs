namespace Velmora.Rules.Oca;

/// <summary>
/// The traditional goose board. A square's index is its printed number minus one.
/// <code>
/// number  index  name
///   1       0    Ficha (first square of the track)
///   5       4    Oca
///   6       5    PrimerPuente   (bridge, to index 11)
///   9       8    Oca
///  12      11    SegundoPuente  (bridge, to index 5)
///  14      13    Oca
///  18      17    Oca
///  19      18    Posada         (inn, one turn lost)
///  23      22    Oca
///  26      25    PrimerDado     (dice, to index 52)
///  27      26    Oca
///  31      30    Pozo           (well, two turns lost)
///  32      31    Oca
///  36      35    Oca
///  41      40    Oca
///  42      41    Laberinto      (maze, to index 30)
///  45      44    Oca
///  50      49    Oca
///  52      51    Carcel         (prison, three turns lost)
///  53      52    SegundoDado    (dice, to index 25)
///  54      53    Oca
///  58      57    Muerte         (death, back to index 0)
///  59      58    UltimaOca      (last goose, straight to the finish)
///  63      62    Fin
/// </code>
/// Every other square is a plain "Ficha".
/// </summary>
public static class OcaBoard
{
    public const int NumeroCasillas = 63;
    public const int Fin = NumeroCasillas - 1;

    private static readonly int[] Geese = [4, 8, 13, 17, 22, 26, 31, 35, 40, 44, 49, 53];

    private static readonly (int Index, string Name)[] NamedSquares =
    [
        (5, OcaSquare.PrimerPuente),
        (11, OcaSquare.SegundoPuente),
        (18, OcaSquare.Posada),
        (25, OcaSquare.PrimerDado),
        (30, OcaSquare.Pozo),
        (41, OcaSquare.Laberinto),
        (51, OcaSquare.Carcel),
        (52, OcaSquare.SegundoDado),
        (57, OcaSquare.Muerte),
        (58, OcaSquare.UltimaOca),
        (Fin, OcaSquare.Fin),
    ];

    /// <summary>The 63 square names in board order.</summary>
    public static IReadOnlyList<string> Casillas { get; } = Build();

    private static string[] Build()
    {
        var names = Enumerable.Repeat(OcaSquare.Ficha, NumeroCasillas).ToArray();
        foreach (var index in Geese)
        {
            names[index] = OcaSquare.Oca;
        }
        foreach (var (index, name) in NamedSquares)
        {
            names[index] = name;
        }
        return names;
    }
}
