using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>A soft pulsing frame round the die view while a throw is offered: the die may be tapped.</summary>
public sealed class DieGlow : Component, IRenderable
{
    public int Layer => RenderLayer.Interface;

    public int DrawOrder => 3;

    public RectF Area { get; set; } = SerpientesLayout.DieView;

    public void Render(DrawList list)
    {
        var pulse = 0.5f + (0.5f * MathF.Sin((float)Time.Time * 5));
        list.RectLines(Area.Inflate(10 + (4 * pulse)), new Color(1, 1, 1, 0.5f + (0.4f * pulse)), 8, 0.08f);
    }
}
