using Velmora.Platform;

namespace Velmora.Games.Shell.Language;

/// <summary>
/// The game's texts in every language: English is the source language, written in the code; the
/// other languages come from the gettext catalogs <c>locale/&lt;code&gt;.po</c> under the assets. A
/// text missing from a catalog is shown in English, with one warning per text and language.
/// </summary>
public sealed class TextCatalogs
{
    /// <summary>The folder of the catalogs under the assets.</summary>
    public const string Folder = "locale";

    /// <summary>The catalogs' language codes by language index.</summary>
    public static readonly string[] Codes = ["en", "es", "pt"];

    private readonly PoCatalog[] catalogs;
    private readonly Log log;
    private readonly HashSet<(int, string, string)> warned = [];
    private readonly Lock gate = new();

    private TextCatalogs(PoCatalog[] catalogs, Log log)
    {
        this.catalogs = catalogs;
        this.log = log;
    }

    /// <summary>The texts that were asked for and missing, as "code: context|English".</summary>
    public IReadOnlyList<string> Missing
    {
        get
        {
            lock (gate)
                return [.. warned.Select(w => $"{Codes[w.Item1]}: {w.Item2}|{w.Item3}")];
        }
    }

    /// <summary>Every text is shown lengthened and accented (see <see cref="PseudoText"/>), to try the layout; never offered to players.</summary>
    public bool Pseudo { get; init; }

    /// <summary>Reads the catalogs in <paramref name="folder"/>; one that is missing or damaged is logged, and its texts read in English.</summary>
    public static TextCatalogs Load(string folder, Log log, bool pseudo = false)
    {
        var catalogs = new PoCatalog[Codes.Length];
        catalogs[0] = PoCatalog.Empty;
        for (var i = 1; i < Codes.Length; i++)
            catalogs[i] = Read(Path.Combine(folder, Codes[i] + ".po"), log);
        return new TextCatalogs(catalogs, log) { Pseudo = pseudo };
    }

    private static PoCatalog Read(string path, Log log)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The language catalog {path} could not be read ({e.Message}); its texts are shown in English.");
            return PoCatalog.Empty;
        }
        var problems = 0;
        var catalog = PoCatalog.Parse(text, (line, what) =>
        {
            if (problems++ == 0)
                log.Warning($"The language catalog {path} is damaged at line {line}: {what}; the texts it cannot give are shown in English.");
        });
        return catalog;
    }

    /// <summary>The text for language <paramref name="idioma"/> whose English is <paramref name="english"/>; an index out of range reads as English.</summary>
    public string Get(int idioma, string english, string context = "")
    {
        if (Pseudo)
            return PseudoText.From(english);
        if (idioma <= 0 || idioma >= catalogs.Length)
            return english;
        if (!catalogs[idioma].TryGet(context, english, out var text))
            return InEnglish(idioma, english, context, "has no text for");
        // A translator's slip in a placeholder must not stop the game where the text is formatted.
        return FormatItems.Fit(text, english) ? text : InEnglish(idioma, english, context, "has a text whose placeholders do not match");
    }

    private string InEnglish(int idioma, string english, string context, string problem)
    {
        lock (gate)
        {
            if (warned.Add((idioma, context, english)))
                log.Warning($"The {Codes[idioma]} catalog {problem} \"{english}\"{(context.Length > 0 ? $" ({context})" : "")}; it is shown in English.");
        }
        return english;
    }

    /// <summary>A localized text triple: the text in English, Spanish and Portuguese, in the order of the language index.</summary>
    public string[] Triple(string english, string context = "") =>
        [Get(Idiomas.Ingles, english, context), Get(Idiomas.Espanol, english, context), Get(Idiomas.Portugues, english, context)];
}
