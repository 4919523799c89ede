using Runtime.AutoPlay;
using Runtime.Platform;

namespace Bench;

/// <summary>
/// Runs the app's own headless launch inside the benchmark's process, quietly and on a data folder
/// of its own: the log's console copy off, the folder made fresh under the temporary folder and
/// deleted afterwards, the registered automatic players and the data folder's choice undone.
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
