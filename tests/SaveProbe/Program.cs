using System.Numerics;
using Runtime.Platform;
using Runtime.Storage;

// A process for the save store's crash tests: it saves into the given data folder, says so on
// standard output, and goes on until the test kills it.
//   once <dir>  saves a fixed set of values, prints "saved", then sleeps.
//   loop <dir>  saves "counter" = n and then "pair" = [n, n + 1] for n = 0, 1, 2, ..., every
//               third n as one batch, and prints "saved n" after each pair.
//   fill <dir>  saves 200 lists of 100 ints (run it under a small file size limit), then
//               prints "done errors=<error lines logged>" and the notices raised, and exits.
if (args.Length != 2 || args[0] is not ("once" or "loop" or "fill"))
{
    Console.Error.WriteLine("usage: SaveProbe once|loop|fill <data folder>");
    return 2;
}

Log.ConsoleEnabled = false;
DataFolder.Use(args[1]);
var store = SaveStore.Default;

if (args[0] == "fill")
{
    var lines = new MemoryLogSink();
    Log.AddSink(lines);
    var notices = new List<string>();
    SaveProblems.NoticeRaised += notices.Add;
    for (var n = 0; n < 200; n++) store.Save("list" + n, Enumerable.Range(n, 100).ToList());
    Console.Out.WriteLine($"done errors={lines.Errors.Count()}");
    foreach (var notice in notices) Console.Out.WriteLine(notice);
    return 0;
}

if (args[0] == "once")
{
    store.Save("gold", 4321);
    store.Save("orderFreq", new Vector2(6f, 7.5f));
    store.Save("music", false);
    store.Save("carts2", new List<int> { 0, 2, 1 });
    store.Save("recipes5", new List<bool> { false, true });
    Console.Out.WriteLine("saved");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}

for (var n = 0; ; n++)
{
    if (n % 3 == 0)
    {
        using (store.BeginBatch())
        {
            store.Save("counter", n);
            store.Save("pair", new List<int> { n, n + 1 });
        }
    }
    else
    {
        store.Save("counter", n);
        store.Save("pair", new List<int> { n, n + 1 });
    }
    Console.Out.WriteLine("saved " + n);
}
