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
            Carrera.EndWalk();
            return;
        }

        cuentaDePasos.Show(Carrera.Stepped(), Time.Time, Time.Time);
        StartRoutine(MoveObject(fichas[paso.Casilla], DuracionPaso));
        if (paso.Kind == OcaStepKind.Moved)
            return;

        Carrera.EndWalk();
        resolverCasilla(paso);
    }

    /// <summary>Glides the piece of <see cref="turno"/> onto <paramref name="casilla"/>, turning with it, with the step sound.</summary>
    public IEnumerator<Wait> MoveObject(SceneObject casilla, float overTime) => Deslizar(casilla, overTime, conSonido: true);

    /// <summary>A jump: after a second, so the last step has ended, the piece glides to where the square sends it.</summary>
    public IEnumerator<Wait> MoveObjectWithDelay(SceneObject casilla, float overTime) =>
        Glide.After(EsperaSalto, () => Deslizar(casilla, overTime, conSonido: false));

    private IEnumerator<Wait> Deslizar(SceneObject casilla, float overTime, bool conSonido)
    {
        // The used die copy goes as soon as the piece sets off.
        Scene.DestroyAllWithTag(ObjectNames.Swipe);
        if (conSonido)
            audioSourceMoverficha.Play();
        return Carrera.Glide(jugadores[turno], casilla.Position, overTime, casilla.Rotation);
    }
}
