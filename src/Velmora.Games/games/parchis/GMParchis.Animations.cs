using System.Numerics;
using Velmora.Games.Parchis.Screen;
using Velmora.Platform;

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
        if (!IsComputer(reglas.jugador))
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

    /// <summary>Slide piece <paramref name="numero"/> of colour <paramref name="jug"/> to <paramref name="target"/> in the world.</summary>
    public IEnumerator<Wait> MoveObject(int numero, Vector3 target, float overTime, int jug) =>
        Deslizar(() => Carrera.Glide(fichas[jug, numero], target, overTime));

    /// <summary>Slide a piece's figure sideways inside its square (its offset in a pair).</summary>
    public IEnumerator<Wait> MoveObjectInX(int numero, float targetX, float overTime, int jug) =>
        Deslizar(() => Glide.Within(Time, Figura(jug, numero), new Vector3(targetX, 0, 0), overTime));

    /// <summary>Slide and turn a piece onto a square.</summary>
    public IEnumerator<Wait> MoveAndRotateObject(int numero, SceneObject casilla, float overTime, int jug) =>
        Deslizar(() => Carrera.Glide(fichas[jug, numero], casilla.Position, overTime, casilla.Rotation));

    // Every slide starts on the next frame, so the layout pass of the step that asked for it still
    // sees the piece where it was.
    private static IEnumerator<Wait> Deslizar(Func<IEnumerator<Wait>> glide) => Glide.After(0, glide);
}
