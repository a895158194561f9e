using Velmora.Games.Shell.Language;

namespace Velmora.Games.Shell.Ads;

/// <summary>The words of the advert card and of the note after sharing, in the game's language.</summary>
public static class OutsideTexts
{
    public static string[] MoreGames => Textos.Triple("More games in Velmora!");
    public static string[] LinkCopied => Textos.Triple("Link copied!");

    public static string Now(string[] triple) => Idiomas.Pick(triple, ModificarMenu.idioma);
}
