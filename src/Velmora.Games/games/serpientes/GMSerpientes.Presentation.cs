using System.Globalization;
using Velmora.Games.Serpientes.Screen;
using Velmora.Platform;
using Velmora.Rules.Serpientes;

namespace Velmora.Games.Serpientes;

/// <summary>What the players see of the state: the prompt, the cards, the pieces' drawing order and the roll effects.</summary>
public sealed partial class GMSerpientes
{
    /// <summary>The piece at rest.</summary>
    public const string EstadoQuieto = "SinEstado";

    public const int OrdenFichaEnJuego = 5;
    public const int OrdenFichaEsperando = 4;

    /// <summary>Writes the throw prompt for the seat now playing, in its colour.</summary>
    public void cambiarCanvasLanzar()
    {
        var texto = canvasLanzar.Child($"{ObjectNames.Imagen}/{ObjectNames.Texto}").Require<Label>();
        texto.Text = _pJ[idioma] + numeroDeJugador(jugador) + _tirarElDado[idioma];
        texto.Color = colores[jugador];
    }

    /// <summary>Hides the roll effect of every seat.</summary>
    public void pararAnimacionesDado()
    {
        for (var seat = 0; seat < SerpientesRules.Seats; seat++)
            Tablero.Child(seat + "/" + Screen.RollEffect.Name).Hide();
    }

    /// <summary>Destroys every object tagged <paramref name="name"/>.</summary>
    public void eliminarCopias(string name) => Scene.DestroyAllWithTag(name);

    /// <summary>The card of a seat: how many squares are left to 100.</summary>
    private void escribirCarta(int seat) =>
        canvasCartas.Child(seat + "/PRC").Require<Label>().Text =
            _faltan[idioma] + "\n" + (SerpientesBoard.Meta - casillaDondeEstaFicha[seat]).ToString(CultureInfo.InvariantCulture);

    /// <summary>The piece whose turn it is is drawn over the others when they share a square.</summary>
    private void ordenDeDibujo()
    {
        for (var seat = 0; seat < SerpientesRules.Seats; seat++)
            vistaDeFicha(seat).DrawOrder = seat == jugador ? OrdenFichaEnJuego : OrdenFichaEsperando;
    }

    private PieceView vistaDeFicha(int seat) => fichas[seat].Child(seat.ToString(CultureInfo.InvariantCulture)).Require<PieceView>();

    private Animator animadorDeFicha(int seat) => fichas[seat].Child(seat + "/" + Screen.PieceView.AnimatorChild).Require<Animator>();

    private static string numeroDeJugador(int seat) => (seat + 1).ToString(CultureInfo.InvariantCulture);
}
