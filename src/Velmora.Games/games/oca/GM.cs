using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>The goose game's manager.</summary>
public sealed partial class GM : Component
{
    /// <summary>The player count handed over by the player-count menu.</summary>
    public static int _nJugadores;
}
