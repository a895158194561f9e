/*
 * Follows the sound and voice switches from stored number to audible result: loading them into the
 * engine's audio, turning them over in the parents' area, and starting the app with them already
 * stored. Stored values are checked through a second KeyValueStore on the same directory, so they
 * must have reached the disk. SpeakNumberThenPrompt plays one number and one prompt, which lets
 * the tests tell the two switches apart and see that --mute silences both.
 */
using Velmora.Games.Shell.Automation;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Menus;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Tests.Speech;

/// <summary>The parents' sound and voice switches, what they store, what damaged values read as, and --mute.</summary>
public class SoundSwitchesTests
{
    private const string Number = "Numeros/0/translate_tts_3";

    [Theory]
    [InlineData(null, true, false)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    [InlineData(2, true, true)]
    [InlineData(-1, true, true)]
    [InlineData(int.MaxValue, true, true)]
    public void A_stored_switch_reads_as_stored_and_anything_but_0_or_1_as_on_with_a_warning(int? stored, bool on, bool warns)
    {
        foreach (var key in new[] { SoundSwitches.SoundKey, SoundSwitches.VoiceKey })
        {
            // A fresh engine for each key leaves the other switch unset, and that one must still
            // read as on.
            var e = TestEngine.Create();
            if (stored is { } v)
                e.Store.SetInt(key, v);

            SoundSwitches.Load(e);

            Assert.Equal(on, key == SoundSwitches.SoundKey ? e.Audio.SoundOn : e.Audio.Voice.On);
            Assert.True(key == SoundSwitches.SoundKey ? e.Audio.Voice.On : e.Audio.SoundOn);
            Assert.Equal(warns, e.Log.Entries.Any(x => x.Level == LogLevel.Warning && x.Message.Contains(key, StringComparison.Ordinal)));
            // Loading must not write: a damaged 2 is still 2 afterwards, and a missing key is
            // still missing.
            Assert.Equal(stored, e.Store.HasKey(key) ? e.Store.GetInt(key) : null);
        }
    }

    [Theory]
    [InlineData(Idiomas.Ingles, "InterruptorSonido", "Sound: on", "Sound: off")]
    [InlineData(Idiomas.Espanol, "InterruptorVoz", "Voz: sí", "Voz: no")]
    [InlineData(Idiomas.Portugues, "InterruptorSonido", "Som: ligado", "Som: desligado")]
    public void A_switch_in_the_parents_area_turns_over_is_stored_and_says_so(int language, string name, string onText, string offText)
    {
        var dir = TestEngine.TempDir();
        var e = TestEngine.WithGame("ParentalScreen", dir, before: x => ModificarMenu.idioma = language);
        var key = name == "InterruptorVoz" ? SoundSwitches.VoiceKey : SoundSwitches.SoundKey;
        var sw = e.Scene.FindByName(name)!.Require<SoundSwitchButton>();
        // A local function, so each call reads the label as it is then, before or after a tap.
        string Text() => sw.label!.Text;
        Assert.Equal(onText, Text());

        e.TapButton(name);
        Assert.Equal((offText, SoundSwitchButton.OffColour, false), (Text(), sw.button!.Color, sw.IsOn));
        // The fallback of -5 is neither 0 nor 1, so a key that was not written cannot pass for a
        // stored switch.
        Assert.Equal(0, new KeyValueStore(new Log { Sink = null }, dir).GetInt(key, -5));

        // Loading the scene again builds new buttons, so the label must come from the kept
        // setting. The button is looked up anew because sw belongs to the earlier scene.
        e.Scenes.LoadNow("ParentalScreen");
        Assert.Equal(offText, e.Scene.FindByName(name)!.Require<SoundSwitchButton>().label!.Text);
        e.TapButton(name);
        Assert.Equal(1, new KeyValueStore(new Log { Sink = null }, dir).GetInt(key, -5));
    }

    /// <summary>
    /// Voice off drops only the prompt, while sound off drops the number and the prompt even with
    /// voice on.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { Number, "Voces/0/TurnRed" })]
    [InlineData(1, 0, new[] { Number })]
    [InlineData(0, 1, new string[0])]
    public void The_stored_switches_decide_what_the_started_app_lets_be_heard(int sound, int voice, string[] heard)
    {
        var dir = TestEngine.TempDir();
        // The values are written before the host starts, in the directory its options name,
        // because the test is about what startup reads.
        var store = new KeyValueStore(new Log { Sink = null }, dir);
        store.SetInt(SoundSwitches.SoundKey, sound);
        store.SetInt(SoundSwitches.VoiceKey, voice);

        using var host = AppHost.Start(Options(dir), new HeadlessBackend(), new Log { Sink = null });
        SpeakNumberThenPrompt(host.Engine);

        // Other sounds of the scene are filtered out; the order of the remaining two still counts.
        Assert.Equal(heard, host.Engine.Audio.Played.Select(p => p.Path).Where(p => p is Number or "Voces/0/TurnRed"));
    }

    [Fact]
    public void Mute_silences_everything_for_the_run_and_stores_nothing()
    {
        var dir = TestEngine.TempDir();
        var options = CommandLine.Parse(["--headless", "--fast", "--mute", "--data-dir", dir, "--scene", "ParentalScreen"], _ => true);
        Assert.True(options.Mute);

        // The block disposes the host before the store is opened again below, so the check sees
        // what the whole run left behind.
        using (var host = AppHost.Start(options, new HeadlessBackend(), new Log { Sink = null }))
        {
            var e = host.Engine;
            SpeakNumberThenPrompt(e);
            Assert.Empty(e.Audio.Played);
            Assert.Equal(0, ((HeadlessBackend)e.Backend).SoundsPlayed);
            // The label still says on: muting belongs to the run and does not turn the parents'
            // switch.
            Assert.Equal("Sound: on", e.Scene.FindByName("InterruptorSonido")!.Require<SoundSwitchButton>().label!.Text);
        }

        var stored = new KeyValueStore(new Log { Sink = null }, dir);
        Assert.False(stored.HasKey(SoundSwitches.SoundKey));
        Assert.False(stored.HasKey(SoundSwitches.VoiceKey));
    }

    private static AppOptions Options(string dir) => new() { Headless = true, Fast = true, DataDir = dir, Scene = "ParentalScreen", Seed = 1 };

    private static void SpeakNumberThenPrompt(Engine e)
    {
        var source = e.Scene.CreateObject("voz").AddComponent<SoundPlayer>();
        e.RunFrame();
        Idiomas.Speak(source, 0, 3);
        Prompts.Say(e, Prompt.TurnRed);
        // Runs for the number's whole length plus 0.1 s, so a prompt waiting behind the number has
        // begun by the time the caller looks at what was played.
        e.RunSeconds(e.Audio.Load(Number).Seconds + 0.1);
    }
}
