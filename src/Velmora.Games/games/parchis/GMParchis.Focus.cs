using Velmora.Platform;

namespace Velmora.Games.Parchis;

// The keys' choice of a piece: the target glow shows only the square of the focused piece.
public sealed partial class GMParchis
{
    // The lit target square of each of the roller's pieces, −1 for none.
    private readonly int[] destinos = [-1, -1, -1, -1];

    /// <summary>
    /// Whether the glow of <paramref name="casilla"/> is drawn: always under a finger; while the keys
    /// choose a piece, only on the focused piece's target.
    /// </summary>
    public bool BrillaCasilla(SceneObject casilla)
    {
        var foco = Engine.Focus;
        if (!foco.RingShown || foco.Focused is not parchisFichasInput ficha)
            return true;
        var destino = destinos[ficha.Numero - 1];
        return destino != -1 && Casilla(destino) == casilla;
    }
}
