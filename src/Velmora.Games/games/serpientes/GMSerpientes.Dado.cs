using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Serpientes;

/// <summary>
/// Everything the manager asks of the throw control, in one place. Until the die is in the scene a
/// throw control is whatever the seat's template makes, and the computer's throw is only its release.
/// </summary>
public sealed partial class GMSerpientes
{
    private void prepararDado()
    {
    }

    /// <summary>The throw control of the seat now playing, made from its template and tagged for clearing away.</summary>
    private SceneObject? hacerControlDado()
    {
        if (swipDado[jugador] is not { } plantilla)
            return null;
        var control = Scene.Instantiate(plantilla, Vector3.Zero, Quaternion.Identity);
        control.Tag = "Swipe";
        return control;
    }

    private void desactivarToqueDado()
    {
    }

    private void soltarDadoCPU() => animacionDado();
}
