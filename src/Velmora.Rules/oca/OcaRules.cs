namespace Velmora.Rules.Oca;

/// <summary>
/// The goose game for one to four players, one piece each, on a board of 63 named squares.
/// A roll is <see cref="tirarDado"/> followed by one <see cref="moverFicha"/> per square; the
/// last step resolves the square reached. When the turn passes the controller calls
/// <see cref="cambiarTurno"/> and then <see cref="TrySkipLostTurn"/> for the player reached,
/// passing on again for every player who had a turn to lose.
/// </summary>
public sealed class OcaRules
{
    public const int Players = 4;
    public const int OffBoard = -1;

    private const int MaxRoll = 6;
    private const int BridgeTargetFromFirst = 11;
    private const int BridgeTargetFromSecond = 5;
    private const int DiceTargetFromFirst = 52;
    private const int DiceTargetFromSecond = 25;
    private const int MazeTarget = 30;
    private const int DeathTarget = 0;

    /// <summary>
    /// A game on <paramref name="casillas"/> (the traditional board when left out). One player
    /// is a child against the computer as player 1; any count outside 1..4 plays as one.
    /// </summary>
    public OcaRules(int playerCount, IReadOnlyList<string>? casillas = null)
    {
        this.casillas = casillas ?? OcaBoard.Casillas;
        if (this.casillas.Count != OcaBoard.NumeroCasillas)
        {
            throw new ArgumentException(
                $"A goose board has {OcaBoard.NumeroCasillas} squares, not {this.casillas.Count}.",
                nameof(casillas));
        }
        numeroJugadores = playerCount is >= 1 and <= Players ? playerCount : 1;
    }

    /// <summary>The square names in board order; index 62 is the finish.</summary>
    public readonly IReadOnlyList<string> casillas;

    /// <summary>Each player's square index; -1 before the first square.</summary>
    public readonly int[] casilla_jugadores = [OffBoard, OffBoard, OffBoard, OffBoard];

    /// <summary>Turns each player still has to lose.</summary>
    public readonly int[] turnos_espera = new int[Players];

    /// <summary>Per player, where a move that bounces off the finish stops; 0 when none is pending.</summary>
    public readonly int[] casillas_atras = new int[Players];

    public readonly int numeroJugadores;
    public int turno;

    /// <summary>Steps still to make in the current move.</summary>
    public int numero_dado;

    /// <summary>The moving piece has touched the finish and walks back.</summary>
    public bool haciaAtras;

    /// <summary>Whether a player has a piece in this game (with one player, the computer is player 1).</summary>
    public bool TakesPart(int player) =>
        player >= 0 && player < (numeroJugadores == 1 ? 2 : numeroJugadores);

    /// <summary>
    /// Starts a move of <paramref name="i"/> squares for the player whose turn it is. A value
    /// outside 1..6 is not a roll: nothing changes and the result is false.
    /// </summary>
    public bool tirarDado(int i)
    {
        if (i is < 1 or > MaxRoll)
        {
            return false;
        }

        haciaAtras = false;
        var reach = casilla_jugadores[turno] + i;
        if (reach >= OcaBoard.Fin)
        {
            casillas_atras[turno] = 2 * OcaBoard.Fin - reach;
        }
        numero_dado = i;
        return true;
    }

    /// <summary>One step of the current move; the last one resolves the square reached.</summary>
    public OcaStep moverFicha()
    {
        if (numero_dado <= 0)
        {
            return OcaStep.NoMove;
        }

        var square = RaceStep.Next(casilla_jugadores[turno], OcaBoard.Fin, ref haciaAtras, ref casillas_atras[turno]);
        casilla_jugadores[turno] = square;
        numero_dado--;

        return numero_dado > 0 ? new OcaStep(OcaStepKind.Moved, square) : Resolve(square);
    }

    /// <summary>Goose jump: to the next goose of either kind after the piece. Returns it, or -1 when there is none.</summary>
    public int moverOca()
    {
        for (var index = casilla_jugadores[turno] + 1; index < casillas.Count; index++)
        {
            if (OcaSquare.IsGoose(casillas[index]))
            {
                moverCasilla(index);
                return index;
            }
        }
        return OffBoard;
    }

    /// <summary>A jump: the piece stands on <paramref name="i"/>, which is not resolved, and its player rolls again.</summary>
    public void moverCasilla(int i) => casilla_jugadores[turno] = i;

    /// <summary>Puts the current piece on <paramref name="i"/> with no effect at all.</summary>
    public void colocarCasilla(int i) => casilla_jugadores[turno] = i;

    /// <summary>The turn passes on: with one player between the child and the computer, else round the players.</summary>
    public void cambiarTurno()
    {
        if (numeroJugadores == 1)
        {
            turno = turno == 1 ? 0 : 1;
        }
        else
        {
            turno = turno + 1 == numeroJugadores ? 0 : turno + 1;
        }
    }

    /// <summary>
    /// The player whose turn has just come loses it if a turn is still owed: one is used up
    /// and the result is true, and the controller passes the turn on again.
    /// </summary>
    public bool TrySkipLostTurn()
    {
        if (turnos_espera[turno] <= 0)
        {
            return false;
        }

        turnos_espera[turno]--;
        return true;
    }

    /// <summary>
    /// Passes the turn to the next player who may roll, for tests and automated games.
    /// Returns the players skipped on the way, in order.
    /// </summary>
    public IReadOnlyList<int> PassTurn()
    {
        var skipped = new List<int>();
        cambiarTurno();
        while (TrySkipLostTurn())
        {
            skipped.Add(turno);
            cambiarTurno();
        }
        return skipped;
    }

    /// <summary>A whole roll at once, for tests and automated games: the roll and every step.</summary>
    public OcaStep PlayRoll(int i)
    {
        if (!tirarDado(i))
        {
            return OcaStep.NoMove;
        }

        OcaStep step;
        do
        {
            step = moverFicha();
        }
        while (step.Kind == OcaStepKind.Moved);
        return step;
    }

    private OcaStep Resolve(int square)
    {
        var name = casillas[square];
        switch (name)
        {
            case OcaSquare.Ficha:
                colocarCasilla(square);
                return Ended(square, OcaOutcome.TurnPasses, name, square);
            case OcaSquare.Posada:
                return LoseTurns(square, name, 1);
            case OcaSquare.Pozo:
                return LoseTurns(square, name, 2);
            case OcaSquare.Carcel:
                return LoseTurns(square, name, 3);
            case OcaSquare.PrimerPuente:
                return Jump(square, name, BridgeTargetFromFirst);
            case OcaSquare.SegundoPuente:
                return Jump(square, name, BridgeTargetFromSecond);
            case OcaSquare.PrimerDado:
                return Jump(square, name, DiceTargetFromFirst);
            case OcaSquare.SegundoDado:
                return Jump(square, name, DiceTargetFromSecond);
            case OcaSquare.Laberinto:
                return Jump(square, name, MazeTarget);
            case OcaSquare.Muerte:
                return Jump(square, name, DeathTarget);
            case OcaSquare.Oca:
                var goose = moverOca();
                return goose == OffBoard
                    ? Ended(square, OcaOutcome.Unresolved, name, square)
                    : Ended(square, OcaOutcome.RollAgain, name, goose);
            case OcaSquare.UltimaOca:
                casilla_jugadores[turno] = OcaBoard.Fin;
                return Ended(square, OcaOutcome.Won, name, OcaBoard.Fin);
            case OcaSquare.Fin:
                return Ended(square, OcaOutcome.Won, name, square);
            default:
                return Ended(square, OcaOutcome.Unresolved, name, square);
        }
    }

    private OcaStep LoseTurns(int square, string name, int turns)
    {
        colocarCasilla(square);
        turnos_espera[turno] = turns;
        return Ended(square, OcaOutcome.TurnPasses, name, square, turns);
    }

    private OcaStep Jump(int square, string name, int target)
    {
        moverCasilla(target);
        return Ended(square, OcaOutcome.RollAgain, name, target);
    }

    private static OcaStep Ended(int square, OcaOutcome outcome, string name, int destination, int lostTurns = 0) =>
        new(OcaStepKind.Ended, square, outcome, name, destination, lostTurns);
}
