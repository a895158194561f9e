using Velmora.Games.Shell.Navigation;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// The pause of every game: the pause button or the P key stops the game's clock and shows the
/// pause panel; its play button, P again or Esc starts the clock again, and Esc when not paused
/// leaves as the back button does. Leaving the scene never leaves the clock stopped.
/// </summary>
public sealed class PauseControl : Component
{
    public cambioDeEscenas Navegacion { get; set; } = null!;
    public SceneObject Panel { get; set; } = null!;

    /// <summary>Told when the game stops and starts again (a game that blocks its own touches while paused).</summary>
    public Action<bool>? Changed { get; set; }

    public bool Paused { get; private set; }

    public void Pausar()
    {
        Navegacion.pararTiempo();
        Panel.Show();
        Prompts.Announce(Engine, Prompt.ScreenPaused);
        Paused = true;
        Changed?.Invoke(true);
    }

    public void Seguir()
    {
        Navegacion.normalizarTiempo();
        Panel.Hide();
        Paused = false;
        Changed?.Invoke(false);
    }

    public void AlMenu()
    {
        Seguir();
        Navegacion.volverAlMenu();
    }

    public void Reiniciar()
    {
        Seguir();
        Navegacion.reiniciarEscena();
    }

    /// <summary>Esc: resumes a paused game, otherwise does what <paramref name="leave"/> does.</summary>
    public void Back(Action leave)
    {
        if (Paused)
            Seguir();
        else
            leave();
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
