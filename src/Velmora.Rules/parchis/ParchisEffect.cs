namespace Velmora.Rules.Parchis;

/// <summary>
/// One thing a Parchís rule operation decided, in the order it decided it. The manager shows each
/// one and keeps the time: the rules hold no delay, no text and no sound.
/// Seats are 0..3 (blue, red, green, yellow); pieces are 0..3 unless a member says otherwise.
/// </summary>
public abstract record ParchisEffect;

/// <summary>Why the turn passes or the same colour rolls again; the manager waits accordingly.</summary>
public enum TurnReason
{
    /// <summary>No piece can take the count; the message stays up a while.</summary>
    NoMoves,

    /// <summary>A piece has just come out of home.</summary>
    PieceOut,

    /// <summary>A walk ended on a square with nothing to capture.</summary>
    WalkEnded,

    /// <summary>A walk ended on a square whose one opponent piece was safe.</summary>
    NoCapture,

    /// <summary>A third six.</summary>
    ThirdSix,
}

/// <summary>What the card of the roller says while it chooses.</summary>
public enum CardPrompt
{
    /// <summary>"Select the chip you want to move" ("_seleccionaFicha").</summary>
    SelectPiece,

    /// <summary>"You count 20 boxes!" ("_contarVeinte").</summary>
    Count20,

    /// <summary>"You count 10 boxes!" ("_contarDiez").</summary>
    Count10,
}

/// <summary>A piece may be picked: its touch area on, its selectable look.</summary>
public sealed record PieceSelectable(int Seat, int Piece) : ParchisEffect;

/// <summary>A piece may no longer be picked: its plain look.</summary>
public sealed record PieceUnselectable(int Seat, int Piece) : ParchisEffect;

/// <summary>No piece of any colour may be picked; all look plain.</summary>
public sealed record NoPieceSelectable : ParchisEffect;

/// <summary>A square is lit as the target of the roller's piece <paramref name="Piece"/> (0..3): 1..68 on the ring, 71..108 in a corridor.</summary>
public sealed record SquareLit(int Square, int Piece) : ParchisEffect;

/// <summary>Every lit square goes dark.</summary>
public sealed record SquaresDark : ParchisEffect;

/// <summary>A piece leaves home (its sound).</summary>
public sealed record PieceTakenOut(int Seat, int Piece) : ParchisEffect;

/// <summary>A piece slides straight onto a square, with no hop (leaving home).</summary>
public sealed record PiecePlaced(int Seat, int Piece, int Square) : ParchisEffect;

/// <summary>One step of a walk onto the next square: a sound, a slide and a hop.</summary>
public sealed record PieceStepped(int Seat, int Piece, int Square) : ParchisEffect;

/// <summary>A piece is sent back to its home spot.</summary>
public sealed record PieceSentHome(int Seat, int Piece) : ParchisEffect;

/// <summary>A piece's figure slides sideways inside its square (the two pieces of a pair stand apart).</summary>
public sealed record FigureShifted(int Seat, int Piece, float FromX, float ToX) : ParchisEffect;

/// <summary>The roller's pieces cannot take the count ("TextoSin").</summary>
public sealed record NoMovesShown(int Seat) : ParchisEffect;

/// <summary>A capture is shown; <paramref name="Victim"/> is unknown yet on leaving home, and the capture that follows names it.</summary>
public sealed record CaptureShown(int? Victim) : ParchisEffect;

/// <summary>A piece reached the goal ("Meta").</summary>
public sealed record GoalShown : ParchisEffect;

/// <summary>The prompt on the roller's card.</summary>
public sealed record CardPromptShown(int Seat, CardPrompt Prompt) : ParchisEffect;

/// <summary>A colour's progress on its card, 0..100.</summary>
public sealed record ProgressShown(int Seat, int Percent) : ParchisEffect;

/// <summary>The die's throw area goes off.</summary>
public sealed record DieOff : ParchisEffect;

/// <summary>The roll effects on the board go.</summary>
public sealed record RollEffectsOff : ParchisEffect;

/// <summary>The turn passes to the next colour.</summary>
public sealed record TurnPasses(TurnReason Reason) : ParchisEffect;

/// <summary>The same colour rolls again.</summary>
public sealed record RollAgain(TurnReason Reason) : ParchisEffect;

/// <summary>A walk begins: the manager ticks <see cref="ParchisRules.MoverFicha"/> until <see cref="WalkEnds"/>.</summary>
public sealed record WalkStarts : ParchisEffect;

/// <summary>The walk's ticks stop.</summary>
public sealed record WalkEnds : ParchisEffect;

/// <summary>The computer is to choose (<see cref="ParchisRules.jugarCPU"/>).</summary>
public sealed record ComputerChooses : ParchisEffect;

/// <summary>The count in force and the pieces that may take it (numbers 1..4).</summary>
public sealed record PiecesOffered(int Seat, int Count, int[] Pieces) : ParchisEffect;

/// <summary>A move resolved in full (piece number 1..4).</summary>
public sealed record PieceMoved(int Seat, int Piece, int From, int To) : ParchisEffect;

/// <summary>A capture (piece numbers 1..4).</summary>
public sealed record PieceCaptured(int Seat, int Piece, int Victim, int VictimPiece) : ParchisEffect;

/// <summary>A third six.</summary>
public sealed record ThirdSixCharged(int Seat) : ParchisEffect;

/// <summary>The roller has won; nothing more follows.</summary>
public sealed record GameWon(int Seat) : ParchisEffect;
