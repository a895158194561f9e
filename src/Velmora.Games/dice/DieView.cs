using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>Draws the die in the die view: white with dark pips, faces laid out as the face reading expects.</summary>
public sealed class DieView : Component, IRenderable
{
    public int Layer => RenderLayer.Dice;

    public int DrawOrder => 0;

    public float Size { get; set; } = DiceLayout.DieSize;

    public void Render(DrawList list) => list.Die(Object.Position, Object.Rotation, Size, DiceLayout.DieBody, DiceLayout.DiePips);
}
