namespace Velmora.Platform;

/// <summary>Layers that cameras draw; the interface layer is drawn last, over every camera.</summary>
public static class RenderLayer
{
    public const int Interface = 0;
    public const int World = 1;
    public const int Dice = 2;
}

/// <summary>
/// A component that draws. World layers are drawn by the cameras that show them, the interface over them;
/// each by drawing order, and drawings of one order in the scene's order.
/// </summary>
public interface IRenderable
{
    int Layer { get; }

    /// <summary>Drawing order within the interface, or within a camera's view: higher is drawn on top.</summary>
    int DrawOrder { get; }

    void Render(DrawList list);
}
