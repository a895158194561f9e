namespace Velmora.Tests;

/// <summary>Tests that build engines share the game's statics (the die, the throw control, the current engine), so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
