using Velmora.Platform;

namespace Velmora.Games.Speech;

/// <summary>Says the screen's name when its scene starts; made first in the scene, so the screen's own first prompts come after it.</summary>
public sealed class ScreenTitle : Component
{
    public Prompt Title { get; set; }

    /// <summary>Said before the title instead, once, in its own language (the language just chosen with a flag).</summary>
    public static int? LanguageJustChosen { get; set; }

    public static void Add(Scene scene, Prompt title) => scene.CreateObject("NombrePantalla").AddComponent<ScreenTitle>().Title = title;

    protected override void OnStart()
    {
        if (LanguageJustChosen is { } language)
        {
            LanguageJustChosen = null;
            Engine.Audio.Voice.Announce(Engine.Audio.Load(Prompts.ClipPath(Spoken.LanguageName(language), language)));
            Prompts.SayAfter(Engine, Title);
            return;
        }
        Prompts.Announce(Engine, Title);
    }
}
