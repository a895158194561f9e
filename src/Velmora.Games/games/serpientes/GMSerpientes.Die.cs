using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;

namespace Velmora.Games.Serpientes;

/// <summary>
/// Everything the manager asks of the die, in one place: the game key, a throw control per throw,
/// the computer's throw, and where the automatic player may tap the hanging die.
/// </summary>
public sealed partial class GMSerpientes : ISerpientesDice, IAutoplayTargets
{
    /// <summary>
    /// Where a child may tap now: the hanging die, while a child's throw is offered and not yet made,
    /// once the die has begun to spin (a die let go before its first frame keeps spinning as it falls).
    /// </summary>
    public void AddTargets(List<AutoTarget> targets)
    {
        if (!Carrera.ChildMayThrow)
            return;
        if (controlDado is not { unaVez: true, diceClone: { } die, tapArea: { IsActive: true, Camera: { } lens } })
            return;
        if (Dice.Dice.Instance?.Object != die)
            return;
        if (lens.ToCanvas(die.Position) is { } point)
            targets.Add(new AutoTarget(point));
    }

    private void prepararDado() => DiceSwipeControl.juegoAJugar = DiceSwipeControl.Serpientes;

    /// <summary>The throw control of the seat now playing, made from its template and tagged for clearing away.</summary>
    private SceneObject? hacerControlDado()
    {
        if (swipDado[jugador] is not { } plantilla)
            return null;
        var control = Scene.Instantiate(plantilla, Vector3.Zero, Quaternion.Identity);
        control.Tag = ObjectNames.Swipe;
        control.Require<DiceSwipeControl>().dieTint = SerpientesPanels.SeatColour(jugador);
        return control;
    }

    /// <summary>
    /// The throw control of this throw. It is the control's static instance too, since each control
    /// is destroyed before the next is made; asking our own copy keeps a control of another scene out.
    /// </summary>
    private DiceSwipeControl? controlDado => dadoCopia?.GetComponent<DiceSwipeControl>();

    /// <summary>The computer's die takes no taps.</summary>
    private void desactivarToqueDado() => controlDado?.desactivarCollider();

    /// <summary>The computer lets go of the die.</summary>
    public void tirarDadoCPU() => controlDado?.lanzarDado();
}
