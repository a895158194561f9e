using Velmora.Platform;

namespace Velmora.Games.Speech;

/// <summary>
/// The parents' two switches, each a stored whole number (1 on, 0 off): the sound (everything) and
/// the voice (the spoken prompts; the numbers are still spoken). A missing value reads as on; any
/// other value reads as on, with a warning, and stays as it is stored until a switch is pressed.
/// </summary>
public static class SoundSwitches
{
    public const string SoundKey = "SOUND_ON";
    public const string VoiceKey = "VOICE_ON";

    /// <summary>Reads both switches from the store into the sound layer.</summary>
    public static void Load(Engine engine)
    {
        engine.Audio.SoundOn = Read(engine, SoundKey, "sound");
        engine.Audio.Voice.On = Read(engine, VoiceKey, "voice");
    }

    public static void SetSound(Engine engine, bool on)
    {
        engine.Audio.SoundOn = on;
        engine.Store.SetInt(SoundKey, on ? 1 : 0);
    }

    public static void SetVoice(Engine engine, bool on)
    {
        engine.Audio.Voice.On = on;
        engine.Store.SetInt(VoiceKey, on ? 1 : 0);
    }

    private static bool Read(Engine engine, string key, string what)
    {
        if (!engine.Store.HasKey(key))
            return true;
        var v = engine.Store.GetInt(key);
        if (v is 0 or 1)
            return v == 1;
        engine.Log.Warning($"The stored {what} switch {key} = {v} is not 0 or 1; the {what} is on.");
        return true;
    }
}
