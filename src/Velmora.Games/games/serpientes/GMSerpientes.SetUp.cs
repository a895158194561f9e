/*
 * Prepares a game once its scene starts, then hands over to the turn cycle. Colours, texts and
 * snake paths are filled in first because the cards, prompts and rides read them later. The rules
 * are then set up for the player count, the seats are shown or hidden, and the first throw is
 * offered through a routine.
 */
using Velmora.Games.Shell.Language;
using Velmora.Platform;
using Velmora.Rules;
using Velmora.Rules.Serpientes;

namespace Velmora.Games.Serpientes;

/// <summary>Set-up: colours, messages, the rules for the chosen player count, and the first throw.</summary>
public sealed partial class GMSerpientes
{
    public Color rojo;
    public Color verde;
    public Color amarillo;
    public Color azul;

    /// <summary>The seat colours: blue, yellow, green, red.</summary>
    public Color[] colores = [];

    public string[] _tirarElDado = [];
    public string[] _haGanado = [];
    public string[] _faltan = [];
    public string[] _pJ = [];

    /// <summary>One child against the computer: the pointing hand shows on the child's throws.</summary>
    private bool unJugador => tipoJugador[1] == SeatKind.Computer;

    private int idioma => ModificarMenu.idioma;

    protected override void OnStart()
    {
        prepararDado();

        rojo = Color.FromRgba(236, 31, 36, 255);
        verde = Color.FromRgba(57, 203, 99, 255);
        amarillo = Color.FromRgba(255, 174, 0, 255);
        azul = Color.FromRgba(0, 142, 255, 255);
        colores = [azul, amarillo, verde, rojo];

        // The leading space matters: the prompt joins _pJ, the seat number and this text, as in
        // "P1 throws the dice".
        _tirarElDado = Textos.Triple(" throws the dice");
        _haGanado = Textos.Triple("Won the player ");
        _faltan = Textos.Triple("LEFT");
        _pJ = Textos.Triple("P");

        // MovePath finds a ride by the name of its first point, which must be the head's square
        // number, so the order here is free.
        paths = [path14, path45, path54, path58, path69, path92, path95, path98];
        sonidoNumeroDado.Loop = false;

        reglas.SetUp(nJugadores);

        for (var seat = 0; seat < SerpientesRules.Seats; seat++)
        {
            if (tipoJugador[seat] == SeatKind.Empty)
            {
                fichas[seat].Hide();
                cartasCanvas[seat].Hide();
            }
            escribirCarta(seat);
        }
        ordenDeDibujo();

        canvasLanzar.Show();
        if (tipoJugador[0] == SeatKind.Human && unJugador)
            animacionmano.Show();
        // Starts last, since offering the throw uses the colours and texts set above.
        StartRoutine(swipeDado(0));
    }
}
