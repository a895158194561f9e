/*
 * Pairs each scene name with the static method that builds it, in one fixed table that the lookups
 * and the registration share. AppHost.Start passes the engine's scene manager to RegisterAll
 * before it loads the first scene, so a name is known to the manager by the time it is asked for.
 */
using Velmora.Games.Parchis;
using Velmora.Games.Serpientes.Screen;
using Velmora.Games.Shell.Menus;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.TresEnRaya;
using Velmora.Platform;

namespace Velmora.Games.Shell;

/// <summary>Every scene of the game, name → builder: the one place that says which scenes exist.</summary>
public static class SceneCatalog
{
    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (SceneNames.Menu, MenuScene.Build),
        (SceneNames.MenuOcaSerpientes, PlayerCountMenuScene.Build),
        (SceneNames.MenuTresRaya, TresRayaMenuScene.Build),
        (SceneNames.ParentalScreen, ParentalScreenScene.Build),
        (SceneNames.MenuParchis, MenuParchisScene.Build),
        (SceneNames.Serpientes, SerpientesScene.Build),
        (SceneNames.Parchis, ParchisScene.Build),
        (SceneNames.TresEnRaya, TicTacToeScenes.BuildTresEnRaya),
        (SceneNames.TresEnRayaTresFichas, TicTacToeScenes.BuildTresEnRayaTresFichas),
        (SceneNames.Oca, Oca.OcaScene.Build),
    ];

    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    /// <summary>
    /// The comparison is exact and case-sensitive: a name that differs only in its capitals counts
    /// as missing.
    /// </summary>
    public static bool Exists(string name) => Scenes.Any(s => s.Name == name);

    public static void RegisterAll(SceneManager scenes)
    {
        foreach (var (name, build) in Scenes)
            scenes.Register(name, build);
    }
}
