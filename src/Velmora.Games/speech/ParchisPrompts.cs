namespace Velmora.Games.Speech;

/// <summary>
/// Parchís' prompts. Its turn messages stand on each colour's card, so whose turn it is is said by
/// colour; the no-move and win messages name the player by number, and so do their prompts.
/// </summary>
public static class ParchisPrompts
{
    /// <summary>The seats' colours: blue, red, green, yellow.</summary>
    private static readonly SeatColour[] Colours = [SeatColour.Blue, SeatColour.Red, SeatColour.Green, SeatColour.Yellow];

    /// <summary>The die made ready for a seat: its turn, or its throw again when it has already rolled in this turn.</summary>
    public static Prompt Turn(int seat, int rollsThisTurn) => rollsThisTurn > 0 ? SeatName.Again(Colour(seat)) : SeatName.Turn(Colour(seat));

    /// <summary>A card text that asks for a prompt: the one asking to choose the piece to move.</summary>
    public static Prompt? Card(string text, string chooseText) => text == chooseText ? Prompt.ChoosePiece : null;

    public static Prompt NoMove(int? seat) => SeatName.NoMove((seat ?? 0) + 1);

    public static Prompt Win(int seat) => SeatName.Win(seat + 1);

    private static SeatColour Colour(int seat) => Colours[Math.Clamp(seat, 0, Colours.Length - 1)];
}
