using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// What a race game's scene adds for its die: the tray, the die camera drawing the die view into a
/// panel of the canvas, the die template, and the template of the throw control the game copies for
/// each throw.
/// </summary>
public sealed class DiceRig : Component
{
    public SceneObject Tray { get; private set; } = null!;
    public DieCamera Camera { get; private set; } = null!;
    public Template DieTemplate { get; private set; } = null!;

    /// <summary>The turn given to each die as it is let go (none reproduces a plain drop from the spin).</summary>
    public ReleaseTumble Tumble { get; set; } = ReleaseTumble.Standard;

    /// <summary>Adds the rig to a scene, the die view shown in <paramref name="viewport"/> and the tray's felt centred on <paramref name="trayCenter"/>.</summary>
    public static DiceRig AddTo(Scene scene, RectF viewport, Vector3 trayCenter = default)
    {
        var tray = DiceTray.Create(scene, trayCenter);
        var camera = DieCamera.Create(scene, trayCenter + DiceLayout.CameraStart, trayCenter, viewport);
        var rig = scene.CreateObject("DiceRig").AddComponent<DiceRig>();
        rig.Tray = tray;
        rig.Camera = camera;
        rig.DieTemplate = DieTemplateBuilder.Create();
        return rig;
    }

    /// <summary>Puts the die camera back where it starts, looking at the tray.</summary>
    public void ResetCamera()
    {
        Camera.Position = Tray.Position + DiceLayout.CameraStart;
        Camera.LookAt(Tray.Position);
    }

    /// <summary>The template of a throw control wired to this rig, tagged <paramref name="tag"/> so the game can find and destroy it.</summary>
    public Template ThrowControl(string tag = ObjectNames.Swipe) => new("DiceSwipeControl", o =>
    {
        o.Tag = tag;
        var area = o.AddChild("TapArea").AddComponent<TouchArea>();
        area.Shape = TouchShape.Box;
        area.Size = new Vector3(DiceLayout.TapAreaSize);
        area.Camera = Camera.Lens;
        o.AddComponent(new DiceSwipeControl
        {
            orignalDice = DieTemplate,
            dicePlayCam = Camera,
            diceCarrom = Tray,
            tapArea = area,
            releaseTumble = Tumble,
        });
    });
}
