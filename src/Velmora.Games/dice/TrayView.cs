/*
 * Draws the tray as six unrotated boxes around the object's position, which DiceTray puts at the
 * top of the physics floor. Nothing here affects collisions: the rim drawn is sized apart from the
 * body's walls, so a change to either must be matched by hand.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>Draws the die tray: a felt floor in a low wooden rim, on its object's place (the felt's centre).</summary>
public sealed class TrayView : Component, IRenderable
{
    public int Layer => RenderLayer.Dice;

    public int DrawOrder => 0;

    public void Render(DrawList list)
    {
        const float half = DiceLayout.TrayHalfWidth;
        const float rim = DiceLayout.RimThickness;
        const float height = DiceLayout.RimHeight;
        var c = Object.Position;
        var outer = (2 * half) + (2 * rim);
        list.Box(c + new Vector3(0, -0.75f, 0), Quaternion.Identity, new Vector3(outer, 1, outer), DiceLayout.WoodBase);
        // Centred at -0.15 and 0.3 thick, the felt tops out at the object's own height, where dice
        // rest.
        list.Box(c + new Vector3(0, -0.15f, 0), Quaternion.Identity, new Vector3(2 * half, 0.3f, 2 * half), DiceLayout.Felt);
        var along = half + (rim / 2);
        // Makes the rim run from 0.5 below the felt's top to RimHeight above it.
        var y = (height / 2) - 0.25f;
        list.Box(c + new Vector3(0, y, along), Quaternion.Identity, new Vector3(outer, height + 0.5f, rim), DiceLayout.Wood);
        list.Box(c + new Vector3(0, y, -along), Quaternion.Identity, new Vector3(outer, height + 0.5f, rim), DiceLayout.Wood);
        // Only 2 * half long, as the previous two sides already fill the corners.
        list.Box(c + new Vector3(along, y, 0), Quaternion.Identity, new Vector3(rim, height + 0.5f, 2 * half), DiceLayout.Wood);
        list.Box(c + new Vector3(-along, y, 0), Quaternion.Identity, new Vector3(rim, height + 0.5f, 2 * half), DiceLayout.Wood);
    }
}
