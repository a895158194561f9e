using Velmora.Tests.Architecture.ConstantLoop.Names;

namespace Velmora.Tests.Architecture.ConstantLoop.Shelves;

/// <summary>The other half: it reads only a constant of the name table, which leaves no trace in its IL.</summary>
public sealed class Shelf
{
    public string Tag { get; } = Tags.Die;
}
