using System.Numerics;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca;

/// <summary>The piece walks one square per tick of the timer and glides onto each square.</summary>
public sealed partial class GM
{
    public const float DuracionPaso = 0.3f;
    public const float DuracionSalto = 0.5f;
    public const float EsperaSalto = 1f;

    /// <summary>One step of the move, run by the repeating timer "moverFicha"; the last one resolves the square reached.</summary>
    public void moverFicha()
    {
        camaraAtras();
        var paso = rules.moverFicha();
        if (paso.Kind == OcaStepKind.None)
        {
            CancelTimer(ObjectNames.MoverFicha);
            return;
        }

        pasosDados++;
        cuentaDePasos.Show(pasosDados, Time.Time, Time.Time);
        var pieza = jugadores[turno];
        var destino = fichas[paso.Casilla];
        StartRoutine(MoveObject(pieza.Position, destino.Position, pieza.Rotation, destino.Rotation, DuracionPaso));
        if (paso.Kind == OcaStepKind.Moved)
            return;

        CancelTimer(ObjectNames.MoverFicha);
        resolverCasilla(paso);
    }

    /// <summary>Glides the piece of <see cref="turno"/> from one place to another in a straight line, with the step sound.</summary>
    public IEnumerator<Wait> MoveObject(Vector3 source, Vector3 target, Quaternion sourceRot, Quaternion targetRot, float overTime) =>
        Deslizar(source, target, sourceRot, targetRot, overTime, conSonido: true);

    /// <summary>A jump: after a second, so the last step has ended, the piece glides to where the square sends it.</summary>
    public IEnumerator<Wait> MoveObjectWithDelay(Vector3 source, Vector3 target, Quaternion sourceRot, Quaternion targetRot, float overTime)
    {
        yield return Wait.Seconds(EsperaSalto);
        yield return Wait.For(Deslizar(source, target, sourceRot, targetRot, overTime, conSonido: false));
    }

    private IEnumerator<Wait> Deslizar(Vector3 source, Vector3 target, Quaternion sourceRot, Quaternion targetRot, float overTime, bool conSonido)
    {
        // The used die copy goes as soon as the piece sets off.
        Scene.DestroyAllWithTag(ObjectNames.Swipe);
        var inicio = Time.Time;
        if (conSonido)
            audioSourceMoverficha.Play();
        deslizandoDesde = inicio;
        deslizandoDuracion = overTime;

        yield return Wait.For(Tween.Run(
            Time,
            overTime,
            f =>
            {
                var pieza = jugadores[turno];
                pieza.Position = source + ((target - source) * f);
                pieza.Rotation = Rotations.Nlerp(sourceRot, targetRot, f);
            },
            () =>
            {
                var final = jugadores[turno];
                final.Position = target;
                final.Rotation = targetRot;
            }));
    }
}
