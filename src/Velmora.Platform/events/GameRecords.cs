namespace Velmora.Platform;

/// <summary>
/// What one game event says, one record type per kind, so that a field cannot be misspelled or
/// left out. <see cref="Fields"/> lists the JSON fields after "t", "scene" and "ev", in their order.
/// Seats and squares use the game's own numbering.
/// </summary>
public abstract record GameRecord
{
    /// <summary>The kind, written as "ev".</summary>
    public abstract string Kind { get; }

    public abstract IReadOnlyList<KeyValuePair<string, object>> Fields { get; }

    private protected static KeyValuePair<string, object> F(string key, object value) => new(key, value);
}

/// <summary>The goose game's 63 square names by index, once per game at set-up.</summary>
public sealed record BoardEvent(IReadOnlyList<string> Squares) : GameRecord
{
    public override string Kind => "board";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("squares", Squares)];
}

/// <summary>A seat's turn begins (also a roll again).</summary>
public sealed record TurnEvent(int Seat) : GameRecord
{
    public override string Kind => "turn";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("seat", Seat)];
}

/// <summary>A die value 1..6 handed to the game.</summary>
public sealed record ThrowEvent(int Seat, int Value) : GameRecord
{
    public override string Kind => "throw";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("seat", Seat), F("value", Value)];
}

/// <summary>Parchís: the count in force (after 6 counts 7, 20, 10) and the selectable pieces 1..4.</summary>
public sealed record SelectEvent(int Seat, int Count, IReadOnlyList<int> Pieces) : GameRecord
{
    public override string Kind => "select";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("seat", Seat), F("count", Count), F("pieces", Pieces)];
}

/// <summary>A move resolved in full; <paramref name="Piece"/> (1..4) only in Parchís.</summary>
public sealed record MoveEvent(int Seat, int From, int To, int? Piece = null) : GameRecord
{
    public override string Kind => "move";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields =>
        Piece is int piece ? [F("seat", Seat), F("piece", piece), F("from", From), F("to", To)] : [F("seat", Seat), F("from", From), F("to", To)];
}

/// <summary>Parchís: a capture (piece numbers 1..4).</summary>
public sealed record CaptureEvent(int Seat, int Piece, int Victim, int VictimPiece) : GameRecord
{
    public override string Kind => "capture";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("seat", Seat), F("piece", Piece), F("victim", Victim), F("victimPiece", VictimPiece)];
}

/// <summary>A third six.</summary>
public sealed record PenaltyEvent(int Seat) : GameRecord
{
    public override string Kind => "penalty";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("seat", Seat)];
}

/// <summary>A lost turn in the goose game.</summary>
public sealed record SkipEvent(int Seat) : GameRecord
{
    public override string Kind => "skip";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("seat", Seat)];
}

/// <summary>Tic-tac-toe: a piece placed; <paramref name="From"/> is −1 for a piece from the stack.</summary>
public sealed record PlaceEvent(string Side, int Cell, int From) : GameRecord
{
    public override string Kind => "place";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("side", Side), F("cell", Cell), F("from", From)];
}

/// <summary>A race game won by a seat.</summary>
public sealed record WinEvent(int Seat) : GameRecord
{
    public override string Kind => "win";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("seat", Seat)];
}

/// <summary>Tic-tac-toe won by a side with a line of three cells.</summary>
public sealed record LineWinEvent(string Side, IReadOnlyList<int> Line) : GameRecord
{
    public override string Kind => "win";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [F("side", Side), F("line", Line)];
}

/// <summary>Tic-tac-toe ended with no line.</summary>
public sealed record TieEvent : GameRecord
{
    public override string Kind => "tie";
    public override IReadOnlyList<KeyValuePair<string, object>> Fields => [];
}
