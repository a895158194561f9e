namespace Velmora.Platform;

/// <summary>
/// The spoken prompts, one at a time. A prompt is said at the end of the frame it was asked for in,
/// and never over a number being spoken nor over the sounds started in that frame (the sound that
/// comes with the message): it waits for their end. A new prompt cuts the one being said and drops
/// the ones waiting, unless it is said to come after them. A number cuts a prompt being said and
/// drops those waiting (they were about the moment before the throw). What was said on a scene that
/// has since been left is dropped. Time is the game's: a pause holds what waits, and a prompt asked
/// for during a pause (a question on a panel) is said at once. A screen's name (see
/// <see cref="Announce"/>) is the one prompt that the screen's own prompts do not cut: they come after it.
/// </summary>
public sealed class Voice
{
    /// <summary>How many prompts may wait in line; one more drops the oldest waiting.</summary>
    public const int MaxWaiting = 3;

    private readonly Engine engine;
    private readonly AudioSystem audio;
    private readonly List<AudioClip> waiting = [];
    private Scene? waitingScene;
    private double numberEnds = double.NegativeInfinity;
    private long queuedFrame = -1;
    private double effectsEnd = double.NegativeInfinity;
    private AudioClip? saying;
    private AudioClip? title;
    private Scene? sayingScene;
    private double sayingEnds = double.NegativeInfinity;

    internal Voice(Engine engine, AudioSystem audio)
    {
        this.engine = engine;
        this.audio = audio;
    }

    /// <summary>The parents' voice switch: when off, prompts are not said (the numbers still are).</summary>
    public bool On { get; set; } = true;

    /// <summary>How many prompts wait for a number or a prompt to end.</summary>
    public int WaitingCount => waiting.Count;

    private double Now => engine.Time.Time;

    /// <summary>
    /// Says a prompt at the end of this frame, or as soon as the number being spoken ends, instead of
    /// anything said or waiting; while the screen's name is being said or waits, after the name.
    /// </summary>
    public void Say(AudioClip prompt)
    {
        if (!On || !audio.Audible)
            return;
        if (TitlePending)
        {
            waiting.RemoveAll(c => !ReferenceEquals(c, title));
            Queue(prompt);
            return;
        }
        CutSaying();
        waiting.Clear();
        Queue(prompt);
    }

    /// <summary>
    /// Says the answer to what the child has just done (a control reached or tapped, a seat changed)
    /// instead of anything said or waiting, the screen's name too: the child has moved on.
    /// </summary>
    public void Answer(AudioClip prompt)
    {
        if (!On || !audio.Audible)
            return;
        CutSaying();
        waiting.Clear();
        Queue(prompt);
    }

    /// <summary>
    /// Says what the screen that has just opened is (a menu, a panel, a game), instead of anything
    /// said or waiting: a new screen cuts. What the screen says next waits for the name's end.
    /// </summary>
    public void Announce(AudioClip name)
    {
        Answer(name);
        title = name;
    }

    /// <summary>
    /// The screen's name waits to be said or is being said, while the game's clock runs (during a pause
    /// what was said is not timed, so nothing is taken to be still going on).
    /// </summary>
    public bool ScreenNamePending => engine.Time.TimeScale > 0 && TitlePending;

    /// <summary>A prompt is being said or waits to be, while the game's clock runs.</summary>
    public bool Speaking => engine.Time.TimeScale > 0 && (waiting.Count > 0 || (saying is not null && Now < sayingEnds));

    private bool TitlePending =>
        title is not null && (waiting.Any(c => ReferenceEquals(c, title)) || (ReferenceEquals(saying, title) && Now < sayingEnds));

    /// <summary>Says a prompt once the number and the prompts being said or waiting have ended.</summary>
    public void SayAfter(AudioClip prompt)
    {
        if (!On || !audio.Audible)
            return;
        if (waiting.Count == MaxWaiting)
            waiting.RemoveAt(0);
        Queue(prompt);
    }

    /// <summary>A number has just started on a sound player: it is not talked over, and the prompts said before it give way to it.</summary>
    public void NumberStarted(AudioClip number)
    {
        if (!audio.Audible)
            return;
        CutSaying();
        waiting.Clear();
        numberEnds = Math.Max(numberEnds, Now + number.Seconds);
    }

    /// <summary>Called once a frame: drops what belongs to a scene that was left, and says the next prompt when its turn comes.</summary>
    internal void Update()
    {
        var scene = engine.Scenes.Current;
        DropLeftScene(scene);
        // A screen that is being left at the end of this frame starts nothing more: the next one speaks.
        if (waiting.Count == 0 || engine.Scenes.PendingLoad is not null)
            return;
        if (queuedFrame == engine.Time.FrameCount && audio.EffectsFrame == queuedFrame)
            effectsEnd = Math.Max(effectsEnd, audio.EffectsEnd);
        if (Now < numberEnds || Now < effectsEnd || (saying is not null && Now < sayingEnds))
            return;
        saying = waiting[0];
        waiting.RemoveAt(0);
        sayingScene = scene;
        sayingEnds = Now + saying.Seconds;
        audio.Play(saying, 1, spoken: true);
    }

    private void Queue(AudioClip prompt)
    {
        DropLeftScene(engine.Scenes.Current);
        waiting.Add(prompt);
        waitingScene = engine.Scenes.Current;
        queuedFrame = engine.Time.FrameCount;
    }

    private void DropLeftScene(Scene scene)
    {
        if (saying is not null && sayingScene != scene)
            CutSaying();
        if (waiting.Count > 0 && waitingScene != scene)
            waiting.Clear();
    }

    private void CutSaying()
    {
        if (saying is not null && Now < sayingEnds)
            audio.Stop(saying);
        saying = null;
        title = null;
    }
}
