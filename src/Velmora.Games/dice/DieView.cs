using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>Draws the die in the die view: in its tint (white, or the roller's colour) with dark pips, faces laid out as the face reading expects.</summary>
public sealed class DieView : Component, IRenderable
{
    public int Layer => RenderLayer.Dice;

    public int DrawOrder => 0;

    public float Size { get; set; } = DiceLayout.DieSize;

    /// <summary>The colour of the die's body: the colour of the player whose throw it is.</summary>
    public Color Tint { get; set; } = DiceLayout.DieBody;

    public void Render(DrawList list) => list.Die(Object.Position, Object.Rotation, Size, Tint, DiceLayout.DiePips);
}
