using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// The game in play, as the throw control reaches it: each game manager registers itself here when
/// it is made. One that is not in play (<see cref="Component.InPlay"/>) counts as none.
/// </summary>
public static class DiceGames
{
    private static IOcaDice? oca;
    private static ISerpientesDice? serpientes;

    public static IOcaDice? Oca
    {
        get => LiveOrNull(oca);
        set => oca = value;
    }

    public static ISerpientesDice? Serpientes
    {
        get => LiveOrNull(serpientes);
        set => serpientes = value;
    }

    private static T? LiveOrNull<T>(T? game)
        where T : class => game is Component c && !Component.InPlay(c) ? null : game;
}
