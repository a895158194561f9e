/*
 * Plays seat 0 as the computer against a child on seat 1: in "2100" a 2 is the computer, a 1 a
 * child and a 0 an empty seat. The tests tap nothing. They place pieces and queue die values
 * before any frame runs, let Hasta step the engine until the wanted events are recorded, and read
 * the choice and its time from them.
 */
namespace Velmora.Tests.Games.Parchis;

/// <summary>The computer's seat in the real scene: it throws a second after its die is ready and chooses a second after the selection.</summary>
public class CpuTests
{
    /// <summary>
    /// Blue comes out on 22. A 3 or a 6 carries piece 1 on to 25 or 28, a 5 leaves two pieces on
    /// 22, and only the 6 keeps the turn with seat 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 25, 0, 0, 0 }, false)]
    [InlineData(5, new[] { 22, 22, 0, 0 }, false)]
    [InlineData(6, new[] { 28, 0, 0, 0 }, true)]
    public void The_first_turn_takes_out_piece_1_and_on_a_five_piece_2_then_passes_or_rolls_again_a_second_later(int tirada, int[] casillas, bool otraVez)
    {
        var partida = new ParchisGame("2100");
        partida.Tiradas.Enqueue(tirada);
        partida.Hasta(() => partida.De("select").Any());
        var seleccion = partida.De("select").Single().Time;

        partida.Hasta(() => partida.De("move").Any());
        Assert.Equal(seleccion + 1, partida.De("move").First().Time, 3);
        // The start of the game already raised one turn event, so the second is the pass or the
        // extra throw.
        partida.Hasta(() => partida.De("turn").Count() == 2);

        Assert.Equal(casillas, Enumerable.Range(0, 4).Select(k => partida.GM.casillaFichas[0, k]));
        Assert.Equal(otraVez ? 0 : 1, partida.De("turn").Last().Int("seat"));
        // A change of turn makes the die ready a frame after it passes the turn.
        Assert.Equal(seleccion + 2 + (otraVez ? 0 : 1 / 60.0), partida.De("turn").Last().Time, 3);
    }

    [Fact]
    public void The_computer_captures_and_when_the_capturing_piece_cannot_count_20_the_lowest_numbered_other_does()
    {
        var partida = new ParchisGame("2100");
        // Piece 1 goes from 7 to 10 and captures red there. It cannot count the 20 that follows,
        // so pieces 2, 3 and 4 are offered and piece 2 goes from 30 to 50.
        partida.Colocar("b7 b30 b41 b52 r10");
        partida.Tiradas.Enqueue(3);

        partida.Hasta(() => partida.De("move").Count() == 2);

        var captura = partida.De("capture").Single();
        // Events number pieces from 1 but seats from 0, so victim 1 is red.
        Assert.Equal((1, 1, 1), (captura.Int("piece"), captura.Int("victim"), captura.Int("victimPiece")));
        Assert.Equal([2, 3, 4], (int[])partida.De("select").Last()["pieces"]!);
        var veinte = partida.De("move").Last();
        Assert.Equal((2, 30, 50), (veinte.Int("piece"), veinte.Int("from"), veinte.Int("to")));
    }

    [Fact]
    public void Without_a_capture_or_a_safe_square_the_computer_picks_each_of_four_pieces_about_as_often()
    {
        var veces = new int[4];
        for (var seed = 0; seed < 160; seed++)
        {
            var partida = new ParchisGame("2100", seed, e => e.DrawingOff = true);
            partida.Colocar("b30 b40 b50 b60");
            partida.Tiradas.Enqueue(2);
            partida.Hasta(() => partida.De("move").Any());
            veces[partida.De("move").Single().Int("piece") - 1]++;
        }

        // An even choice gives 40 each. The margin of 18 is a little over three standard
        // deviations (about 5.5) for 160 draws.
        Assert.All(veces, n => Assert.InRange(n, 22, 58));
    }
}
