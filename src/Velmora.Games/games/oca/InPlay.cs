using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>Whether a component belongs to the scene now playing: alive, and in the running engine's current scene.</summary>
internal static class InPlay
{
    public static bool Holds(Component? c) =>
        Component.Live(c) && c!.Engine == Engine.Current && c.Scene == c.Engine.Scene;
}
