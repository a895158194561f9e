using Velmora.Games.Shell.Navigation;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>
/// The pause: the pause button (or the P key) stops the game's clock and shows the pause panel;
/// its play button starts the clock again. Leaving the scene never leaves the clock stopped.
/// </summary>
public sealed class PauseControl : Component
{
    public cambioDeEscenas Navegacion { get; set; } = null!;
    public SceneObject Panel { get; set; } = null!;

    public bool Paused { get; private set; }

    public void Pausar()
    {
        Navegacion.pararTiempo();
        Panel.Show();
        Paused = true;
    }

    public void Seguir()
    {
        Navegacion.normalizarTiempo();
        Panel.Hide();
        Paused = false;
    }

    public void AlMenu()
    {
        Seguir();
        Navegacion.volverAlMenu();
    }

    protected override void OnUpdate()
    {
        if (!Input.KeyPressed(Key.P))
            return;
        if (Paused)
            Seguir();
        else
            Pausar();
    }

    protected override void OnDestroyed()
    {
        if (Paused)
            Navegacion.normalizarTiempo();
    }
}
