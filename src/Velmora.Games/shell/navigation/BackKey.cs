using Velmora.Platform;

namespace Velmora.Games.Shell.Navigation;

/// <summary>Esc does what the scene's back button does.</summary>
public sealed class BackKey : Component
{
    /// <summary>What Esc does here; by default the first exit button of the scene.</summary>
    public Action? OnBack { get; set; }

    protected override void OnUpdate()
    {
        if (!Input.KeyPressed(Key.Escape))
            return;
        if (OnBack is not null)
        {
            OnBack();
            return;
        }
        Scene.FindComponent<Exit>()?.onTouchExit();
    }
}
