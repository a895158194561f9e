using Velmora.Platform;

namespace Velmora.Games.Speech;

/// <summary>
/// The parents' one-switch scan: on or off (stored whole number 1 or 0, off when missing) and how
/// many seconds the ring rests on each control (1 to 5, 2 when missing). A stored value out of range
/// reads as the default, with a warning, and stays as it is stored until a switch is pressed.
/// </summary>
public static class ScanSetting
{
    public const string OnKey = "SCAN_ON";
    public const string SecondsKey = "SCAN_SECONDS";
    public const int MinSeconds = 1;
    public const int MaxSeconds = 5;
    public const int DefaultSeconds = 2;

    public static bool IsOn(Engine engine) => Read(engine, OnKey, 0, 0, 1) == 1;

    public static int Seconds(Engine engine) => Read(engine, SecondsKey, DefaultSeconds, MinSeconds, MaxSeconds);

    /// <summary>Reads the stored switch into the focus layer.</summary>
    public static void Load(Engine engine) => engine.Focus.ScanSeconds = IsOn(engine) ? Seconds(engine) : null;

    public static void SetOn(Engine engine, bool on)
    {
        engine.Store.SetInt(OnKey, on ? 1 : 0);
        Load(engine);
    }

    /// <summary>The next speed, 1 to 5 seconds and round again.</summary>
    public static void NextSpeed(Engine engine)
    {
        engine.Store.SetInt(SecondsKey, (Seconds(engine) % MaxSeconds) + 1);
        Load(engine);
    }

    private static int Read(Engine engine, string key, int fallback, int min, int max)
    {
        if (!engine.Store.HasKey(key))
            return fallback;
        var v = engine.Store.GetInt(key);
        if (v >= min && v <= max)
            return v;
        engine.Log.Warning($"The stored {key} = {v} is not between {min} and {max}; {fallback} is used.");
        return fallback;
    }
}
