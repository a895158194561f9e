using Velmora.Platform;

namespace Velmora.Games.Parchis;

/// <summary>
/// The message overlays (capture, goal, no moves) one at a time: a message that comes while another
/// is still being read waits, and takes its place (the other hidden) once that one has shown for
/// <see cref="SegundosAntesDelSiguiente"/>; one that comes later replaces the one up at once. What a
/// message says aloud and its sound come with it. A new roll drops what still waits.
/// </summary>
public sealed class ColaDeAvisos
{
    /// <summary>How long a message stays alone before the one waiting behind it shows.</summary>
    public const double SegundosAntesDelSiguiente = 2;

    private readonly Queue<(SceneObject Aviso, Action Mostrar)> esperando = new();
    private SceneObject? arriba;
    private double desde;

    /// <summary>The message up now, if any.</summary>
    public SceneObject? Arriba => arriba is { ActiveSelf: true } a ? a : null;

    public int Esperando => esperando.Count;

    /// <summary>Shows <paramref name="aviso"/> (by <paramref name="mostrar"/>) now, or after the one being read.</summary>
    public void Mostrar(SceneObject aviso, Action mostrar, double ahora)
    {
        esperando.Enqueue((aviso, mostrar));
        Avanzar(ahora);
    }

    /// <summary>Once a frame, on the game clock: the next message when its turn has come.</summary>
    public void Avanzar(double ahora)
    {
        while (esperando.Count > 0 && (Arriba is null || ahora - desde >= SegundosAntesDelSiguiente))
        {
            var (aviso, mostrar) = esperando.Dequeue();
            if (Arriba is { } antes && antes != aviso)
                antes.Hide();
            arriba = aviso;
            desde = ahora;
            mostrar();
        }
    }

    /// <summary>A new roll: the messages are hidden by the roll itself, and what waits is dropped.</summary>
    public void Vaciar()
    {
        esperando.Clear();
        arriba = null;
    }
}
