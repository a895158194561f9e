using System.Globalization;
using Velmora.Games.Shell.Language;

namespace Velmora.Games.Shell.Parents;

/// <summary>
/// Every text of the parents' area and the break screen that the scenes set, in English; the
/// catalogs (assets/locale) give them in the other languages.
/// </summary>
public static class ParentsTexts
{
    public const string Title = "For parents";
    public const string SoundGroup = "Sound and voice";
    public const string PlayTimeGroup = "Play time";
    public const string ScanGroup = "Scan";
    public const string FairDieGroup = "The fair die";
    public const string AdvertsGroup = "Adverts";
    public const string LinksGroup = "Links";
    public const string AdvertChoices = "Advert choices";

    public const string PlayTimeOff = "Off";
    public const string Minutes = "min";

    public const string ShowRecord = "See the record";
    public const string EmptyRecord = "Empty the record";
    public const string EmptySure = "Tap again to empty";
    public const string TooFew = "Too few throws to tell yet";
    public const string Fair = "Fair die: {0} throws, every face between {1}% and {2}%";
    public const string Uneven = "Uneven die: {0} throws, faces between {1}% and {2}%";
    public const string ThrowsOf = "{0} throws";
    public const string ShortFair = "Fair";
    public const string ShortUneven = "Uneven";
    public const string ShortTooFew = "Too few yet";
    public const string Close = "Close";

    public const string Oca = "Goose game";
    public const string Parchis = "Parcheesi";
    public const string Serpientes = "Snakes & ladders";

    public const string BreakTitle = "Time for a break";
    public const string BreakLine = "Let's rest our eyes for a while.";
    public const string BreakHold = "Grown-ups: hold to play on";

    /// <summary>The text in language <paramref name="language"/>.</summary>
    public static string In(int language, string english) => Textos.Get(language, english);

    public static int Language => Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;

    /// <summary>The verdict in words: "Fair die: 1,234 throws, every face between 15.9% and 17.4%".</summary>
    public static string Verdict(FairDieVerdict v, int language) => v.Kind switch
    {
        FairDieKind.TooFew => In(language, TooFew),
        FairDieKind.Fair => string.Format(CultureInfo.InvariantCulture, In(language, Fair), Count(v.Throws, language), Share(v.LowestShare, language), Share(v.HighestShare, language)),
        _ => string.Format(CultureInfo.InvariantCulture, In(language, Uneven), Count(v.Throws, language), Share(v.LowestShare, language), Share(v.HighestShare, language)),
    };

    /// <summary>The verdict in two or three words and the count, for the summary: "Fair · 1,234 throws".</summary>
    public static string Short(FairDieVerdict v, int language) => (v.Kind switch
    {
        FairDieKind.Fair => In(language, ShortFair),
        FairDieKind.Uneven => In(language, ShortUneven),
        _ => In(language, ShortTooFew),
    }) + " · " + string.Format(CultureInfo.InvariantCulture, In(language, ThrowsOf), Count(v.Throws, language));

    /// <summary>Breaks <paramref name="text"/> into lines of at most <paramref name="width"/> letters, between words.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : line + " " + word;
            }
        }
        lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>A whole number with its thousands marked as the language writes them (1,234 or 1.234).</summary>
    public static string Count(long n, int language)
    {
        var text = n.ToString("N0", CultureInfo.InvariantCulture);
        return language == Idiomas.Ingles ? text : text.Replace(',', '.');
    }

    /// <summary>A share in percent with one decimal, as the language writes it (15.9 or 15,9).</summary>
    public static string Share(double share, int language)
    {
        var text = (share * 100).ToString("0.0", CultureInfo.InvariantCulture);
        return language == Idiomas.Ingles ? text : text.Replace('.', ',');
    }
}
