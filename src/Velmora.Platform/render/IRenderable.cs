namespace Velmora.Platform;

/// <summary>Layers that cameras draw; the interface layer is drawn last, over every camera.</summary>
public static class RenderLayer
{
    public const int Interface = 0;
    public const int World = 1;
    public const int Dice = 2;
}

/// <summary>A component that draws. World layers are drawn by the cameras that show them; the interface by drawing order.</summary>
public interface IRenderable
{
    int Layer { get; }

    /// <summary>Drawing order within the interface: higher is drawn on top.</summary>
    int DrawOrder { get; }

    void Render(DrawList list);
}
