/*
 * Drives the real window with xdotool, so that a press and its release both happen before the next
 * frame is presented. The first test reads the raw input itself; the others run an engine and
 * follow the presses through menus to a thrown die. Each test asks Window() first and returns
 * early, passing with a note in the output, when there is no window or no xdotool. The pointer
 * must be over the window before any key is sent.
 */
using System.Diagnostics;
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// Presses that come and go between two frames, sent to the real window as the X server's test
/// extension sends them (a key tap with no delay, a click): each counts once, in a scene as well as
/// in the frame's raw input.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickPressWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [Fact]
    public void A_key_tapped_and_a_click_made_between_two_frames_each_arrive_as_one_press()
    {
        if (Window() is not { } window)
            return;
        window.PresentBare();
        PointAtWindow(window);
        window.PresentBare();
        // Input left from the pointer move or an earlier test is read and thrown away, so the
        // counts below start from nothing.
        Drain(window);

        Xdotool("key --delay 0 space");
        window.PresentBare();
        var raw = new RawInput();
        window.PollInput(raw);
        Assert.Equal([Key.Space], raw.KeysPressed);
        // The key is already up when the frame is polled, so it must be reported as pressed yet
        // not as held.
        Assert.DoesNotContain(Key.Space, raw.KeysDown);

        Xdotool("click 1");
        window.PresentBare();
        // The same RawInput is used again, so the space press must be cleared before the click is
        // read.
        raw.Clear();
        window.PollInput(raw);
        Assert.True(MousePressCount.Counting, "the window's mouse presses are not counted as they come");
        Assert.Single(raw.Clicks);
        Assert.Empty(raw.Pointers);
    }

    [Fact]
    public void A_quick_click_presses_a_menu_button_and_a_quick_space_throws_the_die()
    {
        if (Window() is not { } window)
            return;
        var engine = WindowFixture.StartGame(window, "Menu");
        engine.RunFrames(3);
        PointAtWindow(window);
        engine.RunFrames(2);
        var card = engine.Scene.FindByName("BotonSerpientes")!.GetComponent<Button>()!;
        // Button positions are in canvas units while xdotool wants window pixels.
        var at = ToWindow(window, card.Rect.Center);
        Xdotool($"mousemove --window {WindowId()} {at.X:0} {at.Y:0}");
        engine.RunFrames(2);

        Xdotool("click 1");
        engine.RunFrames(3);
        Assert.Equal("MenuOcaSerpientes", engine.Scenes.ActiveName);

        // Listening starts after the menu, so the throw found at the end comes from the game
        // opened here.
        var events = new List<GameEvent>();
        engine.Events.Raised += events.Add;
        engine.Scene.FindByName("Jugadores2")!.GetComponent<Button>()!.Click();
        engine.RunFrames(3);
        engine.RunSeconds(2);
        Assert.Equal("Serpientes", engine.Scenes.ActiveName);
        Xdotool("key --delay 0 space");
        engine.RunSeconds(3);
        Assert.Contains(events, e => e.Name == "throw");
    }

    [Fact]
    public void With_one_switch_scanning_quick_key_taps_go_from_the_first_run_consent_to_a_thrown_die()
    {
        if (Window() is not { } window)
            return;
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed: 5);
        Velmora.Games.Shell.SceneCatalog.RegisterAll(engine.Scenes);
        // The focus ring moves on by itself each second, so a single key is enough to choose.
        engine.Focus.ScanSeconds = 1;
        var events = new List<GameEvent>();
        engine.Events.Raised += events.Add;
        engine.Scenes.LoadNow("Menu");
        engine.RunFrames(3);
        PointAtWindow(window);

        // The store starts empty, so the consent comes first. Each name is waited for until the
        // ring rests on it, and only then does space press it.
        foreach (var wanted in new[] { "NoAcepto", "BotonSerpientes", "Jugadores1" })
        {
            RunUntil(engine, () => engine.Focus.Focused?.Object.Name == wanted, $"the ring never reached {wanted} on {engine.Scenes.ActiveName}");
            Xdotool("key --delay 0 space");
            engine.RunFrames(3);
        }
        // The fallback of 2 keeps a missing answer from passing as the refusal, which is stored as
        // 0.
        Assert.Equal(0, engine.Store.GetInt(Velmora.Games.Shell.Ads.GameHelper.ConsentKey, 2));
        RunUntil(engine, () => engine.Scenes.ActiveName == "Serpientes", "the game did not open");
        // An advert may or may not stand over the game. If one is visible, a tap of the same key
        // answers it before the wait for the die.
        if (engine.Ads is LocalAdsService { Visible: true })
        {
            Xdotool("key --delay 0 space");
            engine.RunFrames(3);
        }
        RunUntil(engine, () => engine.Focus.Focused is Velmora.Games.Dice.DieSpot, "the ring never came to the die");
        Xdotool("key --delay 0 space");
        RunUntil(engine, () => events.Any(e => e.Name == "throw"), "the die was not thrown");
        engine.Scenes.LoadNow("Menu");
    }

    /// <summary>
    /// The limit is 60 s of real time, not game time. The condition is tested before each frame, so
    /// one that already holds runs no frame.
    /// </summary>
    private static void RunUntil(Engine engine, Func<bool> done, string failure)
    {
        var end = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(end.Elapsed.TotalSeconds < 60, failure);
            engine.RunFrame();
        }
    }

    /// <summary>
    /// The backend is checked first, so xdotool is not started when there is no window. A null
    /// result tells the caller to leave the test.
    /// </summary>
    private RaylibBackend? Window()
    {
        if (fixture.Backend is null)
            output.WriteLine($"Skipped: no window can be opened here ({fixture.Reason}).");
        else if (!HasXdotool())
            output.WriteLine("Skipped: xdotool is not installed.");
        else
            return fixture.Backend;
        return null;
    }

    /// <summary>
    /// Scales first, then adds the margin around the canvas. With a scale of 0.5 and offsets of 0
    /// and 30, canvas point (200, 100) lands on window point (100, 80).
    /// </summary>
    private static Vector2 ToWindow(RaylibBackend window, Vector2 canvas)
    {
        var fit = window.Fit;
        return new Vector2(fit.OffsetX + (canvas.X * fit.Scale), fit.OffsetY + (canvas.Y * fit.Scale));
    }

    /// <summary>With no window manager the keys go to the window under the pointer.</summary>
    private static void PointAtWindow(RaylibBackend window) => Xdotool($"mousemove --window {WindowId()} {window.WindowSize.Width / 2} {window.WindowSize.Height / 2}");

    private static void Drain(RaylibBackend window) => window.PollInput(new RawInput());

    private static string WindowId() => Run($"search --pid {Environment.ProcessId}").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private static void Xdotool(string arguments) => Run(arguments);

    /// <summary>
    /// Process.Start throws Win32Exception when the program cannot be started, which counts as not
    /// installed. A started xdotool that exits with an error fails the test instead.
    /// </summary>
    private static bool HasXdotool()
    {
        try
        {
            Run("version");
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Returns only once xdotool has exited, so its events are sent before the caller presents the
    /// next frame. Standard output is read before the wait because a full pipe would keep the
    /// process from ending.
    /// </summary>
    private static string Run(string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {arguments} failed: {p.StandardError.ReadToEnd()}");
        return text;
    }
}
