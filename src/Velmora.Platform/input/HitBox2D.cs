namespace Velmora.Platform;

/// <summary>A rectangle on the canvas that a point can hit while it is switched on.</summary>
public sealed class HitBox2D : Component
{
    public System.Numerics.Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Switched on: only then can a point hit it.</summary>
    public bool On { get; set; } = true;

    public RectF Rect
    {
        get
        {
            var p = Object.Position;
            var s = Object.LossyScale;
            return RectF.FromCenter(new System.Numerics.Vector2(p.X, p.Y), new System.Numerics.Vector2(Size.X * s.X, Size.Y * s.Y));
        }
    }

    public bool Hits(System.Numerics.Vector2 point) => On && IsAlive && Rect.Contains(point);
}
