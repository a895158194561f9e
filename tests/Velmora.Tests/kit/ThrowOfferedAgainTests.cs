using Velmora.Platform;
using Velmora.Tests.Games.Oca;
using Velmora.Tests.Games.Parchis;
using Velmora.Tests.Games.Serpientes;

namespace Velmora.Tests.Kit;

/// <summary>
/// A child's die that comes to rest on an edge hangs again for the same throw, and the throw prompt
/// is back: the goose game's message and the snakes' prompt used to stay hidden after the re-offer,
/// and Parchís kept its roll effect spinning under a die that hung again.
/// </summary>
[Collection("Engine")]
public sealed class ThrowOfferedAgainTests
{
    [Fact]
    public void Goose_game_shows_its_throw_message_again()
    {
        var game = OcaGame.Start(2);
        game.RunUntil(() => game.ThrowOffered);
        var message = game.Message;
        game.Engine.Tap(game.DiePoint);
        Assert.False(game.Root("ImagenFondo").ActiveInHierarchy);

        var (control, die) = game.Die!.Value;
        OnItsEdge(die);
        game.RunUntil(() => control.Reoffers == 1, limit: 5);

        Assert.True(game.Root("ImagenFondo").ActiveInHierarchy);
        Assert.Equal(message, game.Message);
        OcaGame.End();
    }

    [Fact]
    public void Snakes_and_ladders_shows_its_throw_prompt_again()
    {
        using var table = SerpientesTable.Start(2);
        table.RunUntilOffered();
        table.Engine.RunSeconds(0.5);
        table.TapDie();
        Assert.False(table.Gm.canvasLanzar.ActiveInHierarchy);

        var control = table.Gm.dadoCopia!.Require<Velmora.Games.Dice.DiceSwipeControl>();
        OnItsEdge(control.diceClone!);
        table.Engine.RunSeconds(1.5);

        Assert.Equal(1, control.Reoffers);
        Assert.True(table.Gm.canvasLanzar.ActiveInHierarchy);
        Assert.Empty(table.Named("throw"));
    }

    [Fact]
    public void Parchis_offers_the_die_again_with_the_card_still_asking_for_a_throw()
    {
        var partida = new ParchisGame("1200");
        partida.Hasta(() => partida.GM.PuedeTirarUnNino);
        var prompt = partida.TextoCarta(0);
        partida.TocarDado();
        var efecto = partida.GM.Tablero.Child("0").Child(Velmora.Games.Parchis.Screen.EfectoTirada.Nombre);
        Assert.True(efecto.ActiveInHierarchy);

        OnItsEdge(partida.GM.orignalDice);
        partida.Hasta(() => partida.GM.PuedeTirarUnNino, maximo: 5);

        Assert.Equal(prompt, partida.TextoCarta(0));
        Assert.False(efecto.ActiveInHierarchy);
        Assert.Empty(partida.De("throw"));
    }

    [Fact]
    public void A_die_gone_before_it_is_read_hangs_again_with_a_warning_instead_of_leaving_the_game_waiting()
    {
        using var table = SerpientesTable.Start(2);
        table.RunUntilOffered();
        table.Engine.RunSeconds(0.5);
        table.TapDie();

        var control = table.Gm.dadoCopia!.Require<Velmora.Games.Dice.DiceSwipeControl>();
        control.diceClone!.Destroy();
        table.Engine.RunSeconds(1.5);

        Assert.Equal(1, control.Reoffers);
        Assert.True(table.Gm.canvasLanzar.ActiveInHierarchy);
        Assert.True(table.Engine.Log.Contains(Velmora.Games.Dice.DieThrow.NoDieToRead));
        Assert.Empty(table.Named("throw"));
    }

    // A die balanced on an edge, held there: it lies still with no face clearly up.
    private static void OnItsEdge(SceneObject die)
    {
        die.Rotation = Rotations.FromEulerDegrees(-45, 0, 0);
        die.Require<RigidBody>().FreezeVerticalPosition = true;
    }
}
