using Velmora.Platform;

namespace Velmora.Games.Shell.Language;

/// <summary>
/// The three languages by index (0 English, 1 Spanish, 2 Portuguese), the localized text triple and
/// the spoken number clips.
/// </summary>
public static class Idiomas
{
    public const int Ingles = 0;
    public const int Espanol = 1;
    public const int Portugues = 2;

    /// <summary>The stored setting that holds the language index.</summary>
    public const string StoreKey = "Idioma";

    public static bool IsValid(int index) => index is >= 0 and <= 2;

    /// <summary>The entry of a text triple for a language index; an index out of range reads as English.</summary>
    public static string Pick(string[] triple, int index) => triple[IsValid(index) ? index : 0];

    /// <summary>The resource path of a spoken number: "Numeros/" + folder + "/translate_tts_" + n.</summary>
    public static string SpokenNumberPath(int index, int n) => "Numeros/" + index + "/translate_tts_" + n;

    /// <summary>
    /// Speaks a number: loads its clip, puts a copy of it on the source, volume 1, and plays it. The
    /// voice's prompts wait for it to end.
    /// </summary>
    public static void Speak(SoundPlayer source, int index, int n)
    {
        var clip = source.Engine.Audio.Load(SpokenNumberPath(index, n)).Copy();
        source.Clip = clip;
        source.Volume = 1;
        source.Play();
        source.Engine.Audio.Voice.NumberStarted(clip);
    }

    /// <summary>The language index of the device's language code ("es", "pt"); any other reads as English.</summary>
    public static int OfDevice(Engine engine) => engine.Device.SystemLanguage switch
    {
        "es" => Espanol,
        "pt" => Portugues,
        _ => Ingles,
    };

    /// <summary>The stored language, or English (with a warning) when the stored value is out of range.</summary>
    public static int ReadStored(Engine engine)
    {
        var v = engine.Store.GetInt(StoreKey, 0);
        if (IsValid(v))
            return v;
        engine.Log.Warning($"The stored language {v} is not 0, 1 or 2; using English.");
        return Ingles;
    }
}
