using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;
using Dado = Velmora.Games.Dice.Dice;

namespace Velmora.Games.Parchis;

/// <summary>
/// How Parchís holds its die: one die, kept for the whole game, brought back under the die camera
/// for each throw and parked out of sight between throws. Its face is read twice, a frame apart,
/// and the second reading counts.
/// </summary>
public sealed class DadoParchis(SceneObject dado) : DieKeeping
{
    /// <summary>Height at which the die hangs, spinning, until it is thrown.</summary>
    public const float AlturaDado = 20.36f;

    /// <summary>Where the die waits out of sight between a reading and the next throw.</summary>
    public static readonly Vector3 Aparcado = new(-100, -100, -100);

    public static readonly Quaternion Giro45 = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);

    public override bool ReadsTwice => true;

    /// <summary>The die hangs under the die camera, at its own height, turned 45° about x, spinning.</summary>
    public override SceneObject Place(Scene scene, DieCamera camara)
    {
        var punto = camara.Position;
        dado.Position = new Vector3(punto.X, AlturaDado, punto.Z);
        dado.Rotation = Giro45;
        Dado.volverAGirar();
        return dado;
    }

    /// <summary>The one die stays; it is simply made ready again.</summary>
    public override void Withdraw(SceneObject die)
    {
    }

    public override Dado? Face(SceneObject? die) => dado.Require<Dado>();

    /// <summary>Parks the die out of sight, held there until it is made ready again.</summary>
    public void Aparcar()
    {
        dado.Position = Aparcado;
        dado.Require<RigidBody>().FreezeVerticalPosition = true;
    }
}

/// <summary>Draws the game's die in the die view in the colour of the player who rolls.</summary>
public sealed class DadoTenido : Component, IRenderable
{
    /// <summary>The die body's colour ("texture").</summary>
    public Color Textura { get; set; } = DiceLayout.DieBody;

    public int Layer => RenderLayer.Dice;

    public int DrawOrder => 0;

    public void Render(DrawList list) => list.Die(Object.Position, Object.Rotation, DiceLayout.DieSize, Textura, DiceLayout.DiePips);
}
