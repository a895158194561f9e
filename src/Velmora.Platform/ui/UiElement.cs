using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Something on the interface canvas. Its object's position (x, y) is its centre in logical canvas
/// pixels (1920 × 1080, y down); its size is scaled by the object's scale.
/// </summary>
public abstract class UiElement : Component, IRenderable
{
    public Vector2 Size { get; set; } = new(100, 100);
    public int DrawOrder { get; set; }
    public virtual int Layer => RenderLayer.Interface;

    /// <summary>The element's rectangle on the canvas.</summary>
    public RectF Rect
    {
        get
        {
            var p = Object.Position;
            var s = Object.LossyScale;
            return RectF.FromCenter(new Vector2(p.X, p.Y), new Vector2(Size.X * s.X, Size.Y * s.Y));
        }
    }

    public abstract void Render(DrawList list);
}
