using System.Numerics;

namespace Velmora.Platform;

public enum DrawKind
{
    Clear,
    Begin3D,
    End3D,
    BeginWorld2D,
    EndWorld2D,
    Rect,
    RectLines,
    Circle,
    Ring,
    Line,
    Triangle,
    Star,
    Text,
    Box,
    Die,
    Sphere,
    Cylinder,
    BeginClip,
    EndClip,
    BeginStill,
    EndStill,
    BeginSprite,
    EndSprite,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// One drawing instruction. 2D shapes are in logical canvas pixels, or in world units inside a
/// 2D world view; 3D shapes are in world units inside a 3D view.
/// </summary>
public struct DrawCommand : IEquatable<DrawCommand>
{
    public DrawKind Kind;
    public Color Color;
    public Color Color2;
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;
    public Quaternion Rotation;
    public RectF Rect;
    public float F1;
    public float F2;
    public float F3;
    public string? Text;
    public TextAlign Align;

    // What the numeric fields mean for each kind, read by name. F1 and F2 carry a different quantity for
    // each kind (DrawList's builders say which); code that reads a command uses these names.

    /// <summary>A rectangle's (or outline's) corner rounding, 0 to 1.</summary>
    public readonly float Roundness => F1;

    /// <summary>A rectangle's turn about its centre, in degrees.</summary>
    public readonly float Turn => F2;

    /// <summary>A rectangle outline's thickness.</summary>
    public readonly float EdgeThickness => F2;

    /// <summary>A circle's, sphere's or cylinder's radius; a star's from its middle to its points.</summary>
    public readonly float Radius => F1;

    /// <summary>A star's radius from its middle to the corners between its points.</summary>
    public readonly float StarInnerRadius => F2;

    /// <summary>A ring's first radius (either of the two may be the larger).</summary>
    public readonly float InnerRadius => F1;

    /// <summary>A ring's second radius.</summary>
    public readonly float OuterRadius => F2;

    /// <summary>A line's thickness.</summary>
    public readonly float LineThickness => F1;

    /// <summary>A text's size.</summary>
    public readonly float TextSize => F1;

    /// <summary>A text's outline width, 0 for none.</summary>
    public readonly float Outline => F2;

    /// <summary>A cylinder's height.</summary>
    public readonly float CylinderHeight => F2;

    /// <summary>A die's edge length.</summary>
    public readonly float DieSize => F1;

    /// <summary>A 3D view's vertical field of view, in degrees.</summary>
    public readonly float FieldOfView => F1;

    /// <summary>A ground view's turn, in degrees.</summary>
    public readonly float GroundTurn => F1;

    /// <summary>A ground view's pixels per world unit (its zoom).</summary>
    public readonly float PixelsPerUnit => F2;

    /// <summary>A still run's slot among the frame's runs.</summary>
    public readonly int StillSlot => (int)F1;

    /// <summary>Whether a still run lies in a ground view in world units.</summary>
    public readonly bool InWorld => F2 > 0;

    public readonly bool Equals(DrawCommand other) =>
        Kind == other.Kind && Color == other.Color && Color2 == other.Color2 && A == other.A && B == other.B && C == other.C
        && Rotation == other.Rotation && Rect == other.Rect && F1 == other.F1 && F2 == other.F2 && F3 == other.F3
        && Align == other.Align && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is DrawCommand other && Equals(other);

    public override readonly int GetHashCode()
    {
        // Every field that changes what is drawn: pictures are kept by this hash, and a drawing that differs
        // only in, say, its turn must not pass for one seen before.
        var hash = new HashCode();
        hash.Add(Kind);
        hash.Add(Color);
        hash.Add(Color2);
        hash.Add(A);
        hash.Add(B);
        hash.Add(C);
        hash.Add(Rotation);
        hash.Add(Rect);
        hash.Add(F1);
        hash.Add(F2);
        hash.Add(F3);
        hash.Add(Text);
        hash.Add(Align);
        return hash.ToHashCode();
    }

    public static bool operator ==(DrawCommand left, DrawCommand right) => left.Equals(right);

    public static bool operator !=(DrawCommand left, DrawCommand right) => !left.Equals(right);
}
