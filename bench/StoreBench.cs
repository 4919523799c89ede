using System.Diagnostics;
using System.Numerics;
using Runtime.Platform;
using Runtime.Storage;

namespace Bench;

/// <summary>
/// The cost of a burst of durable saves: 30 keys of mixed types, as in a full kitchen save,
/// each written to disk before <see cref="SaveStore.Save{T}"/> returns.
/// </summary>
public sealed class StoreBench : IBench
{
    private const int Keys = 30;
    private const int Runs = 15;

    public string Name => "savestore";

    public void Run(string[] args) => RunSaveStoreBench();

    public static void RunSaveStoreBench()
    {
        InProcessApp.Run("savestore", root =>
        {
            var perKey = new double[Runs];
            RunOnce(Path.Combine(root, "warmup"));
            for (var run = 0; run < Runs; run++)
                perKey[run] = RunOnce(Path.Combine(root, "run" + run));
            Array.Sort(perKey);
            Console.WriteLine($"savestore: keys={Keys} save_us_per_key={perKey[Runs / 2]:F1}");
        });
    }

    /// <summary>Saves 30 new values into a store that is already open; returns microseconds per save.</summary>
    private static double RunOnce(string folder)
    {
        DataFolder.Use(folder);
        var store = SaveStore.Default;
        store.Save("dataVersion", 1f); // the file exists and is open, as after the game's start
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Keys; i++) SaveMixed(store, i);
        clock.Stop();
        return clock.Elapsed.TotalMicroseconds / Keys;
    }

    private static void SaveMixed(SaveStore store, int i)
    {
        switch (i % 6)
        {
            case 0: store.Save("int" + i, i * 37); break;
            case 1: store.Save("float" + i, i * 0.5f); break;
            case 2: store.Save("bool" + i, i % 4 == 0); break;
            case 3: store.Save("vector" + i, new Vector2(i, -i)); break;
            case 4: store.Save("carts" + i, new List<int> { 0, i, 2, 3, 1 }); break;
            default: store.Save("recipes" + i, new List<bool> { false, true }); break;
        }
    }
}
