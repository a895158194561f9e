using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>Everything the game asks of the die: its key, a throw control per throw, the computer's throw, the die view.</summary>
public sealed partial class GM : IAutoplayTargets
{
    public const string TagSwipe = "Swipe";

    /// <summary>The die view, shown while a throw is on offer.</summary>
    public SceneObject? vistaDado;

    private void jugarConDado()
    {
    }

    /// <summary>A new throw control for the player whose turn it is.</summary>
    private SceneObject copiarDado()
    {
        var copia = Scene.Instantiate(dados[turno]);
        copia.Tag = TagSwipe;
        return copia;
    }

    private static void lanzarDadoCPU()
    {
        if (DadoProvisional.Instance is not { } control)
            return;
        control.desactivarCollider();
        control.lanzarDado();
    }

    private void mostrarVistaDado(bool mostrar) => vistaDado?.SetActive(mostrar);

    /// <summary>The automatic player taps the die while a child may throw it.</summary>
    public void AddTargets(List<AutoTarget> targets)
    {
        if (DadoProvisional.Instance is { } control && control.PuedeTocarse)
            targets.Add(new AutoTarget(control.Area.Center));
    }
}
