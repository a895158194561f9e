using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Games.Speech;

/// <summary>Says the prompts in the game's language through the voice of the engine the caller runs on.</summary>
public static class Prompts
{
    /// <summary>The folder of the prompt clips under the assets.</summary>
    public const string Folder = "Voces";

    /// <summary>The resource path of a prompt's clip: "Voces/" + language index + "/" + the prompt's name.</summary>
    public static string ClipPath(Prompt prompt, int language) => Folder + "/" + language + "/" + prompt;

    /// <summary>
    /// Says <paramref name="prompt"/> in the language chosen in the menu (English for an index out
    /// of range) after the number being spoken, cutting any prompt before it. Nothing for none.
    /// </summary>
    public static void Say(Engine engine, Prompt? prompt)
    {
        if (prompt is { } p)
            engine.Audio.Voice.Say(Clip(engine, p));
    }

    /// <summary>Says <paramref name="prompt"/> once what is being said has been heard to its end (whose turn it is, after what just happened).</summary>
    public static void SayAfter(Engine engine, Prompt? prompt)
    {
        if (prompt is { } p)
            engine.Audio.Voice.SayAfter(Clip(engine, p));
    }

    /// <summary>Says what the screen that has just opened is: it cuts what was being said, and what the screen says next comes after it.</summary>
    public static void Announce(Engine engine, Prompt prompt) => engine.Audio.Voice.Announce(Clip(engine, prompt));

    /// <summary>Says <paramref name="prompt"/> as the answer to what the child has just done: it cuts everything, the screen's name too.</summary>
    public static void Answer(Engine engine, Prompt prompt) => engine.Audio.Voice.Answer(Clip(engine, prompt));

    /// <summary>Answers with <paramref name="prompt"/> in a language of its own (a language's name in that language).</summary>
    public static void AnswerIn(Engine engine, Prompt prompt, int language) =>
        engine.Audio.Voice.Answer(engine.Audio.Load(ClipPath(prompt, Idiomas.IsValid(language) ? language : Idiomas.Ingles)));

    private static AudioClip Clip(Engine engine, Prompt prompt)
    {
        var language = Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;
        return engine.Audio.Load(ClipPath(prompt, language));
    }
}
