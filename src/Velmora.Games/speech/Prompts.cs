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

    /// <summary>Says <paramref name="prompt"/> in the language chosen in the menu (English for an index out of range).</summary>
    public static void Say(Prompt prompt)
    {
        var engine = Engine.Current;
        var language = Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;
        engine.Audio.Voice.Say(engine.Audio.Load(ClipPath(prompt, language)));
    }
}
