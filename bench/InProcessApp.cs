using Runtime.AutoPlay;
using Runtime.Platform;

namespace Bench;

/// <summary>
/// Runs app code inside the benchmark's process (the app's own headless launch, a save, a store),
/// quietly and in a folder of its own: the log's console copy off, a fresh folder under the
/// temporary folder handed to the run and deleted afterwards, the registered automatic players and
/// the data folder's choice undone.
/// </summary>
public static class InProcessApp
{
    public static void Run(string name, Action<string> run)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), $"zv-{name}-bench-" + Guid.NewGuid().ToString("N"));
        var consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            run(dataFolder);
        }
        finally
        {
            AutoPlayers.Clear();
            DataFolder.Reset();
            Log.ConsoleEnabled = consoleWas;
            try { Directory.Delete(dataFolder, recursive: true); }
            catch (IOException) { }
        }
    }
}
