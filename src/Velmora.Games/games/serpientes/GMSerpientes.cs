using Velmora.Platform;

namespace Velmora.Games.Serpientes;

/// <summary>The snakes-and-ladders manager.</summary>
public sealed partial class GMSerpientes : Component
{
    /// <summary>The player count handed over by the player-count menu.</summary>
    public static int nJugadores;
}
