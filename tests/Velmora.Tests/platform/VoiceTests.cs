/*
 * Tests when the voice starts, holds, cuts or drops a prompt. Each test takes a silent engine from
 * Quiet, makes requests through Say, SpeakNumber or the voice itself, and lets frames pass. What
 * was heard is read from Audio.Played, in order and with start times, and what was cut is read
 * from the headless backend's stop count and last stopped path. Requests and frames must keep
 * their order, because many cases turn on whether a frame ran between two requests. Timed checks
 * allow a start up to one frame, 1/60 of a second, late.
 */
using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>The voice says one prompt at a time and never over a spoken number.</summary>
public class VoiceTests
{
    private const string Number = "Numeros/0/translate_tts_4";
    private const string First = "Voces/0/TurnBlue";
    private const string Second = "Voces/0/ChoosePiece";

    /// <summary>
    /// Both scenes are empty, so the only sounds are those a test asks for; B is there to be a
    /// place to leave A for.
    /// </summary>
    private static Engine Quiet()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("A", _ => { });
        engine.Scenes.Register("B", _ => { });
        engine.Scenes.LoadNow("A");
        return engine;
    }

    /// <summary>
    /// An ordinary player makes the sound, and NumberStarted then tells the voice about it, which
    /// is what cuts a prompt being said and drops one that waits.
    /// </summary>
    private static void SpeakNumber(Engine engine)
    {
        var clip = engine.Audio.Load(Number);
        engine.Scene.CreateObject("n").AddComponent<SoundPlayer>().PlayClip(clip);
        engine.Audio.Voice.NumberStarted(clip);
    }

    private static void Say(Engine engine, string path) => engine.Audio.Voice.Say(engine.Audio.Load(path));

    private static HeadlessBackend Backend(Engine engine) => (HeadlessBackend)engine.Backend;

    private static string[] Heard(Engine engine) => [.. engine.Audio.Played.Select(p => p.Path)];

    [Fact]
    public void A_prompt_asked_for_during_a_number_waits_for_its_end_and_then_plays_at_once()
    {
        var engine = Quiet();
        engine.RunFrames(3);
        SpeakNumber(engine);
        var numberAt = engine.Time.Time;
        var length = engine.Audio.Load(Number).Seconds;
        engine.RunFrame();

        Say(engine, First);
        // One frame has already passed since the number began, so this stops about one frame
        // before its end, the last moment at which the prompt must still be silent.
        engine.RunSeconds(length - (2.0 / 60));
        Assert.Equal([Number], Heard(engine));
        engine.RunSeconds(2.0 / 60 + (1.0 / 60));

        Assert.Equal([Number, First], Heard(engine));
        var promptAt = engine.Audio.Played[1].Time;
        Assert.InRange(promptAt - numberAt, length, length + (1.0 / 60) + 1e-9);
    }

    /// <summary>A scene whose one component, in its frame <paramref name="frame"/>, plays the sounds given and says a prompt.</summary>
    private static Engine SaidInAFrame(int frame, string prompt, params string[] sounds)
    {
        var engine = Quiet();
        engine.Scenes.Register("C", s => Probe.On(s, [], "p", p =>
        {
            // The body runs in every frame, so this check keeps the sounds and the prompt to a
            // single one.
            if (p.Engine.Time.FrameCount != frame)
                return;
            // The sounds start before the prompt is asked for, within the same frame.
            foreach (var sound in sounds)
                p.Object.AddComponent<SoundPlayer>().PlayClip(p.Engine.Audio.Load(sound));
            p.Engine.Audio.Voice.Say(p.Engine.Audio.Load(prompt));
        }));
        engine.Scenes.LoadNow("C");
        return engine;
    }

    [Fact]
    public void A_prompt_with_nothing_playing_is_said_in_the_frame_it_was_asked_for()
    {
        var engine = SaidInAFrame(3, First);

        engine.RunFrames(3);

        Assert.Equal([First], Heard(engine));
        // The last frame run is the one that asked, so equal times show that the prompt did not
        // slip to the next.
        Assert.Equal(engine.Time.Time, engine.Audio.Played[0].Time);
    }

    [Fact]
    public void A_prompt_waits_for_the_sound_that_comes_with_its_message()
    {
        const string Honk = "Sonidos/oca";
        // The honk is never reported through NumberStarted, yet the prompt has to wait for it as
        // well.
        var engine = SaidInAFrame(3, First, Honk);

        engine.RunSeconds(2);

        Assert.Equal([Honk, First], [.. engine.Audio.Played.Select(p => p.Path)]);
        var honk = engine.Audio.Played[0].Time + engine.Audio.Load(Honk).Seconds;
        Assert.InRange(engine.Audio.Played[1].Time, honk, honk + (1.0 / 60) + 1e-9);
    }

    [Fact]
    public void A_new_prompt_cuts_the_one_being_said_and_replaces_one_still_waiting()
    {
        var engine = Quiet();
        Say(engine, First);
        engine.RunFrames(10);

        Say(engine, Second);
        // The cut happens inside Say, before any frame runs; the new prompt itself is heard after
        // the next frame.
        Assert.Equal(1, Backend(engine).SoundsStopped);
        Assert.Equal(First, Backend(engine).LastStopped);
        engine.RunFrame();
        Assert.Equal([First, Second], Heard(engine));

        SpeakNumber(engine);
        // The second stop is the number cutting the prompt Second.
        Assert.Equal(2, Backend(engine).SoundsStopped);
        Say(engine, First);
        // First is still waiting for the number when Second takes its place, so First is not heard
        // again.
        Say(engine, Second);
        engine.RunSeconds(engine.Audio.Load(Number).Seconds + 0.1);
        Assert.Equal([First, Second, Number, Second], Heard(engine));
    }

    [Fact]
    public void A_prompt_said_to_come_after_waits_for_the_one_being_said_and_a_number_drops_what_waits()
    {
        var engine = Quiet();
        Say(engine, First);
        engine.Audio.Voice.SayAfter(engine.Audio.Load(Second));
        engine.RunSeconds(engine.Audio.Load(First).Seconds + (2.0 / 60));
        Assert.Equal([First, Second], Heard(engine));
        Assert.InRange(engine.Audio.Played[1].Time - engine.Audio.Played[0].Time, engine.Audio.Load(First).Seconds, engine.Audio.Load(First).Seconds + (1.0 / 60) + 1e-9);
        // SayAfter let First finish, so nothing has been stopped yet.
        Assert.Equal(0, Backend(engine).SoundsStopped);

        engine.Audio.Voice.SayAfter(engine.Audio.Load(First));
        SpeakNumber(engine);
        // Ten seconds leave ample time for First to be heard if the number had only delayed it
        // instead of dropping it.
        engine.RunSeconds(10);

        Assert.Equal([First, Second, Number], Heard(engine));
        Assert.Equal(Second, Backend(engine).LastStopped);
    }

    [Fact]
    public void A_pause_holds_a_prompt_waiting_for_a_number_and_a_question_asked_in_the_pause_is_said_at_once()
    {
        var engine = Quiet();
        SpeakNumber(engine);
        Say(engine, First);
        engine.Time.TimeScale = 0;
        // With the time scale at 0 the number does not reach its end in game time, however many
        // frames run, so First keeps waiting.
        engine.RunFrames(120);
        Assert.Equal([Number], Heard(engine));

        engine.Time.TimeScale = 1;
        engine.RunSeconds(engine.Audio.Load(Number).Seconds);
        Assert.Equal([Number, First], Heard(engine));

        engine.Time.TimeScale = 0;
        // With time still stopped, the new prompt must start in the next frame and not wait for
        // the game to resume.
        Say(engine, Second);
        engine.RunFrame();
        Assert.Equal([Number, First, Second], Heard(engine));
    }

    [Fact]
    public void A_prompt_that_ended_is_not_stopped_by_the_next_one()
    {
        var engine = Quiet();
        Say(engine, Second);
        // The extra 0.05 seconds put the prompt's end in the past, so the next one finds nothing
        // to cut.
        engine.RunSeconds(engine.Audio.Load(Second).Seconds + 0.05);

        Say(engine, First);

        Assert.Equal(0, Backend(engine).SoundsStopped);
    }

    [Fact]
    public void Leaving_the_scene_drops_a_waiting_prompt_and_cuts_one_being_said()
    {
        var engine = Quiet();
        SpeakNumber(engine);
        Say(engine, First);
        engine.Scenes.Load("B");
        // This runs past the number's end, where First would have been heard had it outlived the
        // change of scene.
        engine.RunSeconds(engine.Audio.Load(Number).Seconds + 0.2);
        Assert.Equal([Number], Heard(engine));

        Say(engine, First);
        engine.RunFrame();
        engine.Scenes.Load("A");
        engine.RunFrames(2);
        Assert.Equal(First, Backend(engine).LastStopped);
    }

    /// <summary>
    /// Both rows hear the same clips in the same order; they differ in when First starts, which the
    /// checks made one frame after the request tell apart.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { Second, First })]
    [InlineData(true, new[] { Second, First })]
    public void A_screen_s_name_is_said_whole_before_the_screen_s_prompts_but_an_answer_to_the_child_cuts_it(bool answer, string[] heard)
    {
        var engine = Quiet();
        engine.Audio.Voice.Announce(engine.Audio.Load(Second));
        engine.RunFrame();
        if (answer)
            engine.Audio.Voice.Answer(engine.Audio.Load(First));
        else
            Say(engine, First);
        engine.RunFrame();

        Assert.Equal(answer ? [Second, First] : [Second], Heard(engine));
        // Only an answer may stop the announced name; an ordinary prompt leaves it running.
        Assert.Equal(answer, Backend(engine).LastStopped == Second);
        engine.RunSeconds(engine.Audio.Load(Second).Seconds);
        Assert.Equal(heard, Heard(engine));
    }

    [Fact]
    public void A_prompt_asked_for_in_the_frame_a_scene_is_left_is_never_started()
    {
        var engine = Quiet();
        Say(engine, First);
        // The load is requested before any frame has run since the prompt, so the prompt gets no
        // chance to start.
        engine.Scenes.Load("B");
        engine.RunFrames(3);

        Assert.Empty(Heard(engine));
    }

    /// <summary>
    /// The rows are voice off, sound off, muted with both switches on, and everything on.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, new[] { Number })]
    [InlineData(false, true, false, new string[0])]
    [InlineData(true, true, true, new string[0])]
    [InlineData(true, true, false, new[] { Number, First })]
    public void The_voice_switch_keeps_the_numbers_and_the_sound_switch_or_mute_silences_all(bool soundOn, bool voiceOn, bool muted, string[] heard)
    {
        var engine = Quiet();
        engine.Audio.SoundOn = soundOn;
        engine.Audio.Voice.On = voiceOn;
        engine.Audio.Muted = muted;

        SpeakNumber(engine);
        Say(engine, First);
        engine.RunSeconds(engine.Audio.Load(Number).Seconds + 0.1);

        Assert.Equal(heard, Heard(engine));
        // The backend's own count must agree, so a silenced sound is not played there either.
        Assert.Equal(heard.Length, Backend(engine).SoundsPlayed);
    }
}
