namespace Velmora.Rules.Oca;

/// <summary>The names a square of the goose board can carry; a square's kind is its name.</summary>
public static class OcaSquare
{
    public const string Ficha = "Ficha";
    public const string Oca = "Oca";
    public const string UltimaOca = "UltimaOca";
    public const string PrimerPuente = "PrimerPuente";
    public const string SegundoPuente = "SegundoPuente";
    public const string PrimerDado = "PrimerDado";
    public const string SegundoDado = "SegundoDado";
    public const string Laberinto = "Laberinto";
    public const string Muerte = "Muerte";
    public const string Posada = "Posada";
    public const string Pozo = "Pozo";
    public const string Carcel = "Carcel";
    public const string Fin = "Fin";

    public static IReadOnlyList<string> All { get; } =
    [
        Ficha, Oca, UltimaOca, PrimerPuente, SegundoPuente, PrimerDado, SegundoDado,
        Laberinto, Muerte, Posada, Pozo, Carcel, Fin,
    ];

    /// <summary>A goose jump lands on the next square that is a goose of either kind.</summary>
    public static bool IsGoose(string name) => name is Oca or UltimaOca;
}
