using Velmora.Games.Shell.Language;

namespace Velmora.Games.Shell.Ads;

/// <summary>The words of the advert card and of the note after sharing, in the game's language.</summary>
public static class OutsideTexts
{
    public static readonly string[] MoreGames = ["More games in Velmora!", "¡Más juegos en Velmora!", "Mais jogos no Velmora!"];
    public static readonly string[] LinkCopied = ["Link copied!", "¡Enlace copiado!", "Link copiado!"];

    public static string Now(string[] triple) => Idiomas.Pick(triple, ModificarMenu.idioma);
}
