using Velmora.Games.Dice;
using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>Everything the game asks of the die: its key, a throw control per throw, the computer's throw, the die view.</summary>
public sealed partial class GM : IOcaDice, IAutoplayTargets
{

    /// <summary>The frame of the die view, shown while a throw is on offer.</summary>
    public SceneObject? vistaDado;

    /// <summary>The die camera's lens, which draws the hanging and falling die into the die view.</summary>
    public Camera? camaraDado;

    private static void jugarConDado() => DiceSwipeControl.juegoAJugar = DiceSwipeControl.Oca;

    /// <summary>The throw control the computer has let go of; its tap area stays off.</summary>
    private DiceSwipeControl? lanzadoPorCPU;

    /// <summary>A new throw control for the player whose turn it is.</summary>
    private SceneObject copiarDado()
    {
        var copia = Scene.Instantiate(dados[turno]);
        copia.Tag = ObjectNames.Swipe;
        copia.Require<DiceSwipeControl>().dieTint = colores[turno];
        abrirDadoSoloSiGira();
        return copia;
    }

    /// <summary>The computer lets go of the die; no tap can reach it meanwhile.</summary>
    private void tirarDadoCPU()
    {
        if (DiceSwipeControl.Instance is not { } control)
            return;
        lanzadoPorCPU = control;
        control.desactivarCollider();
        control.lanzarDado();
    }

    /// <summary>
    /// Run after every routine of the frame: the die can be tapped only once it has started
    /// spinning. A die let go before its first step (a new one, or one hung again after resting on
    /// an edge) would start spinning after the release and never come to rest.
    /// </summary>
    private void abrirDadoSoloSiGira()
    {
        if (DiceSwipeControl.Instance is not { tapArea: { } area } control || control == lanzadoPorCPU)
            return;
        area.Enabled = control.diceClone is { IsAlive: true } die && Velmora.Games.Dice.Dice.Instance?.Object == die;
    }

    private void mostrarVistaDado(bool mostrar)
    {
        vistaDado?.SetActive(mostrar);
        camaraDado?.Object.SetActive(mostrar);
    }

    /// <summary>The automatic player taps the hanging die while a child may throw it.</summary>
    public void AddTargets(List<AutoTarget> targets)
    {
        if (!Carrera.ChildMayThrow)
            return;
        if (DiceSwipeControl.Instance is not { unaVez: true, tapArea: { IsActive: true } area, diceClone: { IsAlive: true } die })
            return;
        var lens = area.Camera;
        if (lens is { IsActive: true } && die.GetComponent<RigidBody>() is { FreezeVerticalPosition: true } && lens.ToCanvas(die.Position) is { } point)
            targets.Add(new AutoTarget(point));
    }
}
