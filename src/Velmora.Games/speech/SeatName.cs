namespace Velmora.Games.Speech;

/// <summary>The colours a seat can have, in the order of the colour prompts of each family.</summary>
public enum SeatColour
{
    Blue,
    Red,
    Green,
    Yellow,
}

/// <summary>
/// The prompts that name a player, picked the way the message on screen names them: by the seat's
/// colour, or by the player's number 1 to 4.
/// </summary>
public static class SeatName
{
    public static Prompt Turn(SeatColour colour) => Colour(Prompt.TurnBlue, colour);

    public static Prompt Turn(int player) => Number(Prompt.TurnPlayer1, player);

    public static Prompt Again(SeatColour colour) => Colour(Prompt.AgainBlue, colour);

    public static Prompt Again(int player) => Number(Prompt.AgainPlayer1, player);

    public static Prompt LosesTurn(SeatColour colour) => Colour(Prompt.LosesTurnBlue, colour);

    public static Prompt LosesTurn(int player) => Number(Prompt.LosesTurnPlayer1, player);

    public static Prompt Win(int player) => Number(Prompt.WinPlayer1, player);

    public static Prompt NoMove(int player) => Number(Prompt.NoMovePlayer1, player);

    private static Prompt Colour(Prompt blue, SeatColour colour) => blue + (int)colour;

    /// <summary>Player 1 to 4; a number out of that range says player 1's prompt rather than another one.</summary>
    private static Prompt Number(Prompt first, int player) => first + (player is >= 1 and <= 4 ? player - 1 : 0);
}
