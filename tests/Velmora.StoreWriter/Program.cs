using Velmora.Platform;

// A second writer of the settings file, for the tests that several processes writing at once lose
// nothing: writes KEY = 1, 2, ... COUNT into the store in DIR, then flushes as the game does at exit.
// A KEY written +KEY is counted up COUNT times from what the file holds, as the main menu counts visits.
if (args.Length != 3 || !int.TryParse(args[2], out var count))
{
    Console.Error.WriteLine("usage: Velmora.StoreWriter DIR KEY COUNT");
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
