using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Games.Speech;

/// <summary>Says the prompts in the game's language through the platform's voice.</summary>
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
    public static void Say(Prompt? prompt)
    {
        if (prompt is { } p)
            Engine.Current.Audio.Voice.Say(Clip(p));
    }

    /// <summary>Says <paramref name="prompt"/> once what is being said has been heard to its end (whose turn it is, after what just happened).</summary>
    public static void SayAfter(Prompt? prompt)
    {
        if (prompt is { } p)
            Engine.Current.Audio.Voice.SayAfter(Clip(p));
    }

    private static AudioClip Clip(Prompt prompt)
    {
        var language = Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;
        return Engine.Current.Audio.Load(ClipPath(prompt, language));
    }
}
