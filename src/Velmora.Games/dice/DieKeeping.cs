using System.Numerics;
using Velmora.Platform;
using Die = Velmora.Games.Dice.Dice;

namespace Velmora.Games.Dice;

/// <summary>
/// How a thrower holds its die between throws: where and how it hangs, what becomes of a die that
/// is offered again, and which die's face is read. <see cref="NewDieEachThrow"/> is the shared throw
/// control's way; Parchís keeps one die for the whole game.
/// </summary>
public abstract class DieKeeping
{
    /// <summary>Puts the die in its hanging pose under the die camera and sets its spin going; the throw then holds its height.</summary>
    public abstract SceneObject Place(Scene scene, DieCamera camera);

    /// <summary>Clears away a die that came to rest with no face clearly on top, before the die hangs again.</summary>
    public abstract void Withdraw(SceneObject die);

    /// <summary>The die whose face is read once <paramref name="die"/> lies still.</summary>
    public abstract Die? Face(SceneObject? die);

    /// <summary>Whether the face is read again a frame after the first reading, the second one counting.</summary>
    public abstract bool ReadsTwice { get; }
}

/// <summary>A new die for each throw, made at the die camera's point and destroyed with its throw; its own start sets the spin going.</summary>
public sealed class NewDieEachThrow : DieKeeping
{
    /// <summary>Turned 45° about world X.</summary>
    public static readonly Quaternion HangingPose = Rotations.FromEulerDegrees(45, 0, 0);

    /// <summary>The die template each die is made from.</summary>
    public Template? Template { get; set; }

    public override SceneObject Place(Scene scene, DieCamera camera) =>
        scene.Instantiate(Template ?? throw new InvalidOperationException("no die template to make the die from"), camera.Position, HangingPose);

    public override void Withdraw(SceneObject die) => die.Destroy();

    /// <summary>The die that started last, which is this throw's: only one die exists at a time.</summary>
    public override Die? Face(SceneObject? die) => Die.Instance;

    public override bool ReadsTwice => false;
}
