using Velmora.Games.Kit;

namespace Velmora.Tests.Kit.Race;

/// <summary>
/// The rules of a tiny race for two seats: squares 0 to 9, one ladder from 3 up to 7; a piece walks
/// the value one square a step and stops on 9 (what is left of the value is lost); a six throws again.
/// </summary>
internal sealed class TinyRaceRules
{
    public const int Goal = 9;
    public const int LadderFoot = 3;
    public const int LadderTop = 7;
    public const float NextThrow = 0.5f;

    private int left;

    public int[] Squares { get; } = new int[2];

    public int Seat { get; private set; }

    public void Throw(int value) => left = value;

    /// <summary>One step of the walk: the square reached, and whether the walk has ended there.</summary>
    public (int Square, bool Ended) Step()
    {
        left--;
        var square = ++Squares[Seat];
        return (square, left == 0 || square == Goal);
    }

    /// <summary>Where the walk leads once it has ended on the seat's square, after a throw of <paramref name="value"/>.</summary>
    public RaceOutcome Resolve(int value)
    {
        if (Squares[Seat] == Goal)
            return new RaceOutcome(RaceNext.Win, 0, Goal);
        if (Squares[Seat] == LadderFoot)
            Squares[Seat] = LadderTop;
        return new RaceOutcome(value == 6 ? RaceNext.Again : RaceNext.Pass, NextThrow, Squares[Seat]);
    }

    public void NextSeat() => Seat = 1 - Seat;
}
