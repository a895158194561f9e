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
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SceneNames.Menu, MenuScene.Build);
        scenes.Register(SceneNames.MenuOcaSerpientes, PlayerCountMenuScene.Build);
        scenes.Register(SceneNames.MenuTresRaya, TresRayaMenuScene.Build);
        scenes.Register(SceneNames.ParentalScreen, ParentalScreenScene.Build);
        scenes.Register(SceneNames.MenuParchis, MenuParchisScene.Build);
        scenes.Register(SceneNames.Serpientes, SerpientesScene.Build);
        scenes.Register(SceneNames.Parchis, ParchisScene.Build);
        scenes.Register(SceneNames.TresEnRaya, TicTacToeScenes.BuildTresEnRaya);
        scenes.Register(SceneNames.TresEnRayaTresFichas, TicTacToeScenes.BuildTresEnRayaTresFichas);
        scenes.Register(SceneNames.Oca, Oca.OcaScene.Build);
    }
}
