namespace Velmora.Games.Shell.Language;

/// <summary>
/// The format items of a text ("{0}", "{1,5}"), to tell a translation that would make string.Format throw
/// (an item the English text does not have, or a brace left open) from one that is safe to show.
/// </summary>
public static class FormatItems
{
    /// <summary>Whether the braces of <paramref name="translation"/> are whole and each of its items is one of <paramref name="english"/>'s.</summary>
    public static bool Fit(string translation, string english) =>
        Items(translation) is { } items && Items(english) is { } source && items.IsSubsetOf(source);

    /// <summary>The items of <paramref name="text"/> as written between their braces, or null when a brace is left open or an item has no index.</summary>
    private static HashSet<string>? Items(string text)
    {
        var items = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is not ('{' or '}'))
                continue;
            if (i + 1 < text.Length && text[i + 1] == c)
            {
                i++;
                continue;
            }
            if (c == '}')
                return null;
            var end = text.IndexOf('}', i + 1);
            if (end < 0)
                return null;
            var item = text[(i + 1)..end];
            var index = item.Split(',', ':')[0];
            if (index.Length == 0 || !index.All(char.IsAsciiDigit) || item.Contains('{'))
                return null;
            items.Add(item);
            i = end;
        }
        return items;
    }
}
