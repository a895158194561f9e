using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>Builds the die tray: one still body with a thick floor and tall walls, drawn as felt in a low rim.</summary>
public static class DiceTray
{
    public const string Name = "diceCarrom";

    /// <summary>Makes the tray with the top of its floor at <paramref name="center"/>.</summary>
    public static SceneObject Create(Scene scene, Vector3 center)
    {
        const float half = DiceLayout.TrayHalfWidth;
        const float wall = 2f;
        const float floor = 4f;
        const float height = DiceLayout.WallHeight;
        var tray = scene.CreateObject(Name);
        tray.Position = center;
        var body = tray.AddComponent<RigidBody>();
        body.Motion = BodyMotion.Static;
        var span = (2 * half) + (2 * wall);
        body.AddBox(new Vector3(span, floor, span), new Vector3(0, -floor / 2, 0));
        var across = half + (wall / 2);
        body.AddBox(new Vector3(span, height, wall), new Vector3(0, height / 2, across));
        body.AddBox(new Vector3(span, height, wall), new Vector3(0, height / 2, -across));
        body.AddBox(new Vector3(wall, height, span), new Vector3(across, height / 2, 0));
        body.AddBox(new Vector3(wall, height, span), new Vector3(-across, height / 2, 0));
        body.Friction = DiceLayout.DieFriction;
        body.Restitution = DiceLayout.DieRestitution;
        tray.AddComponent<TrayView>();
        return tray;
    }
}
