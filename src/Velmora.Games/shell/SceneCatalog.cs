using Velmora.Games.Parchis;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Menus;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Speech;
using Velmora.Games.TresEnRaya;
using Velmora.Platform;

namespace Velmora.Games.Shell;

/// <summary>
/// Every scene of the game, name → builder and the name the screen says when it opens (the parents'
/// area, for grown-ups, says none): the one place that says which scenes exist.
/// </summary>
public static class SceneCatalog
{
    private static readonly (string Name, Action<Scene> Build, Prompt? Title)[] Scenes =
    [
        (SceneNames.Menu, MenuScene.Build, Prompt.ScreenMainMenu),
        (SceneNames.MenuOcaSerpientes, PlayerCountMenuScene.Build, Prompt.ScreenPlayers),
        (SceneNames.MenuTresRaya, TresRayaMenuScene.Build, Prompt.ScreenTicTacToe),
        (SceneNames.ParentalScreen, ParentalScreenScene.Build, null),
        (SceneNames.MenuParchis, MenuParchisScene.Build, Prompt.ScreenSeats),
        (SceneNames.Serpientes, SerpientesScene.Build, Prompt.GameSerpientes),
        (SceneNames.Parchis, ParchisScene.Build, Prompt.GameParchis),
        (SceneNames.TresEnRaya, TicTacToeScenes.BuildTresEnRaya, Prompt.GameTresEnRayaClasico),
        (SceneNames.TresEnRayaTresFichas, TicTacToeScenes.BuildTresEnRayaTresFichas, Prompt.GameTresEnRayaTresFichas),
        (SceneNames.Oca, Oca.OcaScene.Build, Prompt.GameOca),
    ];

    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    /// <summary>
    /// The comparison is exact and case-sensitive: a name that differs only in its capitals counts
    /// as missing.
    /// </summary>
    public static bool Exists(string name) => Scenes.Any(s => s.Name == name);

    public static void RegisterAll(SceneManager scenes)
    {
        foreach (var (name, build, title) in Scenes)
        {
            scenes.Register(name, scene =>
            {
                // Made first, so that the screen's own first words come after its name.
                if (title is { } t)
                    ScreenTitle.Add(scene, t);
                build(scene);
            });
        }
    }
}
