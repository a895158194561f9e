using System.Globalization;
using Velmora.Games.Shell.Language;

namespace Velmora.Games.Parchis;

// The game's messages, one text per language: English, Spanish, Portuguese. Blanks at the ends
// are part of the texts, since the messages are glued to player numbers.
public static class TextosParchis
{
    public static string[] _sinMovimientos => Textos.Triple(" do not have movements");
    public static string[] _contarVeinte => Textos.Triple("You count 20 boxes!");
    public static string[] _haMatado => Textos.Triple("You killed the player ");
    // English words its win message its own way (see MensajeGanar).
    public static string[] _haGanado => ["", Textos.Get(1, "Won the player ", "parchis"), Textos.Get(2, "Won the player ", "parchis")];
    public static string[] _contarDiez => Textos.Triple("You count 10 boxes!");
    public static string[] _esperarTurno => Textos.Triple("Wait your turn");
    public static string[] _tirarElDado => Textos.Triple("Roll the die");
    public static string[] _tirarOtraVezElDado => Textos.Triple("Roll the dice");
    public static string[] _seleccionaFicha => Textos.Triple("Select the chip you want to move");
    public static string[] _haLlegadoAMeta => Textos.Triple("You have entered the goal!");
    public static string[] _pJ => Textos.Triple("P");

    /// <summary>"P1 do not have movements" and its translations.</summary>
    public static string MensajeSinMovimientos(int jug, int idioma) => _pJ[idioma] + (jug + 1) + _sinMovimientos[idioma];

    /// <summary>"You killed the player 3!" and its translations.</summary>
    public static string MensajeHaMatado(int victima, int idioma) => _haMatado[idioma] + (victima + 1) + "!";

    /// <summary>"Player 2 wins!" in English; the other languages put the number after their text.</summary>
    public static string MensajeGanar(int ganador, int idioma) =>
        idioma == 0 ? Textos.Get(0, "Player {0} wins!", "parchis").Replace("{0}", (ganador + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : _haGanado[idioma] + (ganador + 1);
}
