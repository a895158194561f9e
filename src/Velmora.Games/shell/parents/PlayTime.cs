using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>
/// The parents' play-time limit, a stored whole number of minutes: 0 (no limit, the default), 15,
/// 30, 45 or 60. Any other stored value reads as no limit, with a warning, and stays as it is stored
/// until the parents choose again.
/// </summary>
public static class PlayTime
{
    public const string Key = "PLAY_MINUTES";

    public static readonly int[] Choices = [0, 15, 30, 45, 60];

    public static int Read(Engine engine)
    {
        var minutes = engine.Store.GetInt(Key, 0);
        if (Choices.Contains(minutes))
            return minutes;
        engine.Log.Warning($"The stored play time {Key} = {minutes} is not one of {string.Join(", ", Choices)}; there is no limit.");
        return 0;
    }

    public static void Set(Engine engine, int minutes)
    {
        if (!Choices.Contains(minutes))
            throw new ArgumentOutOfRangeException(nameof(minutes), minutes, "not a play time the parents can choose");
        engine.Store.SetInt(Key, minutes);
    }
}
