namespace Velmora.Games.Shell.Navigation;

/// <summary>
/// The player count chosen in the player-count menu, one per game, kept over the change to the
/// game's scene (statics are all that survive it). Each game reads its own through its hand-off field.
/// </summary>
public static class PlayerCounts
{
    public static int Oca;

    public static int Serpientes;
}
