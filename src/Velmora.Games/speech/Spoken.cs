using Velmora.Games.Shell.Language;
using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Games.Speech;

/// <summary>Gives the screens and their controls the names they say, for a child who cannot read them.</summary>
public static class Spoken
{
    /// <summary>The button says <paramref name="prompt"/> (in the game's language) when the ring reaches it, the pointer rests on it or it is tapped.</summary>
    public static Button Named(this Button button, Prompt prompt)
    {
        button.Speak = () => Prompts.Answer(button.Engine, prompt);
        return button;
    }

    /// <summary>The button says <paramref name="prompt"/> in <paramref name="language"/> whatever the game's language is (a flag).</summary>
    public static Button NamedIn(this Button button, Prompt prompt, int language)
    {
        button.Speak = () => Prompts.AnswerIn(button.Engine, prompt, language);
        return button;
    }

    /// <summary>The button says whatever <paramref name="prompt"/> gives at that moment (a seat says its kind).</summary>
    public static Button Named(this Button button, Func<Prompt> prompt)
    {
        button.Speak = () => Prompts.Answer(button.Engine, prompt());
        return button;
    }

    /// <summary>The name a language's flag says, in that language.</summary>
    public static Prompt LanguageName(int language) => language switch
    {
        Idiomas.Espanol => Prompt.LanguageSpanish,
        Idiomas.Portugues => Prompt.LanguagePortuguese,
        _ => Prompt.LanguageEnglish,
    };

    /// <summary>What a Parchís seat says: its colour (0 blue, 1 red, 2 green, 3 yellow) and who plays it (0 nobody, 1 a child, 2 the computer).</summary>
    public static Prompt Seat(int colour, int kind) => Prompt.SeatBlueNobody + (3 * Math.Clamp(colour, 0, 3)) + Math.Clamp(kind, SeatKind.Empty, SeatKind.Computer);
}
