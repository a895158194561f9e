using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;
using Dado = Velmora.Games.Dice.Dice;

namespace Velmora.Games.Parchis;

/// <summary>
/// The one die of a Parchís game, kept for the whole game: made ready hanging under the die camera,
/// let go, and read once it lies still, with the same waits, camera flight and reading as the
/// shared throw. What to do with the value is the caller's.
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
    /// Waits for the thrown die to rest, flies the camera over the tray, reads the face, waits a
    /// frame and reads it again. A die that lies with no face clearly on top is handed to
    /// <paramref name="sinCara"/> instead, to be thrown again.
    /// </summary>
    public static IEnumerator<Wait> Leer(SceneObject dado, DieCamera camara, SceneObject bandeja, GameClock reloj, Action<int> entregar, Action sinCara)
    {
        yield return Wait.Seconds(DiceSwipeControl.FirstWait);
        var cuerpo = dado.Require<RigidBody>();
        while (cuerpo.LinearVelocity.Length() > DiceSwipeControl.RestSpeed)
            yield return Wait.Frame;

        var mesa = bandeja.Position;
        var inicio = reloj.Time;
        var desde = camara.Position;
        var hasta = new Vector3(mesa.X, dado.Position.Y + DiceSwipeControl.RiseHeight, mesa.Z);
        var duracion = DiceSwipeControl.FlightSeconds;
        var hecho = 0f;
        while (Vector3.Distance(camara.Position, hasta) > DiceSwipeControl.ArrivedDistance)
        {
            if (hecho is > 0.85f and < 1f)
                duracion += 0.3f * reloj.DeltaTime;
            var centro = ((desde + hasta) / 2) + DiceSwipeControl.ArcDip;
            camara.Position = centro + ArcMath.SlerpOffset(desde - centro, hasta - centro, hecho);
            camara.LookAt(mesa);
            hecho = (float)(reloj.Time - inicio) / duracion;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;

        var lector = dado.Require<Dado>();
        lector.GetDiceCount();
        yield return Wait.Seconds(0);
        var valor = lector.GetDiceCount();
        if (valor == 0 || !FaceUp.IsClearlyShown(dado))
        {
            sinCara();
            yield break;
        }
        cuerpo.Rest();
        entregar(valor);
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
