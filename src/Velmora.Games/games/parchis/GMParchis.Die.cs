using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Games.Parchis.Screen;
using Velmora.Platform;
using Velmora.Rules;
using Dado = Velmora.Games.Dice.Dice;

namespace Velmora.Games.Parchis;

// The game's one die: made ready under the die camera, thrown by a child's tap or for the computer, read.
public sealed partial class GMParchis : IDieThrower
{
    public const float AlturaDado = DadoParchis.AlturaDado;

    /// <summary>Seconds before a computer's die that came to rest with no face on top is let go again.</summary>
    public const float EsperaRepetir = 1f;

    public static readonly Vector3 Aparcado = DadoParchis.Aparcado;

    /// <summary>The die (one for the whole game).</summary>
    public SceneObject orignalDice = null!;
    public DieCamera dicePlayCam = null!;

    /// <summary>The die tray.</summary>
    public SceneObject diceCarrom = null!;

    /// <summary>The die's colour while each colour rolls.</summary>
    public Color[] texturasJugador = [];

    /// <summary>The frame of the die view, which shows the last value once the die is parked.</summary>
    public MarcoDado marcoDado = null!;

    /// <summary>The die's tap area, over the hanging die, seen through the die camera.</summary>
    public TouchArea zonaDado = null!;

    /// <summary>The small random turn given to the die as it is let go, without which some faces come up more often.</summary>
    public ReleaseTumble giroAlSoltar = ReleaseTumble.Standard;

    /// <summary>A loaded die: when set, every reading is the value it gives (tests and demonstrations).</summary>
    public Func<int>? dadoCargado;

    private DadoParchis? guardado;
    private DieThrow? tirada;

    // The colour the die was last made ready for. The change of turn makes it ready for the colour
    // whose turn ends and switches the tap area for the next one a frame before the die is ready
    // for it; a tap in that frame would throw a die that is then made ready again under it.
    private int colorDelDado;

    // The game's one die and its throw, made once the scene has given the die.
    private DadoParchis Guardado => guardado ??= new DadoParchis(orignalDice);

    private DieThrow Tirada => tirada ??= new DieThrow(this, Guardado) { ReofferDelay = EsperaRepetir };

    /// <summary>A child may throw the die now.</summary>
    public bool PuedeTirarUnNino => Carrera.ChildMayThrow && lanzar && zonaDado.IsActive && colorDelDado == reglas.jugador;

    /// <summary>Where the hanging die shows on the canvas, for a finger.</summary>
    public Vector2 PuntoDelDado => zonaDado.Camera?.ToCanvas(orignalDice.Position) ?? Vector2.Zero;

    /// <summary>The die hangs under the die camera, turned 45° about x, spinning in place.</summary>
    public void generateDice()
    {
        Tirada.Hang(dicePlayCam);
        marcoDado.Valor = 0;
        zonaDado.Object.Position = orignalDice.Position;
        colorDelDado = reglas.jugador;
        if (!IsComputer(reglas.jugador))
        {
            lanzar = true;
            ZonaDadoActiva(true);
        }
    }

    /// <summary>The throw, for a child and the computer alike: the die stops spinning and falls.</summary>
    public void lanzarDado()
    {
        Carrera.Released();
        Tirada.Release(giroAlSoltar);
        orignalDice.Require<Dado>().Sound.Play();
        StartRoutine(getDiceCount());
        animacionDado();
    }

    /// <summary>Waits for the die to rest, flies the camera over it and hands its face to <see cref="tirar"/>.</summary>
    public IEnumerator<Wait> getDiceCount() => Tirada.Read(dicePlayCam, diceCarrom);

    void IDieThrower.HandOver(int value) => tirar(dadoCargado?.Invoke() ?? value);

    // The roller's card has gone on asking for a throw, and the hand comes back with the tap area.
    void IDieThrower.ThrowOfferedAgain()
    {
        Carrera.OfferedAgain();
        pararAnimacionesDado();
    }

    bool IDieThrower.ThrowsAgainByItself => IsComputer(reglas.jugador);

    /// <summary>Park the die out of sight, leaving its value on the frame; the name is not used.</summary>
    public void eliminarCopias(string name)
    {
        Guardado.Aparcar();
        marcoDado.Valor = reglas.numeroDado;
        marcoDado.Color = orignalDice.Require<DadoTenido>().Textura;
    }

    /// <summary>Space or Enter throws like a tap on the die; a message overlay that waits shows when its turn comes.</summary>
    protected override void OnUpdate()
    {
        avisos.Avanzar(Time.Time);
        if (DieThrow.ThrowKeyPressed(Input, Time, zonaDado))
            TocarDado();
    }

    private void PrepararDado()
    {
        DiceSwipeControl.juegoAJugar = DiceSwipeControl.Parchis;
        Engine.Physics.Gravity = ThrowTargets.FastGravity;
        zonaDado.Tapped += TocarDado;
        var spot = Object.AddComponent<DieSpot>();
        spot.Area = zonaDado;
        spot.Where = () => PuedeTirarUnNino ? PuntoDelDado : null;
        spot.Throw = TocarDado;
    }

    // A child throws once each time the die is made ready for its colour.
    private void TocarDado()
    {
        if (!lanzar || reglas.tipoJugador[reglas.jugador] != SeatKind.Human || colorDelDado != reglas.jugador)
            return;
        lanzarDado();
        ZonaDadoActiva(false);
        lanzar = false;
    }

    private void ZonaDadoActiva(bool activa) => zonaDado.Enabled = activa;

    private void PonerTexturaDado(Color textura) => orignalDice.Require<DadoTenido>().Textura = textura;
}
