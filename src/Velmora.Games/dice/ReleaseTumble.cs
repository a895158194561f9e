using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// How the die is let go. A die dropped from its steady spin falls in whichever of the few poses the
/// spin passes through, and the computer, which always throws the same time after its die is
/// ready, would let it go in nearly the same pose every time: some faces would come up more often.
/// So the spinning die is let go in a pose drawn evenly from all poses (nobody can tell a pose
/// from a fast spin) and given a small random turn.
/// </summary>
public sealed record ReleaseTumble(float MinTurnSpeed, float MaxTurnSpeed, float MaxSideSpeed, bool RandomPose)
{
    /// <summary>No tumble: the die simply drops from its spin.</summary>
    public static readonly ReleaseTumble None = new(0, 0, 0, false);

    /// <summary>The tumble the game uses (radians per second; units per second sideways).</summary>
    public static readonly ReleaseTumble Standard = new(4, 10, 0.5f, true);

    /// <summary>Gives the die just let go its pose and its turn.</summary>
    public void Apply(RigidBody body, GameRandom random)
    {
        if (RandomPose)
            body.Object.Rotation = RandomRotation(random);
        if (MaxTurnSpeed > 0)
            body.AngularVelocity = RandomDirection(random) * random.Range(MinTurnSpeed, MaxTurnSpeed);
        if (MaxSideSpeed > 0)
        {
            var angle = random.Range(0, 2 * MathF.PI);
            var speed = random.Range(0, MaxSideSpeed);
            body.LinearVelocity = new Vector3(MathF.Cos(angle) * speed, 0, MathF.Sin(angle) * speed);
        }
    }

    /// <summary>A rotation drawn evenly from all rotations.</summary>
    public static Quaternion RandomRotation(GameRandom random)
    {
        var u1 = random.Range(0f, 1f);
        var u2 = random.Range(0f, 2 * MathF.PI);
        var u3 = random.Range(0f, 2 * MathF.PI);
        var a = MathF.Sqrt(1 - u1);
        var b = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
    }

    /// <summary>A direction spread evenly over the sphere.</summary>
    private static Vector3 RandomDirection(GameRandom random)
    {
        while (true)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1)
                return v / MathF.Sqrt(lengthSquared);
        }
    }
}
