using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// What a race game tells its <see cref="RaceTurn"/>: who plays, how the computer throws, one step of
/// a walk, how its offer of a throw shows, how the turn passes, and its own part of the win screen.
/// The turn does the rest: the phases, the records, the delays, the walk timer and the win.
/// </summary>
public interface IRaceGame
{
    /// <summary>Whether <paramref name="seat"/> is played by the computer.</summary>
    bool IsComputer(int seat);

    /// <summary>Whether a child plays at all: a computer's win is then a "Try again!".</summary>
    bool HasChild { get; }

    /// <summary>Seconds the computer waits before it lets the die go, drawn as its throw is offered.</summary>
    float ComputerDelay();

    /// <summary>Starts a throw for the computer.</summary>
    void ThrowForComputer();

    /// <summary>One step of the walk, at each tick of the walk timer.</summary>
    void Step();

    /// <summary>Shows the offer of a throw (<paramref name="again"/>: the same seat throws again) and names the seat it is for; none when no throw is offered (a lost turn).</summary>
    int? ShowOffer(bool again);

    /// <summary>The turn passes to the next seat, which is offered its throw, after <paramref name="delay"/> seconds.</summary>
    void PassTurn(float delay);

    /// <summary>The game's own part of the win screen for <paramref name="seat"/>: its texts, sounds and panels; the shared celebration follows.</summary>
    RaceWin ShowWin(int seat);
}

/// <summary>The shared win screen of a race game, the winner's colour, and how long the panel takes to drop in.</summary>
public sealed record RaceWin(WinCelebration Celebration, Color Colour, float Entrance = 0);

/// <summary>What follows a move that has been resolved.</summary>
public enum RaceNext
{
    /// <summary>The same seat throws again.</summary>
    Again,

    /// <summary>The turn passes.</summary>
    Pass,

    /// <summary>The seat has won.</summary>
    Win,
}

/// <summary>The outcome of a move: what follows and after how long; <paramref name="To"/> is where the move ended, when it ends now.</summary>
public readonly record struct RaceOutcome(RaceNext Next, float Delay, int? To = null);
