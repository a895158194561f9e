using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// Recorded frames replayed apart, as the frame benchmark times them: drawn by a painter of their own,
/// they show what the game showed, and the window shows them, not the game's last frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayApartWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [SkippableFact]
    public void Game_frames_replayed_apart_show_what_the_game_showed_at_each()
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, "Parchis");
        var frames = new List<DrawList>();
        for (var i = 0; i < 30; i++)
        {
            engine.RunFrame();
            var copy = new DrawList();
            foreach (var c in engine.Frame.Commands)
                copy.Add(c);
            frames.Add(copy);
        }
        var atThirty = fixture.SaveCanvas(window, "apart-game-30.png", output);
        engine.RunFrames(30);
        var atSixty = fixture.SaveCanvas(window, "apart-game-60.png", output);
        engine.Dispose();

        foreach (var frame in frames)
            window.ReplayApart(frame);
        var replayed = fixture.SaveCanvas(window, "apart-replayed-30.png", output);

        Assert.True(PngPicture.Differing(atThirty, atSixty, tolerance: 2) > 0, "the game showed nothing moving");
        Assert.Equal(0, PngPicture.Differing(atThirty, replayed, tolerance: 2));
    }
}
