using System.Numerics;

namespace Velmora.Platform;

/// <summary>A place the automatic player may touch: a tap, or a drag to a second place.</summary>
public readonly record struct AutoTarget(Vector2 Point, Vector2? DragTo = null);

/// <summary>A component that tells the automatic player where the sensible touches are right now (the die, a selectable piece, a stack and a cell...).</summary>
public interface IAutoplayTargets
{
    void AddTargets(List<AutoTarget> targets);
}
