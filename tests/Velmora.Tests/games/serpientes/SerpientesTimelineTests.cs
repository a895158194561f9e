/*
 * These tests play scripted throws and check when things happen on the game clock. Most of them
 * start a table, run until a throw is offered, put a piece on a chosen square, throw a value, and
 * sample the run with Follow. The sampled moments are then compared with the throw time, and the
 * recorded events, sounds and card texts are checked beside them. The schedule they hold is a
 * first step 0.5 s after the throw and one more every 0.25 s, so n steps land at 0.5 + 0.25 * (n -
 * 1). Later effects are measured from that landing.
 */
using Velmora.Platform;

namespace Velmora.Tests.Games.Serpientes;

/// <summary>The timing of a move on the game clock: steps, glides, ladders, snakes, the penalty, the bounce and the win.</summary>
public class SerpientesTimelineTests
{
    /// <summary>
    /// Tolerance for times taken from the clock itself. Frame is added where a change can only be
    /// noticed on the next frame, so such a time may come up to one frame late.
    /// </summary>
    private const double Exact = 1e-3;
    private const double Frame = SerpientesTable.Frame;

    /// <summary>
    /// From 30 a 5 lands at 0.5 + 4 * 0.25 = 1.5 s after the throw, and the turn passes 1.8 s
    /// later, at 3.3 s. The 4 s of Follow must therefore outlast 3.3 s.
    /// </summary>
    [Fact]
    public void A_plain_move_steps_half_a_second_after_the_throw_then_every_quarter_and_passes_the_turn_1_8_s_after_the_last_step()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 30);

        var thrown = t.Throw(5);
        var moments = t.Follow(0, 4);

        var steps = SerpientesTable.Changes(moments, 30);
        Assert.Equal([31, 32, 33, 34, 35], steps.Select(s => s.Square));
        for (var k = 0; k < steps.Count; k++)
        {
            // The square changes on the tick, before the piece is seen to move: for k = 4 the
            // square is 35 at 1.5 s, but the piece arrives at 1.8 s.
            var tick = thrown + 0.5 + (0.25 * k);
            Assert.Equal(tick, steps[k].Time, Exact);
            // The glide leaves 0.15 s after the tick and lands 0.15 s later.
            Assert.Equal(tick + 0.30, t.ArrivalAt(moments, 31 + k, tick), Frame + Exact);
        }
        var turn = t.Named("turn").Last();
        Assert.Equal(1, turn.Int("seat"));
        Assert.InRange(turn.Time - steps[^1].Time, 1.8 - Exact, 1.8 + Frame + Exact);
    }

    [Fact]
    public void Each_step_hops_the_piece_and_sounds_0_15_s_after_its_tick_and_shows_its_count()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 30);

        var thrown = t.Throw(3);
        var shown = new List<(double Time, int Count)>();
        var view = t.Gm.fichas[0].Child("0").Require<Velmora.Games.Serpientes.Screen.PieceView>();
        // The frames have to run past 1.4 s, where the third count ends, because the last sample
        // is expected to show 0 again.
        for (var i = 0; i < 120; i++)
        {
            t.Engine.RunFrame();
            shown.Add((t.Now - thrown, view.CountShown));
        }

        var steps = t.Sounds("Sonidos/paso").Select(s => s.Time - thrown).ToList();
        Assert.Equal(3, steps.Count);
        for (var k = 0; k < 3; k++)
            Assert.Equal(0.65 + (0.25 * k), steps[k], Exact);
        // Each count shows from its hop until the next hop, so a child sees every number.
        for (var k = 0; k < 3; k++)
        {
            var from = 0.65 + (0.25 * k);
            Assert.All(shown.Where(s => s.Time > from + Exact && s.Time < from + 0.25 - Exact), s => Assert.Equal(k + 1, s.Count));
        }
        Assert.Equal(0, shown[^1].Count);
        Assert.Equal("FichaSerpientes", t.Gm.fichas[0].Child("0/Ficha").Require<Animator>().State);
    }

    [Fact]
    public void A_ladder_glides_the_piece_up_one_second_after_the_landing_with_its_sound_at_0_9_s()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();

        t.Throw(4);
        var moments = t.Follow(0, 3);

        // The fourth change reads 44, not 4: the square jumps to the ladder's top on the landing
        // tick, while the piece itself only gets there 1.15 s later. Game state thus runs ahead of
        // the picture.
        var landing = SerpientesTable.Changes(moments, 0)[3];
        Assert.Equal(44, landing.Square);
        Assert.Equal(landing.Time + 0.9, t.Sounds("Sonidos/escalera").Single().Time, Exact);
        Assert.Equal(landing.Time + 1.15, t.ArrivalAt(moments, 44, landing.Time), Frame + Exact);
        // The card counts from the top of the ladder: 100 - 44 = 56.
        Assert.Equal("LEFT\n56", t.Card(0));
        Assert.Equal(44, t.Named("move").Single().Int("to"));
    }

    /// <summary>
    /// Unlike a ladder, a snake keeps the square on its head until the ride is over. From 10 a 4
    /// lands on 14 at 1.25 s, the square becomes 11 at 3.75 s, and the turn passes at 4.25 s, just
    /// inside the 4.5 s followed.
    /// </summary>
    [Fact]
    public void A_snake_rides_the_piece_along_its_body_onto_the_tail_and_the_next_prompt_comes_3_s_after_the_landing()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 10);

        t.Throw(4);
        var moments = t.Follow(0, 4.5);

        var changes = SerpientesTable.Changes(moments, 10);
        var landing = changes[3];
        Assert.Equal(14, landing.Square);
        // Taken by position, since 11 is also the first square stepped on and a search by number
        // would find that one.
        var tail = changes[4];
        Assert.Equal(11, tail.Square);
        Assert.Equal(landing.Time + 2.5, tail.Time, Frame + Exact);
        Assert.Equal(landing.Time + 0.5, t.Sounds("Sonidos/serpiente").Single().Time, Exact);

        // Half-way through the ride the piece is half-way along the course the body is drawn on.
        var course = t.Gm.path14.Select(p => p.Position).ToArray();
        // The ride ends at 2.5 s and is half done at 2.25 s, so it starts 2 s after the landing.
        var middle = moments.First(m => m.Time >= landing.Time + 2.25 - Exact);
        Assert.True(System.Numerics.Vector3.Distance(SmoothPath.PointAt(course, 0.5f), middle.Piece) < 12);
        Assert.Equal(landing.Time + 2.5 + 0.15, t.ArrivalAt(moments, 11, tail.Time), Frame + Exact);

        var turn = t.Named("turn").Last();
        Assert.Equal(1, turn.Int("seat"));
        Assert.InRange(turn.Time - landing.Time, 3 - Exact, 3 + Frame + Exact);
        Assert.Equal(11, t.Named("move").Single().Int("to"));
    }

    [Fact]
    public void After_a_six_onto_a_snake_the_card_shows_the_heads_count_until_the_same_seats_next_move_ends()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 8);

        var thrown = t.Throw(6);
        var offered = t.RunUntilOffered();

        Assert.Equal(0, t.Named("turn").Last().Int("seat"));
        // The sixth step has index 5, which gives 0.5 + 1.25 = 1.75 s after the throw.
        var landing = thrown + 0.5 + (5 * 0.25);
        Assert.InRange(offered - landing, 3 - Exact, 3 + Frame + Exact);
        Assert.Equal(11, t.Gm.casillaDondeEstaFicha[0]);
        // The card still reads 100 - 14 = 86 although the square is already 11. The next throw of
        // 1 steps to 12, and the card then goes straight to 88.
        Assert.Equal("LEFT\n86", t.Card(0));

        t.Throw(1);
        t.Follow(0, 0.5 + Frame);
        Assert.Equal("LEFT\n88", t.Card(0));
    }

    /// <summary>
    /// The sixes land on 36, 22 and 14. The first is plain, 22 leads up to 80 and 14 leads down to
    /// 11, so a ladder costs no extra wait and a snake does.
    /// </summary>
    [Theory]
    [InlineData(30, 36, 1.5)]
    [InlineData(16, 80, 1.5)]
    [InlineData(8, 11, 3)]
    public void A_six_gives_the_same_seat_another_throw_1_5_s_after_the_move_or_3_s_after_a_snake(int from, int end, double delay)
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, from);

        var thrown = t.Throw(6);
        var offered = t.RunUntilOffered();

        var landing = thrown + 0.5 + (5 * 0.25);
        Assert.InRange(offered - landing, delay - Exact, delay + Frame + Exact);
        Assert.Equal(0, t.Named("turn").Last().Int("seat"));
        Assert.Equal(end, t.Gm.casillaDondeEstaFicha[0]);
    }

    [Fact]
    public void Two_sixes_then_a_three_are_three_moves_in_one_turn_and_then_the_next_seat_plays()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 40);

        foreach (var value in new[] { 6, 6, 3 })
        {
            t.Throw(value);
            t.RunUntilOffered();
        }

        // An extra throw records a turn event for the same seat, so three throws give seat 0 three
        // entries before seat 1 appears.
        Assert.Equal([0, 0, 0, 1], t.Named("turn").Select(e => e.Int("seat")));
        Assert.Equal([46, 52, 55], t.Named("move").Select(e => e.Int("to")));
        Assert.Equal(0, t.Gm.numeroTiradas);
    }

    [Fact]
    public void After_a_plain_snake_the_card_reads_the_tail_from_the_turn_change_on()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 10);

        t.Throw(4);
        // At 2.9 s the ride is still going on, as it ends at 3.75 s, so the card shows the head:
        // 100 - 14 = 86. After the turn change it shows the tail: 100 - 11 = 89.
        t.Follow(0, 2.9);
        Assert.Equal("LEFT\n86", t.Card(0));
        t.RunUntilOffered();

        Assert.Equal("LEFT\n89", t.Card(0));
    }

    [Fact]
    public void A_third_six_speaks_the_number_sends_the_piece_home_resets_the_card_and_passes_the_turn_5_s_later()
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, 30);
        t.Throw(6);
        t.RunUntilOffered();
        t.Throw(6);
        t.RunUntilOffered();

        var thrown = t.Throw(6);
        var moments = t.Follow(0, 1);

        Assert.Equal(3, t.Sounds("Numeros/0/translate_tts_6").Count());
        Assert.Equal(0, t.Gm.casillaDondeEstaFicha[0]);
        // Single proves that the piece does not walk first: two sixes took it from 30 to 42, and
        // the third makes one change, to 0, at the time of a first step.
        Assert.Equal(thrown + 0.5, SerpientesTable.Changes(moments, 42).Single().Time, Exact);
        Assert.Equal(t.SquarePosition(0), t.PiecePosition(0));
        Assert.True(t.Shown(t.Gm.animacionACasa));
        Assert.Equal(1, t.Gm.animacionACasa.Child("Casa").Require<TextEffect>().PlayCount);
        Assert.Equal("LEFT\n100", t.Card(0));
        Assert.Single(t.Named("penalty"));

        var next = t.RunUntilOffered();
        Assert.Equal(1, t.Named("turn").Last().Int("seat"));
        Assert.InRange(next - (thrown + 0.5), 5 - Exact, 5 + Frame + Exact);
        Assert.False(t.Shown(t.Gm.animacionACasa));
    }

    /// <summary>
    /// The steps beyond 100 are walked backwards, and the square where they end still counts as a
    /// landing. From 99 a 6 touches 100, turns back to 95 and is taken down to 64. Touching 100 on
    /// the way is no win.
    /// </summary>
    [Theory]
    [InlineData(97, 4, new[] { 98, 99, 100, 99 }, 99)]
    [InlineData(99, 6, new[] { 100, 99, 98, 97, 96, 95 }, 64)]
    [InlineData(97, 5, new[] { 98, 99, 100, 99, 98 }, 61)]
    public void A_move_past_100_walks_back_the_remaining_steps(int from, int value, int[] steps, int end)
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, from);

        t.Throw(value);
        var moments = t.Follow(0, 5);

        // Take leaves out the later change to a snake's tail, which is checked through the end
        // square instead.
        Assert.Equal(steps, SerpientesTable.Changes(moments, from).Select(m => m.Square).Take(steps.Length));
        Assert.Equal(end, t.Gm.casillaDondeEstaFicha[0]);
        Assert.Equal(0, t.Gm.casillas_atras[0]);
        var move = t.Named("move").Single();
        Assert.Equal((from, end), (move.Int("from"), move.Int("to")));
        Assert.Empty(t.Named("win"));
    }

    [Theory]
    [InlineData(0, 0, "Won the player 1")]
    [InlineData(1, 1, "¡Ha ganado el jugador 2")]
    [InlineData(2, 0, "Ele ganhou o jogador 1")]
    public void A_move_ending_on_100_shows_the_win_in_the_seats_colour_and_nothing_follows(int language, int seat, string text)
    {
        using var t = SerpientesTable.Start(2, language);
        t.RunUntilOffered();
        // Seat 1 only gets its throw once seat 0 has played, and a 2 passes the turn because it is
        // no six.
        if (seat == 1)
        {
            t.Throw(2);
            t.RunUntilOffered();
        }
        t.Place(seat, 97);

        t.Throw(3);
        t.Follow(seat, 1.5);

        var win = t.Gm.animacionGanar.Child("Ganar").Require<Label>();
        Assert.Equal(text, win.Text);
        Assert.Equal(t.Gm.colores[seat], win.Color);
        Assert.True(t.Shown(t.Gm.canvasGanar));
        Assert.True(t.Shown(win.Object));
        Assert.False(t.Shown(t.Gm.canvasCartas));
        Assert.False(t.Shown(t.Gm.canvasLanzar));
        Assert.Equal(seat, t.Named("win").Single().Int("seat"));

        // Ten more seconds without a new turn, and no routine or timer left, show that the win
        // cancels the usual turn change instead of delaying it.
        var turns = t.Turns;
        t.Engine.RunSeconds(10);
        Assert.Equal(turns, t.Turns);
        Assert.Equal(0, t.Engine.Scheduler.RoutineCount);
        Assert.Equal(0, t.Engine.Scheduler.TimerCount);
    }
}
