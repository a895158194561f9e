namespace Velmora.Platform;

/// <summary>Something drawn over every scene that takes the touches while it shows.</summary>
public interface IOverlay
{
    bool Visible { get; }

    /// <summary>Whether the scene beneath gets no touches while this shows.</summary>
    bool BlocksInput { get; }

    void Render(DrawList list);

    /// <summary>Handles this frame's touches while visible.</summary>
    void HandleInput(TouchInput input);

    /// <summary>Sensible touches for the automatic player while visible.</summary>
    void AddTargets(List<AutoTarget> targets);
}

/// <summary>The overlays of the app, drawn after the scene; a visible one keeps touches from the scene.</summary>
public sealed class OverlayLayer
{
    private readonly List<IOverlay> overlays = [];

    public void Add(IOverlay overlay) => overlays.Add(overlay);

    public bool AnyVisible => overlays.Any(o => o.Visible && o.BlocksInput);

    public void AddTargets(List<AutoTarget> targets)
    {
        foreach (var o in overlays)
        {
            if (o.Visible)
                o.AddTargets(targets);
        }
    }

    internal bool TakeInput(TouchInput input)
    {
        var taken = false;
        foreach (var o in overlays)
        {
            if (!o.Visible)
                continue;
            o.HandleInput(input);
            taken |= o.BlocksInput;
        }
        return taken;
    }

    internal void Render(DrawList list)
    {
        foreach (var o in overlays)
        {
            if (o.Visible)
                o.Render(list);
        }
    }
}
