/*
 * Joins the rules to the shared race turn, with no child and no visible die. RaceTurn asks for the
 * computer's throw, then calls Step on its walk timer until EndWalk, and takes the outcome to go
 * on, pass or win. TinyRaceRules holds the squares and the seat, while this class only moves the
 * pieces and reports.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Tests.Kit.Race;

/// <summary>The tiny race's contract with the race turn: two computer seats, a drawn value for a throw, a step, the offer, the next seat and the win's colour.</summary>
internal sealed class TinyRace : Component, IRaceGame
{
    public const float ComputerWait = 0.5f;
    public const float StepSeconds = 0.25f;

    private RaceTurn? turn;

    public TinyRaceRules Rules { get; } = new();

    /// <summary>
    /// Made on first use because it needs this object, which a field initializer cannot pass.
    /// </summary>
    public RaceTurn Turn => turn ??= new RaceTurn(this, this, "TinyRace");

    public SceneObject[] Pieces { get; set; } = [];

    public WinCelebration Celebration { get; set; } = null!;

    public bool HasChild => false;

    public bool IsComputer(int seat) => true;

    public float ComputerDelay() => ComputerWait;

    public void ThrowForComputer()
    {
        var value = Random.Range(1, 7);
        var from = Rules.Squares[Rules.Seat];
        Rules.Throw(value);
        Turn.Thrown(Rules.Seat, value, from);
        Turn.Walk(StepSeconds, StepSeconds);
    }

    public void Step()
    {
        var (square, ended) = Rules.Step();
        Turn.Stepped();
        // The slide takes 0.8 of a step, 0.2 seconds, so it is over before the next one begins at
        // 0.25.
        StartRoutine(Turn.Glide(Pieces[Rules.Seat], Place(square), StepSeconds * 0.8f));
        if (!ended)
            return;
        Turn.EndWalk();
        var outcome = Rules.Resolve(Turn.Value);
        // The two differ only on the ladder, 3 against 7. The climb waits one step for the slide
        // to end, and reads the seat then, so the seat must not change sooner.
        if (outcome.To != square)
            StartRoutine(Glide.After(StepSeconds, () => Turn.Glide(Pieces[Rules.Seat], Place(Rules.Squares[Rules.Seat]), StepSeconds)));
        Turn.Resolve(outcome);
    }

    public int? ShowOffer(bool again) => Rules.Seat;

    public void PassTurn(float delay) => StartRoutine(Pass(delay));

    public RaceWin ShowWin(int seat) => new(Celebration, seat == 0 ? Palette.Azul : Palette.Rojo);

    public static Vector3 Place(int square) => new(square, 0, 0);

    protected override void OnStart() => StartRoutine(Turn.OfferAfter(0, again: false));

    private IEnumerator<Wait> Pass(float delay)
    {
        yield return Wait.Seconds(delay);
        // The seat changes before the turn is told and the next throw offered, since ShowOffer
        // returns the current seat.
        Rules.NextSeat();
        Turn.Passed();
        StartRoutine(Turn.OfferAfter(0, again: false));
    }
}
