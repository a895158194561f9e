/*
 * Checks how jugarCPU chooses for a computer player: the pieces brought out on the first turn,
 * where a bonus count goes, and the order of preference among ordinary moves. A roll with Tirar
 * comes first, since the choice depends on the count. The draw is passed in as a function, so a
 * test can fix its result. Caminar finishes the walk where a test needs the squares reached.
 */
namespace Velmora.Tests.Rules.Parchis;

public class JugarCpuTests
{
    private static readonly Func<int, int> SiempreLaPrimera = _ => 0;

    private static ParchisPosition Computadora(string posicion = "", bool primeraRonda = false) =>
        new(posicion, primeraRonda: primeraRonda, tipo: 2);

    /// <summary>
    /// Leaves out the computer's own delayed choices, so that only a change of turn or a new roll
    /// is compared.
    /// </summary>
    private static IEnumerable<Pendiente> SinCpu(ParchisPosition mesa) => mesa.Board.SiguientesPasos;

    /// <summary>
    /// Blue starts on 22, so a 3 gives 25 and a 6 gives 28, without the seventh square of a later
    /// six. A five puts two pieces on 22 in a single call.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 25, 0, 0, 0 }, Paso.CambiarTurno)]
    [InlineData(5, new[] { 22, 22, 0, 0 }, Paso.CambiarTurno)]
    [InlineData(6, new[] { 28, 0, 0, 0 }, Paso.VolverATirarDado)]
    public void The_first_turn_takes_out_piece_1_and_on_a_five_piece_2_as_well(int tirada, int[] casillas, Paso paso)
    {
        var mesa = Computadora(primeraRonda: true);
        mesa.Tirar(tirada);

        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(SiempreLaPrimera));
        Assert.Equal(casillas, Enumerable.Range(0, 4).Select(k => mesa.Reglas.casillaFichas[0, k]));
        Assert.Equal([new Pendiente(paso, 1f)], SinCpu(mesa));
        Assert.False(mesa.Reglas.sacarDobleFicha);
    }

    [Fact]
    public void A_bonus_count_goes_to_the_lowest_numbered_piece_that_can_move()
    {
        var mesa = Computadora("b27 b40 b50 b60 r30 g45 g45");
        mesa.Tirar(3);
        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(SiempreLaPrimera));
        mesa.Caminar();
        Assert.Equal([2, 3], mesa.Seleccionables());

        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(SiempreLaPrimera));
        Assert.Equal(2, mesa.Reglas.fichaSeleccionada);
    }

    /// <summary>
    /// With a 3 the squares reached are 33 and 43 in the first and last rows, 33 and 46 in the
    /// other two.
    /// </summary>
    [Theory]
    // Piece 2 can capture on 43.
    [InlineData("b30 b40 r43", 1)]
    // Pieces 2 and 4 are the candidates; only piece 4 lands on a safe square (46).
    [InlineData("b0 b30 b0 b43", 3)]
    // A capture comes before a safe square.
    [InlineData("b0 b30 b0 b43 r33", 1)]
    // Neither: the draw decides.
    [InlineData("b0 b30 b0 b40", 1)]
    public void The_computer_prefers_a_capture_then_a_safe_square(string posicion, int ficha)
    {
        var mesa = Computadora(posicion);
        mesa.Tirar(3);

        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(SiempreLaPrimera));
        Assert.Equal(ficha, mesa.Reglas.fichaSeleccionada);
    }

    /// <summary>
    /// The two lists run in parallel: 46 belongs to piece 3, and -1 marks a piece without a move.
    /// </summary>
    [Fact]
    public void A_safe_square_is_preferred_among_the_candidates_given()
    {
        var mesa = Computadora();

        Assert.Equal(3, mesa.Reglas.ElegirCasillaSegura([1, 3], [33, 46]));
        Assert.Null(mesa.Reglas.ElegirCasillaSegura([1, 3], [33, -1]));
    }

    [Fact]
    public void Without_a_preference_each_candidate_is_drawn_as_often()
    {
        var azar = new Random(7);
        var veces = new int[4];
        for (var i = 0; i < 2000; i++)
        {
            var mesa = Computadora("b30 b36 b42 b48");
            mesa.Tirar(2);
            mesa.Board.Aplicar(mesa.Reglas.jugarCPU(azar.Next));
            veces[mesa.Reglas.fichaSeleccionada]++;
        }

        // 2000 draws among four pieces average 500 each; the margin is 70 either way, and the
        // fixed seed makes the counts repeatable.
        Assert.All(veces, n => Assert.InRange(n, 430, 570));
    }

    /// <summary>
    /// The draw of 2 has no effect in the first row, where piece 1 comes out onto 22. In the
    /// second, pieces 0, 1 and 2 can move, so it picks the one going 30 + 5 = 35.
    /// </summary>
    [Theory]
    // A five takes the lowest-numbered piece at home out, and the turn passes.
    [InlineData("b30 b0 b40 b0", 2, 1, 22)]
    // With an own pair on the start square the five is a move, drawn among the candidates.
    [InlineData("b22 b22 b30 b0", 2, 2, 35)]
    public void A_five_takes_a_piece_out_when_the_first_candidate_is_at_home(string posicion, int sorteo, int ficha, int casilla)
    {
        var mesa = Computadora(posicion);
        mesa.Tirar(5);

        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(_ => sorteo));
        mesa.Caminar();

        Assert.Equal(casilla, mesa.Reglas.casillaFichas[0, ficha]);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 1f)], SinCpu(mesa));
    }

    [Fact]
    public void With_no_move_the_computer_does_nothing()
    {
        var mesa = new ParchisPosition(jugador: 1, tipo: 2);
        mesa.Tirar(4);

        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(SiempreLaPrimera));
        Assert.Empty(mesa.Board.Temporizadores);
        // One change of turn in all: jugarCPU must not add a second to the one due when no piece
        // can move.
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 3.5f)], SinCpu(mesa));
    }

    [Fact]
    public void After_leaving_home_with_a_capture_the_computer_leaves_the_turn_to_the_20()
    {
        var mesa = Computadora("b40 r22 g22");
        mesa.Tirar(5);

        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(SiempreLaPrimera));
        Assert.Equal(20, mesa.Reglas.numeroDado);
        Assert.Empty(SinCpu(mesa));
        Assert.Equal(2, mesa.Board.Pendientes.Count(p => p.Paso == Paso.CpuWithDelay));
    }
}
