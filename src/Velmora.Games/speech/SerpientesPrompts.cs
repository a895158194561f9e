namespace Velmora.Games.Speech;

/// <summary>Snakes and ladders' prompts; its messages name the players by number ("P1", "J1").</summary>
public static class SerpientesPrompts
{
    /// <summary>The throw offered to a seat: its turn, or its throw again when it has already thrown in this turn.</summary>
    public static Prompt Turn(int seat, int throwsThisTurn) => throwsThisTurn > 0 ? SeatName.Again(seat + 1) : SeatName.Turn(seat + 1);

    public static Prompt Win(int seat) => SeatName.Win(seat + 1);
}
