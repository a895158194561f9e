namespace Velmora.Tests.Rules.Parchis;

// A first-turn five with a lone opponent piece on the start square: the first piece out shares
// the square, the second captures. The 20 used to go to the pieces still at home, which cannot
// count it, and the game stood still.
public class CapturaAlSalirEnPrimeraRondaTests
{
    [Fact]
    public void A_first_turn_capture_on_leaving_home_no_longer_stalls_a_human()
    {
        var mesa = new ParchisPosition("r22", primeraRonda: true);
        mesa.Tirar(5);
        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(1));
        mesa.Board.Aplicar(mesa.Reglas.SacarFicha(2));
        Assert.Equal(20, mesa.Reglas.numeroDado);
        Assert.Equal([1], mesa.Seleccionables());
        mesa.Jugar(2);
        Assert.Equal(42, mesa.Reglas.casillaFichas[0, 1]);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 1f)], mesa.Board.Pendientes);
    }

    [Fact]
    public void A_first_turn_capture_on_leaving_home_no_longer_stalls_the_computer()
    {
        var mesa = new ParchisPosition("r22", primeraRonda: true, tipo: 2);
        mesa.Tirar(5);
        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(_ => 0));
        mesa.Board.Aplicar(mesa.Reglas.jugarCPU(_ => 0));
        mesa.Caminar();

        Assert.Equal(42, mesa.Reglas.casillaFichas[0, 1]);
        Assert.Equal([new Pendiente(Paso.CambiarTurno, 1f)], mesa.Board.SiguientesPasos);
    }
}
