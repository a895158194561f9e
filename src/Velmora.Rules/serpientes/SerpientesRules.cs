namespace Velmora.Rules.Serpientes;

/// <summary>
/// Snakes and ladders for one to four seats. The turn controller calls, in this order:
/// <see cref="SetUp"/> (or the constructor) for a game; per throw <see cref="tirarDado"/>,
/// then <see cref="moverFicha"/> until the step reports the end of the move (applying a snake
/// with <see cref="ApplySlide"/> when its ride is over); <see cref="NextSeat"/> when the turn passes.
/// </summary>
public sealed class SerpientesRules
{
    public const int Seats = 4;

    private const int Six = 6;
    private const int ThrowsBeforePenalty = 3;

    public readonly int[] posicionAMover = SerpientesBoard.CrearPosicionAMover();
    public readonly int[] tipoJugador = new int[Seats];
    public readonly int[] casillaDondeEstaFicha = new int[Seats];

    /// <summary>Per seat, where the backward part of a move that passes 100 stops.</summary>
    public readonly int[] casillas_atras = new int[Seats];

    public int jugador;

    /// <summary>Throws made in the current turn, 1 for the first.</summary>
    public int numeroTiradas;

    /// <summary>The value thrown, counted down by each step: the steps still to make.</summary>
    public int numeroDado;

    public bool haciaAtras;
    public bool volverATirar;

    public SerpientesRules(int playerCount) => SetUp(playerCount);

    /// <summary>
    /// A new game. One player is a child against the computer in seat 1; two to four players
    /// are all human. Any other count (the scene entered without its menu) plays as one.
    /// </summary>
    public void SetUp(int playerCount)
    {
        if (playerCount is < 1 or > Seats)
        {
            playerCount = 1;
        }

        for (var seat = 0; seat < Seats; seat++)
        {
            tipoJugador[seat] = seat < playerCount ? SeatKind.Human : SeatKind.Empty;
            casillaDondeEstaFicha[seat] = SerpientesBoard.Inicio;
            casillas_atras[seat] = 0;
        }
        if (playerCount == 1)
        {
            tipoJugador[1] = SeatKind.Computer;
        }

        SerpientesBoard.CrearPosicionAMover().CopyTo(posicionAMover, 0);
        jugador = 0;
        numeroTiradas = 0;
        numeroDado = 0;
        haciaAtras = false;
        volverATirar = false;
    }

    /// <summary>
    /// Starts a move of <paramref name="d"/> squares for the current seat. A value outside 1..6
    /// (a die that came to rest with no face up) is not a throw: nothing changes and the
    /// result is false, so the controller can offer the throw again.
    /// </summary>
    public bool tirarDado(int d)
    {
        if (d is < 1 or > Six)
        {
            return false;
        }

        volverATirar = d == Six;
        numeroDado = d;
        haciaAtras = false;
        numeroTiradas++;

        var reach = casillaDondeEstaFicha[jugador] + d;
        if (reach >= SerpientesBoard.Meta)
        {
            casillas_atras[jugador] = 2 * SerpientesBoard.Meta - reach;
        }
        return true;
    }

    /// <summary>One step of the current move; the last one also resolves where the piece landed.</summary>
    public SerpientesStep moverFicha()
    {
        if (numeroDado <= 0)
        {
            return SerpientesStep.NoMove;
        }

        if (numeroTiradas == ThrowsBeforePenalty && numeroDado == Six)
        {
            casillaDondeEstaFicha[jugador] = SerpientesBoard.Inicio;
            numeroDado = 0;
            return new SerpientesStep(SerpientesStepKind.SentHome, SerpientesBoard.Inicio);
        }

        var square = RaceStep.Next(casillaDondeEstaFicha[jugador], SerpientesBoard.Meta, ref haciaAtras, ref casillas_atras[jugador]);
        casillaDondeEstaFicha[jugador] = square;
        numeroDado--;

        return numeroDado > 0
            ? new SerpientesStep(SerpientesStepKind.Moved, square)
            : Resolve(square);
    }

    /// <summary>
    /// Ends a snake ride: a piece standing on a snake's head goes to its tail. The controller
    /// calls it when the ride's animation is over. Returns the seat's square.
    /// </summary>
    public int ApplySlide()
    {
        var square = casillaDondeEstaFicha[jugador];
        if (SerpientesBoard.IsSnakeHead(posicionAMover, square))
        {
            square = posicionAMover[square];
            casillaDondeEstaFicha[jugador] = square;
        }
        return square;
    }

    /// <summary>The turn passes to the next taken seat, which starts its count of throws anew.</summary>
    public void NextSeat()
    {
        do
        {
            jugador = (jugador + 1) % Seats;
        }
        while (tipoJugador[jugador] == SeatKind.Empty);

        numeroTiradas = 0;
    }

    /// <summary>
    /// A whole throw at once, for tests and automated games: the throw, every step, and the
    /// snake's slide. Returns the end of the move (or the penalty); the caller passes the turn.
    /// </summary>
    public SerpientesStep PlayThrow(int d)
    {
        if (!tirarDado(d))
        {
            return SerpientesStep.NoMove;
        }

        SerpientesStep step;
        do
        {
            step = moverFicha();
        }
        while (step.Kind == SerpientesStepKind.Moved);

        if (step.Outcome == SerpientesOutcome.Slid)
        {
            ApplySlide();
        }
        return step;
    }

    private SerpientesStep Resolve(int landing)
    {
        if (landing == SerpientesBoard.Meta)
        {
            return new SerpientesStep(SerpientesStepKind.Ended, landing, SerpientesOutcome.Won, landing);
        }

        var outcome = SerpientesOutcome.Plain;
        var square = landing;
        if (SerpientesBoard.IsLadderFoot(posicionAMover, square))
        {
            square = posicionAMover[square];
            casillaDondeEstaFicha[jugador] = square;
            outcome = SerpientesOutcome.Climbed;
        }

        if (SerpientesBoard.IsSnakeHead(posicionAMover, square))
        {
            // The piece stays on the head while the snake carries it; ApplySlide lands it.
            return new SerpientesStep(
                SerpientesStepKind.Ended, landing, SerpientesOutcome.Slid,
                posicionAMover[square], square, volverATirar);
        }

        return new SerpientesStep(SerpientesStepKind.Ended, landing, outcome, square, 0, volverATirar);
    }
}
