using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Games.Parchis;

/// <summary>
/// The Parchís seat menu: a tap on a colour's button moves its seat from nobody to a human to the
/// computer and back; "Comenzar" shows once two seats are taken. The game reads the seats through
/// <see cref="instance"/>, which stays readable after the menu's scene has been left.
/// </summary>
public sealed class MenuParchis : Component
{
    public static MenuParchis? instance;

    /// <summary>Seat kind (<see cref="SeatKind"/>) per colour: blue, red, green, yellow.</summary>
    public int[] arrayJuego = new int[4];

    public Picture? s_jugador;
    public Picture? s_cpu;
    public Picture? s_nada;
    public Button? j1;
    public Button? j2;
    public Button? j3;
    public Button? j4;
    public Button?[] spritesJugadores = new Button?[4];

    private bool fromCommandLine;

    /// <summary>Seats chosen outside the menu (the command line), read as if chosen in it; a later visit to the menu replaces them.</summary>
    public static void UseSeats(int[] seats) => instance = new MenuParchis { arrayJuego = [.. seats], fromCommandLine = true };

    protected override void OnCreate()
    {
        if (instance is null || !instance.IsAlive || instance.fromCommandLine || !instance.InScene)
            instance = this;
    }

    protected override void OnStart()
    {
        spritesJugadores = [j1, j2, j3, j4];
        arrayJuego = new int[4];
    }

    public void botonGeneral(int i)
    {
        arrayJuego[i] = SeatKind.Next(arrayJuego[i]);
        comprobarBoton();
        cambiarImagen(i);
    }

    public void modificarAzul(int i) => Set(0, i);

    public void modificarRojo(int i) => Set(1, i);

    public void modificarVerde(int i) => Set(2, i);

    public void modificarAmarillo(int i) => Set(3, i);

    /// <summary>Shows "Comenzar" while two or more seats are taken.</summary>
    public void comprobarBoton()
    {
        var taken = arrayJuego.Count(k => k != SeatKind.Empty);
        Object.Find("Comenzar")?.SetActive(taken >= 2);
    }

    public void cambiarImagen(int jugador)
    {
        var picture = arrayJuego[jugador] switch
        {
            SeatKind.Empty => s_nada,
            SeatKind.Human => s_jugador,
            SeatKind.Computer => s_cpu,
            _ => null,
        };
        if (picture is not null && spritesJugadores[jugador] is { } image)
            image.Picture = picture;
    }

    public int getArrayNumber(int posicion) => arrayJuego[posicion];

    private bool InScene => !fromCommandLine && Scene.Engine == Engine.Current;

    private void Set(int colour, int kind)
    {
        arrayJuego[colour] = kind;
        comprobarBoton();
    }
}
