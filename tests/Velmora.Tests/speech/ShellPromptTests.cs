/*
 * Opens scenes on a test engine with the language set by Choose, and compares the clip paths heard
 * with the question each panel should ask. The exit question is reached by button and by Esc, the
 * consent question by starting with consent unanswered.
 */
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Speech;

/// <summary>The shell's questions are said when they show: the exit question to the child, the consent question to the grown-up.</summary>
public class ShellPromptTests
{

    private static void Choose(Engine e, int language)
    {
        e.Store.SetInt(Idiomas.StoreKey, language);
        ModificarMenu.idioma = language;
    }

    [Theory]
    [InlineData(Idiomas.Ingles)]
    [InlineData(Idiomas.Portugues)]
    public void The_exit_question_is_said_when_its_panel_opens_by_button_or_by_esc(int language)
    {
        var e = TestEngine.WithGame("Menu", before: x => Choose(x, language));
        e.RunSeconds(2);
        Assert.Equal(["Voces/" + language + "/ScreenMainMenu"], e.HeardVoices());

        e.TapButton("BotonSalir");
        Assert.Equal("Voces/" + language + "/ExitQuestion", e.HeardVoices()[^1]);

        e.TapButton("No");
        e.Input.InjectKey(Key.Escape);
        e.RunFrame();
        Assert.True(e.Scene.FindByName("PanelSalir")!.ActiveSelf);
        Assert.Equal("Voces/" + language + "/ExitQuestion", e.HeardVoices()[^1]);
        // The check of the last line alone would also pass on the first saying; a count of two
        // shows that Esc had the question said again.
        Assert.Equal(2, e.HeardVoices().Count(p => p.EndsWith("/ExitQuestion", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Idiomas.Espanol, "Menu")]
    [InlineData(Idiomas.Ingles, "ParentalScreen")]
    public void The_consent_question_is_said_when_the_panel_asks_it(int language, string scene)
    {
        var e = TestEngine.WithGame(scene, before: x => Choose(x, language), consentAnswered: false);
        e.RunFrame();

        // The whole list is compared, so the screen's own name must not be heard beside the
        // question.
        Assert.Equal(["Voces/" + language + "/ConsentQuestion"], e.HeardVoices());
    }
}
