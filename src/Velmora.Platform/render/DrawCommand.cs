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
    Text,
    Box,
    Die,
    Sphere,
    Cylinder,
    BeginClip,
    EndClip,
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
public struct DrawCommand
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
}
