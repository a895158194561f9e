/*
 * Plays short stretches of each board game on a headless engine and compares the sounds played
 * with the expected list of numbers and prompts. The tests set up pieces and rolls through each
 * game's table helper, wait for game events, then let the clock run so that waiting prompts are
 * heard. Spoken turns the audio log into that list and checks on the way that no prompt covers a
 * number. The log grows from the start of the game, so later checks look only at its tail.
 */
using Velmora.Games.Shell.Language;
using Velmora.Platform;
using Velmora.Tests.Games.Oca;
using Velmora.Tests.Games.Parchis;
using Velmora.Tests.Games.Serpientes;
using Velmora.Tests.Games.TresEnRaya;

namespace Velmora.Tests.Speech;

/// <summary>
/// Each game says its messages as they show, in the game's language, from the sound layer's list of
/// what was played on the headless game clock: the rolled number first, a prompt never over it.
/// </summary>
public class GamePromptTests
{
    private static string Number(int language, int n) => Idiomas.SpokenNumberPath(language, n);

    private static string Said(int language, string prompt) => "Voces/" + language + "/" + prompt;

    /// <summary>
    /// The numbers and prompts heard, in order, but the game's name said as it opens (see
    /// ScreenSpeechTests); no prompt starts before a number heard ahead of it has ended.
    /// </summary>
    private static string[] Spoken(Engine engine)
    {
        var spoken = engine.Audio.Played.Where(p => p.Path.StartsWith("Numeros/", StringComparison.Ordinal) || p.Path.StartsWith("Voces/", StringComparison.Ordinal))
            .Where(p => !p.Path.Contains("/Game", StringComparison.Ordinal)).ToList();
        for (var i = 0; i < spoken.Count; i++)
        {
            if (!spoken[i].Path.StartsWith("Numeros/", StringComparison.Ordinal))
                continue;
            // A clip ends at its start time plus its length. The small tolerance lets a prompt
            // begin at the very moment the number ends despite rounding. Only numbers are guarded
            // this way; prompts are not checked against each other.
            var ends = spoken[i].Time + engine.Audio.Load(spoken[i].Path).Seconds;
            foreach (var later in spoken.Skip(i + 1).Where(p => p.Path.StartsWith("Voces/", StringComparison.Ordinal)))
                Assert.True(later.Time >= ends - 1e-9, $"{later.Path} at {later.Time:F3} talks over {spoken[i].Path}, which ends at {ends:F3}");
        }
        return [.. spoken.Select(p => p.Path)];
    }

    /// <summary>Lets the game say its name, and what it says first after it, before anyone plays.</summary>
    private static void HearTheName(Engine engine) => engine.RunSeconds(2.5);

    /// <summary>
    /// The cases show two ways of naming a player: by number in English and by colour in Spanish.
    /// </summary>
    [Theory]
    [InlineData(Idiomas.Ingles, "TurnPlayer1", "AgainPlayer1", "TurnPlayer2")]
    [InlineData(Idiomas.Espanol, "TurnYellow", "AgainYellow", "TurnGreen")]
    public void Goose_game_turn_number_square_throw_again_and_lost_turns(int language, string turn, string again, string nextTurn)
    {
        var g = OcaGame.Start(2, language);
        HearTheName(g.Engine);
        // Takes the first start square and roll that land on a goose, trying rolls 1 to 6 from
        // square 1 onwards, so the test holds no square numbers of its own.
        var (from, roll) = Enumerable.Range(1, 40).SelectMany(s => Enumerable.Range(1, 6).Select(v => (s, v)))
            .First(p => g.Gm.fichas[p.s + p.v].Name == "Oca");
        g.Place(0, from);
        g.Roll(roll);
        g.Next("turn", 0);
        g.Engine.RunSeconds(3);
        Assert.Equal([Said(language, turn), Number(language, roll), Said(language, "Goose"), Said(language, again)], Spoken(g.Engine));

        // The piece is put two squares before the first inn, so that a roll of 2 lands on it.
        var inn = Enumerable.Range(1, 62).First(s => g.Gm.fichas[s].Name == "Posada");
        g.Place(0, inn - 2);
        g.Roll(2);
        g.Next("turn", 1);
        // The other player's roll is chosen by the helper, so its value is read back from the last
        // "throw" event when the expected list is built. The turn then returns to player 0, who
        // loses it.
        g.Roll(g.PlainRoll());
        g.Next("skip", 0);
        g.Engine.RunSeconds(4);
        var losesTurn = language == Idiomas.Ingles ? "LosesTurnPlayer1" : "LosesTurnYellow";
        // The first four sounds were compared above and are still in the list, so the slice starts
        // after them.
        Assert.Equal([Number(language, 2), Said(language, "Inn"), Said(language, nextTurn), Number(language, g.Events.Last(e => e.Name == "throw").Int("value")), Said(language, losesTurn), Said(language, nextTurn)], Spoken(g.Engine)[4..]);
        OcaGame.End();
    }

    [Theory]
    [InlineData(Idiomas.Ingles)]
    [InlineData(Idiomas.Portugues)]
    public void Goose_game_win_is_said_by_number(int language)
    {
        var g = OcaGame.Start(2, language);
        // From 60 a roll of 2 reaches 62 and wins at once.
        g.Place(0, 60);
        g.Roll(2);
        g.Next("win", 0, 10);
        g.Engine.RunSeconds(3);

        Assert.Equal([Number(language, 2), Said(language, "WinPlayer1")], Spoken(g.Engine)[^2..]);
        OcaGame.End();
    }

    [Theory]
    [InlineData(Idiomas.Ingles)]
    [InlineData(Idiomas.Espanol)]
    public void Snakes_and_ladders_turn_number_six_throw_again_three_sixes_and_win(int language)
    {
        using var t = SerpientesTable.Start(2, language);
        t.RunUntilOffered();
        HearTheName(t.Engine);
        // The first two sixes each earn another throw. The third must bring the penalty prompt
        // instead of "again" and pass the turn on.
        t.Throw(6);
        t.RunUntilOffered();
        t.Throw(6);
        t.RunUntilOffered();
        t.Throw(6);
        t.RunUntil("turn", 15);
        t.Engine.RunSeconds(3);
        Assert.Equal(
            [Said(language, "TurnPlayer1"), Number(language, 6), Said(language, "AgainPlayer1"), Number(language, 6), Said(language, "AgainPlayer1"),
             Number(language, 6), Said(language, "ThreeSixesBackToStart"), Said(language, "TurnPlayer2")],
            Spoken(t.Engine));

        // Seats count from 0 and spoken players from 1, so seat 1 is heard as "WinPlayer2". It is
        // already that seat's turn after the three sixes.
        t.Place(1, 98);
        t.Throw(2);
        t.RunUntil("win", 10);
        Assert.Equal([Number(language, 2), Said(language, "WinPlayer2")], Spoken(t.Engine)[^2..]);
    }

    [Theory]
    [InlineData("capture", Idiomas.Ingles)]
    [InlineData("capture", Idiomas.Espanol)]
    [InlineData("goal", Idiomas.Ingles)]
    [InlineData("goal", Idiomas.Portugues)]
    [InlineData("no move", Idiomas.Espanol)]
    [InlineData("third six", Idiomas.Ingles)]
    [InlineData("third six", Idiomas.Portugues)]
    [InlineData("win", Idiomas.Espanol)]
    public void Parchis_says_whose_turn_after_the_number_choose_a_piece_and_what_a_move_did(string scene, int language)
    {
        // Each scene gives the seats, the starting pieces, the rolls, the piece to tap (-1 for
        // none) and the sounds expected, where "#5" means the spoken number 5. In the last arm
        // three pieces already stand on 78 and the fourth goes from 76 by 2 to join them, which
        // wins.
        var (seats, pieces, rolls, piece, said) = scene switch
        {
            // The piece is tapped while the number is still spoken: the capture replaces the waiting "choose a piece".
            "capture" => ("1220", "b30 r22 g22", new[] { 5 }, 1, new[] { "TurnBlue", "#5", "Capture", "ChoosePiece" }),
            "goal" => ("1200", "b76 b30", [2], 0, ["TurnBlue", "#2", "ChoosePiece", "PieceHome", "ChoosePiece"]),
            "no move" => ("1200", "b76", [3], -1, ["TurnBlue", "#3", "NoMovePlayer1", "TurnRed"]),
            "third six" => ("2100", "b30 b40 b50 b60", [6, 6, 6], -1, ["TurnBlue", "#6", "ChoosePiece", "AgainBlue", "#6", "ChoosePiece", "AgainBlue", "#6", "ThreeSixesPenalty", "TurnRed"]),
            _ => ("1200", "b78 b78 b78 b76", [2], 3, ["TurnBlue", "#2", "ChoosePiece", "WinPlayer1"]),
        };
        var p = new ParchisGame(seats, antes: _ => ModificarMenu.idioma = language);
        p.Colocar(pieces);
        // When the seats begin with '2' the rolls are queued and the game is left to play until
        // the penalty. Otherwise the test makes one throw itself, so only the first roll of the
        // list counts.
        if (seats[0] == '2')
        {
            foreach (var v in rolls)
                p.Tiradas.Enqueue(v);
            p.Hasta(() => p.De("penalty").Any());
        }
        else
        {
            p.TirarNino(rolls[0]);
            p.EsperarTirada();
        }
        if (piece >= 0)
        {
            // A tap made before the piece can be chosen would not play the move, so the game runs
            // until it can.
            p.Hasta(() => p.GM.EsSeleccionable(0, piece));
            p.TocarFicha(0, piece);
        }
        p.Engine.RunSeconds(6);

        // Only the one character after '#' is read: '5' - '0' = 5. This is enough for a die.
        var expected = said.Select(x => x[0] == '#' ? Number(language, x[1] - '0') : Said(language, x)).ToArray();
        // Six seconds may be long enough for the game to go on and say more, so only the opening
        // of the list is compared.
        Assert.Equal(expected, Spoken(p.Engine).Take(expected.Length));
    }

    [Theory]
    [InlineData(Idiomas.Ingles)]
    [InlineData(Idiomas.Portugues)]
    public void Tic_tac_toe_turns_and_the_win_and_the_tie(int language)
    {
        using (var t = new TicTacToeTable("TresEnRaya", language))
        {
            HearTheName(t.Engine);
            // X takes 0, 1 and 2, the top row, and O takes 3 and 4. Five moves give five turn
            // prompts, and the win follows the last.
            t.PlaceAll(0, 3, 1, 4, 2);
            t.Engine.RunSeconds(2);
            Assert.Equal(
                [Said(language, "TurnX"), Said(language, "TurnO"), Said(language, "TurnX"), Said(language, "TurnO"), Said(language, "TurnX"), Said(language, "WinX")],
                Spoken(t.Engine));
        }

        using (var t = new TicTacToeTable("TresEnRaya", language))
        {
            HearTheName(t.Engine);
            // X ends with 0, 2, 3, 7 and 8 and O with 1, 4, 5 and 6: the board is full and neither
            // has three in a line.
            t.PlaceAll(0, 1, 2, 4, 3, 5, 7, 6, 8);
            t.Engine.RunSeconds(2);
            Assert.Equal(Said(language, "Tie"), Spoken(t.Engine)[^1]);
        }
    }
}
