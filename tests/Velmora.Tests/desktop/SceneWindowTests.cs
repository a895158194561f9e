/*
 * Runs each scene of the catalogue for thirty frames in an engine of its own on the fixture's
 * window, then judges the saved screenshot by its number of distinct colours.
 */
using Velmora.Games.Shell;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>Every scene of the game opens in the real window and shows something: a screenshot of each is not blank.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneWindowTests(WindowFixture fixture)
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        // Ordinal sorting keeps the order of the cases the same under any culture.
        foreach (var name in SceneCatalog.Names.Order(StringComparer.Ordinal))
            data.Add(name);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_renders_in_the_window(string scene)
    {
        var window = fixture.Window();
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed: 7);
        // Stored before the scene is loaded, so that a scene reading it on opening already finds
        // it set.
        engine.Store.SetInt("GDPR_ACCEPTED", 1);
        SceneCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadNow(scene);

        engine.RunFrames(30);

        var path = Path.Combine(fixture.Folder, "scene-" + scene + ".png");
        Assert.True(window.SaveScreenshot(path));
        var shot = PngPicture.Load(path);
        Assert.True(shot.DistinctColours(0, 0, shot.Width, shot.Height) > 60, $"\"{scene}\" looks blank");
        // A scene that handed over to another within the thirty frames fails here, however
        // colourful its picture.
        Assert.Equal(scene, engine.Scenes.ActiveName);
        Assert.DoesNotContain(engine.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
