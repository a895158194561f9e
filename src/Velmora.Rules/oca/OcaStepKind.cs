namespace Velmora.Rules.Oca;

/// <summary>What one call of the step did.</summary>
public enum OcaStepKind
{
    /// <summary>No move was in progress, so nothing happened.</summary>
    None,

    /// <summary>The piece moved one square and has steps left.</summary>
    Moved,

    /// <summary>The last step was made and the square reached is resolved.</summary>
    Ended,
}
