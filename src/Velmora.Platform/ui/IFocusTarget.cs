namespace Velmora.Platform;

/// <summary>
/// Something the keys can focus and press: a button, or a thing of a game screen that is not one (a
/// piece to choose, a cell of a board). Every target of the screen on top is in one ordered list, the
/// order in which the screen made them.
/// </summary>
public interface IFocusTarget
{
    /// <summary>The object the target belongs to; the list is in the order these were made.</summary>
    SceneObject Object { get; }

    /// <summary>Where the ring goes, in canvas pixels.</summary>
    RectF FocusRect { get; }

    /// <summary>How round the ring's corners are, 0 square to 1 a full round end.</summary>
    float FocusRoundness { get; }

    /// <summary>It can be pressed now. A game thing that is not a button counts as under every shade of the screen.</summary>
    bool FocusReady { get; }

    /// <summary>Where the focus starts when its screen or panel comes to the top.</summary>
    bool DefaultFocus { get; }

    /// <summary>
    /// A choice the game waits for (the lit pieces of Parchís): while any is ready, the arrows and Tab
    /// walk these alone, and the focus starts on the first.
    /// </summary>
    bool IsChoice => false;

    /// <summary>Only the one-switch scan stops on it (the hanging die, which Space and Enter throw already).</summary>
    bool ScanOnly => false;

    /// <summary>Whether the one-switch scan stops on it now (a tic-tac-toe cell only when a piece can go there).</summary>
    bool Scanned => true;

    /// <summary>Says what it is, for a child who cannot read it: the ring has reached it.</summary>
    void SayName()
    {
    }

    /// <summary>The key that presses it went down.</summary>
    void KeyDown()
    {
    }

    /// <summary>The key came up: <paramref name="tap"/> when the target could still be pressed, as a finger lifted on it taps.</summary>
    void KeyUp(bool tap);
}
