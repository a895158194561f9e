using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Games.Kit;
using Velmora.Platform;
using Dado = Velmora.Games.Dice.Dice;

namespace Velmora.Games.Parchis;

/// <summary>
/// The one die of a Parchís game, kept for the whole game: made ready hanging under the die camera,
/// let go, and read once it lies still by the shared read of a throw. What to do with the value is
/// the caller's.
/// </summary>
public static class DadoParchis
{
    /// <summary>Height at which the die hangs, spinning, until it is thrown.</summary>
    public const float AlturaDado = 20.36f;

    /// <summary>Where the die waits out of sight between a reading and the next throw.</summary>
    public static readonly Vector3 Aparcado = new(-100, -100, -100);

    public static readonly Quaternion Giro45 = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);


    /// <summary>The die hangs under the die camera, turned 45° about x, its height held, spinning.</summary>
    public static void Preparar(SceneObject dado, DieCamera camara)
    {
        var punto = camara.Position;
        dado.Position = new Vector3(punto.X, AlturaDado, punto.Z);
        dado.Rotation = Giro45;
        Dado.volverAGirar();
        dado.Require<RigidBody>().FreezeVerticalPosition = true;
    }

    /// <summary>Lets the die go: it stops spinning and falls, let go in a random pose with a small turn (see <see cref="ReleaseTumble"/>).</summary>
    public static void Soltar(SceneObject dado, ReleaseTumble giro, GameRandom azar)
    {
        SoltarSinGiro(dado);
        giro.Apply(dado.Require<RigidBody>(), azar);
    }

    /// <summary>The plain release: the die stops spinning and falls from the pose its spin left.</summary>
    public static void SoltarSinGiro(SceneObject dado)
    {
        Dado.pararGiro();
        dado.Require<RigidBody>().FreezeVerticalPosition = false;
    }

    /// <summary>Parks the die out of sight, held there until it is made ready again.</summary>
    public static void Aparcar(SceneObject dado)
    {
        dado.Position = Aparcado;
        dado.Require<RigidBody>().FreezeVerticalPosition = true;
    }

    /// <summary>
    /// The shared read of a throw (<see cref="DieThrow"/>): rest, the camera's flight, the face read
    /// and, a frame later, read again. A die that lies with no face clearly on top is handed to
    /// <paramref name="sinCara"/> instead, to be thrown again.
    /// </summary>
    public static IEnumerator<Wait> Leer(SceneObject dado, DieCamera camara, SceneObject bandeja, GameClock reloj, Action<int> entregar, Action sinCara) =>
        new DieThrow().Read(dado, camara, bandeja, reloj, dado.Require<Dado>, confirm: true, entregar, sinCara);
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
