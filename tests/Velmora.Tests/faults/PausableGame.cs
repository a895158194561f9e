using System.Globalization;
using System.Numerics;
using Velmora.Games;
using Velmora.Games.Dice;
using Velmora.Games.Kit;
using Velmora.Games.Oca;
using Velmora.Games.Parchis;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Language;
using Velmora.Games.TresEnRaya;
using Velmora.Platform;
using Velmora.Rules;
using Velmora.Tests.Games.Parchis;
using Velmora.Tests.Games.TresEnRaya;

namespace Velmora.Tests.Faults;

/// <summary>
/// One game scene set up for a short, repeatable run near its end: the seed fixed, the pieces placed,
/// the computers throwing by themselves and the child played by a script that acts on the game clock
/// (so a pause, which stops that clock, delays the child as much as the game). Its pause and resume
/// buttons are tapped with a finger of their own.
/// </summary>
internal sealed class PausableGame : IDisposable
{
    /// <summary>The finger that taps the pause and resume buttons, free while the child drags with finger 0.</summary>
    public const int PauseFinger = 1;

    /// <summary>The finger of the stray touches made while paused.</summary>
    public const int StrayFinger = 2;

    /// <summary>How often the child acts, in game seconds.</summary>
    private const double ChildBeat = 0.7;

    private readonly Action child;
    private double lastTime;

    private PausableGame(string scene, Engine engine, List<GameEvent> events, string pause, string resume, Func<IEnumerable<SceneObject>> pieces, Func<bool> stepping, Action<PausableGame> child)
    {
        Scene = scene;
        Engine = engine;
        Events = events;
        PauseButton = pause;
        ResumeButton = resume;
        Pieces = pieces;
        Stepping = stepping;
        this.child = () => child(this);
        engine.DrawingOff = true;
        engine.BeforeInput += Act;
    }

    public string Scene { get; }
    public Engine Engine { get; }
    public List<GameEvent> Events { get; }
    public string PauseButton { get; }
    public string ResumeButton { get; }

    /// <summary>The pieces on the board (or in hand).</summary>
    public Func<IEnumerable<SceneObject>> Pieces { get; }

    /// <summary>A piece is walking square by square.</summary>
    public Func<bool> Stepping { get; }

    /// <summary>The game time crossed a beat of the child in this frame.</summary>
    public bool OnBeat { get; private set; }

    /// <summary>The game clock moved in this frame.</summary>
    public bool Running { get; private set; }

    public double Now => Engine.Time.Time;

    /// <summary>The record as the command line writes it, one line per event.</summary>
    public List<string> Record => [.. Events.Select(EventRecorder.ToJson)];

    public GameEvent? Last(string name) => Events.LastOrDefault(e => e.Name == name);

    public static PausableGame Start(string scene, int seed) => scene switch
    {
        "Oca" => Oca(seed),
        "Serpientes" => Serpientes(seed),
        "Parchis" => Parchis(seed),
        _ => TicTacToe(scene),
    };

    /// <summary>The real scene with the engine's random source reseeded, and the record of its events.</summary>
    private static (Engine Engine, List<GameEvent> Events) Seeded(string scene, int seed)
    {
        var events = new List<GameEvent>();
        var engine = TestEngine.WithGame(scene, before: e =>
        {
            e.Random.Reseed(seed);
            e.Events.Raised += events.Add;
        });
        return (engine, events);
    }

    /// <summary>The goose game, one child against the computer, both pieces a few squares from the end among geese, the dice, the prison and death.</summary>
    private static PausableGame Oca(int seed)
    {
        while (DiceSwipeControl.Instance is { } stale)
            stale.Object.Destroy();
        GM._nJugadores = 1;
        ModificarMenu.idioma = Idiomas.Ingles;
        var (engine, events) = Seeded("Oca", seed);
        engine.RunFrame();
        var gm = engine.Find<GM>();
        foreach (var (seat, square) in new[] { (0, 49), (1, 51) })
        {
            gm.casilla_jugadores[seat] = square;
            gm.jugadores[seat].Position = gm.fichas[square].Position;
            gm.jugadores[seat].Rotation = gm.fichas[square].Rotation;
        }
        return new PausableGame("Oca", engine, events, "Pausa", "Seguir", () => gm.jugadores.Where(j => j.ActiveSelf), () => gm.IsTimerRunning(ObjectNames.MoverFicha), ThrowWithKey);
    }

    /// <summary>Snakes and ladders, one child against the computer, both pieces among the last snakes.</summary>
    private static PausableGame Serpientes(int seed)
    {
        GMSerpientes.nJugadores = 1;
        ModificarMenu.idioma = Idiomas.Ingles;
        var (engine, events) = Seeded("Serpientes", seed);
        var gm = engine.Find<GMSerpientes>();
        foreach (var (seat, square) in new[] { (0, 88), (1, 90) })
        {
            gm.casillaDondeEstaFicha[seat] = square;
            gm.fichas[seat].Position = gm.casillas[square].Position;
        }
        return new PausableGame("Serpientes", engine, events, "Pausa", "Seguir", () => gm.fichas.Where(f => f.ActiveSelf), () => gm.IsTimerRunning(ObjectNames.MoverFicha), ThrowWithKey);
    }

    /// <summary>Parchís with a child (blue) and two computers, each with three pieces home and one on its way.</summary>
    private static PausableGame Parchis(int seed)
    {
        var partida = new ParchisGame("1202", seed, e => e.DrawingOff = true);
        partida.GM.dadoCargado = null;
        // Goals: blue 78, red 108, yellow 88; one piece of each a few squares before its corridor.
        partida.Colocar("b78 b78 b78 b12 r108 r108 r108 r28 y88 y88 y88 y62");
        var gm = partida.GM;
        var engine = partida.Engine;
        return new PausableGame("Parchis", engine, partida.Eventos, "Pausa", "Seguir", () => gm.fichas.Cast<SceneObject>(), () => gm.IsTimerRunning(ObjectNames.MoverFicha), game =>
        {
            ThrowWithKey(game);
            if (!game.OnBeat || parchisFichasInput.jugador != SeatKind.Human)
                return;
            for (var k = 0; k < 4; k++)
            {
                if (gm.Figura(gm.reglas.jugador, k).Require<TouchArea>().IsActive && gm.camaraTablero.ToCanvas(gm.Figura(gm.reglas.jugador, k).Position) is { } point)
                {
                    engine.Input.Inject(0, point);
                    return;
                }
            }
        });
    }

    /// <summary>A tic-tac-toe scene; the children drag the pieces of a fixed game, one drag after another on the game clock.</summary>
    private static PausableGame TicTacToe(string scene)
    {
        GMTresEnRaya.controlTurno = 0;
        GMTresEnRayaTresFichas.controlTurno = 1;
        ModificarMenu.idioma = Idiomas.Ingles;
        var events = new List<GameEvent>();
        var engine = TestEngine.WithGame(scene, before: e => e.Events.Raised += events.Add);
        engine.RunFrame();
        var gm = engine.Find<TicTacToeManager>();
        var drags = new TicTacToeDrags(gm, scene == "TresEnRaya"
            ? [(-1, 4), (-1, 0), (-1, 8), (-1, 2), (-1, 6), (-1, 1), (-1, 3), (-1, 5), (-1, 7)]
            : [(-1, 4), (-1, 0), (-1, 8), (-1, 2), (-1, 1), (-1, 6), (8, 5), (2, 3)]);
        return new PausableGame(scene, engine, events, "Pausa", "Seguir", () => gm.fichasCirculo.Concat(gm.fichasX).Select(p => p.Object), () => gm.fichaSeleccionada is not null, drags.Act);
    }

    /// <summary>The child presses the throw key on each beat: it throws only while the die is on offer to the child.</summary>
    private static void ThrowWithKey(PausableGame game)
    {
        if (game.OnBeat)
            game.Engine.Input.InjectKey(Key.Space);
    }

    private void Act()
    {
        Running = Now > lastTime;
        OnBeat = Math.Floor(Now / ChildBeat) > Math.Floor(lastTime / ChildBeat);
        lastTime = Now;
        child();
    }

    /// <summary>Taps a named button of the scene with the pause finger: down in one frame, up in the next.</summary>
    public void TapButton(string name)
    {
        var o = Engine.Scene.FindByName(name) ?? throw new InvalidOperationException($"no object '{name}'");
        var point = o.Require<Button>().Rect.Center;
        Engine.Input.Inject(PauseFinger, point);
        Engine.RunFrame();
        Engine.RunFrame();
    }

    public bool PausePanelShown => Engine.Scene.FindByName(ResumeButton) is { ActiveInHierarchy: true };

    /// <summary>Everything a child could see change: where each object is, whether it shows, its texts and colours.</summary>
    public List<string> Look()
    {
        var look = new List<string>();
        void Walk(SceneObject o, string path)
        {
            var p = path + "/" + o.Name;
            var line = string.Create(CultureInfo.InvariantCulture, $"{p} {o.ActiveSelf} {o.Position} {o.Rotation} {o.LocalScale}");
            foreach (var c in o.Components)
            {
                line += c switch
                {
                    Label l => " '" + l.Text + "' " + l.Color,
                    Image i => " " + i.Picture?.GetHashCode() + " " + i.Color + " " + i.FillAmount.ToString(CultureInfo.InvariantCulture),
                    Button b => " " + b.Interactable,
                    _ => "",
                };
            }
            look.Add(line);
            foreach (var child in o.Children)
                Walk(child, p);
        }
        foreach (var r in Engine.Scene.Roots)
            Walk(r, "");
        return look;
    }

    /// <summary>The bodies of the die (or dice) in the scene.</summary>
    public IEnumerable<RigidBody> Dice => Engine.Scene.ComponentsOf<RigidBody>().Where(b => b.IsActive);

    public void Dispose()
    {
        Engine.BeforeInput -= Act;
        Engine.Time.TimeScale = 1;
        Engine.Scenes.Register("Vacia", _ => { });
        Engine.Scenes.LoadNow("Vacia");
    }

    /// <summary>The pause control of snakes and ladders, which also answers the P key.</summary>
    public PauseControl? SnakesPause => Engine.Scene.FindComponent<PauseControl>();
}

/// <summary>
/// The children of a tic-tac-toe game: the next drag is the one after the last piece placed, so a
/// drag spoilt by a pause is made again. A drag goes down on the piece, moves over eight frames of
/// game time onto its cell, rests a frame and lifts; then the next child waits half a second.
/// </summary>
internal sealed class TicTacToeDrags(TicTacToeManager gm, (int From, int Cell)[] moves)
{
    private const int Steps = 8;
    private int step = -1;
    private double waitUntil;
    private Vector2 from;
    private Vector2 to;

    public void Act(PausableGame game)
    {
        var engine = game.Engine;
        if (step >= 0)
        {
            if (game.Running)
                step++;
            if (step <= Steps + 1)
            {
                engine.Input.Inject(0, Vector2.Lerp(from, to, Math.Min(step, Steps) / (float)Steps));
                return;
            }
            step = -1;
            waitUntil = game.Now + 0.5;
            return;
        }
        var placed = game.Events.Count(e => e.Name == "place");
        if (gm.IsOver || placed >= moves.Length || game.Now < waitUntil || engine.Time.TimeScale == 0)
            return;
        var (cellFrom, cell) = moves[placed];
        var side = gm.turno == TicTacToeTable.X ? gm.fichasX : gm.fichasCirculo;
        from = cellFrom < 0
            ? TicTacToeTable.At(side.First(p => p.On && !gm.casillas.Any(c => TicTacToeTable.At(c.Object) == TicTacToeTable.At(p.Object))).Object)
            : TicTacToeTable.At(gm.casillas[cellFrom].Object);
        to = TicTacToeTable.At(gm.casillas[cell].Object);
        step = 0;
        engine.Input.Inject(0, from);
    }
}
