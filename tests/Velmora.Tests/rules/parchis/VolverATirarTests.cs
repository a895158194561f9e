namespace Velmora.Tests.Rules.Parchis;

/// <summary>The roll again that a six earns by capturing or by reaching the goal belongs to the colour that earned it.</summary>
public class VolverATirarTests
{
    [Theory]
    // A six captures on 9; from there the 20 would pass the goal, and the other pieces are at home.
    [InlineData("b3 r9", 20)]
    // A six reaches the goal; the 10 has no piece on the board to take it.
    [InlineData("b72", 10)]
    public void A_six_whose_bonus_count_cannot_be_moved_rolls_again_at_once(string posicion, int cuenta)
    {
        var mesa = new ParchisPosition(posicion);
        mesa.Tirar(6);

        mesa.Jugar(1);

        Assert.Equal(cuenta, mesa.Reglas.numeroDado);
        Assert.Empty(mesa.Seleccionables());
        Assert.Equal([new Pendiente(Paso.VolverATirarDado, 3.5f)], mesa.Board.Pendientes);
        Assert.False(mesa.Reglas.volverATirar);
    }

    [Fact]
    public void An_earned_roll_again_never_passes_to_the_next_colour()
    {
        var mesa = new ParchisPosition("b3 r9");
        mesa.Tirar(6);
        mesa.Jugar(1);

        mesa.Reglas.PasarTurno();

        Assert.Equal(1, mesa.Reglas.jugador);
        Assert.False(mesa.Reglas.volverATirar);
    }
}
