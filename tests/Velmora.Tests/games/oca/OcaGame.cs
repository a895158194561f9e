using System.Numerics;
using Velmora.Games;
using Velmora.Games.Dice;
using Velmora.Games.Oca;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Games.Oca;

/// <summary>A goose game running headless, with its event record kept and helpers to roll and to wait.</summary>
internal sealed class OcaGame
{
    private OcaGame(Engine engine, List<GameEvent> events)
    {
        Engine = engine;
        Events = events;
    }

    public Engine Engine { get; }
    public List<GameEvent> Events { get; }
    public GM Gm => GM.instance ?? throw new InvalidOperationException("no goose game");
    public double Now => Engine.Time.Time;

    /// <summary>The engine of the game before: its scene is left, so that its manager and die no longer count as the ones in play.</summary>
    private static Engine? previous;

    public static OcaGame Start(int players, int idioma = Idiomas.Ingles)
    {
        End();
        // A throw control left hanging by another test's engine would stay the one the computer throws with.
        while (DiceSwipeControl.Instance is { } stale)
            stale.Object.Destroy();
        GM._nJugadores = players;
        ModificarMenu.idioma = idioma;
        var events = new List<GameEvent>();
        var engine = TestEngine.WithGame("Oca", before: e => e.Events.Raised += events.Add);
        previous = engine;
        engine.RunFrame();
        return new OcaGame(engine, events);
    }

    /// <summary>Leaves the last game's scene, so that nothing of it stays in play for the tests that follow.</summary>
    public static void End()
    {
        if (previous is not { } old)
            return;
        old.Scenes.Register("Vacia", _ => { });
        old.Scenes.LoadNow("Vacia");
        previous = null;
    }

    /// <summary>A die is hanging for the player whose turn it is.</summary>
    public bool ThrowOffered => Die is { } die && Hanging(die) && die.Control.tapArea is { Enabled: true } && !Gm.IsTimerRunning(ObjectNames.MoverFicha) && !Gm.Terminado;

    /// <summary>The throw control in play and its die, once the die has been made.</summary>
    public (DiceSwipeControl Control, SceneObject Die)? Die =>
        DiceSwipeControl.Instance is { diceClone: { IsAlive: true } die } control ? (control, die) : null;

    /// <summary>The die hangs, not yet let go.</summary>
    public static bool Hanging((DiceSwipeControl Control, SceneObject Die) die) =>
        die.Die.Require<RigidBody>().FreezeVerticalPosition;

    /// <summary>Where the hanging die shows on the canvas.</summary>
    public Vector2 DiePoint
    {
        get
        {
            var (control, die) = Die ?? throw new InvalidOperationException("no die");
            return control.tapArea!.Camera!.ToCanvas(die.Position)!.Value;
        }
    }

    /// <summary>Puts a player's piece on a square, as if it had got there.</summary>
    public void Place(int seat, int square)
    {
        Gm.casilla_jugadores[seat] = square;
        Gm.jugadores[seat].Position = Gm.fichas[square].Position;
        Gm.jugadores[seat].Rotation = Gm.fichas[square].Rotation;
    }

    /// <summary>Waits for the throw to be offered, then hands the game a roll as the die would; returns the game time of the roll.</summary>
    public double Roll(int value)
    {
        RunUntil(() => ThrowOffered);
        Gm.tirarDado(value);
        return Now;
    }

    /// <summary>A roll that takes the player whose turn it is to a plain square.</summary>
    public int PlainRoll()
    {
        var at = Gm.casilla_jugadores[Gm.turno];
        return Enumerable.Range(1, 6).First(v => at + v < 62 && Gm.fichas[at + v].Name == "Ficha");
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> game seconds.</summary>
    public void RunUntil(Func<bool> done, double limit = 60)
    {
        var end = Now + limit;
        while (!done())
        {
            Assert.True(Now < end, "the game did not get there in time");
            Engine.RunFrame();
        }
    }

    /// <summary>Runs until an event of this name (and seat) is recorded after now, and returns it.</summary>
    public GameEvent Next(string name, int? seat = null, double limit = 60)
    {
        var from = Events.Count;
        RunUntil(() => Events.Skip(from).Any(e => Matches(e, name, seat)), limit);
        return Events.Skip(from).First(e => Matches(e, name, seat));
    }

    public string Message => Label("canvasFichas/ImagenFondo/TextoPantalla").Text;

    public Color MessageColour => Label("canvasFichas/ImagenFondo/TextoPantalla").Color;

    public string Counter(string panel) => Label("canvasFichas/" + panel + "/CASILLAS").Text;

    public string CounterLabel(string panel) => Label("canvasFichas/" + panel + "/CASILLAS/Texto").Text;

    public SceneObject Root(string name) => Engine.Scene.FindByName(name) ?? throw new InvalidOperationException($"no '{name}'");

    public Label Label(string path)
    {
        var slash = path.IndexOf('/');
        return Root(path[..slash]).Child(path[(slash + 1)..]).Require<Label>();
    }

    public int Tagged(string tag) => Engine.Scene.FindAllByTag(tag).Count;

    private static bool Matches(GameEvent e, string name, int? seat) => e.Name == name && (seat is null || e.Int("seat") == seat);
}
