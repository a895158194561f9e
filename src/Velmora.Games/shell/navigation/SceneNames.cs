/*
 * Holds the names that navigation passes to the scene loader.
 */
namespace Velmora.Games.Shell.Navigation;

/// <summary>The scenes of the game, by their names.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";
    /// <summary>
    /// Shared by two games: cambioDeEscenas.juegoMenu must be set before loading it, since it
    /// decides the seat colours and which game starts.
    /// </summary>
    public const string MenuOcaSerpientes = "MenuOcaSerpientes";
    public const string MenuParchis = "MenuParchis";
    public const string MenuTresRaya = "MenuTresRaya";
    public const string Oca = "Oca";
    public const string Serpientes = "Serpientes";
    public const string Parchis = "Parchis";
    public const string TresEnRaya = "TresEnRaya";
    public const string TresEnRayaTresFichas = "TresEnRayaTresFichas";
    public const string ParentalScreen = "ParentalScreen";
}
