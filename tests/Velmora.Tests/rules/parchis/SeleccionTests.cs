
/*
 * Checks what a single roll leads to before any piece is moved: the count, the pieces that may be
 * picked, the lit squares, the messages and the next scheduled step. Each test sets up a
 * ParchisPosition, calls Tirar once, then reads the rules for state and the RecordedBoard for what
 * was shown or scheduled. Blue is player 0 and rolls unless another player is given. Pieces left
 * out of a position are at home, which decides several of the cases.
 */
namespace Velmora.Tests.Rules.Parchis;

public class SeleccionTests
{
    /// <summary>
    /// Three listed pieces leave the fourth at home, so that six stays 6; with all four out it
    /// becomes 7, and a five is unchanged.
    /// </summary>
    [Theory]
    [InlineData("b30 b40 b50 b60", 6, 7)]
    [InlineData("b30 b40 b50", 6, 6)]
    [InlineData("b30 b40 b50 b60", 5, 5)]
    public void A_six_counts_seven_when_no_piece_is_at_home(string posicion, int tirada, int cuenta)
    {
        var mesa = new ParchisPosition(posicion);

        mesa.Tirar(tirada);

        Assert.Equal(cuenta, mesa.Reglas.numeroDado);
        Assert.Equal(cuenta, mesa.Reglas.movimientos);
        Assert.Equal((0, cuenta), (mesa.Board.Selecciones[^1].Jugador, mesa.Board.Selecciones[^1].Cuenta));
    }

    /// <summary>
    /// Lit squares are where the pieces would land. Blue starts on 22, so a first-turn 3 lights 25
    /// and a 5 lights 22 itself. From 75, a 3 reaches the goal on 78, while a 4 would pass it.
    /// </summary>
    [Theory]
    // First turn: every piece at home, whatever the roll; a five takes two out.
    [InlineData("", true, 3, new[] { 0, 1, 2, 3 }, new[] { 25 })]
    [InlineData("", true, 5, new[] { 0, 1, 2, 3 }, new[] { 22 })]
    // A five with a free start square allows only the pieces at home.
    [InlineData("b30", false, 5, new[] { 1, 2, 3 }, new[] { 22 })]
    [InlineData("r22 b30", false, 5, new[] { 1, 2, 3 }, new[] { 22 })]
    // An own pair on the start square closes it: the pieces on the board move.
    [InlineData("b22 b22 b30", false, 5, new[] { 0, 1, 2 }, new[] { 27, 35 })]
    // Pieces on the board only move by a count that fits.
    [InlineData("b30 b75 b78", false, 3, new[] { 0, 1 }, new[] { 33, 78 })]
    [InlineData("b30 b75 b78", false, 4, new[] { 0 }, new[] { 34 })]
    public void The_roll_decides_which_pieces_may_be_picked(string posicion, bool primeraRonda, int tirada, int[] fichas, int[] iluminadas)
    {
        var mesa = new ParchisPosition(posicion, primeraRonda: primeraRonda);

        mesa.Tirar(tirada);

        Assert.Equal(fichas, mesa.Seleccionables());
        // The lit squares are a set: two pieces on 22 rolling a 5 light 27 once, and sorting gives
        // a fixed order to compare.
        Assert.Equal(iluminadas, mesa.Board.Iluminadas.Order());
        // Offers number pieces from 1, hence the shift. Single also fails if the roll made more
        // than one offer.
        Assert.Equal(fichas.Select(k => k + 1), mesa.Board.Selecciones.Single().Fichas);
        Assert.Equal("Select the chip you want to move", mesa.Board.Cartas[0]);
    }

    [Fact]
    public void A_first_turn_five_takes_two_pieces_out()
    {
        var mesa = new ParchisPosition(primeraRonda: true);

        mesa.Tirar(5);

        Assert.True(mesa.Reglas.sacarDobleFicha);
    }

    /// <summary>
    /// From 30 a six lands on 36. The red pair on 33 stands in between and stops both blue pieces
    /// there, leaving only the piece on 40.
    /// </summary>
    [Theory]
    // A six with an own pair: only the pieces of the pair that can move.
    [InlineData("b30 b30 b40", new[] { 0, 1 }, new[] { 36 })]
    // No piece of the pair can move: any piece with a move, and nothing is lit.
    [InlineData("b30 b30 b40 r33 r33", new[] { 2 }, new int[0])]
    // A pair of blue and red counts as blue's own pair.
    [InlineData("b30 r30 b40", new[] { 0 }, new[] { 36 })]
    public void A_six_must_open_a_pair_when_a_piece_of_it_can_move(string posicion, int[] fichas, int[] iluminadas)
    {
        var mesa = new ParchisPosition(posicion);

        mesa.Tirar(6);

        Assert.Equal(fichas, mesa.Seleccionables());
        Assert.Equal(iluminadas, mesa.Board.Iluminadas.Order());
    }

    /// <summary>
    /// The number in the text is the player index plus one: red is index 1 and reads as 2, green is
    /// index 2 and reads as 3.
    /// </summary>
    [Theory]
    [InlineData(0, 'r', 4, "P2 do not have movements")]
    [InlineData(1, 'r', 4, "J2 no tiene movimientos posibles")]
    [InlineData(2, 'g', 3, "J3 não tem movimentos possíveis")]
    public void With_no_move_the_player_is_told_and_the_turn_passes(int idioma, char color, int tirada, string texto)
    {
        var jugador = ParchisPosition.Jugador(color);
        var mesa = new ParchisPosition(jugador: jugador);
        mesa.Board.Idioma = idioma;

        mesa.Tirar(tirada);

        Assert.Empty(mesa.Seleccionables());
        Assert.Equal(new Mensaje(Panel.SinMovimientos, jugador, [texto]), mesa.Board.Mensajes.Single(), new MensajeIgual());
        Assert.Equal(1, mesa.Board.DadoDesactivado);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 3.5f)], mesa.Board.Pendientes);
    }

    [Fact]
    public void With_no_move_on_a_six_the_player_rolls_again()
    {
        var mesa = new ParchisPosition(jugador: 1);

        // The same dead end as with a 4, but a six keeps the turn, so a new roll is scheduled in
        // place of a change of turn.
        mesa.Tirar(6);

        Assert.Equal([new Pendiente(Paso.VolverATirarDado, 3.5f)], mesa.Board.Pendientes);
    }

    [Fact]
    public void The_computer_is_asked_to_choose_even_when_nothing_can_move()
    {
        var mesa = new ParchisPosition(jugador: 1, tipo: 2);

        mesa.Tirar(4);

        // The change of turn is queued first but falls due at 3.5 seconds, so the computer's
        // choice at 1 second runs before it.
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 3.5f), new Pendiente(Paso.CpuWithDelay, 1f)], mesa.Board.Pendientes);
    }

    /// <summary>
    /// The count is still worked out, including 7 with nobody at home, but no piece is offered and
    /// the penalty goes to player 0.
    /// </summary>
    [Theory]
    [InlineData("b30 b40 b50", 6)]
    [InlineData("b30 b40 b50 b60", 7)]
    public void A_third_six_is_not_played(string posicion, int cuenta)
    {
        var mesa = new ParchisPosition(posicion);
        // Two rolls already taken make the next one the third.
        mesa.Reglas.numeroTiradas = 2;

        mesa.Tirar(6);

        Assert.Equal(cuenta, mesa.Reglas.numeroDado);
        Assert.Empty(mesa.Seleccionables());
        Assert.Empty(mesa.Board.Selecciones);
        Assert.Equal([0], mesa.Board.Penalizaciones);
    }

    /// <summary>
    /// Shows that the penalty needs the six as well as the third roll.
    /// </summary>
    [Fact]
    public void A_third_roll_that_is_no_six_is_played()
    {
        var mesa = new ParchisPosition("b30 b40 b50 b60");
        mesa.Reglas.numeroTiradas = 2;

        mesa.Tirar(4);

        Assert.Equal([0, 1, 2, 3], mesa.Seleccionables());
        Assert.Empty(mesa.Board.Penalizaciones);
    }

    /// <summary>
    /// Compares the texts by content, which the record's own equality does not do for an array.
    /// </summary>
    private sealed class MensajeIgual : IEqualityComparer<Mensaje>
    {
        public bool Equals(Mensaje? x, Mensaje? y) =>
            x is not null && y is not null && x.Panel == y.Panel && x.Color == y.Color && x.Textos.SequenceEqual(y.Textos);

        /// <summary>
        /// Equal messages share a panel, so their hashes agree; others on the same panel collide
        /// and Equals tells them apart.
        /// </summary>
        public int GetHashCode(Mensaje obj) => obj.Panel.GetHashCode();
    }
}
