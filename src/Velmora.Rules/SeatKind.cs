namespace Velmora.Rules;

/// <summary>
/// Who plays a seat of a race game, as the integer the seat arrays hold (the game's own
/// <c>tipoJugador</c>, the Parchís seat menu, the <c>--seats</c> digits).
/// </summary>
public static class SeatKind
{
    /// <summary>Nobody sits there: the seat's pieces and card are hidden and its turns passed over.</summary>
    public const int Empty = 0;

    public const int Human = 1;

    public const int Computer = 2;

    /// <summary>The kind a tap on a seat button moves to: nobody, a child, the computer, nobody again.</summary>
    public static int Next(int kind) => kind == Computer ? Empty : kind + 1;
}
