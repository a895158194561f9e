using Velmora.Games.Shell.Ads;
using Velmora.Platform;

namespace Velmora.Games.Shell.Navigation;

/// <summary>
/// Navigation between the menus and the games. Only static fields survive a scene change, so the
/// chosen game and player count are handed over through them.
/// </summary>
public sealed class cambioDeEscenas : Component
{
    /// <summary>The game whose menu was last opened from the main menu: "Oca", "Serpientes", "Parchis" or "TresRaya".</summary>
    public static string juegoMenu = "";

    /// <summary>This scene's copy of <see cref="juegoMenu"/>, taken when the scene starts.</summary>
    public string juego = "";

    protected override void OnStart()
    {
        juego = juegoMenu;
        GameHelper.RequestInterstitial();
    }

    public void menuOca()
    {
        juegoMenu = "Oca";
        Load(SceneNames.MenuOcaSerpientes);
    }

    public void menuSerpientes()
    {
        juegoMenu = "Serpientes";
        Load(SceneNames.MenuOcaSerpientes);
    }

    public void menuParchis()
    {
        juegoMenu = "Parchis";
        Load(SceneNames.MenuParchis);
    }

    public void menuTresRaya()
    {
        juegoMenu = "TresRaya";
        Load(SceneNames.MenuTresRaya);
    }

    /// <summary>Enters the goose game or snakes and ladders, by the game this menu was opened for, with the chosen player count.</summary>
    public void juegoOca(int numeroJugadores)
    {
        GameHelper.ShowIntestitial();
        if (juego == "Oca")
        {
            PlayerCounts.Oca = numeroJugadores;
            Load(SceneNames.Oca);
        }
        else if (juego == "Serpientes")
        {
            PlayerCounts.Serpientes = numeroJugadores;
            Load(SceneNames.Serpientes);
        }
    }

    public void juegoSerpientes()
    {
        GameHelper.ShowIntestitial();
        Load(SceneNames.Serpientes);
    }

    public void juegoParchis()
    {
        GameHelper.ShowIntestitial();
        Load(SceneNames.Parchis);
    }

    public void juegoTresEnRaya()
    {
        GameHelper.ShowIntestitial();
        Load(SceneNames.TresEnRaya);
    }

    public void juegoTresEnRayaTresFichas()
    {
        GameHelper.ShowIntestitial();
        Load(SceneNames.TresEnRayaTresFichas);
    }

    public void volverAlMenu() => Load(SceneNames.Menu);

    public void cambioMenus(string escena) => Load(escena);

    /// <summary>Starts the current scene again from its beginning; the hand-off statics stay as they are.</summary>
    public void reiniciarEscena() => Load(Engine.Scenes.ActiveName);

    public void pararTiempo() => Time.TimeScale = 0;

    public void normalizarTiempo() => Time.TimeScale = 1;

    public void quitarJuego() => Engine.Device.Quit();

    private void Load(string name) => Engine.Scenes.Load(name);
}
