using System.Numerics;

namespace Velmora.Platform;

public enum TouchShape
{
    Box,
    Capsule,
}

/// <summary>
/// A touch area on a 3D object, seen through a camera: when a touch begins over it (and no interface
/// element took that touch) it is tapped. Only the nearest area under the finger is tapped.
/// </summary>
public sealed class TouchArea : Component
{
    public TouchShape Shape { get; set; } = TouchShape.Box;

    /// <summary>Box: full size in the object's axes. Capsule: x is the radius, y the height.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    /// <summary>The camera through which the area is seen; the main camera when null.</summary>
    public Camera? Camera { get; set; }

    public event Action? Tapped;

    public int TapCount { get; private set; }

    public float? Hit(Ray ray)
    {
        var center = Object.Position + Vector3.Transform(Offset * Object.LossyScale, Object.Rotation);
        var scale = Object.LossyScale;
        return Shape == TouchShape.Box
            ? ray.HitBox(center, Object.Rotation, Size * scale / 2)
            : ray.HitCapsule(center, Size.X * MathF.Max(scale.X, scale.Z), Size.Y * scale.Y);
    }

    internal void RaiseTapped()
    {
        TapCount++;
        Tapped?.Invoke();
    }
}
