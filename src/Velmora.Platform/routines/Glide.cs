using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The one slide of every piece: from where it stands when the glide starts, in a straight line to
/// a place and, when a heading is given, turned to it on the way, over a time on the game clock
/// (the end rule of <see cref="Tween"/>: the last frame puts it exactly there).
/// </summary>
public static class Glide
{
    /// <summary>Glides <paramref name="piece"/> in the world to <paramref name="to"/>, turning it to <paramref name="turnTo"/> when one is given.</summary>
    public static IEnumerator<Wait> To(GameClock clock, SceneObject piece, Vector3 to, float seconds, Quaternion? turnTo = null)
    {
        var from = piece.Position;
        var fromTurn = piece.Rotation;
        return Tween.Run(
            clock,
            seconds,
            f =>
            {
                piece.Position = Vector3.Lerp(from, to, f);
                if (turnTo is { } turn)
                    piece.Rotation = Rotations.Nlerp(fromTurn, turn, f);
            },
            () =>
            {
                piece.Position = to;
                if (turnTo is { } turn)
                    piece.Rotation = turn;
            });
    }

    /// <summary>Glides <paramref name="piece"/> inside its parent to <paramref name="to"/>.</summary>
    public static IEnumerator<Wait> Within(GameClock clock, SceneObject piece, Vector3 to, float seconds)
    {
        var from = piece.LocalPosition;
        return Tween.Run(clock, seconds, f => piece.LocalPosition = Vector3.Lerp(from, to, f), () => piece.LocalPosition = to);
    }

    /// <summary>A glide that starts <paramref name="delay"/> seconds from now (0: the next frame), from where the piece stands then.</summary>
    public static IEnumerator<Wait> After(float delay, Func<IEnumerator<Wait>> glide)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.For(glide());
    }
}
