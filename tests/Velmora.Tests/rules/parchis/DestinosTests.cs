namespace Velmora.Tests.Rules.Parchis;

public class DestinosTests
{
    [Theory]
    // The first turn takes a piece out with any roll, straight past the start square.
    [InlineData("", 'b', 3, 0, 25)]
    [InlineData("r24 r24", 'b', 3, 2, 25)]
    [InlineData("", 'b', 5, 1, 22)]
    [InlineData("", 'y', 4, 3, 9)]
    [InlineData("", 'r', 6, 0, 45)]
    public void The_first_turn_ignores_everything_on_the_board(string posicion, char color, int cuenta, int ficha, int destino)
    {
        var mesa = new ParchisPosition(posicion, ParchisPosition.Jugador(color), primeraRonda: true);
        mesa.Reglas.numeroDado = cuenta;

        Assert.Equal(destino, mesa.Reglas.iluminarCasilla(ficha));
    }

    [Theory]
    // A five leads every piece to the start square while one is at home...
    [InlineData("b30", 0, 22)]
    [InlineData("b30", 1, 22)]
    // ...unless an own pair closes it; then the pieces on the board move as usual.
    [InlineData("b22 b22 b30", 2, 35)]
    [InlineData("b22 b22 b30", 3, -1)]
    [InlineData("b22 b22 b30", 0, 27)]
    // An opponent pair on the start square does not close it.
    [InlineData("r22 g22 b30", 1, 22)]
    public void A_five_takes_a_piece_out_unless_an_own_pair_closes_the_start(string posicion, int ficha, int destino)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Reglas.numeroDado = 5;

        Assert.Equal(destino, mesa.Reglas.iluminarCasilla(ficha));
    }

    [Theory]
    [InlineData("b10 r12 r12", 1, 11)]
    [InlineData("b10 r12 r12", 2, -1)]
    [InlineData("b10 r12 r12", 3, -1)]
    [InlineData("b10 b12 r12", 4, -1)]
    [InlineData("b10 b12 b12", 3, -1)]
    [InlineData("b66 r68 r68", 1, 67)]
    [InlineData("b66 r68 r68", 3, -1)]
    [InlineData("b66 g1 g1", 2, 68)]
    [InlineData("b66 g1 g1", 3, -1)]
    [InlineData("b66 g1 g1", 4, -1)]
    // A single piece is no barrier, of any colour.
    [InlineData("b10 r12", 3, 13)]
    public void A_pair_ahead_can_be_neither_passed_nor_landed_on(string posicion, int cuenta, int destino)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Reglas.numeroDado = cuenta;

        Assert.Equal(destino, mesa.Reglas.iluminarCasilla(0));
    }

    [Theory]
    [InlineData("b15 b40 b41 b42", 5, 73)]
    [InlineData("b17", 1, 71)]
    [InlineData("b13", 4, 17)]
    [InlineData("b76", 2, 78)]
    [InlineData("b76", 3, -1)]
    [InlineData("b78", 1, -1)]
    [InlineData("r30", 6, 102)]
    [InlineData("y66", 4, 82)]
    [InlineData("y64", 4, 68)]
    // A pair in the corridor closes it as on the ring.
    [InlineData("b15 b72 b72", 4, -1)]
    [InlineData("b73 b75 b75", 3, -1)]
    public void Pieces_turn_from_their_entry_square_into_their_corridor_and_stop_at_the_goal(string posicion, int cuenta, int destino)
    {
        var mesa = new ParchisPosition(posicion, ParchisPosition.Jugador(posicion[0]));
        mesa.Reglas.numeroDado = cuenta;

        Assert.Equal(destino, mesa.Reglas.iluminarCasilla(0));
    }

    [Theory]
    // A piece in its corridor still has the ring squares of the same numbers examined: 76 looks at 9 and 10.
    [InlineData("b76 r9 r9", -1)]
    [InlineData("b76 r10 r10", -1)]
    [InlineData("b76 r11 r11", 78)]
    public void A_corridor_piece_is_stopped_by_pairs_on_the_ring_squares_its_numbers_read_as(string posicion, int destino)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Reglas.numeroDado = 2;

        Assert.Equal(destino, mesa.Reglas.iluminarCasilla(0));
    }

    [Theory]
    [InlineData("b65", 17)]
    [InlineData("b66", 71)]
    [InlineData("b68", 73)]
    [InlineData("b10", -1)]
    [InlineData("b40", 60)]
    [InlineData("r20", 106)]
    [InlineData("r14", 34)]
    public void The_count_of_20_reaches_the_corridor_only_from_close_enough(string posicion, int destino)
    {
        var mesa = new ParchisPosition(posicion, ParchisPosition.Jugador(posicion[0]));
        mesa.Reglas.numeroDado = 20;

        Assert.Equal(destino, mesa.Reglas.iluminarCasilla(0));
    }

    [Fact]
    public void A_six_obliges_to_move_a_piece_that_stands_in_a_pair()
    {
        var mesa = new ParchisPosition("b30 b30 b40 r20");
        mesa.Reglas.numeroDado = 6;
        mesa.Reglas.tienePuente = true;

        Assert.Equal([36, 36, -1, -1], Enumerable.Range(0, 4).Select(mesa.Reglas.iluminarCasilla));
    }

    [Fact]
    public void A_move_never_ends_on_a_pair_that_the_table_still_reads_as_one_piece()
    {
        // Red forms a pair on 2 with a piece from 66. Blue, with nobody at home and every piece
        // above 2, never refreshes square 2, which still reads as red's single piece.
        var mesa = new ParchisPosition("b65 b30 b40 b50 r2 r66 r40 r45 g10 g20 g30 g40", ParchisPosition.Jugador('r'));
        mesa.Tirar(4);
        mesa.Jugar(2);
        Assert.Equal(2, mesa.Reglas.casillaFichas[1, 1]);

        mesa.Reglas.jugador = ParchisPosition.Jugador('b');
        mesa.Reglas.numeroDado = 5;

        Assert.Equal(2, mesa.Reglas.arrayTipos[2]);
        Assert.Equal(-1, mesa.Reglas.iluminarCasilla(0));
    }
}
