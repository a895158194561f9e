using Velmora.Platform;

namespace Velmora.Games.Shell.Language;

/// <summary>
/// The game's texts, read once from the catalogs beside the program (see <see cref="TextCatalogs"/>).
/// The program calls <see cref="Start"/> before the first scene, to name the log and ask for the
/// pseudo-language; anything read earlier (a test) finds the catalogs with a quiet log.
/// </summary>
public static class Textos
{
    private static readonly Lock Gate = new();
    private static TextCatalogs? current;

    public static TextCatalogs Current
    {
        get
        {
            lock (Gate)
                return current ??= TextCatalogs.Load(DefaultFolder, new Log { Sink = null });
        }
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", TextCatalogs.Folder);

    /// <summary>Reads the catalogs for this run, with their warnings in <paramref name="log"/>.</summary>
    public static void Start(Log log, bool pseudo)
    {
        lock (Gate)
            current = TextCatalogs.Load(DefaultFolder, log, pseudo);
    }

    /// <summary>The text in language <paramref name="idioma"/>.</summary>
    public static string Get(int idioma, string english, string context = "") => Current.Get(idioma, english, context);

    /// <summary>The text in the language chosen now.</summary>
    public static string Now(string english, string context = "") => Current.Get(ModificarMenu.idioma, english, context);

    /// <summary>A localized text triple (English, Spanish, Portuguese) from the catalogs.</summary>
    public static string[] Triple(string english, string context = "") => Current.Triple(english, context);
}
