using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>Sizes, places and looks of the die, its tray and the die camera.</summary>
public static class DiceLayout
{
    public const float DieSize = 2f;
    public const float DieCornerRadius = 0.25f;
    public const float DieMass = 1f;

    // Low bounce and a slippery felt: the die slides out its speed instead of rocking onto its
    // edges, since a slow rock caught at its turning point would read as being at rest on an edge.
    public const float DieFriction = 0.2f;
    public const float DieRestitution = 0.1f;

    /// <summary>Share of the die's turning speed lost at each physics step: the last rocks die out quickly.</summary>
    public const float DieAngularDamping = 0.02f;
    public const float DieLinearDamping = 0.002f;

    /// <summary>Half the inner width of the tray, wall to wall.</summary>
    public const float TrayHalfWidth = 6f;
    public const float RimHeight = 1f;
    public const float RimThickness = 0.8f;

    /// <summary>The tray's walls stop the die far above the low rim that is drawn, so a hard bounce never throws it out.</summary>
    public const float WallHeight = 60f;

    /// <summary>How far behind the die camera's point its lens sits: the die hangs at that point, in full view.</summary>
    public const float LensDistance = 20f;
    public const float FieldOfView = 22f;

    /// <summary>Where the die camera starts, from the tray's centre: above the tray, a little to its far side so the first flight shows its arc.</summary>
    public static readonly Vector3 CameraStart = new(0, 15, 2.5f);

    /// <summary>A tap area a little larger than the die, as fingers are not precise.</summary>
    public const float TapAreaSize = DieSize * 1.6f;

    public static readonly Color DieBody = new(0.98f, 0.97f, 0.93f);
    public static readonly Color DiePips = new(0.12f, 0.12f, 0.22f);
    /// <summary>A deep green felt: darker than every player's die (red too, which a red-green colour-blind child sees as dark), by at least 3:1.</summary>
    public static readonly Color Felt = new(0.05f, 0.22f, 0.15f);
    public static readonly Color Wood = new(0.58f, 0.36f, 0.18f);
    public static readonly Color WoodBase = new(0.42f, 0.25f, 0.12f);
    public static readonly Color ViewBackground = new(0.93f, 0.9f, 0.82f);
}
