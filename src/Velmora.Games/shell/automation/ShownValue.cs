using System.Globalization;
using System.Text;

namespace Velmora.Games.Shell.Automation;

/// <summary>
/// A value from the command line as it is safe to print back: cut to a readable length, with
/// control characters (newlines, terminal escapes) written as escapes, so a message stays one line
/// and cannot drive the terminal.
/// </summary>
public static class ShownValue
{
    public const int MaxLength = 60;

    public static string Of(string value)
    {
        var text = new StringBuilder();
        var shown = 0;
        foreach (var rune in value.EnumerateRunes())
        {
            if (shown == MaxLength)
            {
                text.Append('…');
                break;
            }
            shown++;
            if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029)
                text.Append(Escape(rune));
            else
                text.Append(rune.ToString());
        }
        return text.ToString();
    }

    private static string Escape(Rune rune) => rune.Value switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        < 0x100 => "\\x" + rune.Value.ToString("X2", CultureInfo.InvariantCulture),
        _ => "\\u" + rune.Value.ToString("X4", CultureInfo.InvariantCulture),
    };
}
