/*
 * Checks how the menu scene picks, shows, stores and restores one of three languages, numbered 0
 * to 2. The number lives in the static ModificarMenu.idioma while the program runs and under
 * "Idioma" in the engine's store between runs. Menu builds an engine on the menu scene and can
 * seed the store before the scene starts; FlagTint and Text then read the flag buttons and labels
 * by object name.
 */
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

public class LanguageTests
{
    private static readonly Color Grey = new(100 / 255f, 100 / 255f, 100 / 255f, 1);

    private static Engine Menu(int? stored = null, string? dir = null)
    {
        // The static outlives each engine, so without this reset a language left by an earlier
        // test could pass for one read from the store.
        ModificarMenu.idioma = 0;
        return TestEngine.WithGame("Menu", dir, e =>
        {
            if (stored is { } v)
                e.Store.SetInt("Idioma", v);
        });
    }

    private static Color FlagTint(Engine e, string name) => e.Scene.FindByName(name)!.Require<Button>().Tint;

    private static string Text(Engine e, string name) => e.Scene.FindByName(name)!.GetComponentInChildren<Label>()!.Text;

    /// <summary>
    /// The null row leaves the store without an entry and so tests the default. 7 lies outside 0 to
    /// 2 and must end the same way, as 0 with the English texts.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "B_usa", "Are you sure you want to exit?", "Yes", "No")]
    [InlineData(1, 1, "B_esp", "¿Estás seguro de que quieres salir?", "Sí", "No")]
    [InlineData(2, 2, "B_pt", "Tem certeza de que deseja sair?", "Sim", "Não")]
    [InlineData(7, 0, "B_usa", "Are you sure you want to exit?", "Yes", "No")]
    public void The_menu_shows_the_stored_language(int? stored, int expected, string chosenFlag, string question, string yes, string no)
    {
        var e = Menu(stored);

        Assert.Equal(expected, ModificarMenu.idioma);
        foreach (var flag in new[] { "B_usa", "B_esp", "B_pt" })
            Assert.Equal(flag == chosenFlag ? Color.White : Grey, FlagTint(e, flag));
        Assert.Equal(question, Text(e, "TextoSalir"));
        Assert.Equal(yes, Text(e, "Si"));
        Assert.Equal(no, Text(e, "No"));
        Assert.Equal(SleepTimeout.Never, e.Device.SleepTimeout);
    }

    [Fact]
    public void A_stored_language_out_of_range_reads_as_English_with_a_warning()
    {
        var e = Menu(7);

        Assert.Contains(e.Log.Entries, x => x.Level == LogLevel.Warning && x.Message.Contains('7'));
    }

    [Fact]
    public void Tapping_a_flag_chooses_and_stores_the_language_and_it_is_still_chosen_after_a_restart()
    {
        var dir = TestEngine.TempDir();
        var e = Menu(dir: dir);

        e.TapButton("B_esp");

        Assert.Equal(1, ModificarMenu.idioma);
        Assert.Equal("Elige un juego", Text(e, "Subtitulo"));
        Assert.Equal(Color.White, FlagTint(e, "B_esp"));
        Assert.Equal(Grey, FlagTint(e, "B_usa"));
        Assert.Equal("¿Estás seguro de que quieres salir?", Text(e, "TextoSalir"));
        // A second engine on the same directory acts as the restart. Menu has just put the static
        // back to 0, so the 1 has to come from what the tap stored.
        var restarted = Menu(dir: dir);
        Assert.Equal(1, ModificarMenu.idioma);
        Assert.Equal(Color.White, FlagTint(restarted, "B_esp"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Choosing_a_language_outside_the_three_changes_nothing(int bad)
    {
        // Starts from 2 rather than 0, so that a wrong fall back to English would show in the
        // static, the store, the flag and the text.
        var e = Menu(2);
        var menu = e.Find<ModificarMenu>();

        menu.seleccionarIdioma(bad);

        Assert.Equal(2, ModificarMenu.idioma);
        Assert.Equal(2, e.Store.GetInt("Idioma"));
        Assert.Equal(Color.White, FlagTint(e, "B_pt"));
        Assert.Equal("Tem certeza de que deseja sair?", Text(e, "TextoSalir"));
    }

    [Fact]
    public void Translated_labels_are_set_when_their_scene_starts_and_not_retranslated_on_screen()
    {
        var e = Menu();
        Assert.Equal("Choose a game", Text(e, "Subtitulo"));

        // Called directly, the choice leaves the subtitle as it was; only the reload below, which
        // starts the scene again, brings the Spanish text.
        e.Find<ModificarMenu>().seleccionarIdioma(1);
        e.RunFrame();
        Assert.Equal("Choose a game", Text(e, "Subtitulo"));

        e.Scenes.Load("Menu");
        e.RunFrame();
        Assert.Equal("Elige un juego", Text(e, "Subtitulo"));
    }

    [Theory]
    [InlineData(0, 4, "Numeros/0/translate_tts_4")]
    [InlineData(1, 4, "Numeros/1/translate_tts_4")]
    [InlineData(2, 6, "Numeros/2/translate_tts_6")]
    public void The_spoken_number_clip_is_found_by_language_and_number(int language, int n, string path) =>
        Assert.Equal(path, Idiomas.SpokenNumberPath(language, n));
}
