namespace Velmora.Games.Kit;

/// <summary>
/// How a walking piece is drawn on each step of every race game: up and down in a half sine over
/// <see cref="Seconds"/>, then a squash on landing over <see cref="SquashSeconds"/>. The piece's own
/// position moves as its game says; the hop is only in how it is drawn.
/// </summary>
public sealed record Hop(float Seconds, float SquashSeconds = 0, float Squash = 0)
{
    /// <summary>The lift (0 to 1 of the hop's height) and the squash <paramref name="age"/> seconds into the step.</summary>
    public (float Lift, float Squash) At(float age)
    {
        if (age < 0)
            return (0, 0);
        if (age < Seconds)
            return (MathF.Sin(age / Seconds * MathF.PI), 0);
        if (age < Seconds + SquashSeconds)
            return (0, Squash * MathF.Sin((age - Seconds) / SquashSeconds * MathF.PI));
        return (0, 0);
    }
}
