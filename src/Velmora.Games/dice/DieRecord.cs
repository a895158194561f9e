using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>A die value handed to a game: written to the event record and counted in the record of throws the parents see.</summary>
public static class DieRecord
{
    public static void Throw(Engine engine, string game, int seat, int value)
    {
        engine.Events.Record(new ThrowEvent(seat, value));
        engine.Throws.Count(game, value);
    }
}
