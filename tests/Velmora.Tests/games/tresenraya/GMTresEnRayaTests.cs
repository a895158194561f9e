/*
 * Checks how a classic tic-tac-toe game ends and what a single drop does, on the real scene. The
 * tests drag pieces through TicTacToeTable, whose PlaceAll alternates sides with X first, so a
 * list of cells fixes who owns which cell. They then read the recorded events, played sounds,
 * labels and drawn commands, running the clock on where an effect is delayed. Cells are numbered 0
 * to 8 row by row.
 */
using Velmora.Games.TresEnRaya.Screen;
using Velmora.Platform;

namespace Velmora.Tests.Games.TresEnRaya;

public class GMTresEnRayaTests
{
    private static TicTacToeTable Classic(int idioma = 0) => new("TresEnRaya", idioma);

    /// <summary>
    /// Single makes this fail when the sound was not played or was played more than once, so a
    /// repeated fanfare is caught too.
    /// </summary>
    private static double SoundTime(TicTacToeTable t, string name) =>
        t.Engine.Audio.Played.Single(p => p.Path == "Sonidos/" + name).Time;

    private static Color CellColour(TicTacToeTable t, int k) => t.Gm.casillas[k].Object.Require<Image>().Color;

    /// <summary>
    /// X takes 0, 2, 5, 7 and 8, so the last drop both fills the board and completes the right
    /// column. The win must be tested before the full board.
    /// </summary>
    [Fact]
    public void The_ninth_piece_completing_a_line_wins_and_is_no_tie()
    {
        using var t = Classic();

        t.PlaceAll(0, 1, 2, 3, 5, 4, 7, 6, 8);

        Assert.Equal(9, t.Classic.fichasUsadas);
        Assert.Equal("win", t.Events[^1].Name);
        Assert.Equal([2, 5, 8], (int[])t.Events[^1]["line"]!);
        Assert.DoesNotContain(t.Events, e => e.Name == "tie");
        Assert.DoesNotContain("Empate", t.Sounds);
        Assert.Equal("X wins!", t.Find("Ganar").Require<Label>().Text);
    }

    /// <summary>
    /// X holds 1, 2, 4 and 8 before dropping on 0, which completes the top row and the diagonal
    /// together. The diagonal is reported, so cells 1 and 2 must not turn green.
    /// </summary>
    [Fact]
    public void A_drop_completing_two_lines_colours_only_the_first_in_testing_order()
    {
        using var t = Classic();

        t.PlaceAll(4, 3, 8, 6, 1, 7, 2, 5, 0);

        Assert.Equal([0, 4, 8], (int[])t.Events[^1]["line"]!);
        Assert.Equal(new[] { 0, 4, 8 }, Enumerable.Range(0, 9).Where(k => CellColour(t, k) == new Color(0, 1, 0)));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 5, 4, 7, 6, 8 }, new[] { 2, 5, 8 })]
    [InlineData(new[] { 4, 3, 8, 6, 1, 7, 2, 5, 0 }, new[] { 0, 4, 8 })]
    [InlineData(new[] { 0, 3, 1, 4, 2 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 1, 2, 4, 3, 5, 7, 6, 8 }, new int[0])]
    public void A_line_is_drawn_through_the_winning_three_and_none_after_a_tie(int[] drops, int[] line)
    {
        using var t = Classic();
        var view = t.Find("LineaGanadora").Require<Velmora.Games.TresEnRaya.WinLineView>();
        // Everything but the deciding drop goes first, to show that no line exists before it.
        t.PlaceAll(drops[..^1]);
        Assert.Empty(view.Line);

        t.Place(drops[^1]);
        t.Engine.RunFrame();

        Assert.Equal(line.Select(t.Cell), view.Line);
        // An empty expected line marks the tie, where no line command in the ink colour may be
        // drawn.
        Assert.Equal(line.Length > 0 ? 1 : 0, t.Engine.Frame.Commands.Count(c => c.Kind == DrawKind.Line && c.Color == Velmora.Games.Shell.Ui.Palette.Ink));
    }

    [Fact]
    public void A_win_hides_the_indicators_shows_the_message_in_the_winners_colour_and_celebrates_a_second_later()
    {
        using var t = Classic();

        // X gets 0, 1 and 8 and O gets 3, 4 and 5, so O wins with the middle row on the sixth
        // drop.
        t.PlaceAll(0, 3, 1, 4, 8, 5);
        var wonAt = t.Engine.Time.Time;

        var message = t.Find("Ganar").Require<Label>();
        Assert.Equal("O wins!", message.Text);
        Assert.Equal(new Color(0, 1, 1), message.Color);
        Assert.False(t.Shown("TurnoX") || t.Shown("TurnoO"));
        Assert.False(t.Shown("AnimacionTexto") || t.Shown("AnimacionGanar"));
        // The turn stays with the winner, O (0), instead of passing to X.
        Assert.Equal(0, t.Gm.turno);

        // Running 1.1 s passes the one-second celebration but stops short of the panel, which the
        // next test expects between 1.1 and 1.6 s.
        t.Engine.RunSeconds(1.1);

        Assert.Equal(1, SoundTime(t, "ganar") - wonAt, 0.02);
        Assert.True(t.Shown("AnimacionTexto") && t.Shown("AnimacionGanar"));
        Assert.Equal(1, t.Find("Ganar").Require<TextEffect>().PlayCount);
    }

    [Fact]
    public void The_winning_line_stays_in_view_for_about_one_and_a_half_seconds_then_the_panel_dims_the_board_and_shows_the_winners_piece()
    {
        using var t = Classic();
        t.PlaceAll(0, 3, 1, 4, 8, 5);
        var celebration = t.Gm.celebracion!;

        t.Engine.RunSeconds(1.1);
        Assert.True(t.Shown("AnimacionGanar"));
        Assert.False(celebration.Revealed);
        Assert.False(t.Find("Panel").ActiveInHierarchy || t.Find("Atenuar").ActiveInHierarchy);
        // Pieza is already active while the panel is hidden, so its own state does not tell
        // whether the panel is up.
        Assert.True(t.Find("Pieza").ActiveInHierarchy);

        t.Engine.RunSeconds(0.5);
        Assert.True(celebration.Revealed);
        Assert.True(t.Find("Panel").ActiveInHierarchy && t.Find("Atenuar").ActiveInHierarchy);
        // The piece as on the board: a disc in O's colour under its white ring.
        Assert.Contains(t.Engine.Frame.Commands, c => c.Kind == DrawKind.Circle && c.Color == TicTacToeArt.Cyan && c.F1 >= 60);
    }

    [Theory]
    [InlineData(0, "Tie!")]
    [InlineData(1, "¡Empate!")]
    [InlineData(2, "Desenhar!")]
    public void A_full_board_without_a_line_ties_with_its_sound_at_once_and_the_fanfare_a_second_later(int idioma, string text)
    {
        using var t = Classic(idioma);

        t.PlaceAll(0, 1, 2, 4, 3, 5, 7, 6);
        // The ninth drop is made apart from the others, so that the time read next is that of the
        // tie.
        t.Place(8);
        var tiedAt = t.Engine.Time.Time;

        var message = t.Find("Ganar").Require<Label>();
        Assert.Equal(text, message.Text);
        Assert.Equal(new Color(1, 235f / 255f, 4f / 255f), message.Color);
        Assert.Equal("tie", t.Events[^1].Name);
        Assert.Equal(tiedAt, SoundTime(t, "Empate"), 0.02);
        // X made the last drop and its indicator stays on, unlike after a win, which hides both.
        Assert.True(t.Shown("TurnoX"));
        Assert.DoesNotContain("ganar", t.Sounds);

        t.Engine.RunSeconds(1.1);

        // The fanfare after a tie is the same "ganar" sound as after a win, with the same delay.
        Assert.Equal(1, SoundTime(t, "ganar") - tiedAt, 0.02);
        Assert.True(t.Shown("AnimacionTexto"));
    }

    /// <summary>
    /// X wins on the top row with three pieces used and O has used two, so piece 4 of either side
    /// is still in its stack and cell 8 is empty.
    /// </summary>
    [Theory]
    [InlineData(TicTacToeTable.X)]
    [InlineData(TicTacToeTable.O)]
    public void The_winner_cannot_go_on_dropping_pieces_and_no_piece_can_be_picked_up_after_a_win(int side)
    {
        using var t = Classic();
        t.PlaceAll(0, 3, 1, 4, 2);
        // A copy is needed, or the later comparison would set the live board against itself.
        var board = t.Gm.fichasEnTablero.ToArray();
        var played = t.Sounds.Count;

        t.Drag(TicTacToeTable.At(t.Piece(side, 4).Object), t.Cell(8));

        Assert.Null(t.Gm.fichaSeleccionada);
        Assert.Equal(board, t.Gm.fichasEnTablero);
        Assert.Equal(played, t.Sounds.Count);
        Assert.Single(t.Events, e => e.Name == "win");
    }

    [Fact]
    public void A_drop_places_the_piece_on_the_cell_bigger_and_records_it()
    {
        using var t = Classic();
        var piece = t.Piece(TicTacToeTable.X, 0);

        t.Place(6);

        Assert.Equal(t.Cell(6), TicTacToeTable.At(piece.Object));
        Assert.Equal(1.5f, piece.Object.LocalScale.X);
        // Both the dropped piece and its cell are switched off.
        Assert.False(piece.On || t.Gm.casillas[6].On);
        Assert.Equal(1, t.Gm.fichasEnTablero[6]);
        Assert.Equal(["CogerFicha", "PonerFicha"], t.Sounds);
        // The time is replaced by 0.1 to make the text independent of the clock; "from" is -1 for
        // a piece that comes from the stack.
        Assert.Equal("{\"t\":0.1,\"scene\":\"TresEnRaya\",\"ev\":\"place\",\"side\":\"X\",\"cell\":6,\"from\":-1}", EventRecorder.ToJson(t.Events[0] with { Time = 0.1 }));
    }
}
