using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// Keeps the let-go die big in the die view: while a die hangs the lens stays at its place behind
/// the camera's point (where the tap on the die is aimed), and once the die is let go the lens
/// closes in on it, along the camera's view, so it fills about <see cref="TumblingDieSize"/> canvas
/// pixels while it tumbles, rests and is read. Only the lens moves: the camera's point, where the
/// next die hangs, is left as it is.
/// </summary>
public sealed class DieFraming : Component
{
    /// <summary>How many canvas pixels the edge of a let-go die spans in the die view.</summary>
    public const float TumblingDieSize = 180f;

    /// <summary>Seconds the lens takes to close in after the die is let go.</summary>
    public const float CloseInSeconds = 0.2f;

    private float closeIn;

    /// <summary>The lens distance at which a die edge spans <see cref="TumblingDieSize"/> pixels in a view <paramref name="viewHeight"/> pixels tall.</summary>
    public static float CloseDistance(float viewHeight, float fieldOfView) =>
        DiceLayout.DieSize * viewHeight / (2 * MathF.Tan(fieldOfView * MathF.PI / 360) * TumblingDieSize);

    protected override void OnLateUpdate()
    {
        var lens = Object.GetComponent<Camera>();
        var mount = Object.Parent;
        if (lens is null || mount is null)
            return;
        var held = new Vector3(0, 0, -DiceLayout.LensDistance);
        var die = LetGoDie();
        if (die is null)
        {
            closeIn = 0;
            Object.LocalPosition = held;
            return;
        }
        closeIn = MathF.Min(1, closeIn + (Time.DeltaTime / CloseInSeconds));
        Matrix4x4.Invert(mount.WorldMatrix, out var toMount);
        var onDie = Vector3.Transform(die.Position, toMount) - new Vector3(0, 0, CloseDistance(lens.Viewport.Height, lens.FieldOfView));
        Object.LocalPosition = Vector3.Lerp(held, onDie, closeIn);
    }

    // The die of this scene once it has been let go; none while it hangs or is parked.
    private SceneObject? LetGoDie()
    {
        var die = Dice.Instance;
        if (die is null || die.Scene != Scene)
            return null;
        return die.Object.GetComponent<RigidBody>() is { FreezeVerticalPosition: false } ? die.Object : null;
    }
}
