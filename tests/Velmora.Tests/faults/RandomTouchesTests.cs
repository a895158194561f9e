using System.Numerics;
using Velmora.Games.Oca;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Ads;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Menus;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.TresEnRaya;
using Velmora.Platform;

namespace Velmora.Tests.Faults;

/// <summary>
/// A child let loose on each scene: seeded touches of up to three fingers at once, on buttons and
/// anywhere else, short and long, still and dragged, some cancelled, and the odd key, through
/// whatever scene changes they cause. Nothing may throw, nothing may log an error, and the app must
/// always be in one of its scenes.
/// </summary>
public sealed class RandomTouchesTests : IDisposable
{
    private const int Frames = 600;

    private const int Runs = 3;

    private static readonly Key[] Keys = [Key.Space, Key.Enter, Key.Escape, Key.P];

    private readonly (int Idioma, int Oca, int Serpientes, string Menu, bool Parental, int Clasico, int TresFichas, bool Consent) saved =
        (ModificarMenu.idioma, GM._nJugadores, GMSerpientes.nJugadores, cambioDeEscenas.juegoMenu, MainMenu.parentalTouch, GMTresEnRaya.controlTurno, GMTresEnRayaTresFichas.controlTurno, GameHelper.GDPR_ACCEPTED);

    private Engine? engine;

    private static readonly string[] All =
    [
        SceneNames.Menu, SceneNames.MenuOcaSerpientes, SceneNames.MenuParchis, SceneNames.MenuTresRaya, SceneNames.Oca,
        SceneNames.Serpientes, SceneNames.Parchis, SceneNames.TresEnRaya, SceneNames.TresEnRayaTresFichas, SceneNames.ParentalScreen,
    ];

    public static TheoryData<string> Scenes() => [.. All];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_touches_anywhere_and_at_any_moment_break_nothing(string scene)
    {
        for (var run = 0; run < Runs; run++)
            Play(scene, seed: scene.Sum(c => c) + run);
    }

    private void Play(string scene, int seed)
    {
        var e = engine = TestEngine.WithGame(scene, before: x => x.Device.Opener = null);
        var names = e.Scenes.Names.ToHashSet();
        Assert.Equal(names, All.ToHashSet());
        var random = new Random(seed);
        var fingers = new Dictionary<int, Finger>();
        var visited = new HashSet<string> { scene };

        for (var frame = 0; frame < Frames; frame++)
        {
            Touch(e, random, fingers);
            if (random.NextDouble() < 0.02)
                e.Input.InjectKey(Keys[random.Next(Keys.Length)]);
            e.RunFrame();

            Assert.Contains(e.Scenes.ActiveName, names);
            visited.Add(e.Scenes.ActiveName);
            var error = e.Log.Entries.FirstOrDefault(x => x.Level == LogLevel.Error && !AdvertNotReady(x));
            if (error.Message is not null)
                Assert.Fail($"seed {seed}, frame {frame} in \"{e.Scenes.ActiveName}\" (from \"{scene}\", via {string.Join(", ", visited)}): {error.Message}");
        }
    }

    /// <summary>The advert stand-in logs this when a game is entered before its card has loaded, as the advert service of a phone does.</summary>
    private static bool AdvertNotReady(LogEntry e) => e.Message.StartsWith("Interstitial ad is not ready", StringComparison.Ordinal);

    /// <summary>Moves, lifts, cancels and puts down fingers for this frame.</summary>
    private static void Touch(Engine e, Random random, Dictionary<int, Finger> fingers)
    {
        foreach (var id in fingers.Keys.ToList())
        {
            var f = fingers[id];
            if (--f.FramesLeft <= 0)
            {
                if (random.NextDouble() < 0.15)
                    e.Input.InjectCancel(id);
                fingers.Remove(id);
                continue;
            }
            f.At += f.Drift;
            e.Input.Inject(id, f.At);
        }
        if (fingers.Count >= 3 || random.NextDouble() > 0.3)
            return;
        var finger = Enumerable.Range(0, 3).First(i => !fingers.ContainsKey(i));
        var start = Place(e, random);
        var drift = random.NextDouble() < 0.3 ? new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 60 : Vector2.Zero;
        fingers[finger] = new Finger { At = start, Drift = drift, FramesLeft = 1 + random.Next(random.NextDouble() < 0.8 ? 3 : 40) };
        e.Input.Inject(finger, start);
    }

    /// <summary>A button of the scene (or of the advert card) half the time, else anywhere on the canvas, now and then just off it.</summary>
    private static Vector2 Place(Engine e, Random random)
    {
        if (random.NextDouble() < 0.5)
        {
            if (e.Overlay.AnyVisible)
                return LocalAdsService.CloseRect.Center;
            var buttons = e.Scene.ComponentsOf<Button>().Where(b => b.IsActive).ToList();
            if (buttons.Count > 0)
                return buttons[random.Next(buttons.Count)].Rect.Center;
        }
        return new Vector2(random.NextSingle() * 1.04f * Camera.CanvasWidth, random.NextSingle() * 1.04f * Camera.CanvasHeight) - new Vector2(0.02f * Camera.CanvasWidth, 0.02f * Camera.CanvasHeight);
    }

    public void Dispose()
    {
        if (engine is not null)
        {
            engine.Time.TimeScale = 1;
            engine.Scenes.Register("Vacia", _ => { });
            engine.Scenes.LoadNow("Vacia");
        }
        (ModificarMenu.idioma, GM._nJugadores, GMSerpientes.nJugadores, cambioDeEscenas.juegoMenu, MainMenu.parentalTouch, GMTresEnRaya.controlTurno, GMTresEnRayaTresFichas.controlTurno, GameHelper.GDPR_ACCEPTED) = saved;
    }

    private sealed class Finger
    {
        public Vector2 At;
        public Vector2 Drift;
        public int FramesLeft;
    }
}
