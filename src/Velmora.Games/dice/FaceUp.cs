using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>Whether a resting die clearly shows one face on top, as a child looking at it would see.</summary>
public static class FaceUp
{
    /// <summary>cos 25°: the top face's axis must stand within 25 degrees of straight up.</summary>
    public const float ClearlyShownDot = 0.906f;

    /// <summary>How straight up the most upright of the die's axes points (1 flat on a face, about 0.71 on an edge).</summary>
    public static float BestUpDot(SceneObject die) =>
        MathF.Max(
            MathF.Abs(Vector3.Dot(die.Right, Vector3.UnitY)),
            MathF.Max(MathF.Abs(Vector3.Dot(die.Up, Vector3.UnitY)), MathF.Abs(Vector3.Dot(die.Forward, Vector3.UnitY))));

    public static bool IsClearlyShown(SceneObject die) => BestUpDot(die) >= ClearlyShownDot;
}
