using Velmora.Platform;

namespace Velmora.Games.Parchis;

/// <summary>
/// The die of the table: it spins while it hangs, tumbles for a moment when let go, and then shows
/// the face it landed on. Its colour is the roller's.
/// </summary>
public sealed class DadoDeMesa : Component
{
    /// <summary>How long the die tumbles after it is let go.</summary>
    public const float SegundosRodando = 0.6f;

    public bool girando = true;

    /// <summary>Held at its height (hanging) or let go.</summary>
    public bool Sujeto { get; set; } = true;

    /// <summary>The face on top once the die lies still (1..6).</summary>
    public int Cara { get; private set; } = 1;

    public Color Textura { get; set; } = Color.White;

    public SoundPlayer Sonido { get; private set; } = null!;

    /// <summary>Game time at which the die was let go.</summary>
    public double SoltadoEn { get; private set; } = double.NegativeInfinity;

    public bool Rodando => !Sujeto && Time.Time < SoltadoEn + SegundosRodando;

    /// <summary>Spin angle shown while hanging, in degrees.</summary>
    public float Angulo { get; private set; }

    protected override void OnCreate()
    {
        Sonido = Object.AddComponent<SoundPlayer>();
        Sonido.SetClip("Sonidos/bell");
    }

    protected override void OnUpdate()
    {
        if (girando)
            Angulo = (Angulo + (Time.DeltaTime * 200)) % 360;
    }

    /// <summary>Lets the die go; it lands on <paramref name="cargada"/> when given, else on a random face.</summary>
    public void Soltar(GameRandom azar, int? cargada = null)
    {
        Sujeto = false;
        SoltadoEn = Time.Time;
        Cara = cargada ?? azar.Range(1, 7);
    }

    public int Leer() => Cara;
}
