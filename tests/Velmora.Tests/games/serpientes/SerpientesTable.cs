using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora.Tests.Games.Serpientes;

/// <summary>
/// A snakes-and-ladders scene on the headless clock, with the game's event record kept and helpers
/// to wait for a throw to be offered, feed the die's value and follow the pieces.
/// </summary>
public sealed class SerpientesTable : IDisposable
{
    private const string Empty = "Vacia";

    public const double Frame = 1.0 / 60;

    private SerpientesTable(Engine engine)
    {
        Engine = engine;
        Engine.Events.Raised += Events.Add;
    }

    public Engine Engine { get; }
    public List<GameEvent> Events { get; } = [];
    public GMSerpientes Gm => Engine.Find<GMSerpientes>();
    public double Now => Engine.Time.Time;

    public static SerpientesTable Start(int players, int language = 0, int seed = 1)
    {
        GMSerpientes.nJugadores = players;
        ModificarMenu.idioma = language;
        SerpientesTable? table = null;
        TestEngine.WithGame("Serpientes", before: e =>
        {
            e.Random.Reseed(seed);
            e.Scenes.Register(Empty, _ => { });
            table = new SerpientesTable(e);
        });
        return table!;
    }

    /// <summary>Leaves the scene, so that no throw control or die of this table outlives the test.</summary>
    public void Dispose()
    {
        Engine.Time.TimeScale = 1;
        Engine.Scenes.LoadNow(Empty);
        Engine.Dispose();
    }

    public IEnumerable<GameEvent> Named(string name) => Events.Where(e => e.Name == name);

    public int Turns => Named("turn").Count();

    /// <summary>Runs frames until a new throw is offered; returns the game time it was offered at.</summary>
    public double RunUntilOffered(double limit = 30)
    {
        var before = Turns;
        var end = Now + limit;
        while (Turns == before)
        {
            Assert.True(Now < end, "no throw was offered");
            Engine.RunFrame();
        }
        return Named("turn").Last().Time;
    }

    /// <summary>Puts the piece of a seat on a square, as if it had walked there.</summary>
    public void Place(int seat, int square)
    {
        Gm.casillaDondeEstaFicha[seat] = square;
        Gm.fichas[seat].Position = Gm.casillas[square].Position;
    }

    /// <summary>Hands the die's value to the game, as the throw control does, and returns the time.</summary>
    public double Throw(int value)
    {
        Gm.tirarDado(value);
        return Now;
    }

    /// <summary>Runs frame by frame for <paramref name="seconds"/>, noting after each frame the seat's square and where its piece is.</summary>
    public List<Moment> Follow(int seat, double seconds)
    {
        var moments = new List<Moment>();
        var end = Now + seconds - 1e-9;
        while (Now < end)
        {
            Engine.RunFrame();
            moments.Add(new Moment(Now, Gm.casillaDondeEstaFicha[seat], PiecePosition(seat)));
        }
        return moments;
    }

    /// <summary>The times at which the seat's square changed, with the new square.</summary>
    public static List<Moment> Changes(List<Moment> moments, int from)
    {
        var changes = new List<Moment>();
        var last = from;
        foreach (var m in moments)
        {
            if (m.Square != last)
                changes.Add(m);
            last = m.Square;
        }
        return changes;
    }

    /// <summary>The first time the piece stood exactly on <paramref name="square"/> after <paramref name="after"/>.</summary>
    public double ArrivalAt(List<Moment> moments, int square, double after = 0) =>
        moments.First(m => m.Time > after && m.Piece == SquarePosition(square)).Time;

    /// <summary>Taps the hanging die where the die view shows it: finger down for a frame, then up.</summary>
    public void TapDie()
    {
        var control = Gm.dadoCopia?.GetComponent<DiceSwipeControl>() ?? throw new InvalidOperationException("no throw control");
        var die = control.diceClone ?? throw new InvalidOperationException("no die yet");
        var point = control.tapArea!.Camera!.ToCanvas(die.Position) ?? throw new InvalidOperationException("the die is out of view");
        Engine.Tap(point);
    }

    /// <summary>Runs frames until an event of this name is recorded; returns it.</summary>
    public GameEvent RunUntil(string name, double limit = 30)
    {
        var before = Named(name).Count();
        var end = Now + limit;
        while (Named(name).Count() == before)
        {
            Assert.True(Now < end, "no \"" + name + "\" came");
            Engine.RunFrame();
        }
        return Named(name).Last();
    }

    public Vector3 PiecePosition(int seat) => Gm.fichas[seat].Position;

    public Vector3 SquarePosition(int square) => Gm.casillas[square].Position;

    public string Card(int seat) => Gm.canvasCartas.Child(seat + "/PRC").Require<Label>().Text;

    public Label Prompt => Gm.canvasLanzar.Child("Imagen/Texto").Require<Label>();

    public bool Shown(SceneObject o) => o.ActiveInHierarchy;

    public IEnumerable<PlayedSound> Sounds(string path) => Engine.Audio.Played.Where(p => p.Path == path);
}

/// <summary>One frame of a followed piece.</summary>
public readonly record struct Moment(double Time, int Square, Vector3 Piece);
