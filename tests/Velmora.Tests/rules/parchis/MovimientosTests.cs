
/*
 * Checks how pieces travel: the walk along the ring and into the corridor, the first turn, leaving
 * home, the bonus of 10 at the goal and the win. A test places pieces, rolls with Tirar and plays
 * with Jugar, or calls SacarFicha to bring a piece out. It then compares the squares and remaining
 * distances held by the rules with the step that was scheduled for the turn flow. Scheduled steps
 * are only recorded, so their delays are compared as numbers.
 */
namespace Velmora.Tests.Rules.Parchis;

public class MovimientosTests
{
    /// <summary>
    /// Blue turns off after 17 into 71 and yellow after 68 into 81; for blue, 68 is followed by 1.
    /// In the last row a six with nobody at home walks seven squares, from 30 to 37.
    /// </summary>
    [Theory]
    [InlineData("b15 b40 b41 b42", 5, new[] { 16, 17, 71, 72, 73 })]
    [InlineData("b66 b40 b41 b42", 4, new[] { 67, 68, 1, 2 })]
    [InlineData("b17 b40 b41 b42", 1, new[] { 71 })]
    [InlineData("b13 b40 b41 b42", 4, new[] { 14, 15, 16, 17 })]
    [InlineData("y64 y40 y41 y42", 5, new[] { 65, 66, 67, 68, 81 })]
    [InlineData("b30 b40 b50 b60", 6, new[] { 31, 32, 33, 34, 35, 36, 37 })]
    public void A_piece_walks_square_by_square_and_turns_into_its_corridor(string posicion, int tirada, int[] pisadas)
    {
        var mesa = new ParchisPosition(posicion, ParchisPosition.Jugador(posicion[0]));
        mesa.Tirar(tirada);

        mesa.Jugar(1);

        Assert.Equal(pisadas, mesa.CasillasPisadas());
        Assert.Equal(pisadas[^1], mesa.Reglas.casillaFichas[mesa.Reglas.jugador, 0]);
        // The remaining distance held by the rules must agree with the one worked out from the
        // square reached.
        Assert.Equal(ParchisPosition.Distancia(mesa.Reglas, mesa.Reglas.jugador, pisadas[^1]), mesa.Reglas.casillasRestantes[mesa.Reglas.jugador, 0]);
        // Characters 1 and 2 hold the starting square, so the first piece in each row needs a
        // two-digit square.
        Assert.Equal((mesa.Reglas.jugador, 1, int.Parse(posicion[1..3]), pisadas[^1]), mesa.Board.Movimientos.Single());
    }

    /// <summary>
    /// A six rolls again without delay whether it counts six, with a piece at home, or seven, with
    /// none.
    /// </summary>
    [Theory]
    [InlineData("b30 b40 b50", 4, Paso.CambiarTurno, 1f)]
    [InlineData("b30 b40 b50", 6, Paso.VolverATirarDado, 0f)]
    [InlineData("b30 b40 b50 b60", 6, Paso.VolverATirarDado, 0f)]
    public void After_a_move_the_turn_passes_unless_it_was_a_six(string posicion, int tirada, Paso paso, float segundos)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Tirar(tirada);

        mesa.Jugar(1);

        Assert.Equal([new Pendiente(paso, segundos)], mesa.Board.Pendientes);
    }

    /// <summary>
    /// Type 1 is a human and type 2 the computer, whose walk also starts 0.1 seconds late.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.25f)]
    [InlineData(2, 0.1f, 0.5f)]
    public void A_human_piece_steps_every_quarter_second_and_a_computer_piece_every_half(int tipo, float espera, float periodo)
    {
        var mesa = new ParchisPosition("b30 b40 b50 b60", tipo: tipo);
        mesa.Tirar(3);

        mesa.Board.Aplicar(mesa.Reglas.Avanzar(1));
        Assert.Equal([(espera, periodo)], mesa.Board.Temporizadores);
    }

    /// <summary>
    /// The start square has 71 to go, so the distances are 71 - 4 = 67, 71 - 3 = 68 and 71 - 6 =
    /// 65.
    /// </summary>
    [Theory]
    // Yellow's first turn with a 4: straight onto 9 with 67 to go, and the turn passes.
    [InlineData('y', 4, 9, 67, Paso.CambiarTurno, 1f)]
    [InlineData('b', 3, 25, 68, Paso.CambiarTurno, 1f)]
    // Red's first turn with a 6: onto 45, the first turn is over and red rolls again.
    [InlineData('r', 6, 45, 65, Paso.VolverATirarDado, 1f)]
    public void The_first_turn_places_the_piece_straight_on_the_square_it_reaches(char color, int tirada, int casilla, int restantes, Paso paso, float segundos)
    {
        var jugador = ParchisPosition.Jugador(color);
        var mesa = new ParchisPosition(jugador: jugador, primeraRonda: true);
        mesa.Tirar(tirada);

        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(3));
        Assert.Equal(casilla, mesa.Reglas.casillaFichas[jugador, 2]);
        Assert.Equal(restantes, mesa.Reglas.casillasRestantes[jugador, 2]);
        Assert.Equal(3, mesa.Reglas.fichasEnCasa[jugador]);
        Assert.Equal(2, mesa.Reglas.ultimaFichaSacada[jugador]);
        // The flag is already cleared after the six; when the turn passes it is still set at this
        // point.
        Assert.Equal(paso == Paso.CambiarTurno, mesa.Reglas.arrayPrimeraRonda[jugador]);
        Assert.Equal((jugador, 2, casilla, false), mesa.Board.Pasos.Single());
        Assert.Equal([new Pendiente(paso, segundos)], mesa.Board.Pendientes);
        Assert.Empty(mesa.Seleccionables());
    }

    [Fact]
    public void A_first_turn_five_takes_out_a_second_piece_before_the_turn_passes()
    {
        var mesa = new ParchisPosition(primeraRonda: true);
        mesa.Tirar(5);

        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(1));
        // A five allows one more exit: the three pieces still at home are offered, and nothing is
        // scheduled until the second is out.
        Assert.Equal([1, 2, 3], mesa.Seleccionables());
        Assert.Empty(mesa.Board.Pendientes);

        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(3));
        Assert.Equal([22, 0, 22, 0], Enumerable.Range(0, 4).Select(k => mesa.Reglas.casillaFichas[0, k]));
        Assert.Equal(3, mesa.Reglas.arrayTipos[22]);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 1f)], mesa.Board.Pendientes);
    }

    /// <summary>
    /// The opponent and the arriving piece make two, which the square can hold, so nobody is sent
    /// home and no bonus delays the turn.
    /// </summary>
    [Fact]
    public void Leaving_home_onto_a_single_opponent_piece_shares_the_square()
    {
        var mesa = new ParchisPosition("b40 r22");
        mesa.Tirar(5);

        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(2));
        Assert.Equal(22, mesa.Reglas.casillaFichas[1, 0]);
        Assert.Equal(22, mesa.Reglas.casillaFichas[0, 1]);
        Assert.Equal(71, mesa.Reglas.casillasRestantes[0, 1]);
        Assert.Empty(mesa.Board.Capturas);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 1f)], mesa.Board.Pendientes);
    }

    [Fact]
    public void The_third_piece_at_the_goal_gives_a_count_of_10()
    {
        var mesa = new ParchisPosition("b76 b78 b78 b30");
        mesa.Tirar(2);

        mesa.Jugar(1);

        Assert.Equal(3, mesa.Reglas.fichasFinal[0]);
        Assert.Equal(10, mesa.Reglas.numeroDado);
        // Only the piece on 30 can use the 10, since the others are at the goal; its destination,
        // 40, is not lit.
        Assert.Equal([3], mesa.Seleccionables());
        Assert.Empty(mesa.Board.Iluminadas);
        Assert.Equal(["You have entered the goal!", "You count 10 boxes!"], mesa.Board.Mensajes.Single(m => m.Panel == Panel.Meta).Textos);
        Assert.Empty(mesa.Board.Pendientes);

        mesa.Jugar(4);

        Assert.Equal(40, mesa.Reglas.casillaFichas[0, 3]);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 1f)], mesa.Board.Pendientes);
    }

    /// <summary>
    /// Nobody is at home, so the six counts seven and 71 + 7 = 78 reaches the goal. The 10 then
    /// takes 30 to 40 before the new roll is scheduled.
    /// </summary>
    [Fact]
    public void A_goal_reached_on_a_six_plays_the_10_and_then_rolls_again()
    {
        var mesa = new ParchisPosition("b71 b78 b30 b40");
        mesa.Tirar(6);

        mesa.Jugar(1);
        Assert.True(mesa.Reglas.volverATirar);
        mesa.Jugar(3);

        Assert.Equal(40, mesa.Reglas.casillaFichas[0, 2]);
        Assert.False(mesa.Reglas.volverATirar);
        Assert.Equal([new Pendiente(Paso.VolverATirarDado, 0f)], mesa.Board.Pendientes);
    }

    /// <summary>
    /// The last piece has 3 squares left, from 75 to 78, so it cannot count 10.
    /// </summary>
    [Fact]
    public void A_goal_count_that_no_piece_can_use_ends_the_turn()
    {
        var mesa = new ParchisPosition("b76 b78 b78 b75");
        mesa.Tirar(2);

        mesa.Jugar(1);

        Assert.Empty(mesa.Seleccionables());
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 3.5f)], mesa.Board.Pendientes);
    }

    [Theory]
    [InlineData(0, 'b', "Player 1 wins!")]
    [InlineData(1, 'r', "¡Ha ganado el jugador 2")]
    [InlineData(2, 'y', "Ele ganhou o Jogador 4")]
    public void The_fourth_piece_at_the_goal_wins_at_once(int idioma, char color, string texto)
    {
        var jugador = ParchisPosition.Jugador(color);
        // A throwaway position supplies the corridor offset: for blue 70 + 8 = 78, which puts the
        // moving piece on 76.
        var meta = new ParchisPosition().Reglas.sumaPasillo[jugador] + 8;
        var mesa = new ParchisPosition($"{color}{meta - 2} {color}{meta} {color}{meta} {color}{meta}", jugador);
        mesa.Board.Idioma = idioma;
        mesa.Tirar(2);

        mesa.Jugar(1);

        Assert.Equal(jugador, mesa.Board.Ganador);
        Assert.Equal(texto, mesa.Board.TextoGanar);
        // The count stays at the rolled 2 because the fourth arrival earns no 10.
        Assert.Equal(2, mesa.Reglas.numeroDado);
        Assert.Empty(mesa.Board.Pendientes);
    }
}
