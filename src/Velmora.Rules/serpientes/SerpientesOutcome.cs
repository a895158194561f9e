namespace Velmora.Rules.Serpientes;

/// <summary>How a finished move ended, in the order the game decides it.</summary>
public enum SerpientesOutcome
{
    /// <summary>The move is not over (or the piece was sent home).</summary>
    None,

    /// <summary>Exactly on square 100: the game is over.</summary>
    Won,

    /// <summary>On a ladder's foot: the piece climbed to the top.</summary>
    Climbed,

    /// <summary>On a snake's head: the piece rides down to the tail.</summary>
    Slid,

    /// <summary>On a square with no jump.</summary>
    Plain,
}
