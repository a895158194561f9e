namespace Velmora.Rules.Oca;

/// <summary>What the square a move ends on does.</summary>
public enum OcaOutcome
{
    /// <summary>The move is not over.</summary>
    None,

    /// <summary>A plain square, or one where the player now loses turns.</summary>
    TurnPasses,

    /// <summary>A jump (goose, bridge, dice, maze, death): the same player rolls again from its target.</summary>
    RollAgain,

    /// <summary>The finish, reached by steps or from the last goose.</summary>
    Won,

    /// <summary>A square name the game does not know, or a goose with no goose after it: play stops.</summary>
    Unresolved,
}
