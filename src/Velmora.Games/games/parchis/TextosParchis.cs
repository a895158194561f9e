namespace Velmora.Games.Parchis;

// The game's messages, one text per language: English, Spanish, Portuguese. Blanks at the ends
// are part of the texts, since the messages are glued to player numbers.
public static class TextosParchis
{
    public static readonly string[] _sinMovimientos = [" do not have movements", " no tiene movimientos posibles", " não tem movimentos possíveis"];
    public static readonly string[] _contarVeinte = ["You count 20 boxes!", "¡Cuentas 20 casillas!", "Compartilhe as 20 caixas!"];
    public static readonly string[] _haMatado = ["You killed the player ", "¡Has matado al jugador ", "Você matou o jogador "];
    public static readonly string[] _haGanado = ["", "¡Ha ganado el jugador ", "Ele ganhou o Jogador "];
    public static readonly string[] _contarDiez = ["You count 10 boxes!", "¡Cuentas 10 casillas!", "Compartilhe as 10 caixas!"];
    public static readonly string[] _esperarTurno = ["Wait your turn", "Espera tu turno", "Espere a sua vez"];
    public static readonly string[] _tirarElDado = ["Roll the die", "Lanza el dado", "Rolar os dados"];
    public static readonly string[] _tirarOtraVezElDado = ["Roll the dice", "Lanza el dado", "Rolar os dados"];
    public static readonly string[] _seleccionaFicha = ["Select the chip you want to move", "Selecciona la ficha que quieras mover", "Selecione a guia que deseja mover"];
    public static readonly string[] _haLlegadoAMeta = ["You have entered the goal!", "¡Has entrado en la meta!", "Você entrou na meta!"];
    public static readonly string[] _pJ = ["P", "J", "J"];

    /// <summary>"P1 do not have movements" and its translations.</summary>
    public static string MensajeSinMovimientos(int jug, int idioma) => _pJ[idioma] + (jug + 1) + _sinMovimientos[idioma];

    /// <summary>"You killed the player 3!" and its translations.</summary>
    public static string MensajeHaMatado(int victima, int idioma) => _haMatado[idioma] + (victima + 1) + "!";

    /// <summary>"Player 2 wins!" in English; the other languages put the number after their text.</summary>
    public static string MensajeGanar(int ganador, int idioma) =>
        idioma == 0 ? "Player " + (ganador + 1) + " wins!" : _haGanado[idioma] + (ganador + 1);
}
