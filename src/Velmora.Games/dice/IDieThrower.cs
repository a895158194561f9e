using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// The side of a throw that belongs to whoever throws (the shared throw control, Parchís): it runs
/// the routines and answers the few steps that differ. The first four members are the component's own.
/// </summary>
public interface IDieThrower
{
    Scene Scene { get; }

    GameClock Time { get; }

    GameRandom Random { get; }

    Routine StartRoutine(IEnumerator<Wait> body);

    /// <summary>Makes the die ready: it hangs under the die camera and, for a child, can be tapped.</summary>
    void generateDice();

    /// <summary>Lets the die go, as the computer throws it.</summary>
    void lanzarDado();

    /// <summary>The value read from the die that came to rest.</summary>
    void HandOver(int value);

    /// <summary>The die hangs again for the same throw, after it came to rest with no face clearly on top: the throw prompt is shown again.</summary>
    void ThrowOfferedAgain();

    /// <summary>Whether a die offered again is let go again by the thrower after a pause (a computer's throw) rather than waiting for a tap.</summary>
    bool ThrowsAgainByItself { get; }
}
