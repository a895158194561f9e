using Velmora.Games.Shell.Language;
using Velmora.Rules.Oca;

namespace Velmora.Games.Speech;

/// <summary>
/// The goose game's prompts. Its messages name a player "P1" to "P4" in English and by the piece's
/// colour in Spanish and Portuguese, and the prompts do the same; the winner is named by number in
/// every language, as on the win screen.
/// </summary>
public static class OcaPrompts
{
    /// <summary>The seats' colours: yellow, green, red, blue.</summary>
    private static readonly SeatColour[] Colours = [SeatColour.Yellow, SeatColour.Green, SeatColour.Red, SeatColour.Blue];

    public static Prompt Turn(int seat, int language) => ByNumber(language) ? SeatName.Turn(seat + 1) : SeatName.Turn(Colour(seat));

    public static Prompt Again(int seat, int language) => ByNumber(language) ? SeatName.Again(seat + 1) : SeatName.Again(Colour(seat));

    public static Prompt LosesTurn(int seat, int language) => ByNumber(language) ? SeatName.LosesTurn(seat + 1) : SeatName.LosesTurn(Colour(seat));

    public static Prompt Win(int seat) => SeatName.Win(seat + 1);

    /// <summary>What a square reached says; none for a plain square or the finish (the win says it).</summary>
    public static Prompt? Square(string name) => name switch
    {
        OcaSquare.Oca => Prompt.Goose,
        OcaSquare.UltimaOca => Prompt.LastGoose,
        OcaSquare.PrimerPuente or OcaSquare.SegundoPuente => Prompt.Bridge,
        OcaSquare.PrimerDado or OcaSquare.SegundoDado => Prompt.Dice,
        OcaSquare.Laberinto => Prompt.Maze,
        OcaSquare.Muerte => Prompt.Death,
        OcaSquare.Posada => Prompt.Inn,
        OcaSquare.Pozo => Prompt.Well,
        OcaSquare.Carcel => Prompt.Prison,
        _ => null,
    };

    private static bool ByNumber(int language) => language == Idiomas.Ingles;

    private static SeatColour Colour(int seat) => Colours[Math.Clamp(seat, 0, Colours.Length - 1)];
}
