using System.Numerics;
using System.Runtime.CompilerServices;
using Velmora.Games.Shell.Parents;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// The calm "time for a break" screen over a game, and the play time counted towards it. While it
/// shows, the game's clock stands still and nothing beneath it can be touched; it goes away only when
/// a grown-up holds its button for longer than the parents' gate of the main menu asks (then lets go),
/// and the count starts again from nothing.
/// </summary>
public sealed class PlayBreak : IOverlay
{
    public const float HoldSeconds = 2.5f;

    public static readonly RectF HoldRect = RectF.FromCenter(new Vector2(960, 880), new Vector2(760, 150));

    private static readonly ConditionalWeakTable<Engine, PlayBreak> Breaks = new();

    private static readonly Color Night = Color.FromRgba(28, 38, 84);
    private static readonly Color Moon = Color.FromRgba(255, 236, 170);

    private readonly Engine engine;
    private float timeScaleBefore = 1;
    private bool holding;

    private PlayBreak(Engine engine)
    {
        this.engine = engine;
        engine.Overlay.Add(this);
    }

    /// <summary>The break screen of <paramref name="engine"/>, made the first time a game asks for it.</summary>
    public static PlayBreak For(Engine engine) => Breaks.GetValue(engine, e => new PlayBreak(e));

    /// <summary>Seconds of game time played towards the next break.</summary>
    public double Played { get; set; }

    /// <summary>
    /// Set for a run played by the automatic player: it stands for the children and cannot hold the grown-ups'
    /// button, so a stored limit would stop such a run for good.
    /// </summary>
    public bool Waived { get; set; }

    /// <summary>How many seconds of play a minute of the parents' limit is (a minute; shorter in tests).</summary>
    public double SecondsPerMinute { get; set; } = 60;

    /// <summary>How long the button has been held so far.</summary>
    public float Held { get; private set; }

    public bool Visible { get; private set; }

    public bool BlocksInput => true;

    /// <summary>Whether <paramref name="minutes"/> of play have been reached.</summary>
    public bool Reached(int minutes) => minutes > 0 && Played >= minutes * SecondsPerMinute;

    /// <summary>Stops the game's clock and shows the screen, with its line said in the game's language.</summary>
    public void Show()
    {
        if (Visible)
            return;
        Visible = true;
        Held = 0;
        holding = false;
        timeScaleBefore = engine.Time.TimeScale;
        engine.Time.TimeScale = 0;
        // Said at the next frame, after anything the game says as the new turn begins.
        engine.Post(() => Prompts.Say(engine, Prompt.PlayBreak));
        engine.Log.Info("Play time reached: the break screen shows.");
    }

    private void Resume()
    {
        Visible = false;
        Played = 0;
        engine.Time.TimeScale = timeScaleBefore;
        engine.Log.Info("The break is over: play goes on.");
    }

    public void HandleInput(TouchInput input)
    {
        // With one-switch scanning the switch may be any key, pad button or a click anywhere, as at the parents' gate.
        var pressed = input.KeyDown(Key.Enter) || input.KeyDown(Key.Space) || (engine.Focus.Scanning && input.AnyHeld);
        foreach (var t in input.Touches)
        {
            if (t.Phase == TouchPhase.Began && HoldRect.Contains(t.Position))
                holding = true;
            if (holding && t.Phase is TouchPhase.Moved or TouchPhase.Stationary or TouchPhase.Began)
                pressed = true;
        }
        if (pressed)
        {
            Held += engine.Time.UnscaledDeltaTime;
            return;
        }
        // Let go: the game goes on only after a hold longer than the gate's.
        holding = false;
        if (Held > HoldSeconds)
            Resume();
        Held = 0;
    }

    public void AddTargets(List<AutoTarget> targets)
    {
    }

    public void Render(DrawList list)
    {
        var language = ParentsTexts.Language;
        list.Rect(new RectF(0, 0, Camera.CanvasWidth, Camera.CanvasHeight), Night);
        foreach (var (x, y, r) in new[] { (300f, 180f, 7f), (520f, 330f, 5f), (1450f, 160f, 8f), (1660f, 380f, 5f), (1250f, 90f, 4f), (180f, 560f, 5f), (1760f, 640f, 6f) })
            list.Circle(new Vector2(x, y), r, Moon.WithAlpha(0.8f));
        list.Circle(new Vector2(960, 290), 130, Moon);
        list.Circle(new Vector2(1015, 250), 118, Night);
        list.Text(ParentsTexts.In(language, ParentsTexts.BreakTitle), new Vector2(960, 520), 104, Color.White, TextAlign.Center, 6, Palette.Ink);
        list.Text(ParentsTexts.In(language, ParentsTexts.BreakLine), new Vector2(960, 650), 56, Moon, TextAlign.Center, 4, Palette.Ink);

        // The same slate button with the same gold fill as the parents' gate of the main menu.
        list.Rect(HoldRect, Palette.Ink.Lighter(0.25f), 0.45f);
        var fill = Math.Clamp(Held / HoldSeconds, 0, 1);
        if (fill > 0)
            list.Rect(HoldRect with { Width = HoldRect.Width * fill }, Palette.Amarillo.WithAlpha(0.55f), 0.45f);
        list.Text(ParentsTexts.In(language, ParentsTexts.BreakHold), HoldRect.Center, 46, Color.White, TextAlign.Center, 4, Palette.Ink);
    }
}
