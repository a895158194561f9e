namespace Velmora.Platform;

/// <summary>The rigid-body world; advanced by the engine once per frame with the frame's game time.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    internal void Advance(float gameSeconds)
    {
        _ = engine;
        _ = gameSeconds;
    }

    public void Dispose()
    {
    }
}
