using Velmora.Games.Kit;

namespace Velmora.Games.Oca;

/// <summary>What the drawing reads of a move: the hop of a gliding piece and the step count a child counts along with.</summary>
public sealed partial class GM
{
    /// <summary>How long each step's count shows above the piece.</summary>
    public const float DuracionCuenta = 0.45f;

    private readonly StepCount cuentaDePasos = new(DuracionCuenta);

    /// <summary>The piece of <see cref="turno"/> is gliding to a square.</summary>
    public bool EstaDeslizando => Carrera.IsGliding;

    /// <summary>How far the glide has gone, 0 to 1.</summary>
    public float FraccionDeslizada => Carrera.GlideDone;

    /// <summary>The count of the step just made and how long it has shown, for a moment after it, or null.</summary>
    public (int Step, double Age)? PasoVisible => jugadorActivo ? cuentaDePasos.At(Time.Time) : null;
}
