using System.Text;

namespace Velmora.Games.Shell.Language;

/// <summary>
/// The pseudo-language that tries the layout before a real translation does: every letter accented
/// and the text made 40% longer (letters written twice, spread through the words), with the blanks at
/// its ends, its line breaks and its "{0}" places kept. Latin-1 letters only, which the font has.
/// </summary>
public static class PseudoText
{
    public const float Growth = 0.4f;

    private const string Plain = "aeiouycnAEIOUYCN";
    private const string Accented = "áéíóúýçñÁÉÍÓÚÝÇÑ";

    public static string From(string english)
    {
        var letters = english.Count(char.IsLetter);
        var extra = (int)Math.Ceiling(english.Length * Growth);
        var b = new StringBuilder(english.Length + extra);
        var seen = 0;
        var added = 0;
        for (var i = 0; i < english.Length; i++)
        {
            var c = english[i];
            if (c == '{' && english.IndexOf('}', i) is var end and > 0)
            {
                b.Append(english, i, end - i + 1);
                i = end;
                continue;
            }
            var k = Plain.IndexOf(c);
            var shown = k >= 0 ? Accented[k] : c;
            b.Append(shown);
            if (!char.IsLetter(c))
                continue;
            seen++;
            // Letters are doubled evenly through the text, until it is 40% longer.
            while (added < extra && added < (int)Math.Ceiling((double)seen * extra / letters))
            {
                b.Append(shown);
                added++;
            }
        }
        return b.ToString();
    }
}
