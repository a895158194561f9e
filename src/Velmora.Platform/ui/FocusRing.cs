namespace Velmora.Platform;

/// <summary>The keyboard focus ring: a thick light band between two dark edges, so it reads on any colour.</summary>
public static class FocusRing
{
    public const float Gap = 6;
    public const float Edge = 6;
    public const float Band = 10;

    public static readonly Color Dark = Color.FromRgba(28, 22, 56);
    public static readonly Color Light = Color.FromRgba(255, 214, 0);

    /// <summary>Draws the ring around <paramref name="target"/>, its corners following the target's roundness.</summary>
    public static void Draw(DrawList list, RectF target, float roundness)
    {
        var radius = MathF.Min(target.Width, target.Height) * Math.Clamp(roundness, 0, 1) / 2;
        var outer = Gap + Edge + Band + Edge;
        list.RectLines(target.Inflate(outer), Dark, outer - Gap, Round(target.Inflate(outer), radius + outer));
        list.RectLines(target.Inflate(outer - Edge), Light, Band, Round(target.Inflate(outer - Edge), radius + outer - Edge));
    }

    private static float Round(RectF r, float radius) => Math.Clamp(2 * radius / MathF.Min(r.Width, r.Height), 0, 1);
}
