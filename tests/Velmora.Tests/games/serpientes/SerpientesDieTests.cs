/*
 * Checks throws of the die in the snakes-and-ladders scene, by a child's tap and by the computer,
 * and when the automatic player is offered the die. Each test starts a SerpientesTable, waits with
 * RunUntilOffered and runs two more frames before touching the die. With one player, seat 0 is the
 * child and seat 1 the computer.
 */
using Velmora.Games.Dice;
using Velmora.Platform;

namespace Velmora.Tests.Games.Serpientes;

/// <summary>Throws made with the real die: a child's tap, and the computer's own throw.</summary>
public class SerpientesDieTests
{
    [Fact]
    public void A_tap_on_the_hanging_die_throws_it_and_its_value_moves_the_piece()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Engine.RunFrames(2);
        Assert.Equal(DiceSwipeControl.Serpientes, DiceSwipeControl.juegoAJugar);

        t.TapDie();
        Assert.True(t.Shown(t.Gm.Tablero.Child("0/FX")));
        Assert.False(t.Shown(t.Gm.canvasLanzar));
        var value = t.RunUntil("throw").Int("value");
        Assert.False(t.Gm.colisionDado.Enabled);
        var move = t.RunUntil("move");

        Assert.InRange(value, 1, 6);
        Assert.Equal(0, move.Int("from"));
        Assert.Equal(t.Gm.casillaDondeEstaFicha[0], move.Int("to"));
        Assert.Single(t.Sounds("Numeros/0/translate_tts_" + value));
        // The die and its throw control are gone one frame after the move is recorded, not in the
        // same frame.
        t.Engine.RunFrame();
        Assert.Empty(t.Engine.Scene.FindAllByTag("Dice"));
        Assert.Empty(t.Engine.Scene.FindAllByTag("Swipe"));
    }

    [Fact]
    public void The_computers_die_ignores_taps_and_falls_when_the_computer_throws_it()
    {
        using var t = SerpientesTable.Start(1);
        var offered = t.RunUntilOffered();
        // The real die's value is not known beforehand and the child may keep the turn, so the
        // child throws until seat 1 has it. offered then holds the time of the computer's own
        // offer.
        while (t.Gm.jugador == 0)
        {
            t.Engine.RunFrames(2);
            t.TapDie();
            offered = t.RunUntilOffered();
        }
        t.Engine.RunFrames(2);

        t.TapDie();
        t.Engine.Input.InjectKey(Key.Space);
        t.Engine.RunFrame();
        Assert.False(t.Shown(t.Gm.Tablero.Child("1/FX")));
        Assert.True(t.Gm.dadoCopia!.Require<DiceSwipeControl>().unaVez);

        var thrown = t.RunUntil("throw");
        Assert.Equal(1, thrown.Int("seat"));
        Assert.True(thrown.Time - offered > 1);
        t.RunUntil("move");
        Assert.Equal(t.Gm.casillaDondeEstaFicha[1], t.Named("move").Last().Int("to"));
    }

    [Fact]
    public void The_automatic_player_is_offered_the_die_only_on_a_childs_throw()
    {
        using var t = SerpientesTable.Start(1);
        var targets = new List<AutoTarget>();
        t.RunUntilOffered();
        t.Engine.RunFrames(2);

        t.Gm.AddTargets(targets);
        Assert.Single(targets);
        Assert.True(Velmora.Games.Serpientes.Screen.SerpientesLayout.DieView.Contains(targets[0].Point));

        t.Throw(2);
        t.RunUntilOffered();
        t.Engine.RunFrames(2);
        // AddTargets adds to the list it is given, so the child's target has to be cleared first.
        targets.Clear();
        t.Gm.AddTargets(targets);
        Assert.Empty(targets);
    }
}
