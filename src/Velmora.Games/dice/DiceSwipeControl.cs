using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// One throw of the die for the goose game and snakes and ladders, run by the kit's
/// <see cref="DieThrow"/> with a new die for the throw: a child's tap (or the game, for the
/// computer) lets the hanging die go, and the value read goes to the game in play.
/// </summary>
public sealed partial class DiceSwipeControl : Component, IDieThrower
{
    public const string Oca = "Oca";
    public const string Serpientes = "Serpientes";
    public const string Parchis = "Parchis";

    /// <summary>The game key of the game scene now running, written by its set-up.</summary>
    public static string juegoAJugar = "";

    private static DiceSwipeControl? instance;

    /// <summary>This control's copy of the game key, taken when it starts.</summary>
    public string tipoJuego = "";

    private readonly NewDieEachThrow eachThrow = new();
    private readonly DieThrow dieThrow;

    public DiceSwipeControl() => dieThrow = new DieThrow(this, eachThrow);

    /// <summary>The die template.</summary>
    public Template? orignalDice
    {
        get => eachThrow.Template;
        set => eachThrow.Template = value;
    }

    /// <summary>The value handed on by the last throw.</summary>
    public int diceCount;

    public DieCamera? dicePlayCam;

    /// <summary>The die tray.</summary>
    public SceneObject? diceCarrom;

    /// <summary>The die made for this throw.</summary>
    public SceneObject? diceClone => dieThrow.Die;

    /// <summary>A control accepts one throw by tap.</summary>
    public bool unaVez = true;

    /// <summary>The control's own tap area over the hanging die, seen through the die camera.</summary>
    public TouchArea? tapArea;

    /// <summary>The colour the die of this throw is made in: the roller's.</summary>
    public Color dieTint = DiceLayout.DieBody;

    /// <summary>The small random turn given to the die as it is let go.</summary>
    public ReleaseTumble releaseTumble = ReleaseTumble.Standard;

    private SoundPlayer? sound;
    private bool releasedByTap;

    /// <summary>The control through which computer throws are made; a destroyed control counts as none.</summary>
    public static DiceSwipeControl? Instance => InPlay(instance) ? instance : null;

    /// <summary>How many times this control hung the die again because it came to rest with no face clearly on top.</summary>
    public int Reoffers => dieThrow.Reoffers;

    // The game this throw is for, taken from the game key when the control starts.
    private IThrowTarget? target;

    /// <summary>Releases the die and starts waiting for its value. Called by a tap and by the games for the computer.</summary>
    public void lanzarDado() => Release(byTap: false);

    /// <summary>Disables the control's tap area, so that no tap reaches it.</summary>
    public void desactivarCollider()
    {
        if (tapArea is not null)
            tapArea.Enabled = false;
    }

    /// <summary>Makes the die for this throw: hanging at the die camera, turned 45° about world X, spinning.</summary>
    public void generateDice()
    {
        if (orignalDice is null || dicePlayCam is null)
            return;
        var die = dieThrow.Hang(dicePlayCam);
        if (die.GetComponent<DieView>() is { } view)
            view.Tint = dieTint;
        if (tapArea is not null)
            tapArea.Object.Position = die.Position;
    }

    protected override void OnCreate()
    {
        if (!InPlay(instance))
            instance = this;
    }

    protected override void OnStart()
    {
        tipoJuego = juegoAJugar;
        (var gravity, target) = ThrowTargets.For(tipoJuego, this);
        if (gravity is { } g)
            Engine.Physics.Gravity = g;
        generateDice();
        sound = Object.AddComponent<SoundPlayer>();
        sound.Loop = false;
        sound.PlayOnStart = false;
        sound.Volume = 1;
        sound.SetClip(Dice.BellClip);
        if (tapArea is not null)
            tapArea.Tapped += TapStep;
        var spot = Object.AddComponent<DieSpot>();
        spot.Area = tapArea;
        spot.Where = () => target is { TapCounts: true } && diceClone is { } die ? tapArea?.Camera?.ToCanvas(die.Position) : null;
        spot.Throw = TapStep;
    }

    /// <summary>Space or Enter throws like a tap on the die.</summary>
    protected override void OnUpdate()
    {
        if (DieThrow.ThrowKeyPressed(Input, Time, tapArea))
            TapStep();
    }

    private void TapStep()
    {
        if (!IsActive || !unaVez || target is not { TapCounts: true })
            return;
        sound?.Play();
        Release(byTap: true);
        unaVez = false;
    }

    private void Release(bool byTap)
    {
        releasedByTap = byTap;
        target?.Released(byTap);
        dieThrow.Release(releaseTumble);
        StartRoutine(getDiceCount());
    }
}
