namespace Velmora.Tests.Games.Oca;

/// <summary>A test of the goose game scene: its game is left when the test ends.</summary>
public abstract class OcaSceneTest : IDisposable
{
    public void Dispose()
    {
        OcaGame.End();
        GC.SuppressFinalize(this);
    }
}
