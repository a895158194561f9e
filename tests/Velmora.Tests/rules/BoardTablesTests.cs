/*
 * Checks that the board tables, exposed as read-only lists, cannot be changed by casting them back
 * to a writable list.
 */
using Velmora.Rules.Parchis;
using Velmora.Rules.Serpientes;

namespace Velmora.Tests.Rules;

public class BoardTablesTests
{
    /// <summary>
    /// Functions are stored, not lists, so each call asks the board or a new rules object again.
    /// </summary>
    private static readonly Dictionary<string, Func<IReadOnlyList<int>>> Tables = new()
    {
        ["Parchís start squares"] = () => ParchisBoard.StartSquares,
        ["Parchís corridor entries"] = () => ParchisBoard.CorridorEntries,
        ["Parchís corridor bases"] = () => ParchisBoard.CorridorBases,
        ["Parchís safe squares"] = () => ParchisBoard.SafeSquares,
        ["the Parchís rules' start squares"] = () => new ParchisRules().casillaSalida,
        ["the Parchís rules' safe squares"] = () => new ParchisRules().arraySeguros,
        ["snake heads"] = () => SerpientesBoard.SnakeHeads,
    };

    public static TheoryData<string> Names => [.. Tables.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_board_table_cast_back_to_a_list_refuses_to_be_written(string table)
    {
        var values = Tables[table]();
        var before = values.ToArray();

        if (values is IList<int> list)
            Assert.Throws<NotSupportedException>(() => list[0] = -1);

        // The table is fetched a second time, so a write that reached shared data would show here.
        Assert.Equal(before, Tables[table]());
    }
}
