
/*
 * Checks what happens when pieces meet: captures at the end of a move or on leaving home, the
 * count of 20 that follows, the penalty of a third six and the side-by-side layout. A test sets up
 * a ParchisPosition, rolls with Tirar, then moves with Jugar or applies the result of a rule to
 * the board. Results are read from the arrays in Reglas and from the calls the board recorded.
 * Moves take piece numbers from 1, while the arrays and Seleccionables count from 0.
 */
namespace Velmora.Tests.Rules.Parchis;

public class CapturasTests
{
    [Fact]
    public void Ending_on_a_lone_opponent_piece_sends_it_home_and_gives_the_capturer_20()
    {
        var mesa = new ParchisPosition("b27 b40 b50 b60 r30");
        // Nobody stands on 65, so this mark can only disappear if the capture resets squares other
        // than its own.
        mesa.Reglas.arrayTipos[65] = 3;
        mesa.Tirar(3);

        mesa.Jugar(1);

        Assert.Equal((0, 71), (mesa.Reglas.casillaFichas[1, 0], mesa.Reglas.casillasRestantes[1, 0]));
        Assert.Equal(4, mesa.Reglas.fichasEnCasa[1]);
        Assert.Equal([(1, 0)], mesa.Board.ACasa);
        Assert.Equal([(0, 1, 1, 1)], mesa.Board.Capturas);
        Assert.Equal(["You killed the player 2!", "You count 20 boxes!"], mesa.Board.Mensajes.Single().Textos);
        Assert.Equal(20, mesa.Reglas.numeroDado);
        Assert.Equal([0], mesa.Seleccionables());
        Assert.Equal([50], mesa.Board.Iluminadas);
        Assert.Equal([1], mesa.Board.Selecciones[^1].Fichas);
        // The whole table was cleared by the capture.
        Assert.Equal(0, mesa.Reglas.arrayTipos[65]);
        Assert.Empty(mesa.Board.Pendientes);

        mesa.Jugar(1);

        Assert.Equal(50, mesa.Reglas.casillaFichas[0, 0]);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 1f)], mesa.Board.Pendientes);
    }

    /// <summary>
    /// With all four pieces out a six counts as seven: 23 + 7 = 30 captures, then 30 + 20 = 50 uses
    /// up the bonus. Until then volverATirar keeps the right to roll again.
    /// </summary>
    [Fact]
    public void A_capture_on_a_six_rolls_again_after_the_20()
    {
        var mesa = new ParchisPosition("b23 b40 b50 b60 r30");
        mesa.Tirar(6);

        mesa.Jugar(1);
        Assert.True(mesa.Reglas.volverATirar);
        mesa.Jugar(1);

        Assert.False(mesa.Reglas.volverATirar);
        Assert.Equal([new Pendiente(Paso.VolverATirarDado, 0f)], mesa.Board.Pendientes);
    }

    /// <summary>
    /// Both moves reach red on 29: 26 + 3, and 22 + 7 because no blue piece is at home. Even the
    /// six schedules its new roll after one second here, not at once.
    /// </summary>
    [Theory]
    [InlineData("b26 b40 b50 r29", 3, Paso.CambiarTurno)]
    [InlineData("b22 b40 b50 b60 r29", 6, Paso.VolverATirarDado)]
    public void Nothing_is_captured_on_a_safe_square(string posicion, int tirada, Paso paso)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Tirar(tirada);

        mesa.Jugar(1);

        Assert.Equal(29, mesa.Reglas.casillaFichas[1, 0]);
        Assert.Empty(mesa.Board.Capturas);
        Assert.False(mesa.Reglas.volverATirar);
        Assert.Equal([new Pendiente(paso, 1f)], mesa.Board.Pendientes);
    }

    /// <summary>
    /// From 30 and from 40 a move of 20 would cross the pair on 45; the pieces on 50 and 60 are
    /// already past it. In the second row the rest are at home, so the turn passes after 3.5
    /// seconds.
    /// </summary>
    [Theory]
    // The capturer cannot pass the green pair: any other piece that can move 20 may.
    [InlineData("b27 b40 b50 b60 r30 g45 g45", new[] { 2, 3 })]
    [InlineData("b27 b40 r30 g45 g45", new int[0])]
    public void A_capturer_that_cannot_move_20_leaves_the_count_to_the_others(string posicion, int[] fichas)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Tirar(3);

        mesa.Jugar(1);

        Assert.Equal(fichas, mesa.Seleccionables());
        Assert.Equal(fichas.Length == 0 ? [new Pendiente(Paso.CambiarTurno, 3.5f)] : [], mesa.Board.Pendientes);
    }

    [Fact]
    public void Leaving_home_captures_the_piece_that_came_last_onto_the_start_square()
    {
        var mesa = new ParchisPosition("b40 r22 g18", ParchisPosition.Jugador('g'));
        mesa.Tirar(4);
        mesa.Jugar(1);
        // Green walked 18 + 4 = 22 and joined red, so the record for blue's start square names
        // player 2, piece 0.
        Assert.Equal((2, 0), (mesa.Reglas.ultimaFichaEnSalida[0, 0], mesa.Reglas.ultimaFichaEnSalida[0, 1]));

        // The turn is handed to blue directly, which keeps the record made by green's move.
        mesa.Reglas.jugador = 0;
        mesa.Tirar(5);
        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(2));
        Assert.Equal(0, mesa.Reglas.casillaFichas[2, 0]);
        Assert.Equal(22, mesa.Reglas.casillaFichas[1, 0]);
        Assert.Equal(20, mesa.Reglas.numeroDado);
        Assert.Equal([1], mesa.Seleccionables());
        Assert.Equal([42], mesa.Board.Iluminadas);
        Assert.Equal((0, 2, 2, 1), mesa.Board.Capturas.Single());
    }

    /// <summary>
    /// The record counts only while the piece it names is still on 22. Red has gone to 30 in the
    /// first row, so yellow is taken; yellow has no piece there in the second, so green goes; in
    /// the third red is present and goes.
    /// </summary>
    [Theory]
    // The recorded piece has left: the opponent piece on the square goes, the later one of two.
    [InlineData("b22 y22 r30", 1, 0, 3, 0)]
    [InlineData("b40 r22 g22", 3, 0, 2, 0)]
    [InlineData("b40 r22 g22", 1, 0, 1, 0)]
    public void Leaving_home_captures_an_opponent_piece_on_the_start_square(string posicion, int registroJugador, int registroFicha, int victima, int fichaVictima)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Reglas.ultimaFichaEnSalida[0, 0] = registroJugador;
        mesa.Reglas.ultimaFichaEnSalida[0, 1] = registroFicha;
        mesa.Tirar(5);

        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(2));
        Assert.Equal([(victima, fichaVictima)], mesa.Board.ACasa);
        Assert.Equal(2, mesa.Reglas.FichasEn(22));
        Assert.Equal(20, mesa.Reglas.numeroDado);
        Assert.Equal([1], mesa.Seleccionables());
        Assert.Equal(new[] { Panel.Matar }, mesa.Board.Mensajes.Select(m => m.Panel));
        Assert.Empty(mesa.Board.Mensajes.Single().Textos);
        Assert.Empty(mesa.Board.Pendientes);
    }

    /// <summary>
    /// 22 + 20 = 42 would cross the yellow pair on 30, while 40 + 20 = 60 is free.
    /// </summary>
    [Fact]
    public void A_piece_just_out_that_cannot_move_20_leaves_the_count_to_the_others()
    {
        var mesa = new ParchisPosition("b40 r22 g22 y30 y30");
        mesa.Tirar(5);

        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(2));
        Assert.Equal([0], mesa.Seleccionables());
    }

    /// <summary>
    /// Two rolls are already counted, so this six is the third. The piece on 40 goes home and makes
    /// two there, the one on 72 stays, and one already at home is not counted twice.
    /// </summary>
    [Theory]
    [InlineData("b30 b40 b50", 0, 2)]
    [InlineData("b30 b72 b50", 72, 1)]
    [InlineData("b30 b0 b50", 0, 2)]
    public void A_third_six_sends_the_piece_last_moved_home_unless_it_is_in_its_corridor_or_home(string posicion, int casilla, int enCasa)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Reglas.ultimaFichaSacada[0] = 1;
        mesa.Reglas.numeroTiradas = 2;

        mesa.Tirar(6);

        Assert.Equal(casilla, mesa.Reglas.casillaFichas[0, 1]);
        Assert.Equal(enCasa, mesa.Reglas.fichasEnCasa[0]);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 1f)], mesa.Board.Pendientes);
        Assert.Empty(mesa.Board.Mensajes);
    }

    [Fact]
    public void Two_pieces_on_a_square_stand_side_by_side_until_one_leaves()
    {
        var mesa = new ParchisPosition("b30 r30");

        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        // Both passes write to the same list, so the check below also shows that a repeated pass
        // shifts nothing again.
        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        Assert.Equal([(0, 0, 0f, 0.85f), (1, 0, 0f, -0.85f)], mesa.Board.Desplazamientos);

        mesa.Board.Desplazamientos.Clear();
        mesa.Colocar(1, 0, 0);
        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        Assert.Equal([(0, 0, 0.85f, 0f), (1, 0, -0.85f, 0f)], mesa.Board.Desplazamientos);
    }

    /// <summary>
    /// Squares are visited in ascending order: the empty pair on 10 stops the pass before it
    /// reaches 30, the one on 40 only after both pieces have been shifted.
    /// </summary>
    [Theory]
    // A square still classed as a pair with nobody on it ends the whole layout pass.
    [InlineData(10, 0)]
    [InlineData(40, 2)]
    public void The_layout_pass_stops_at_a_pair_that_is_no_longer_there(int casillaVacia, int desplazamientos)
    {
        var mesa = new ParchisPosition("b30 b30");
        mesa.Reglas.arrayTipos[casillaVacia] = 5;

        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        Assert.Equal(desplazamientos, mesa.Board.Desplazamientos.Count);
    }

    [Fact]
    public void A_piece_leaving_a_pair_slides_to_the_middle_and_its_partner_waits_for_the_next_layout()
    {
        var mesa = new ParchisPosition("b30 b30 b40 b50");
        mesa.Tirar(4);
        mesa.Board.Desplazamientos.Clear();

        mesa.Board.Aplicar(mesa.Reglas.Avanzar(1));
        Assert.Equal([(0, 0, 0.85f, 0f)], mesa.Board.Desplazamientos);
        // The walk has to finish before the layout can find a single piece left on 30 and centre
        // it.
        mesa.Caminar();
        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        Assert.Equal((0, 1, -0.85f, 0f), mesa.Board.Desplazamientos[^1]);
    }
}
