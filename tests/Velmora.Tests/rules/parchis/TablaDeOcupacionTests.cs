/*
 * Checks how arrayTipos classes squares for the player who rolls, and how steps left become a
 * progress percentage. Three calls fill the table: actualizarArrayTipos for one square,
 * actualizarArray for the count ahead of each piece, and actualizarTodoElArray for the wider
 * sweep. Squares outside a call's reach keep their former value, so several cases assert 0 for a
 * square that does hold a piece.
 */
namespace Velmora.Tests.Rules.Parchis;

public class TablaDeOcupacionTests
{
    /// <summary>
    /// For one or two pieces the classes are: 1 a single piece of another colour, 2 a single own
    /// piece, 3 an own pair, 4 an own piece with another colour's, 5 a pair with no own piece. One
    /// own piece with two others gives 2, not 4.
    /// </summary>
    [Theory]
    [InlineData("r30", 'b', 1)]
    [InlineData("b30", 'b', 2)]
    [InlineData("b30", 'r', 1)]
    [InlineData("b30 b30", 'b', 3)]
    [InlineData("b30 b30", 'g', 5)]
    [InlineData("b30 r30", 'b', 4)]
    [InlineData("b30 r30", 'r', 4)]
    [InlineData("b30 r30", 'g', 5)]
    [InlineData("b30 r30 r30", 'b', 2)]
    public void A_square_is_classed_as_the_roller_sees_it(string posicion, char quienTira, int clase)
    {
        var mesa = new ParchisPosition(posicion, ParchisPosition.Jugador(quienTira));

        mesa.Reglas.actualizarArrayTipos(30);

        Assert.Equal(clase, mesa.Reglas.arrayTipos[30]);
    }

    /// <summary>
    /// Emptying a square does not reset it to 0, so a non-zero class alone does not prove that a
    /// piece stands there.
    /// </summary>
    [Fact]
    public void An_emptied_square_keeps_its_last_class()
    {
        var mesa = new ParchisPosition("b30 b30");
        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        mesa.Colocar(0, 0, 35);
        mesa.Colocar(0, 1, 36);

        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        Assert.Equal(3, mesa.Reglas.arrayTipos[30]);
        Assert.Equal(2, mesa.Reglas.arrayTipos[35]);
    }

    /// <summary>
    /// From 30 with a count of 3 the refresh reaches 33 but not 34. From home a count of 3 covers
    /// squares 1 to 3, and a count of 2 stops short of 3.
    /// </summary>
    [Theory]
    // Only the count ahead of each of the roller's pieces.
    [InlineData("b30 b40 b50 b60 r33 r34", 3, 33, 1)]
    [InlineData("b30 b40 b50 b60 r33 r34", 3, 34, 0)]
    // A piece at home looks from square 1.
    [InlineData("b30 r3", 3, 3, 1)]
    [InlineData("b30 r3", 2, 3, 0)]
    public void A_short_refresh_looks_the_count_ahead(string posicion, int cuenta, int casilla, int clase)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Reglas.numeroDado = cuenta;

        mesa.Reglas.actualizarArray();

        Assert.Equal(clase, mesa.Reglas.arrayTipos[casilla]);
    }

    /// <summary>
    /// In the last case three blue pieces are at home, so the look starts low enough to find red on
    /// 5.
    /// </summary>
    [Theory]
    // With nobody at home, nothing below the roller's lowest piece is looked at, not even past 68 → 1.
    [InlineData("b30 b40 b50 b60 r5 g66", 5, 0)]
    [InlineData("b30 b40 b50 b60 r5 g66", 66, 1)]
    [InlineData("b30 r5", 5, 1)]
    public void A_full_refresh_looks_from_the_rollers_lowest_piece_upwards(string posicion, int casilla, int clase)
    {
        var mesa = new ParchisPosition(posicion);

        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        Assert.Equal(clase, mesa.Reglas.arrayTipos[casilla]);
    }

    [Fact]
    public void Pieces_at_the_goal_never_count_as_standing_anywhere()
    {
        var mesa = new ParchisPosition("b78 b78 r108 g98 y88");

        mesa.Board.Aplicar(mesa.Reglas.actualizarTodoElArray());
        mesa.Reglas.numeroDado = 3;
        mesa.Reglas.actualizarArray();

        Assert.All(new[] { 78, 88, 98, 108 }, meta => Assert.Equal(0, mesa.Reglas.arrayTipos[meta]));
    }

    /// <summary>
    /// The values fit a quarter share rounded down: with 36 steps left, 35 of 71 are done, and 35 ×
    /// 25 / 71 is 12.3, giving 12. One step short gives 24.6, so 24; the full 25 needs the goal.
    /// </summary>
    [Theory]
    [InlineData(71, 0)]
    [InlineData(70, 0)]
    [InlineData(67, 1)]
    [InlineData(36, 12)]
    [InlineData(28, 15)]
    [InlineData(8, 22)]
    [InlineData(1, 24)]
    [InlineData(0, 25)]
    public void Each_piece_adds_its_share_of_the_path_to_the_progress(int restantes, int puntos)
    {
        var mesa = new ParchisPosition();
        // Only the steps left are changed and the piece's square stays 0, so the result must come
        // from casillasRestantes.
        mesa.Reglas.casillasRestantes[2, 1] = restantes;

        mesa.Board.Aplicar(mesa.Reglas.actualizarPorcentaje());
        Assert.Equal(puntos, mesa.Reglas.pt[2]);
        Assert.Equal(puntos + "%", mesa.Board.Progreso[2]);
    }

    [Fact]
    public void One_piece_at_the_goal_and_three_at_home_make_a_quarter()
    {
        var mesa = new ParchisPosition("y88");

        mesa.Board.Aplicar(mesa.Reglas.actualizarPorcentaje());
        Assert.Equal(["0%", "0%", "0%", "25%"], mesa.Board.Progreso);
    }
}
