using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>The game's colours: the four player colours and the friendly interface colours around them.</summary>
public static class Palette
{
    public static readonly Color Rojo = Color.FromRgba(236, 31, 36);
    public static readonly Color Verde = Color.FromRgba(57, 203, 99);
    public static readonly Color Amarillo = Color.FromRgba(255, 174, 0);
    public static readonly Color Azul = Color.FromRgba(0, 142, 255);

    public static readonly Color Sky = Color.FromRgba(140, 206, 245);
    public static readonly Color Cream = Color.FromRgba(255, 248, 231);
    /// <summary>
    /// Widgets.Text compares against this value and leaves out the outline for text in it.
    /// </summary>
    public static readonly Color Ink = Color.FromRgba(40, 34, 70);
    public static readonly Color Panel = Color.FromRgba(255, 255, 255, 235);
    /// <summary>
    /// The alpha of 150 out of 255, about 59%, lets the scene show through.
    /// </summary>
    public static readonly Color Shade = Color.FromRgba(20, 20, 40, 150);
    public static readonly Color Back = Color.FromRgba(250, 120, 90);
    public static readonly Color Play = Color.FromRgba(76, 190, 110);
    public static readonly Color Violet = Color.FromRgba(150, 110, 220);
    public static readonly Color Teal = Color.FromRgba(40, 180, 190);
    public static readonly Color Wood = Color.FromRgba(176, 120, 70);

    /// <summary>One colour per kind of control on every screen: play on or start, play again, back or menu, pause.</summary>
    public static readonly Color PlayOn = Play;
    public static readonly Color Restart = Amarillo;
    public static readonly Color Leave = Back;
    public static readonly Color PauseButton = Violet;
}
