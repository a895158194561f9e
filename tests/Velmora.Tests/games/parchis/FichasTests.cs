/*
 * Checks the pieces of the Parchís board: walking pace, how they look and react while they can be
 * picked, drawing order and sideways slides. ParchisGame runs the scene on a fixed clock with a
 * loaded die, so times can be compared to the millisecond. In its seat string 1 is a child and 2
 * the computer. Tests wait with Hasta for a state or event, then compare the rules' squares, which
 * are plain numbers, with the positions on screen.
 */
using Velmora.Games.Parchis;
using Velmora.Games.Parchis.Screen;
using Velmora.Platform;

namespace Velmora.Tests.Games.Parchis;

/// <summary>Taps on pieces, their look while they may be picked, drawing order and the slides of a walk.</summary>
public class FichasTests
{
    /// <summary>
    /// Five sounds come at 0 to 1 s, one for each step, and the move is recorded a tick after the
    /// last, at 1.25 s.
    /// </summary>
    [Fact]
    public void A_childs_walk_of_five_steps_every_quarter_second_and_ends_on_the_sixth_tick()
    {
        var partida = new ParchisGame("1200");
        partida.Colocar("b30 b40 b50 b60");
        partida.TirarNino(5);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));

        // PulsarFicha runs a single frame, so the time read next is that of the frame in which the
        // piece reacted.
        partida.PulsarFicha(0, 0);
        var inicio = partida.Ahora;
        partida.Hasta(() => partida.De("move").Any());

        Assert.Equal([0, 0.25, 0.5, 0.75, 1], partida.Sonidos("Sonidos/moverFicha").Select(t => Math.Round(t - inicio, 3)));
        Assert.Equal(1.25, Math.Round(partida.De("move").Single().Time - inicio, 3));
        Assert.Equal(35, partida.GM.casillaFichas[0, 0]);
        // The rules already hold 35; two more frames let the drawn piece reach the exact centre of
        // the square.
        partida.Engine.RunFrames(2);
        Assert.Equal(partida.GM.Casilla(35).Position, partida.GM.fichas[0, 0].Position);
    }

    /// <summary>
    /// The steps are half a second apart, twice a child's interval, and the first comes 0.1 s after
    /// the choice.
    /// </summary>
    [Fact]
    public void The_computers_walk_of_five_starts_late_and_pauses_on_every_square()
    {
        var partida = new ParchisGame("2100");
        partida.Colocar("b30 b40 b50 b60");
        partida.Tiradas.Enqueue(5);
        partida.Hasta(() => partida.De("select").Any());
        // The computer picks its piece a second after "select" is recorded, so the walk is timed
        // from that later moment.
        var eleccion = partida.De("select").Single().Time + 1;

        partida.Hasta(() => partida.De("move").Any());

        Assert.Equal([0.1, 0.6, 1.1, 1.6, 2.1], partida.Sonidos("Sonidos/moverFicha").Select(t => Math.Round(t - eleccion, 3)));
        Assert.Equal(2.6, Math.Round(partida.De("move").Single().Time - eleccion, 3));
    }

    /// <summary>
    /// Piece 0 is inspected but piece 2 is tapped, which proves that picking one piece clears the
    /// marks of the others as well. The throw of 3 leads to square 25, whose highlight is checked
    /// before the tap.
    /// </summary>
    [Fact]
    public void A_selectable_piece_is_dark_and_larger_with_a_hand_for_a_child_and_plain_again_once_picked()
    {
        var partida = new ParchisGame("1200");
        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));

        var ficha = partida.GM.Figura(0, 0).Child("Ficha");
        Assert.Equal("ColorNegro", ficha.Require<Animator>().State);
        Assert.Equal(1.5f, ficha.LocalScale.X);
        Assert.True(partida.GM.fichas[0, 0].Child("Hand").ActiveSelf);
        Assert.True(partida.GM.Casilla(25).Child("Plano").ActiveSelf);

        partida.TocarFicha(0, 2);

        Assert.Equal(25, partida.GM.casillaFichas[0, 2]);
        Assert.Equal("SinEstado", ficha.Require<Animator>().State);
        Assert.Equal(1f, ficha.LocalScale.X);
        Assert.False(partida.GM.fichas[0, 0].Child("Hand").ActiveSelf);
        Assert.False(partida.GM.Figura(0, 0).Require<TouchArea>().Enabled);
    }

    /// <summary>
    /// Square 0 means a piece is still at home, so the unchanged 0 shows that the tap had no
    /// effect.
    /// </summary>
    [Fact]
    public void The_computers_selectable_pieces_show_no_hand_and_ignore_a_childs_tap()
    {
        var partida = new ParchisGame("2100");
        partida.Tiradas.Enqueue(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));

        Assert.False(partida.GM.fichas[0, 0].Child("Hand").ActiveSelf);
        partida.TocarFicha(0, 3);

        Assert.Equal(0, partida.GM.casillaFichas[0, 3]);
    }

    /// <summary>
    /// Blue goes from 30 to 33 and captures red there. Colocar had cleared red's casillaInicial, so
    /// finding it set again proves that the capture restored it.
    /// </summary>
    [Fact]
    public void A_piece_sent_home_is_taken_out_again_by_its_next_tap()
    {
        var partida = new ParchisGame("1200");
        partida.Colocar("b30 r33");
        partida.Engine.RunFrame();
        var entrada = partida.GM.Figura(1, 0).Require<parchisFichasInput>();
        Assert.False(entrada.casillaInicial);

        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.De("capture").Any());

        Assert.True(entrada.casillaInicial);
        // The flag comes back with the capture, but the piece needs time to travel, so its
        // position is checked later.
        partida.Engine.RunSeconds(0.6);
        Assert.Equal(partida.GM.posicionInicialFichas[1, 0], partida.GM.fichas[1, 0].Position);
    }

    [Fact]
    public void After_a_change_of_turn_the_rollers_pieces_are_drawn_on_top_and_only_its_card_shows_the_die()
    {
        var partida = new ParchisGame("1200");
        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador == 1);

        for (var c = 0; c < 4; c++)
        {
            // Every colour is checked, not just the new roller, so a previous player's pieces left
            // on top would fail too.
            for (var k = 0; k < 4; k++)
                Assert.Equal(c == 1 ? 5 : 4, partida.GM.Figura(c, k).Require<FichaImagen>().DrawOrder);
            Assert.Equal(c == 1, partida.GM.Carta(c).Child("Dado").ActiveSelf);
        }
    }

    /// <summary>
    /// The first frame only starts the slide, leaving 0.85. Fifteen frames are 0.25 s of the 0.5 s,
    /// giving 0.425, and fifteen more must end on exactly 0, with no rounding allowed.
    /// </summary>
    [Fact]
    public void A_sideways_slide_is_half_way_after_a_quarter_second_and_exact_at_the_end()
    {
        var partida = new ParchisGame("1200");
        var figura = partida.GM.Figura(0, 0);

        figura.LocalPosition = new System.Numerics.Vector3(0.85f, 0, 0);
        partida.GM.StartRoutine(partida.GM.MoveObjectInX(0, 0, 0.5f, 0));
        partida.Engine.RunFrame();
        Assert.Equal(0.85f, figura.LocalPosition.X);
        partida.Engine.RunFrames(15);
        Assert.Equal(0.425f, figura.LocalPosition.X, 4);
        partida.Engine.RunFrames(15);

        Assert.Equal(0f, figura.LocalPosition.X);
    }

    /// <summary>
    /// 30 + 3 joins the blue piece on 33. Both then stand 0.85 off the centre on opposite sides, so
    /// the one already there has to move as well.
    /// </summary>
    [Fact]
    public void Two_pieces_on_one_square_stand_side_by_side()
    {
        var partida = new ParchisGame("1200");
        partida.Colocar("b30 b33");
        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador == 1);
        // The turn can pass before the pieces have slid apart, so the slide is given time to end.
        partida.Engine.RunSeconds(0.6);

        Assert.Equal(0.85f, partida.GM.Figura(0, 0).LocalPosition.X, 4);
        Assert.Equal(-0.85f, partida.GM.Figura(0, 1).LocalPosition.X, 4);
    }
}
