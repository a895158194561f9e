using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>Where a race turn stands.</summary>
public enum RacePhase
{
    /// <summary>Between turns: nothing is offered yet.</summary>
    Next,

    /// <summary>A throw is offered and not yet made.</summary>
    Offered,

    /// <summary>The die has been let go and its value has not come.</summary>
    Rolling,

    /// <summary>The piece walks the value.</summary>
    Walking,

    /// <summary>The walk has ended and what it leads to is under way.</summary>
    Resolving,

    /// <summary>The game has been won; nothing more is scheduled.</summary>
    Won,
}

/// <summary>
/// The turn of every race game, written once: offer, throw, walk, resolve, then win or next. It
/// records the turn, throw, move and win events, waits the computer's delay before its throw, runs
/// the walk timer and counts its steps, glides the pieces and hands over to the win celebration.
/// What differs is the game's <see cref="IRaceGame"/>. Its routines and timer run on the game's
/// manager, so they keep their order among the manager's own.
/// </summary>
public sealed class RaceTurn(Component host, IRaceGame game, string gameKey)
{
    /// <summary>The repeating timer of the walk, one tick a step.</summary>
    public const string WalkTimer = ObjectNames.MoverFicha;

    private double glidingFrom = double.NegativeInfinity;
    private float glideSeconds;

    // The seat whose throw was offered or made last, where its piece stood when it threw, and the steps walked since.
    private int seat;
    private int from;
    private int steps;

    /// <summary>Where the turn stands now.</summary>
    public RacePhase Phase { get; private set; } = RacePhase.Next;

    /// <summary>The value of the throw being walked.</summary>
    public int Value { get; private set; }

    public bool Won => Phase == RacePhase.Won;

    /// <summary>A throw is offered or under way and its value has not come.</summary>
    public bool AwaitingThrow => Phase is RacePhase.Offered or RacePhase.Rolling;

    /// <summary>A child may throw now: a throw is offered to a seat the computer does not play, and its die has not been let go.</summary>
    public bool ChildMayThrow => Phase == RacePhase.Offered && !game.IsComputer(seat);

    /// <summary>The walk timer is running.</summary>
    public bool IsWalking => host.IsTimerRunning(WalkTimer);

    /// <summary>A piece is gliding now.</summary>
    public bool IsGliding => host.Time.Time - glidingFrom < glideSeconds;

    /// <summary>How far the last glide has gone, 0 to 1.</summary>
    public float GlideDone => glideSeconds <= 0 ? 1 : Math.Clamp((float)(host.Time.Time - glidingFrom) / glideSeconds, 0, 1);

    /// <summary>After <paramref name="delay"/> seconds (0: the next frame) the game shows the offer, and the throw is offered to the seat it names.</summary>
    public IEnumerator<Wait> OfferAfter(float delay, bool again)
    {
        yield return Wait.Seconds(delay);
        if (game.ShowOffer(again) is { } offered)
            Offer(offered);
    }

    /// <summary>A throw is offered to <paramref name="seat"/>; the computer lets its die go after its delay.</summary>
    public void Offer(int seat)
    {
        Phase = RacePhase.Offered;
        this.seat = seat;
        host.Engine.Events.Record(new TurnEvent(seat));
        if (game.IsComputer(seat))
            host.StartRoutine(ComputerThrow(seat, game.ComputerDelay()));
    }

    /// <summary>The die has been let go.</summary>
    public void Released()
    {
        if (Phase == RacePhase.Offered)
            Phase = RacePhase.Rolling;
    }

    /// <summary>The die hangs again for the same throw, after it came to rest with no face clearly on top.</summary>
    public void OfferedAgain()
    {
        if (Phase == RacePhase.Rolling)
            Phase = RacePhase.Offered;
    }

    /// <summary>The value <paramref name="value"/> has come for <paramref name="seat"/>, whose piece stood on <paramref name="from"/> (in a game of one piece a seat): it is recorded and counted.</summary>
    public void Thrown(int seat, int value, int from = 0)
    {
        Phase = RacePhase.Walking;
        this.seat = seat;
        Value = value;
        this.from = from;
        steps = 0;
        DieRecord.Throw(host.Engine, gameKey, seat, value);
    }

    /// <summary>The walk: a step after <paramref name="firstStep"/> seconds and one every <paramref name="period"/>.</summary>
    public void Walk(float firstStep, float period)
    {
        steps = 0;
        host.StartTimer(WalkTimer, firstStep, period, game.Step);
    }

    /// <summary>
    /// The walk with its first step now, or after <paramref name="delay"/> seconds, and one every
    /// <paramref name="period"/>; the timer is started before the first step so that a step that ends
    /// the walk can stop it.
    /// </summary>
    public void WalkFromNow(float delay, float period)
    {
        steps = 0;
        if (delay > 0)
        {
            host.StartRoutine(WalkAfter(delay, period));
            return;
        }
        WalkNow(period);
    }

    /// <summary>Takes the walk's first step now and the others every <paramref name="period"/> seconds.</summary>
    private void WalkNow(float period)
    {
        host.StartTimer(WalkTimer, period, period, game.Step);
        game.Step();
    }

    /// <summary>Counts a step of the walk and gives its number, from 1.</summary>
    public int Stepped() => ++steps;

    public void EndWalk() => host.CancelTimer(WalkTimer);

    /// <summary>Glides <paramref name="piece"/> to <paramref name="to"/>, turning it to <paramref name="turnTo"/> when one is given.</summary>
    public IEnumerator<Wait> Glide(SceneObject piece, Vector3 to, float seconds, Quaternion? turnTo = null)
    {
        glidingFrom = host.Time.Time;
        glideSeconds = seconds;
        return Platform.Glide.To(host.Time, piece, to, seconds, turnTo);
    }

    /// <summary>The move of the seat that threw has ended on <paramref name="to"/>.</summary>
    public void Moved(int to) => Moved(seat, from, to);

    /// <summary>A move of <paramref name="seat"/>, of its piece <paramref name="piece"/> when it has several.</summary>
    public void Moved(int seat, int from, int to, int? piece = null) =>
        host.Engine.Events.Record(new MoveEvent(seat, from, to, piece));

    /// <summary>The walk has been resolved: the move is recorded when it ends now, then the seat throws again, the turn passes or the seat wins.</summary>
    public void Resolve(RaceOutcome outcome)
    {
        Phase = RacePhase.Resolving;
        if (outcome.To is { } to)
            Moved(to);
        switch (outcome.Next)
        {
            case RaceNext.Win:
                Win(seat, outcome.Delay);
                break;
            case RaceNext.Again:
                host.StartRoutine(OfferAfter(outcome.Delay, again: true));
                break;
            case RaceNext.Pass:
                game.PassTurn(outcome.Delay);
                break;
        }
    }

    /// <summary>The turn has passed: nothing is offered until the next seat's throw.</summary>
    public void Passed() => Phase = RacePhase.Next;

    /// <summary><paramref name="seat"/> has won; the win screen shows after <paramref name="delay"/> seconds and nothing more is scheduled.</summary>
    public void Win(int seat, float delay = 0)
    {
        Phase = RacePhase.Won;
        host.StartRoutine(WinAfter(seat, delay));
    }

    private IEnumerator<Wait> ComputerThrow(int seat, float delay)
    {
        yield return Wait.Seconds(delay);
        if (Phase != RacePhase.Offered || this.seat != seat)
            yield break;
        Phase = RacePhase.Rolling;
        game.ThrowForComputer();
    }

    private IEnumerator<Wait> WalkAfter(float delay, float period)
    {
        yield return Wait.Seconds(delay);
        WalkNow(period);
    }

    private IEnumerator<Wait> WinAfter(int seat, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var win = game.ShowWin(seat);
        var computerBeatChild = game.IsComputer(seat) && game.HasChild;
        win.Celebration.Show(WinCelebration.Token(win.Colour, PlayerMark.ForColour(win.Colour)), win.Entrance, computerBeatChild: computerBeatChild);
        host.Engine.Events.Record(new WinEvent(seat));
    }
}
