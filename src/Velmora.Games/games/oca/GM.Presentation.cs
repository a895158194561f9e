using Velmora.Games.Kit;

namespace Velmora.Games.Oca;

/// <summary>What the drawing reads of a move: the hop of a gliding piece and the step count a child counts along with.</summary>
public sealed partial class GM
{
    /// <summary>How long each step's count shows above the piece.</summary>
    public const float DuracionCuenta = 0.45f;

    private int pasosDados;
    private readonly StepCount cuentaDePasos = new(DuracionCuenta);
    private double deslizandoDesde = double.NegativeInfinity;
    private float deslizandoDuracion;

    /// <summary>The piece of <see cref="turno"/> is gliding to a square.</summary>
    public bool EstaDeslizando => Time.Time - deslizandoDesde < deslizandoDuracion;

    /// <summary>How far the glide has gone, 0 to 1.</summary>
    public float FraccionDeslizada => deslizandoDuracion <= 0 ? 1 : Math.Clamp((float)(Time.Time - deslizandoDesde) / deslizandoDuracion, 0, 1);

    /// <summary>The count of the step just made and how long it has shown, for a moment after it, or null.</summary>
    public (int Step, double Age)? PasoVisible => jugadorActivo ? cuentaDePasos.At(Time.Time) : null;
}
