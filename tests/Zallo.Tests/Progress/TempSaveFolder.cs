using Runtime.Platform;
using Runtime.Storage;

namespace Zallo.Tests.Progress;

/// <summary>
/// A fresh data folder for one test, with the log lines written meanwhile. Disposing it goes back
/// to the default folder and deletes what the test wrote.
/// </summary>
public sealed class TempSaveFolder : IDisposable
{
    private readonly string root;

    public TempSaveFolder()
    {
        root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zallo-test-" + Guid.NewGuid().ToString("N"));
        Path = System.IO.Path.Combine(root, "data");
        Directory.CreateDirectory(Path);
        Log.AddSink(Lines);
        DataFolder.Use(Path);
    }

    public string Path { get; }

    public MemoryLogSink Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Errors;

    /// <summary>The kitchen game's save file as the store sees it now.</summary>
    public static SaveStore Store => SaveStore.Open("SaveData");

    /// <summary>Closes every open store and reads the files again, as the next run of the game would.</summary>
    public void Reopen()
    {
        DataFolder.Use(System.IO.Path.Combine(root, "elsewhere"));
        DataFolder.Use(Path);
    }

    public void Dispose()
    {
        DataFolder.Reset();
        Log.RemoveSink(Lines);
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
