namespace Velmora.Rules.Serpientes;

/// <summary>What one call of the step did.</summary>
public enum SerpientesStepKind
{
    /// <summary>No move was in progress, so nothing happened.</summary>
    None,

    /// <summary>The piece moved one square and has steps left.</summary>
    Moved,

    /// <summary>The third six of the turn: the piece went back to the start and the turn passes.</summary>
    SentHome,

    /// <summary>The last step of the move was made and the move is resolved.</summary>
    Ended,
}
