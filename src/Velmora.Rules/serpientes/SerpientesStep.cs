namespace Velmora.Rules.Serpientes;

/// <summary>
/// The report of one step. <see cref="Square"/> is where the step put the piece (0 when sent
/// home, the landing square at the end of a move). <see cref="Destination"/> is where the move
/// finally leaves it: the ladder's top, the snake's tail, or the landing square itself. For a
/// snake the piece still stands on <see cref="SnakeHead"/> until the slide is applied.
/// </summary>
public readonly record struct SerpientesStep(
    SerpientesStepKind Kind,
    int Square,
    SerpientesOutcome Outcome = SerpientesOutcome.None,
    int Destination = 0,
    int SnakeHead = 0,
    bool ThrowsAgain = false)
{
    public static SerpientesStep NoMove { get; } = new(SerpientesStepKind.None, 0);

    /// <summary>The move is over and the next seat plays (not after a win or a six).</summary>
    public bool PassesTurn =>
        Kind == SerpientesStepKind.SentHome
        || (Kind == SerpientesStepKind.Ended && Outcome != SerpientesOutcome.Won && !ThrowsAgain);
}
