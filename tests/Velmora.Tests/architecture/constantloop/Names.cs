using Velmora.Tests.Architecture.ConstantLoop.Shelves;

namespace Velmora.Tests.Architecture.ConstantLoop.Names;

/// <summary>Half of a loop for the layering test: a name table that also knows the shelf type.</summary>
public static class Tags
{
    public const string Die = "Die";

    public static Shelf? Last { get; set; }
}
