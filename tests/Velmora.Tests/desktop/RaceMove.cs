using System.Numerics;
using Velmora.Desktop;
using Velmora.Games.Dice;
using Velmora.Games.Oca;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The real window on a steady clock: every frame the game is given exactly 1/60 s, so that a run in
/// the window can be compared frame by frame with a headless run of the same seed. What the window's
/// own clock said for each frame is kept, to check what it would have handed the game.
/// </summary>
public sealed class PacedWindow(RaylibBackend window) : IBackend
{
    public const double Step = 1.0 / 60;

    /// <summary>The window's own frame lengths, one per frame.</summary>
    public List<double> Measured { get; } = [];

    public bool CloseRequested => window.CloseRequested;

    public double NextFrameSeconds()
    {
        Measured.Add(window.NextFrameSeconds());
        return Step;
    }

    public Vector2 PollInput(RawInput input) => window.PollInput(input);

    public void Present(DrawList list) => window.Present(list);

    public void PlaySound(AudioClip clip, float volume) => window.PlaySound(clip, volume);

    public void StopSound(AudioClip clip) => window.StopSound(clip);

    public void SetClipboard(string text) => window.SetClipboard(text);
}

/// <summary>One frame of a move: the game time, the child's square and piece, and the die.</summary>
public readonly record struct MoveFrame(double Time, int Square, Vector3 Piece, Vector3? Die);

/// <summary>
/// A race game for one child against the computer, on any back end: the child's throw is offered,
/// the test taps the die, and the move is followed frame by frame until the computer's turn begins.
/// </summary>
public sealed class RaceMove : IDisposable
{
    private const string Empty = "Vacia";

    private readonly List<GameEvent> events = [];

    private RaceMove(string game, Engine engine)
    {
        Game = game;
        Engine = engine;
    }

    public string Game { get; }
    public Engine Engine { get; }
    public List<MoveFrame> Frames { get; } = [];

    /// <summary>The game's record of the run, one JSON line per event.</summary>
    public IEnumerable<string> Record => events.Select(EventRecorder.ToJson);

    public int Square => Game == "Oca" ? GM.instance!.casilla_jugadores[0] : Engine.Find<GMSerpientes>().casillaDondeEstaFicha[0];

    public Vector3 Piece => Game == "Oca" ? GM.instance!.jugadores[0].Position : Engine.Find<GMSerpientes>().fichas[0].Position;

    /// <summary>The child's move has been resolved in full.</summary>
    public bool Done => events.Any(e => e.Name == "move" && e.Int("seat") == 0);

    public IEnumerable<LogEntry> Errors => Engine.Log.Entries.Where(e => e.Level == LogLevel.Error);

    /// <summary>Opens <paramref name="game"/> ("Serpientes" or "Oca") for one child and waits until the child may throw.</summary>
    public static RaceMove Start(string game, IBackend backend, int seed)
    {
        // Nothing of an earlier test's game may stay in play: its scene listens to app-wide events, and its die would be the one thrown.
        Engine.Current?.Scenes.UnloadCurrent();
        while (DiceSwipeControl.Instance is { } stale)
            stale.Object.Destroy();
        GMSerpientes.nJugadores = 1;
        GM._nJugadores = 1;
        ModificarMenu.idioma = Idiomas.Ingles;
        var log = new Log { Sink = null };
        var engine = new Engine(backend, new KeyValueStore(log), log, seed);
        engine.Store.SetInt("GDPR_ACCEPTED", 1);
        SceneCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.Register(Empty, _ => { });
        var move = new RaceMove(game, engine);
        engine.Events.Raised += move.events.Add;
        engine.Scenes.LoadNow(game);
        move.RunUntilOffered();
        return move;
    }

    /// <summary>Taps the hanging die where it shows on the canvas: finger down for one frame, up the next.</summary>
    public void TapDie()
    {
        var control = DiceSwipeControl.Instance ?? throw new InvalidOperationException("no throw control");
        var point = control.tapArea!.Camera!.ToCanvas(control.diceClone!.Position) ?? throw new InvalidOperationException("the die is out of view");
        Engine.Input.Inject(0, point);
        Frame();
        Frame();
    }

    /// <summary>Runs one frame and notes where everything is after it.</summary>
    public void Frame()
    {
        Engine.RunFrame();
        var die = DiceSwipeControl.Instance?.diceClone is { IsAlive: true } d ? d.Position : (Vector3?)null;
        Frames.Add(new MoveFrame(Engine.Time.Time, Square, Piece, die));
    }

    /// <summary>Runs frames until the move is over (at most 20 s of game time).</summary>
    public void RunToEnd()
    {
        var end = Engine.Time.Time + 20;
        while (!Done)
        {
            Assert.True(Engine.Time.Time < end, "the move did not end");
            Frame();
        }
    }

    public void Dispose()
    {
        Engine.Time.TimeScale = 1;
        Engine.Scenes.LoadNow(Empty);
        Engine.Dispose();
    }

    private void RunUntilOffered()
    {
        var end = Engine.Time.Time + 20;
        while (!(events.Any(e => e.Name == "turn" && e.Int("seat") == 0) && DiceSwipeControl.Instance is { diceClone: { IsAlive: true } die, tapArea.Enabled: true } && die.Require<RigidBody>().FreezeVerticalPosition))
        {
            Assert.True(Engine.Time.Time < end, "the child was not offered the die");
            Engine.RunFrame();
        }
        Engine.RunFrames(2);
    }
}
