namespace Velmora.Games.Shell.Navigation;

/// <summary>The game's dealings with adverts; navigation asks for one and shows it, and never waits for it.</summary>
public static partial class GameHelper
{
    /// <summary>Asks the advert service for the next full-screen advert.</summary>
    public static void RequestInterstitial()
    {
    }

    /// <summary>Shows the loaded full-screen advert, if any, and asks for the next.</summary>
    public static void ShowIntestitial()
    {
    }
}
