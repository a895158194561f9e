using System.Numerics;

namespace Velmora.Desktop;

/// <summary>
/// What the die shows on each side, by the side's outward direction in the die's own axes
/// (opposite sides add up to seven), and where the pips sit on a side.
/// </summary>
public static class DieFaces
{
    /// <summary>The six sides in the order their pictures are laid out in the die's picture strip.</summary>
    public static readonly (Vector3 Normal, int Value)[] Sides =
    [
        (Vector3.UnitX, 6),
        (-Vector3.UnitX, 1),
        (Vector3.UnitY, 3),
        (-Vector3.UnitY, 4),
        (Vector3.UnitZ, 5),
        (-Vector3.UnitZ, 2),
    ];

    /// <summary>The pip centres of a value on a side running from 0 to 1 both ways.</summary>
    public static ReadOnlySpan<Vector2> Pips(int value) => value switch
    {
        1 => One,
        2 => Two,
        3 => Three,
        4 => Four,
        5 => Five,
        6 => Six,
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, "A die shows 1 to 6."),
    };

    /// <summary>The value whose side faces most nearly along <paramref name="localDirection"/>.</summary>
    public static int ValueFacing(Vector3 localDirection)
    {
        var best = 0;
        var bestDot = float.NegativeInfinity;
        foreach (var (normal, value) in Sides)
        {
            var dot = Vector3.Dot(normal, localDirection);
            if (dot > bestDot)
            {
                bestDot = dot;
                best = value;
            }
        }
        return best;
    }

    private const float Near = 0.27f;
    private const float Far = 0.73f;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2[] One = [Middle];
    private static readonly Vector2[] Two = [new(Near, Near), new(Far, Far)];
    private static readonly Vector2[] Three = [new(Near, Near), Middle, new(Far, Far)];
    private static readonly Vector2[] Four = [new(Near, Near), new(Far, Near), new(Near, Far), new(Far, Far)];
    private static readonly Vector2[] Five = [new(Near, Near), new(Far, Near), Middle, new(Near, Far), new(Far, Far)];
    private static readonly Vector2[] Six = [new(Near, Near), new(Far, Near), new(Near, 0.5f), new(Far, 0.5f), new(Near, Far), new(Far, Far)];
}
