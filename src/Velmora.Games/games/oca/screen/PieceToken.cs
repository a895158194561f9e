using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca.Screen;

/// <summary>The look of a player's piece: its colour, its shape mark and its drawing order (the piece whose turn it is on top).</summary>
public sealed class PieceToken : Component
{
    public int Jugador { get; set; }
    public Color Color { get; set; } = Palette.Amarillo;
    public MarkShape Mark { get; set; } = MarkShape.Star;
    public int DrawOrder { get; set; } = 1;
}
