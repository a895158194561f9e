using System.Numerics;

namespace Velmora.Games.Dice;

/// <summary>What a throw control does for the game in play: whether a tap counts now, the release, the hand-over and the re-offer.</summary>
public interface IThrowTarget
{
    /// <summary>Whether a child's tap on the hanging die throws it now.</summary>
    bool TapCounts { get; }

    /// <summary>The die is being let go, by a tap or for the computer.</summary>
    void Released(bool byTap);

    /// <summary>The value read from the die that came to rest.</summary>
    void HandOver(int value);

    /// <summary>The die hangs again after resting with no face clearly up.</summary>
    void OfferedAgain();
}

/// <summary>
/// The game keys a throw control knows, in one table: the gravity its die falls by and the game it
/// hands its throws to, found once when the control starts. Parchís throws its own die, so a control
/// in its scene takes no taps.
/// </summary>
public static class ThrowTargets
{
    public static readonly Vector3 OcaGravity = new(0, -9.8f, 0);
    public static readonly Vector3 FastGravity = new(0, -130f, 0);

    private static readonly Dictionary<string, (Vector3 Gravity, Func<DiceSwipeControl, IThrowTarget?> Target)> ByKey = new()
    {
        [DiceSwipeControl.Oca] = (OcaGravity, control => new GooseTarget(control.Scene.FindComponent<IOcaDice>())),
        [DiceSwipeControl.Serpientes] = (FastGravity, control => new SnakesTarget(control.Scene.FindComponent<ISerpientesDice>(), control)),
        [DiceSwipeControl.Parchis] = (FastGravity, _ => null),
    };

    /// <summary>The gravity and the target of <paramref name="key"/> for <paramref name="control"/>; an unknown key leaves the gravity as it is and takes no taps.</summary>
    public static (Vector3? Gravity, IThrowTarget? Target) For(string key, DiceSwipeControl control) =>
        ByKey.TryGetValue(key, out var entry) ? (entry.Gravity, entry.Target(control)) : (null, null);

    // In a game against the computer only the child, player 0, throws by tap; the message makes room for the falling die.
    private sealed class GooseTarget(IOcaDice? game) : IThrowTarget
    {
        public bool TapCounts => game is not { numeroJugadores: 1, turno: not 0 };

        public void Released(bool byTap)
        {
            if (byTap)
                game?.cambiarCanvasAlLanzar();
        }

        public void HandOver(int value) => game?.tirarDado(value);

        public void OfferedAgain() => game?.ThrowOfferedAgain();
    }

    // The seat's roll effect shows as the die goes, and the throw takes no more taps once its value is in.
    private sealed class SnakesTarget(ISerpientesDice? game, DiceSwipeControl control) : IThrowTarget
    {
        public bool TapCounts => true;

        public void Released(bool byTap) => game?.animacionDado();

        public void HandOver(int value)
        {
            control.desactivarCollider();
            game?.tirarDado(value);
            game?.apagarColliderDado();
        }

        public void OfferedAgain() => game?.ThrowOfferedAgain();
    }
}
