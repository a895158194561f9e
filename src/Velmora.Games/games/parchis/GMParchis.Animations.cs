using System.Numerics;
using Velmora.Games.Parchis.Screen;
using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Games.Parchis;

// How pieces look when they may be picked, which colour is drawn on top, and the slides.
public sealed partial class GMParchis
{
    /// <summary>Make piece <paramref name="j"/> of colour <paramref name="jug"/> selectable: touch area on, dark and larger, and a hand for a child.</summary>
    public void activarAnimaciones(int jug, int j)
    {
        var figura = Figura(jug, j);
        figura.Require<TouchArea>().Enabled = true;
        var imagen = figura.Child(FichaImagen.Imagen);
        imagen.Require<Animator>().Play(FichaImagen.EstadoSeleccionable);
        imagen.LocalScale = new Vector3(1.5f);
        if (reglas.tipoJugador[reglas.jugador] != SeatKind.Computer)
            fichas[jug, j].Child(FichaImagen.Mano).Show();
    }

    /// <summary>The roller's pieces are drawn over all others, and only the roller's card shows the die.</summary>
    public void cambiarLayer()
    {
        for (var c = 0; c < reglas.numeroJugadores; c++)
        {
            for (var k = 0; k < reglas.numeroJugadores; k++)
                Figura(c, k).Require<FichaImagen>().DrawOrder = c == reglas.jugador ? 5 : 4;
        }
        for (var a = 0; a < reglas.numeroJugadores; a++)
            Carta(a).Child(ObjectNames.Dado).SetActive(a == reglas.jugador);
    }

    /// <summary>Slide piece <paramref name="numero"/> of colour <paramref name="jug"/> in the world, linearly.</summary>
    public IEnumerator<Wait> MoveObject(int numero, Vector3 source, Vector3 target, float overTime, float delayTime, int jug)
    {
        var pieza = fichas[jug, numero];
        return Deslizar(overTime, f => pieza.Position = Vector3.Lerp(source, target, f), () => pieza.Position = target);
    }

    /// <summary>Slide a piece's figure sideways inside its square (its offset in a pair).</summary>
    public IEnumerator<Wait> MoveObjectInX(int numero, float sourceX, float targetX, float overTime, float delayTime, int jug)
    {
        var figura = Figura(jug, numero);
        return Deslizar(
            overTime,
            f => figura.LocalPosition = new Vector3(sourceX + ((targetX - sourceX) * f), 0, 0),
            () => figura.LocalPosition = new Vector3(targetX, 0, 0));
    }

    /// <summary>Slide and turn a piece onto a square: position linearly, rotation by normalised linear blend.</summary>
    public IEnumerator<Wait> MoveAndRotateObject(int numero, Vector3 source, Vector3 target, float overTime, float delayTime, int jug, Quaternion sourceRot, Quaternion targetRot)
    {
        var pieza = fichas[jug, numero];
        return Deslizar(
            overTime,
            f =>
            {
                pieza.Position = Vector3.Lerp(source, target, f);
                pieza.Rotation = Rotations.Nlerp(sourceRot, targetRot, f);
            },
            () =>
            {
                pieza.Position = target;
                pieza.Rotation = targetRot;
            });
    }

    /// <summary>After <paramref name="time"/> seconds, the computer's walk: a step at once and then one every <paramref name="periodo"/>.</summary>
    public IEnumerator<Wait> invokeMoverFicha(float time, float periodo)
    {
        yield return Wait.Seconds(time);
        ArrancarMoverFicha(periodo);
    }

    // Every slide starts on the next frame, so the layout pass of the step that asked for it still
    // sees the piece where it was.
    private IEnumerator<Wait> Deslizar(float overTime, Action<float> poner, Action final)
    {
        yield return Wait.Seconds(0);
        yield return Wait.For(Tween.Run(Time, overTime, poner, final));
    }
}
