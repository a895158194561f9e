using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// A small random turn given to the die as it is let go. Without it the die falls in whichever of
/// the few poses its steady spin passes through, and some faces come up more often than others.
/// </summary>
public sealed record ReleaseTumble(float MinTurnSpeed, float MaxTurnSpeed, float MaxSideSpeed)
{
    /// <summary>No tumble: the die simply drops from its spin.</summary>
    public static readonly ReleaseTumble None = new(0, 0, 0);

    /// <summary>The tumble the game uses (radians per second; units per second sideways).</summary>
    public static readonly ReleaseTumble Standard = new(4, 10, 0.5f);

    public void Apply(RigidBody body, GameRandom random)
    {
        if (MaxTurnSpeed > 0)
            body.AngularVelocity = RandomDirection(random) * random.Range(MinTurnSpeed, MaxTurnSpeed);
        if (MaxSideSpeed > 0)
        {
            var angle = random.Range(0, 2 * MathF.PI);
            var speed = random.Range(0, MaxSideSpeed);
            body.LinearVelocity = new Vector3(MathF.Cos(angle) * speed, 0, MathF.Sin(angle) * speed);
        }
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
