using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Platform;

namespace Velmora.Games.Oca.Screen;

/// <summary>
/// The win text on the win panel. It takes the place of the square's picture and caption shown
/// before it, and drops in with the panel, so the two land together as the winning piece arrives.
/// </summary>
public sealed class WinCaption : Component
{
    private WinCelebration? panel;

    /// <summary>Keeps the caption at the panel's text place while the panel drops in.</summary>
    public void Follow(WinCelebration celebration)
    {
        panel = celebration;
        Place();
    }

    protected override void OnCreate()
    {
        if (Object.Parent is { } canvas)
        {
            foreach (var earlier in canvas.Children)
            {
                if (earlier != Object)
                    earlier.Hide();
            }
        }
    }

    protected override void OnUpdate() => Place();

    private void Place()
    {
        if (panel is not null)
            Object.Position = new Vector3(WinCelebration.TextPoint - new Vector2(0, panel.Drop), 0);
    }
}
