using Velmora.Desktop;
using Velmora.Games.Dice;
using Velmora.Games.Shell;
using Velmora.Games.Shell.Language;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// In the pseudo-language (every text 40% longer, accented) no text of any scene runs out of its
/// box or off the canvas, and no two texts cross. The canvas is laid out in 1920×1080 units and
/// shown whole at 1280×720, so what holds here holds there; the font's own measures decide.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PseudoLayoutWindowTests(WindowFixture fixture, ITestOutputHelper output) : IDisposable
{
    /// <summary>How far, in canvas units, an outline may reach past a box or into a neighbour.</summary>
    private const float Slack = 4;

    public void Dispose()
    {
        Engine.Current?.Scenes.UnloadCurrent();
        ModificarMenu.idioma = Idiomas.Ingles;
        Textos.Start(new Log { Sink = null }, pseudo: false);
    }

    /// <summary>The pseudo-language stands in as language -1.</summary>
    private const int Pseudo = -1;

    private static readonly int[] Languages = [Pseudo, Idiomas.Espanol, Idiomas.Portugues];

    private static readonly (string Scene, string Panel)[] Panels =
    [
        ("Menu", "PanelSalir"), ("Menu", "GDPRLayer"), ("Menu", "RateDialog"),
        ("Oca", "PanelPausa"), ("Serpientes", "PanelPausa"), ("Parchis", "PanelPausa"), ("TresEnRaya", "PanelPausa"),
    ];

    public static TheoryData<string, int> Scenes()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in SceneCatalog.Names.Order(StringComparer.Ordinal))
        {
            foreach (var language in Languages)
                data.Add(scene, language);
        }
        return data;
    }

    public static TheoryData<string, string, int> ScenePanels()
    {
        var data = new TheoryData<string, string, int>();
        foreach (var (scene, panel) in Panels)
        {
            foreach (var language in Languages)
                data.Add(scene, panel, language);
        }
        return data;
    }

    /// <summary>In the pseudo-language, and in Spanish and Portuguese, whose texts are longer than the English.</summary>
    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void No_text_runs_out_of_its_box_or_over_another_in_the_pseudo_language_or_a_translation(string scene, int language) => Check(scene, null, language);

    /// <summary>The panels that come over a scene, each with the texts on it alone.</summary>
    [SkippableTheory]
    [MemberData(nameof(ScenePanels))]
    public void No_text_of_a_panel_runs_out_of_its_box_or_over_another_in_the_pseudo_language_or_a_translation(string scene, string panel, int language) => Check(scene, panel, language);

    private void Check(string scene, string? panel, int language)
    {
        fixture.Window();
        using var painter = new TextPainter(System.IO.Path.Combine(AppContext.BaseDirectory, "assets"), new Log { Sink = null });
        Textos.Start(new Log { Sink = null }, pseudo: language == Pseudo);
        var idioma = language == Pseudo ? Idiomas.Ingles : language;
        while (DiceSwipeControl.Instance is { } stale)
            stale.Object.Destroy();
        ModificarMenu.idioma = idioma;
        var engine = TestEngine.WithGame(scene, before: e =>
        {
            e.Store.SetInt(Idiomas.StoreKey, idioma);
            e.Device.SystemLanguage = TextCatalogs.Codes[idioma];
        });
        engine.RunFrames(30);
        SceneObject? root = null;
        if (panel is not null)
        {
            root = engine.Scene.FindByName(panel) ?? throw new InvalidOperationException($"no {panel} in {scene}");
            root.Show();
            engine.RunFrames(5);
        }

        var texts = Texts(engine, painter, root);
        var problems = new List<string>();
        foreach (var (name, box, bounds) in texts)
        {
            output.WriteLine($"{name}: {bounds} in {box}");
            if (bounds.X < -Slack || bounds.Y < -Slack || bounds.Right > 1920 + Slack || bounds.Bottom > 1080 + Slack)
                problems.Add($"{name} runs off the canvas: {bounds}");
            if (bounds.Width > box.Width + (2 * Slack))
                problems.Add($"{name} is wider ({bounds.Width:0}) than its box ({box.Width:0})");
        }
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (Cross(texts[i].Bounds, texts[j].Bounds))
                    problems.Add($"{texts[i].Name} {texts[i].Bounds} and {texts[j].Name} {texts[j].Bounds} cross");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Each shown label (under <paramref name="under"/> when given) with its box and where its lines are drawn, in canvas units.</summary>
    private static List<(string Name, RectF Box, RectF Bounds)> Texts(Engine engine, TextPainter painter, SceneObject? under)
    {
        var found = new List<(string, RectF, RectF)>();
        foreach (var label in engine.Scene.ComponentsOf<Label>().Where(l => l.IsActive && l.Text.Length > 0 && (under is null || Within(l.Object, under))))
        {
            var list = new DrawList();
            label.Render(list);
            RectF? bounds = null;
            foreach (var c in list.Commands.Where(c => c.Kind == DrawKind.Text && !string.IsNullOrEmpty(c.Text)))
            {
                var b = painter.Bounds(c);
                bounds = bounds is { } u ? Union(u, b) : b;
            }
            if (bounds is { } r)
                found.Add((Path(label.Object), label.Rect, r));
        }
        return found;
    }

    private static bool Within(SceneObject o, SceneObject root) => o == root || (o.Parent is { } p && Within(p, root));

    private static RectF Union(RectF a, RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    private static bool Cross(RectF a, RectF b) =>
        a.X + Slack < b.Right && b.X + Slack < a.Right && a.Y + Slack < b.Bottom && b.Y + Slack < a.Bottom;

    private static string Path(SceneObject o) => o.Parent is { } p ? Path(p) + "/" + o.Name : o.Name;
}
