namespace Velmora.Platform;

/// <summary>
/// The spoken prompts: one at a time, never over a number being spoken. A prompt asked for while a
/// number is spoken waits for the number's end; a new prompt cuts the one being said or replaces
/// the one waiting; a number cuts a prompt being said; a prompt said on a scene that has since been
/// left is dropped. Time is the interface's unscaled time, as the sound goes on during a pause.
/// </summary>
public sealed class Voice
{
    private readonly Engine engine;
    private readonly AudioSystem audio;
    private double numberEnds = double.NegativeInfinity;
    private AudioClip? waiting;
    private Scene? waitingScene;
    private AudioClip? saying;
    private Scene? sayingScene;
    private double sayingEnds = double.NegativeInfinity;

    internal Voice(Engine engine, AudioSystem audio)
    {
        this.engine = engine;
        this.audio = audio;
    }

    /// <summary>The parents' voice switch: when off, prompts are not said (the numbers still are).</summary>
    public bool On { get; set; } = true;

    /// <summary>The prompt waiting for a number to end, if any.</summary>
    public AudioClip? Waiting => waiting;

    private double Now => engine.Time.UnscaledTime;

    /// <summary>Says a prompt now, or as soon as the number being spoken ends.</summary>
    public void Say(AudioClip prompt)
    {
        if (!On || !audio.Audible)
            return;
        CutSaying();
        waiting = prompt;
        waitingScene = engine.Scenes.Current;
        Update();
    }

    /// <summary>A number has just started on a sound player: it is not talked over, and a prompt being said gives way to it.</summary>
    public void NumberStarted(AudioClip number)
    {
        if (!audio.Audible)
            return;
        CutSaying();
        numberEnds = Math.Max(numberEnds, Now + number.Seconds);
    }

    /// <summary>Called once a frame: drops what belongs to a scene that was left, and says the waiting prompt when its turn comes.</summary>
    internal void Update()
    {
        var scene = engine.Scenes.Current;
        if (saying is not null && (sayingScene != scene || Now >= sayingEnds))
        {
            if (sayingScene != scene)
                CutSaying();
            saying = null;
        }
        if (waiting is null)
            return;
        if (waitingScene != scene)
        {
            waiting = null;
            return;
        }
        if (Now < numberEnds)
            return;
        saying = waiting;
        sayingScene = scene;
        sayingEnds = Now + waiting.Seconds;
        waiting = null;
        audio.Play(saying, 1);
    }

    private void CutSaying()
    {
        if (saying is not null && Now < sayingEnds)
            audio.Stop(saying);
        saying = null;
    }
}
