using System.Numerics;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// The corner where every game keeps its back and pause buttons: top left, side by side, each the
/// same size and colour in all games, so a child finds them in one place wherever it plays.
/// </summary>
public static class HudCorner
{
    public static readonly Vector2 ButtonSize = new(130, 120);
    public static readonly Vector2 Back = new(110, 95);
    public static readonly Vector2 Pause = Back + new Vector2(ButtonSize.X + 24, 0);

    /// <summary>The lowest line the corner's buttons reach; a game lays its own things out below it or beside it.</summary>
    public static float Bottom => Back.Y + (ButtonSize.Y / 2);

    /// <summary>The right edge of the corner's buttons.</summary>
    public static float Right => Pause.X + (ButtonSize.X / 2);

    /// <summary>The back button to the main menu and the game's pause, in the corner; Esc resumes a paused game, else leaves.</summary>
    public static PauseControl Add(Scene scene, cambioDeEscenas nav, PauseLayout layout)
    {
        var pause = PausePanel.Add(scene, nav, layout);
        BackButton.Add(scene, pause.Panel).Object.Require<Button>().ScannedAfterChoices();
        return pause;
    }

    /// <summary>Marks a game's own control beside the play, which the one-switch scan offers only in a child's turn (see <see cref="Button.ScanAfterChoices"/>).</summary>
    public static Button ScannedAfterChoices(this Button button)
    {
        button.ScanAfterChoices = true;
        return button;
    }
}
