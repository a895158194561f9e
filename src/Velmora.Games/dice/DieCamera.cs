using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// The die camera. Its point is where a new die hangs and what flies over the tray after a throw;
/// its lens sits <see cref="DiceLayout.LensDistance"/> behind that point along the view, so the
/// hanging die is seen whole, with the tray beyond it.
/// </summary>
public sealed class DieCamera : Component
{
    public const string Name = "dicePlayCam";

    public Camera Lens { get; private set; } = null!;

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>Turns the camera to look at a point, keeping world up on top.</summary>
    public void LookAt(Vector3 target) => Object.Rotation = Camera.LookRotation(target - Object.Position, Vector3.UnitY);

    /// <summary>Makes the die camera at <paramref name="position"/>, looking at <paramref name="target"/>, drawing the die layer into <paramref name="viewport"/>.</summary>
    public static DieCamera Create(Scene scene, Vector3 position, Vector3 target, RectF viewport)
    {
        var mount = scene.CreateObject(Name);
        mount.Position = position;
        var lensObject = mount.AddChild("Lens");
        lensObject.LocalPosition = new Vector3(0, 0, -DiceLayout.LensDistance);
        var lens = lensObject.AddComponent<Camera>();
        lens.ShowsLayer = RenderLayer.Dice;
        lens.FieldOfView = DiceLayout.FieldOfView;
        lens.Viewport = viewport;
        lens.Depth = 10;
        lens.Background = DiceLayout.ViewBackground;
        lensObject.AddComponent<DieFraming>();
        var camera = mount.AddComponent<DieCamera>();
        camera.Lens = lens;
        camera.LookAt(target);
        return camera;
    }
}
