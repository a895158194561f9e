using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// The hanging die as a stop of the one-switch scan: ready while a child may throw it, and a press
/// throws it as a tap does. The keys' ring leaves it out, since Space and Enter throw it already.
/// It says nothing when the ring comes to it: the turn's prompt has just asked for the throw.
/// </summary>
public sealed class DieSpot : Component, IFocusTarget
{
    private static readonly Vector2 Size = new(260, 260);

    /// <summary>The die's tap area: on while a child may throw.</summary>
    public TouchArea? Area { get; set; }

    /// <summary>Where the die is on the canvas, if it is in view.</summary>
    public Func<Vector2?> Where { get; set; } = () => null;

    /// <summary>What a tap on the die does.</summary>
    public Action Throw { get; set; } = () => { };

    public RectF FocusRect => Where() is { } p ? RectF.FromCenter(p, Size) : default;

    public float FocusRoundness => 1;

    public bool FocusReady => IsActive && Area is { IsActive: true } && Time.TimeScale > 0 && Where() is not null;

    public bool DefaultFocus => false;

    public bool ScanOnly => true;

    public void KeyUp(bool tap)
    {
        if (tap)
            Throw();
    }
}
