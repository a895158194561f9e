using System.Diagnostics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// What the window shows, from the pictures it keeps, against the same frame drawn whole with nothing kept:
/// on the wall clock, where frames do not repeat the steady clock's, and straight onto a window of the
/// canvas's size, where the ground picture is laid onto the window itself.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RealTimeWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    /// <summary>Channels may differ this much: ground laid at the nearest whole pixel moves edges by up to half a pixel.</summary>
    private const int Tolerance = 48;

    [SkippableTheory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_goose_game_played_in_real_time_shows_what_drawing_it_whole_shows(int width, int height)
    {
        var window = fixture.Window();
        var checker = new CheckedEveryFrame(window);
        var engine = WindowFixture.StartGame(checker, "Oca", seed: 23);
        _ = new RandomTapper(engine, 23);
        try
        {
            Resize(window, engine, width, height);
            var clock = Stopwatch.StartNew();
            var frames = 0;
            while (clock.Elapsed.TotalSeconds < 8)
            {
                engine.RunFrame();
                frames++;
            }
            var worst = checker.Worst;
            output.WriteLine($"{frames} frames, the worst differs in {worst} pixels");
            Assert.True(worst <= width * height / 100, $"a frame at {width}x{height} differs from its whole drawing in {worst} pixels");
        }
        finally
        {
            window.SetWindowSize(960, 540);
            engine.RunFrames(10);
            engine.Dispose();
        }
    }

    [SkippableFact]
    public void The_goose_board_laid_from_its_ground_picture_straight_onto_a_window_of_the_canvas_size_shows_the_board()
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, "Oca");
        try
        {
            Resize(window, engine, 1920, 1080);
            engine.RunFrames(60);
            Assert.Contains(engine.Frame.Commands, c => c.Kind == DrawKind.BeginStill && c.F2 > 0);
            // Without the steady picture the ground is laid from its own picture onto the window, under the ground view's camera.
            window.KeepsSteady = false;
            window.PresentChecked(engine.Frame, Tolerance);
            var differing = window.PresentChecked(engine.Frame, Tolerance, Path.Combine(fixture.Folder, "ground-onto-window"));
            output.WriteLine(Path.Combine(fixture.Folder, "ground-onto-window-shown.png"));
            Assert.True(differing <= 1920 * 1080 / 1000, $"{differing} pixels differ from the board drawn whole");
        }
        finally
        {
            window.KeepsSteady = true;
            window.SetWindowSize(960, 540);
            engine.RunFrames(10);
            engine.Dispose();
        }
    }

    private static void Resize(RaylibBackend window, Engine engine, int width, int height)
    {
        window.SetWindowSize(width, height);
        for (var i = 0; i < 60 && window.WindowSize != (width, height); i++)
            engine.RunFrame();
        Skip.If(window.WindowSize != (width, height), $"the display gave the window {window.WindowSize}, not {width}x{height}");
    }

    /// <summary>The window on its own wall clock, every fourth frame presented checked against its whole drawing.</summary>
    private sealed class CheckedEveryFrame(RaylibBackend window) : IBackend
    {
        private int frames;

        public int Worst { get; private set; }

        public bool CloseRequested => window.CloseRequested;

        public double NextFrameSeconds() => window.NextFrameSeconds();

        public System.Numerics.Vector2 PollInput(RawInput input) => window.PollInput(input);

        public void Present(DrawList list)
        {
            if (++frames % 4 == 0)
                Worst = Math.Max(Worst, window.PresentChecked(list, Tolerance));
            else
                window.Present(list);
        }

        public void PlaySound(AudioClip clip, float volume) => window.PlaySound(clip, volume);

        public void StopSound(AudioClip clip) => window.StopSound(clip);

        public void SetClipboard(string text) => window.SetClipboard(text);
    }
}
