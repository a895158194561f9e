/*
 * Checks the game's translations at two levels. Some tests read the catalogs and voice clips
 * shipped with the game and compare them with the template, the language list and the texts the
 * scenes ask for. The others write small catalogs to a temporary folder, load them through
 * TextCatalogs and check what Get returns and what is logged. The rule throughout is that a text
 * without a usable translation is shown in English. Language numbers are indexes into
 * TextCatalogs.Codes, with English at 0.
 */
using Velmora.Games.Parchis;
using Velmora.Games.Shell;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

public sealed class TextCatalogTests : IDisposable
{
    private static string Locale => Textos.DefaultFolder;

    /// <summary>
    /// A parse complaint fails the test at once with its file and line, so a damaged shipped
    /// catalog cannot pass as one with fewer texts.
    /// </summary>
    private static PoCatalog Read(string file) =>
        PoCatalog.Parse(File.ReadAllText(Path.Combine(Locale, file)), (line, what) => Assert.Fail($"{file}:{line}: {what}"));

    /// <summary>
    /// Tests that never made an engine may leave Current null, hence the null check.
    /// </summary>
    public void Dispose() => Engine.Current?.Scenes.UnloadCurrent();

    [Theory]
    [InlineData("es.po")]
    [InlineData("pt.po")]
    public void Every_catalog_translates_every_text_of_the_template_and_no_other(string file)
    {
        var template = Read("velmora.pot");
        var catalog = Read(file);

        // Without this floor, an empty template and an empty catalog would match each other and
        // pass.
        Assert.True(template.Sources.Count > 100, $"the template names only {template.Sources.Count} texts");
        Assert.Equal(template.Sources.Order(), catalog.Sources.Order());
        Assert.Equal(catalog.Sources.Count, catalog.Count);
    }

    /// <summary>The clips are made from the catalogs' "Voces/NAME" texts: one clip per text and language, and no clip without its words.</summary>
    [Fact]
    public void Every_spoken_prompt_has_its_words_in_the_catalogs_and_a_clip_in_every_language()
    {
        // What follows "Voces/" in the context is the clip's file name without its extension. Both
        // lists are sorted ordinally, so they can be compared item by item.
        var spoken = Read("velmora.pot").Sources.Where(s => s.Context.StartsWith("Voces/", StringComparison.Ordinal))
            .Select(s => s.Context["Voces/".Length..]).Order(StringComparer.Ordinal).ToList();

        Assert.NotEmpty(spoken);
        for (var language = 0; language < TextCatalogs.Codes.Length; language++)
        {
            // Clip folders are named by language number, such as "1", and not by code. English has
            // clips too, so this loop starts at 0.
            var clips = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Voces", language.ToString(System.Globalization.CultureInfo.InvariantCulture)), "*.wav")
                .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
            Assert.Equal(spoken, clips);
        }
    }

    [Fact]
    public void The_languages_list_names_every_catalog()
    {
        var listed = File.ReadAllText(Path.Combine(Locale, "LINGUAS")).Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

        // The first code is skipped because English is the source text and has no catalog. The
        // rest must be listed in the same order as in Codes.
        Assert.Equal(TextCatalogs.Codes.Skip(1), listed);
    }

    /// <summary>Every scene built in Spanish and in Portuguese and run for 30 frames, and every Parchís message, asks only for texts the catalogs have.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_text_the_scenes_show_is_in_the_catalogs(int idioma)
    {
        foreach (var scene in SceneCatalog.Names)
        {
            ModificarMenu.idioma = idioma;
            var engine = TestEngine.WithGame(scene, before: e => e.Store.SetInt(Idiomas.StoreKey, idioma));
            engine.RunFrames(30);
        }
        // The messages come from a lazy iterator, so they are looked up during this loop. It has
        // to run before the language is set back below.
        foreach (var text in TextosParchisAll())
            Assert.NotEqual("", text);
        // The field is static and would otherwise carry this language into later tests.
        ModificarMenu.idioma = 0;

        Assert.Empty(Textos.Current.Missing);
    }

    private static IEnumerable<string> TextosParchisAll()
    {
        for (var i = 0; i < 3; i++)
        {
            yield return TextosParchis.MensajeSinMovimientos(0, i);
            yield return TextosParchis.MensajeHaMatado(1, i);
            yield return TextosParchis.MensajeGanar(2, i);
            yield return TextosParchis._contarVeinte[i] + TextosParchis._contarDiez[i] + TextosParchis._seleccionaFicha[i] + TextosParchis._haLlegadoAMeta[i];
        }
    }

    /// <summary>
    /// Holds one entry for each way a lookup can go: a plain one, the same English under a context,
    /// a fuzzy one, an empty one and one spread over several lines with escaped quotes. The entry
    /// with the empty msgid is the catalog's header, not a text.
    /// </summary>
    private const string Fixture = """
        msgid ""
        msgstr ""
        "Content-Type: text/plain; charset=UTF-8\n"

        msgid "Yes"
        msgstr "Sí"

        msgctxt "rate"
        msgid "Yes"
        msgstr "Si"

        #, fuzzy
        msgid "Tie!"
        msgstr "¿Empate?"

        msgid "Untranslated"
        msgstr ""

        msgid ""
        "Two lines:\n"
        "a \"quote\""
        msgstr "Dos líneas:\n"
        "una \"cita\""
        """;

    /// <summary>
    /// Fuzzy, empty and absent entries all give English. The context is part of the key: "rate" has
    /// its own "Yes", while "other" gets English and does not borrow the entry without a context.
    /// </summary>
    [Theory]
    [InlineData("", "Yes", "Sí")]
    [InlineData("rate", "Yes", "Si")]
    [InlineData("", "Two lines:\na \"quote\"", "Dos líneas:\nuna \"cita\"")]
    [InlineData("", "Tie!", "Tie!")]
    [InlineData("", "Untranslated", "Untranslated")]
    [InlineData("", "Not in the catalog", "Not in the catalog")]
    [InlineData("other", "Yes", "Yes")]
    public void A_catalog_gives_its_translation_and_English_for_what_it_lacks(string context, string english, string expected)
    {
        var texts = Catalogs(out _, Fixture);

        Assert.Equal(expected, texts.Get(Idiomas.Espanol, english, context));
        Assert.Equal(english, texts.Get(Idiomas.Ingles, english, context));
    }

    [Fact]
    public void A_missing_text_falls_back_to_English_with_one_warning()
    {
        var texts = Catalogs(out var log, Fixture);

        Assert.Equal("Not in the catalog", texts.Get(Idiomas.Espanol, "Not in the catalog"));
        Assert.Equal("Not in the catalog", texts.Get(Idiomas.Espanol, "Not in the catalog"));

        // Two lookups of the same text must leave a single warning, or a text drawn every frame
        // would flood the log.
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("\"Not in the catalog\"", warning.Message);
        Assert.Contains("es", warning.Message);
        // Missing lists the text once as well. Nothing stands before the bar because the lookup
        // gave no context.
        Assert.Equal(["es: |Not in the catalog"], texts.Missing);
    }

    /// <summary>
    /// A translation may drop or reorder placeholders, but not use a number the English lacks,
    /// leave a brace unpaired, name a place with a letter or ask for a format such as Q. Doubled
    /// braces are plain text and pass.
    /// </summary>
    [Theory]
    [InlineData("{0} throws", "{0} tiradas", "{0} tiradas")]
    [InlineData("{0} throws", "tiradas", "tiradas")]
    [InlineData("{0} of {1}", "{1} de {0}", "{1} de {0}")]
    [InlineData("{0} throws", "{1} tiradas", "{0} throws")]
    [InlineData("{0} throws", "{0 tiradas", "{0} throws")]
    [InlineData("{0} throws", "{0}} tiradas", "{0} throws")]
    [InlineData("{0} throws", "{x} tiradas", "{0} throws")]
    [InlineData("{0} throws", "{0:Q} tiradas", "{0} throws")]
    [InlineData("{0} throws", "{{0}} tiradas", "{{0}} tiradas")]
    public void A_translation_whose_placeholders_would_break_its_formatting_is_shown_in_English(string english, string translation, string expected)
    {
        var texts = Catalogs(out var log, $"msgid \"{english}\"\nmsgstr \"{translation}\"\n");

        var text = texts.Get(Idiomas.Espanol, english);

        Assert.Equal(expected, text);
        // Throws if the returned text cannot be formatted. Two values are given, so a stray {1}
        // would pass here; the comparison above catches that case.
        _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, 7, 8);
        Assert.Equal(expected != translation, log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("placeholders")));
    }

    [Theory]
    [InlineData("msgid \"Yes\"\nmsgstr \"Sí\"\ngarbage here\nmsgid \"No\"\nmsgstr \"No\"\n", "damaged at line 3")]
    [InlineData("msgid \"Yes\"\nmsgstr \"Sí\n", "damaged at line 2")]
    public void A_damaged_catalog_is_logged_once_and_its_readable_texts_still_serve(string po, string logged)
    {
        var texts = Catalogs(out var log, po);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(logged));
        Assert.Equal("No", texts.Get(Idiomas.Espanol, "No"));
    }

    [Fact]
    public void A_missing_catalog_is_an_error_and_its_language_reads_in_English()
    {
        // The folder is empty, so both the Spanish and the Portuguese file are missing, which
        // makes the two errors counted below.
        var log = new Log { Sink = null };
        var texts = TextCatalogs.Load(TestEngine.TempDir(), log);

        Assert.Equal("Yes", texts.Get(Idiomas.Portugues, "Yes"));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData("Choose a game")]
    [InlineData(" throws the dice")]
    [InlineData("Player {0} wins!")]
    [InlineData("May we show adverts chosen for you?\nYou can change this in the parents' area.")]
    public void The_pseudo_language_is_forty_percent_longer_accented_and_keeps_blanks_breaks_and_places(string english)
    {
        var pseudo = PseudoText.From(english);

        // The length is rounded up: "Choose a game" has 13 characters, 13 * 1.4 = 18.2, so 19 are
        // expected.
        Assert.Equal((int)Math.Ceiling(english.Length * 1.4), pseudo.Length);
        Assert.Contains(pseudo, c => c is 'á' or 'é' or 'í' or 'ó' or 'ú' or 'ñ' or 'ç');
        Assert.Equal(english.StartsWith(' '), pseudo.StartsWith(' '));
        Assert.Equal(english.Count(c => c == '\n'), pseudo.Count(c => c == '\n'));
        Assert.Equal(english.Contains("{0}"), pseudo.Contains("{0}"));
        Assert.All(pseudo, c => Assert.True(c < 256, $"'{c}' is not a Latin-1 letter"));
    }

    /// <summary>
    /// Loads the given text as the Spanish catalog. The Portuguese file is written empty so that it
    /// exists, since a missing one is logged as an error. The log has no sink, but its entries can
    /// still be read.
    /// </summary>
    private static TextCatalogs Catalogs(out Log log, string spanish)
    {
        var dir = TestEngine.TempDir();
        File.WriteAllText(Path.Combine(dir, "es.po"), spanish);
        File.WriteAllText(Path.Combine(dir, "pt.po"), "");
        log = new Log { Sink = null };
        return TextCatalogs.Load(dir, log);
    }
}
