using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Parchis;

// The game's one die: made ready under the die camera, thrown by a child's tap or for the computer, read.
public sealed partial class GMParchis
{
    /// <summary>Height at which the die hangs, spinning, until it is thrown.</summary>
    public const float AlturaDado = 20.36f;

    /// <summary>Where the die waits out of sight between a reading and the next throw.</summary>
    public static readonly Vector3 Aparcado = new(-100, -100, -100);

    public SceneObject orignalDice = null!;
    public SceneObject dicePlayCam = null!;
    public SceneObject diceCarrom = null!;

    /// <summary>The die's colour while each colour rolls.</summary>
    public Color[] texturasJugador = [];

    /// <summary>The die's tap area, over the tray.</summary>
    public TouchArea zonaDado = null!;

    /// <summary>A loaded die: when set, every throw is read as the value it gives (tests and demonstrations).</summary>
    public Func<int>? dadoCargado;

    // The colour the die was last made ready for. The change of turn makes it ready for the colour
    // whose turn ends and switches the tap area for the next one a frame before the die is ready
    // for it; a tap in that frame would throw a die that is then made ready again under it.
    private int colorDelDado;

    private DadoDeMesa Dado => orignalDice.Require<DadoDeMesa>();

    /// <summary>The die hangs under the die camera, turned 45° about x, spinning in place.</summary>
    public void generateDice()
    {
        var camara = dicePlayCam.Position;
        orignalDice.Position = new Vector3(camara.X, AlturaDado, camara.Z);
        orignalDice.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        colorDelDado = reglas.jugador;
        if (reglas.tipoJugador[reglas.jugador] != 2)
        {
            lanzar = true;
            ZonaDadoActiva(true);
        }
        Dado.girando = true;
        Dado.Sujeto = true;
    }

    /// <summary>The throw, for a child and the computer alike: the die stops spinning and falls.</summary>
    public void lanzarDado()
    {
        Dado.girando = false;
        Dado.Soltar(Random, dadoCargado?.Invoke());
        Dado.Sonido.Play();
        StartRoutine(getDiceCount());
        animacionDado();
    }

    /// <summary>Park the die out of sight; the name is not used.</summary>
    public void eliminarCopias(string name) => orignalDice.Position = Aparcado;

    /// <summary>Space or Enter throws like a tap on the die, while a child may throw.</summary>
    protected override void OnUpdate()
    {
        if ((Input.KeyPressed(Key.Space) || Input.KeyPressed(Key.Enter)) && zonaDado.IsActive)
            TocarDado();
    }

    private void PrepararDado() => zonaDado.Tapped += TocarDado;

    // A child throws once each time the die is made ready for its colour.
    private void TocarDado()
    {
        if (!lanzar || reglas.tipoJugador[reglas.jugador] != 1 || colorDelDado != reglas.jugador)
            return;
        lanzarDado();
        ZonaDadoActiva(false);
        lanzar = false;
    }

    private IEnumerator<Wait> getDiceCount()
    {
        yield return Wait.Seconds(0.5f);
        while (Dado.Rodando)
            yield return Wait.Frame;
        Dado.Leer();
        yield return Wait.Seconds(0);
        tirar(Dado.Leer());
    }

    /// <summary>A child may throw the die now.</summary>
    public bool PuedeTirarUnNino => lanzar && zonaDado.IsActive && colorDelDado == reglas.jugador;

    private void ZonaDadoActiva(bool activa) => zonaDado.Enabled = activa;

    private void PonerTexturaDado(Color textura) => Dado.Textura = textura;
}
