namespace Velmora.Rules.Oca;

/// <summary>
/// The report of one step. <see cref="Casilla"/> is the index the step reached; at the end of a
/// move <see cref="SquareName"/> is that square's name, <see cref="Destination"/> the index the
/// player is left on (a jump's target, 62 after the last goose) and <see cref="LostTurns"/> the
/// turns the player must now miss.
/// </summary>
public readonly record struct OcaStep(
    OcaStepKind Kind,
    int Casilla,
    OcaOutcome Outcome = OcaOutcome.None,
    string SquareName = "",
    int Destination = 0,
    int LostTurns = 0)
{
    public static OcaStep NoMove { get; } = new(OcaStepKind.None, 0);
}
