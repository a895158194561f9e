using Velmora.Games.Kit;
using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Games.Parchis;

// The sensible touches for the automatic player: the die when a child may throw, a selectable piece when a child chooses.
public sealed partial class GMParchis : IAutoplayTargets
{
    public void AddTargets(List<AutoTarget> targets)
    {
        if (Terminada)
            return;
        if (Time.TimeScale == 0)
        {
            if (Scene.FindByName(PausePanel.ResumeName)?.GetComponent<Button>() is { IsActive: true } seguir)
                targets.Add(new AutoTarget(seguir.Rect.Center));
            return;
        }
        if (PuedeTirarUnNino && reglas.tipoJugador[reglas.jugador] == SeatKind.Human)
            targets.Add(new AutoTarget(PuntoDelDado));
        if (parchisFichasInput.jugador != SeatKind.Human)
            return;
        for (var k = 0; k < reglas.numeroJugadores; k++)
        {
            if (Figura(reglas.jugador, k).Require<TouchArea>().IsActive && camaraTablero.ToCanvas(Figura(reglas.jugador, k).Position) is { } punto)
                targets.Add(new AutoTarget(punto));
        }
    }
}
