using System.Text;

namespace Velmora.Games.Shell.Language;

/// <summary>
/// One language's gettext catalog (a .po file): the translation of each source text, found by its
/// context and its English wording. Untranslated and fuzzy entries are left out, so that their text
/// falls back to English; plural forms are not used by the game and are skipped.
/// </summary>
public sealed class PoCatalog
{
    private readonly Dictionary<(string Context, string Id), string> messages;

    private PoCatalog(Dictionary<(string, string), string> messages, HashSet<(string, string)> sources)
    {
        this.messages = messages;
        Sources = sources;
    }

    public static PoCatalog Empty { get; } = new([], []);

    /// <summary>How many texts the catalog translates.</summary>
    public int Count => messages.Count;

    /// <summary>Every text the catalog names, translated or not (a template names them all and translates none).</summary>
    public IReadOnlySet<(string Context, string Id)> Sources { get; }

    public bool TryGet(string context, string id, out string text) =>
        messages.TryGetValue((context, id), out text!);

    /// <summary>Reads the text of a .po file; a line it cannot read is reported through <paramref name="problem"/> and passed over.</summary>
    public static PoCatalog Parse(string text, Action<int, string> problem)
    {
        var messages = new Dictionary<(string, string), string>();
        var sources = new HashSet<(string, string)>();
        var entry = new Entry();
        string? field = null;
        var lineNumber = 0;

        void Finish()
        {
            if (entry.Id is { Length: > 0 } id && !entry.Plural)
            {
                sources.Add((entry.Context ?? "", id));
                if (!entry.Fuzzy && entry.Str is { Length: > 0 } str)
                    messages[(entry.Context ?? "", id)] = str;
            }
            entry = new Entry();
            field = null;
        }

        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.TrimEnd('\r').Trim();
            if (line.Length == 0)
            {
                Finish();
                continue;
            }
            if (line.StartsWith("#,", StringComparison.Ordinal))
            {
                if (entry.Str is not null)
                    Finish();
                entry.Fuzzy |= line.Contains("fuzzy", StringComparison.Ordinal);
                continue;
            }
            if (line[0] == '#')
                continue;
            if (line[0] == '"')
            {
                if (field is null || Unquote(line) is not { } more)
                    problem(lineNumber, "a string outside an entry");
                else
                    entry.Append(field, more);
                continue;
            }
            var space = line.IndexOf(' ');
            var keyword = space < 0 ? line : line[..space];
            var value = space < 0 ? null : Unquote(line[(space + 1)..].Trim());
            if (value is null)
            {
                problem(lineNumber, $"\"{line}\" is not a keyword and a quoted string");
                continue;
            }
            // A new entry starts at its context or its source text once the previous one has its translation.
            if (keyword is "msgctxt" or "msgid" && entry.Str is not null)
                Finish();
            switch (keyword)
            {
                case "msgctxt":
                case "msgid":
                case "msgstr":
                case "msgstr[0]":
                    field = keyword == "msgstr[0]" ? "msgstr" : keyword;
                    entry.Set(field, value);
                    break;
                case "msgid_plural":
                    entry.Plural = true;
                    field = keyword;
                    break;
                default:
                    if (keyword.StartsWith("msgstr[", StringComparison.Ordinal))
                        field = keyword;
                    else
                        problem(lineNumber, $"unknown keyword \"{keyword}\"");
                    break;
            }
        }
        Finish();
        return new PoCatalog(messages, sources);
    }

    /// <summary>The text of a C-style quoted string, or null when it is not one.</summary>
    private static string? Unquote(string s)
    {
        if (s.Length < 2 || s[0] != '"' || s[^1] != '"')
            return null;
        var b = new StringBuilder(s.Length);
        for (var i = 1; i < s.Length - 1; i++)
        {
            var c = s[i];
            if (c != '\\' || i + 1 >= s.Length - 1)
            {
                b.Append(c);
                continue;
            }
            var next = s[++i];
            b.Append(next switch
            {
                'n' => '\n',
                't' => '\t',
                'r' => '\r',
                _ => next,
            });
        }
        return b.ToString();
    }

    private sealed class Entry
    {
        public string? Context;
        public string? Id;
        public string? Str;
        public bool Fuzzy;
        public bool Plural;

        public void Set(string field, string value)
        {
            switch (field)
            {
                case "msgctxt":
                    Context = value;
                    break;
                case "msgid":
                    Id = value;
                    break;
                case "msgstr":
                    Str = value;
                    break;
            }
        }

        public void Append(string field, string value)
        {
            switch (field)
            {
                case "msgctxt":
                    Context += value;
                    break;
                case "msgid":
                    Id += value;
                    break;
                case "msgstr":
                    Str += value;
                    break;
            }
        }
    }
}
