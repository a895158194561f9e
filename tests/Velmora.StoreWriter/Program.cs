using Velmora.Platform;

// A second writer of the data folder, for the tests that several processes writing at once lose
// nothing: writes KEY = 1, 2, ... COUNT into the store in DIR, then flushes as the game does at exit.
// A KEY written +KEY is counted up COUNT times from what the file holds, as the main menu counts visits.
// With --throws it counts COUNT throws of GAME (faces 1 to 6 in turn) in the record of throws.
if (args.Length == 4 && args[1] == "--throws" && int.TryParse(args[3], out var throws))
{
    var tally = new ThrowTally(new Log { Sink = null }, args[0]);
    for (var i = 0; i < throws; i++)
        tally.Count(args[2], (i % 6) + 1);
    tally.Flush();
    return 0;
}
if (args.Length != 3 || !int.TryParse(args[2], out var count))
{
    Console.Error.WriteLine("usage: Velmora.StoreWriter DIR KEY COUNT | Velmora.StoreWriter DIR --throws GAME COUNT");
    return 2;
}
var store = new KeyValueStore(new Log { Sink = null }, args[0]);
for (var i = 1; i <= count; i++)
{
    if (args[1].StartsWith('+'))
        store.Update(args[1][1..], 0, n => n + 1);
    else
        store.SetInt(args[1], i);
}
store.Flush();
return store.UnsavedKeys.Count == 0 ? 0 : 1;
