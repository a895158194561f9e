/*
 * Drives ParchisGame scenes frame by frame and checks who has the turn, when it passes and what
 * the die does meanwhile. Each digit of the seat string is one seat: 0 empty, 1 a child, 2 the
 * computer. A child's turn goes through TirarNino or TocarDado, then TocarFicha once
 * EsSeleccionable allows it, while the computer plays as the clock runs. Results are read from the
 * recorded events ("turn", "throw", "select", "move", "penalty") and from the state of GM.
 */
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Games.Parchis;
using Velmora.Platform;

namespace Velmora.Tests.Games.Parchis;

/// <summary>The turn flow of the real scene on the game clock: first turn, changes of turn, empty seats, rolls again, penalties.</summary>
public class TurnosTests
{
    [Fact]
    public void With_blue_empty_the_first_turn_goes_to_the_next_taken_seat_one_frame_later()
    {
        var partida = new ParchisGame("0220");

        Assert.Equal(0, partida.GM.jugador);
        partida.Engine.RunFrame();

        Assert.Equal(1, partida.GM.jugador);
        // The first-round flag moves on with the turn, so the empty seat does not keep its own
        // first round pending.
        Assert.False(partida.GM.arrayPrimeraRonda[0]);
        Assert.True(partida.GM.arrayPrimeraRonda[1]);
        partida.Engine.RunFrame();
        // Single also proves that the skipped seat 0 left no "turn" in the record.
        Assert.Equal(1, partida.De("turn").Single().Int("seat"));
    }

    [Fact]
    public void Empty_seats_are_passed_one_frame_each_and_the_turn_wraps_to_blue()
    {
        var partida = new ParchisGame("1001");
        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador != 0);

        // Hasta stops on the first frame with a new seat, so the list starts at empty seat 1. The
        // repeated 3 at the end shows that the passing stops at a taken seat.
        var visto = new List<int> { partida.GM.jugador };
        for (var i = 0; i < 3; i++)
        {
            partida.Engine.RunFrame();
            visto.Add(partida.GM.jugador);
        }
        Assert.Equal([1, 2, 3, 3], visto);

        partida.TirarNino(2);
        partida.Hasta(() => partida.GM.EsSeleccionable(3, 0));
        partida.TocarFicha(3, 0);
        partida.Hasta(() => partida.GM.jugador != 3);
        Assert.Equal(0, partida.GM.jugador);
    }

    [Fact]
    public void The_roller_reads_roll_the_die_for_one_frame_then_roll_the_dice_and_the_others_wait()
    {
        var partida = new ParchisGame("1200");

        Assert.Equal("Roll the die", partida.TextoCarta(0));
        Assert.Equal("Wait your turn", partida.TextoCarta(1));
        partida.Engine.RunFrame();
        // The card's text changes one frame after the turn begins, so both wordings can be seen
        // only by checking before and after that frame.
        Assert.Equal("Roll the dice", partida.TextoCarta(0));

        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador == 1);
        Assert.Equal("Roll the die", partida.TextoCarta(1));
        Assert.Equal("Wait your turn", partida.TextoCarta(0));
        partida.Engine.RunFrame();
        Assert.Equal("Roll the dice", partida.TextoCarta(1));
    }

    [Fact]
    public void Two_quick_taps_on_the_die_throw_it_once()
    {
        var partida = new ParchisGame("1200");
        partida.Hasta(() => partida.GM.PuedeTirarUnNino);

        partida.TocarDado();
        partida.TocarDado();
        partida.Engine.RunSeconds(2);

        // The two seconds give a second throw time to reach the record; Single fails on none as
        // well as on two.
        Assert.Single(partida.De("throw"));
    }

    [Fact]
    public void A_tap_on_the_die_during_the_computers_turn_does_nothing()
    {
        var partida = new ParchisGame("2100");
        partida.Engine.RunSeconds(0.5);

        partida.TocarDado();
        partida.Engine.RunSeconds(0.45);
        // At 0.95 s the computer has not let go of its die yet, so a die still frozen means the
        // tap did not release it. The position check rules out a die that is still only because it
        // was read and parked.
        Assert.True(partida.GM.orignalDice.Require<RigidBody>().FreezeVerticalPosition);
        Assert.NotEqual(GMParchis.Aparcado, partida.GM.orignalDice.Position);

        partida.EsperarTirada();
        partida.Engine.RunSeconds(1);
        // The extra second would reveal a tap that had been kept and turned into another throw.
        Assert.Single(partida.De("throw"));
    }

    [Fact]
    public void A_tap_in_the_frame_the_turn_passes_does_not_throw_before_the_die_is_ready()
    {
        var partida = new ParchisGame("1100");
        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador == 1);

        // The turn has just passed: the tap area is on for red, but red's die is only made ready in the next frame.
        partida.Engine.Input.Inject(0, partida.GM.PuntoDelDado);
        partida.Engine.RunFrame();
        partida.Engine.RunSeconds(2);

        // This one throw is blue's 3 from the start of the test. Red's early tap added none, and
        // red can still throw afterwards.
        Assert.Single(partida.De("throw"));
        Assert.True(partida.GM.PuedeTirarUnNino);
    }

    [Fact]
    public void A_third_six_sends_the_last_piece_moved_home_and_the_turn_passes_a_second_later()
    {
        var partida = new ParchisGame("2100");
        // With the four pieces out on the board, a six counts seven, which is why the "select"
        // events below carry 7.
        partida.Colocar("b30 b40 b50 b60");
        foreach (var v in new[] { 6, 6, 6 })
            partida.Tiradas.Enqueue(v);

        partida.Hasta(() => partida.De("penalty").Any());
        var castigo = partida.De("penalty").Single().Time;
        // Events number the pieces from 1 and casillaFichas from 0, hence the minus one. It is
        // read before the turn passes, while the last move is still the computer's.
        var ultima = partida.De("move").Last().Int("piece") - 1;
        partida.Hasta(() => partida.GM.jugador == 1);

        Assert.Equal(castigo + 1, partida.Ahora, 3);
        Assert.Equal(3, partida.De("throw").Count());
        // Three throws but only two selections: the third six brings the penalty instead of a
        // move.
        Assert.Equal([7, 7], partida.De("select").Select(e => e.Int("count")));
        Assert.Equal(0, partida.GM.casillaFichas[0, ultima]);
    }

    [Fact]
    public void With_no_move_the_message_shows_and_the_turn_passes_three_and_a_half_seconds_later()
    {
        var partida = new ParchisGame("1200");
        // A 3 gives blue nothing to move from this position: it neither advances the piece on 76
        // nor brings one out of home.
        partida.Colocar("b76");

        partida.TirarNino(3);
        partida.EsperarTirada();
        var tirada = partida.Ahora;
        var texto = partida.GM.AnimacionSinMov.Child("TextoSin").Require<Label>();
        Assert.True(partida.GM.AnimacionSinMov.ActiveSelf);
        Assert.Equal("P1 do not have movements", texto.Text);
        // Both alphas are set to 1 so that only the hue is compared, whatever opacity the label
        // has in this frame.
        Assert.Equal(Velmora.Games.Shell.Ui.Palette.Azul.WithAlpha(1), texto.Color with { A = 1 });

        partida.Hasta(() => partida.GM.jugador == 1);
        // Measured from the frame in which EsperarTirada returned, to three decimals.
        Assert.Equal(tirada + 3.5, partida.Ahora, 3);
    }

    [Fact]
    public void A_six_that_counts_seven_is_spoken_as_six_and_the_die_is_parked_at_the_intake()
    {
        var partida = new ParchisGame("1200");
        partida.Colocar("b30 b40 b50 b60");

        partida.TirarNino(6);
        partida.EsperarTirada();

        // numeroDado holds the squares to walk, not the face: the throw was 6, the sound says 6,
        // and the count offered for selection is 7.
        Assert.Equal(7, partida.GM.numeroDado);
        Assert.Contains(partida.Engine.Audio.Played, s => s.Path == "Numeros/0/translate_tts_6");
        Assert.Equal(GMParchis.Aparcado, partida.GM.orignalDice.Position);
        Assert.Equal(7, partida.De("select").Single().Int("count"));
    }

    [Fact]
    public void The_die_hangs_under_the_die_camera_turned_45_degrees_and_wears_the_rollers_colour_from_the_first_change_of_turn()
    {
        var partida = new ParchisGame("1200");
        partida.Engine.RunFrame();
        var dado = partida.GM.orignalDice;
        var camara = partida.GM.dicePlayCam.Position;
        Assert.True(dado.Require<RigidBody>().FreezeVerticalPosition);

        Assert.Equal(new Vector3(camara.X, GMParchis.AlturaDado, camara.Z), dado.Position);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4), dado.Rotation);
        // Blue already has the turn, yet the die still wears its plain body texture; a seat's
        // texture arrives only when the turn changes, as checked at the end.
        Assert.Equal(DiceLayout.DieBody, dado.Require<DadoTenido>().Textura);

        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador == 1);
        Assert.Equal(partida.GM.texturasJugador[1], dado.Require<DadoTenido>().Textura);
    }

    [Fact]
    public void A_real_throw_tapped_by_a_child_hands_the_face_on_top_to_the_game_and_the_piece_moves()
    {
        var partida = new ParchisGame("1200");
        // With no loaded value the result has to come from the die's own fall, so the test can
        // only bound it to 1 to 6 and compare it with the face.
        partida.GM.dadoCargado = null;
        partida.Hasta(() => partida.GM.PuedeTirarUnNino);
        var caras = new List<int>();
        // The face is read inside the handler, at the moment the throw is announced, because the
        // die is parked afterwards. Comparing the whole list also proves that there was one throw.
        partida.Engine.Events.Raised += e =>
        {
            if (e.Name == "throw")
                caras.Add(partida.GM.orignalDice.Require<Velmora.Games.Dice.Dice>().diceCount);
        };

        partida.TocarDado();
        // The tap unfreezes the die at once; this is what lets it fall.
        Assert.False(partida.GM.orignalDice.Require<RigidBody>().FreezeVerticalPosition);
        partida.EsperarTirada();

        var valor = partida.De("throw").Single().Int("value");
        Assert.InRange(valor, 1, 6);
        Assert.Equal([valor], caras);
        Assert.Equal(GMParchis.Aparcado, partida.GM.orignalDice.Position);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        var primera = partida.De("move").Single();
        // A 5 ends on square 22 and any other value that far past it: 3 gives 25. A 6 gives 28,
        // not 29, as it does not count seven here.
        Assert.Equal(valor == 5 ? 22 : 22 + valor, primera.Int("to"));
    }

    [Fact]
    public void A_die_resting_with_no_face_on_top_is_offered_again_instead_of_read()
    {
        var partida = new ParchisGame("1200");
        partida.Hasta(() => partida.GM.PuedeTirarUnNino);

        // The hanging die is turned 45° about x: it rests on an edge, with no face clearly on top.
        partida.GM.StartRoutine(partida.GM.getDiceCount());
        partida.Engine.RunSeconds(2);

        // A failed reading must leave no "throw" in the record, and the die must hang frozen
        // again, ready for a new tap.
        Assert.Empty(partida.De("throw"));
        Assert.True(partida.GM.PuedeTirarUnNino);
        Assert.True(partida.GM.orignalDice.Require<RigidBody>().FreezeVerticalPosition);
    }

    [Fact]
    public void The_computers_die_resting_with_no_face_on_top_is_let_go_again_a_second_later()
    {
        var partida = new ParchisGame("2100");
        partida.Engine.RunFrame();

        // The reading is forced on the hanging die before the computer has thrown. Nobody taps in
        // this test, so the throw that follows comes from the computer alone.
        partida.GM.StartRoutine(partida.GM.getDiceCount());
        partida.Hasta(() => partida.De("throw").Any());

        Assert.Single(partida.De("throw"));
    }
}
