using System.Numerics;
using Velmora.Games.Parchis;
using Velmora.Platform;

namespace Velmora.Tests.Games.Parchis;

/// <summary>The turn flow of the real scene on the game clock: first turn, changes of turn, empty seats, rolls again, penalties.</summary>
public class TurnosTests
{
    [Fact]
    public void With_blue_empty_the_first_turn_goes_to_the_next_taken_seat_one_frame_later()
    {
        var partida = new PartidaParchis("0220");

        Assert.Equal(0, partida.GM.jugador);
        partida.Engine.RunFrame();

        Assert.Equal(1, partida.GM.jugador);
        Assert.False(partida.GM.arrayPrimeraRonda[0]);
        Assert.True(partida.GM.arrayPrimeraRonda[1]);
        partida.Engine.RunFrame();
        Assert.Equal(1, partida.De("turn").Single().Int("seat"));
    }

    [Fact]
    public void Empty_seats_are_passed_one_frame_each_and_the_turn_wraps_to_blue()
    {
        var partida = new PartidaParchis("1001");
        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador != 0);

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
        var partida = new PartidaParchis("1200");

        Assert.Equal("Roll the die", partida.TextoCarta(0));
        Assert.Equal("Wait your turn", partida.TextoCarta(1));
        partida.Engine.RunFrame();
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
        var partida = new PartidaParchis("1200");
        partida.Hasta(() => partida.GM.PuedeTirarUnNino);

        partida.TocarDado();
        partida.TocarDado();
        partida.Engine.RunSeconds(2);

        Assert.Single(partida.De("throw"));
    }

    [Fact]
    public void A_tap_on_the_die_during_the_computers_turn_does_nothing()
    {
        var partida = new PartidaParchis("2100");
        partida.Engine.RunSeconds(0.5);

        partida.TocarDado();
        partida.Engine.RunSeconds(0.45);
        Assert.True(partida.GM.orignalDice.Require<DadoDeMesa>().Sujeto);

        partida.EsperarTirada();
        partida.Engine.RunSeconds(1);
        Assert.Single(partida.De("throw"));
    }

    [Fact]
    public void A_tap_in_the_frame_the_turn_passes_does_not_throw_before_the_die_is_ready()
    {
        var partida = new PartidaParchis("1100");
        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador == 1);

        // The turn has just passed: the tap area is on for red, but red's die is only made ready in the next frame.
        partida.Engine.Input.Inject(0, ParchisScene.PanelDado.Center);
        partida.Engine.RunFrame();
        partida.Engine.RunSeconds(2);

        Assert.Single(partida.De("throw"));
        Assert.True(partida.GM.PuedeTirarUnNino);
    }

    [Fact]
    public void A_third_six_sends_the_last_piece_moved_home_and_the_turn_passes_a_second_later()
    {
        var partida = new PartidaParchis("2100");
        partida.Colocar("b30 b40 b50 b60");
        foreach (var v in new[] { 6, 6, 6 })
            partida.Tiradas.Enqueue(v);

        partida.Hasta(() => partida.De("penalty").Any());
        var castigo = partida.De("penalty").Single().Time;
        var ultima = partida.De("move").Last().Int("piece") - 1;
        partida.Hasta(() => partida.GM.jugador == 1);

        Assert.Equal(castigo + 1, partida.Ahora, 3);
        Assert.Equal(3, partida.De("throw").Count());
        Assert.Equal([7, 7], partida.De("select").Select(e => e.Int("count")));
        Assert.Equal(0, partida.GM.casillaFichas[0, ultima]);
    }

    [Fact]
    public void With_no_move_the_message_shows_and_the_turn_passes_three_and_a_half_seconds_later()
    {
        var partida = new PartidaParchis("1200");
        partida.Colocar("b76");

        partida.TirarNino(3);
        partida.EsperarTirada();
        var tirada = partida.Ahora;
        var texto = partida.GM.AnimacionSinMov.Child("TextoSin").Require<Label>();
        Assert.True(partida.GM.AnimacionSinMov.ActiveSelf);
        Assert.Equal("P1 do not have movements", texto.Text);
        Assert.Equal(Velmora.Games.Shell.Ui.Palette.Azul.WithAlpha(1), texto.Color with { A = 1 });

        partida.Hasta(() => partida.GM.jugador == 1);
        Assert.Equal(tirada + 3.5, partida.Ahora, 3);
    }

    [Fact]
    public void A_six_that_counts_seven_is_spoken_as_six_and_the_die_is_parked_at_the_intake()
    {
        var partida = new PartidaParchis("1200");
        partida.Colocar("b30 b40 b50 b60");

        partida.TirarNino(6);
        partida.EsperarTirada();

        Assert.Equal(7, partida.GM.numeroDado);
        Assert.Contains(partida.Engine.Audio.Played, s => s.Path == "Numeros/0/translate_tts_6");
        Assert.Equal(GMParchis.Aparcado, partida.GM.orignalDice.Position);
        Assert.Equal(7, partida.De("select").Single().Int("count"));
    }

    [Fact]
    public void The_die_hangs_under_the_die_camera_turned_45_degrees_and_wears_the_rollers_colour_from_the_first_change_of_turn()
    {
        var partida = new PartidaParchis("1200");
        partida.Engine.RunFrame();
        var dado = partida.GM.orignalDice;
        var camara = partida.GM.dicePlayCam.Position;

        Assert.Equal(new Vector3(camara.X, GMParchis.AlturaDado, camara.Z), dado.Position);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4), dado.Rotation);
        Assert.Equal(Color.White, dado.Require<DadoDeMesa>().Textura);

        partida.TirarNino(3);
        partida.Hasta(() => partida.GM.EsSeleccionable(0, 0));
        partida.TocarFicha(0, 0);
        partida.Hasta(() => partida.GM.jugador == 1);
        Assert.Equal(partida.GM.texturasJugador[1], dado.Require<DadoDeMesa>().Textura);
    }
}
