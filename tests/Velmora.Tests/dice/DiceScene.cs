using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Platform;
using DieComponent = Velmora.Games.Dice.Dice;

namespace Velmora.Tests.Dice;

/// <summary>A headless scene with the die rig and a recording game, for one test.</summary>
internal sealed class DiceScene : IDisposable
{
    public static readonly RectF Panel = new(1300, 100, 560, 560);

    private DiceScene(Engine engine, DiceRig rig, RecordingGame game)
    {
        Engine = engine;
        Rig = rig;
        Game = game;
    }

    public Engine Engine { get; }
    public DiceRig Rig { get; }
    public RecordingGame Game { get; }
    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;
    public DiceSwipeControl? Control => DiceSwipeControl.Instance;
    public SceneObject DieObject => Control?.diceClone ?? throw new InvalidOperationException("no die");
    public RigidBody DieBody => DieObject.Require<RigidBody>();

    public static DiceScene Create(string key, int seed = 1, ReleaseTumble? tumble = null)
    {
        var engine = new Engine(new HeadlessBackend(), log: new Log { Sink = null }, seed: seed);
        DiceRig? rig = null;
        RecordingGame? game = null;
        engine.Scenes.Register("Empty", _ => { });
        engine.Scenes.Register("DiceTest", scene =>
        {
            rig = DiceRig.AddTo(scene, Panel);
            if (tumble is not null)
                rig.Tumble = tumble;
            game = scene.CreateObject("Game").AddComponent<RecordingGame>();
        });
        engine.Scenes.LoadNow("DiceTest");
        DiceSwipeControl.juegoAJugar = key;
        return new DiceScene(engine, rig!, game!);
    }

    /// <summary>Makes a throw control, as a game does, and runs the frames in which it and its die start.</summary>
    public DiceSwipeControl NewControl()
    {
        Engine.Scene.Instantiate(Rig.ThrowControl(), default, Quaternion.Identity);
        Engine.RunFrames(2);
        return Control ?? throw new InvalidOperationException("the control did not register");
    }

    /// <summary>Taps the hanging die where the die view shows it.</summary>
    public void TapDie()
    {
        var point = Rig.Camera.Lens.ToCanvas(DieObject.Position) ?? throw new InvalidOperationException("the die is behind the camera");
        Engine.Input.Inject(0, point);
        Engine.RunFrame();
        Engine.RunFrame();
    }

    /// <summary>Whether the die stays where it is for half a second, as a die hanging for its throw does (it spins in place); runs those frames.</summary>
    public bool DieHangs()
    {
        var die = DieObject;
        var at = die.Position;
        Engine.RunSeconds(0.5);
        return die.IsAlive && die.Position == at;
    }

    /// <summary>The bells rung so far: a child's throw rings one.</summary>
    public int Bells => Engine.Audio.Played.Count(p => p.Path == DieComponent.BellClip);

    /// <summary>Runs until a value reaches the game, at most <paramref name="seconds"/> of game time.</summary>
    public bool RunUntilDelivered(double seconds = 10)
    {
        var end = Engine.Time.Time + seconds;
        var before = Game.Values.Count;
        while (Engine.Time.Time < end && Game.Values.Count == before)
            Engine.RunFrame();
        return Game.Values.Count > before;
    }

    public void Dispose()
    {
        Engine.Scenes.LoadNow("Empty");
        DiceSwipeControl.juegoAJugar = "";
        DieComponent.volverAGirar();
        Engine.Dispose();
    }
}
