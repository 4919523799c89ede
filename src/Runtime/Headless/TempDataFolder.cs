using Runtime.Platform;

namespace Runtime.Headless;

/// <summary>
/// A fresh data folder for one test or tool run, with the log lines written while it is in use. Disposing
/// it goes back to the default folder and deletes everything the test wrote.
/// </summary>
public sealed class TempDataFolder : IDisposable
{
    private readonly string root;

    public TempDataFolder()
    {
        root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zv-test-" + Guid.NewGuid().ToString("N"));
        Path = System.IO.Path.Combine(root, "data");
        Directory.CreateDirectory(Path);
        Log.AddSink(Lines);
        DataFolder.Use(Path);
    }

    public string Path { get; }

    public MemoryLogSink Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Errors;

    public IEnumerable<string> Warnings => Lines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Line);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Files kept aside as damaged copies of <paramref name="name"/>.</summary>
    public string[] AsideCopies(string name) => Directory.GetFiles(Path, name + ".corrupt-*");

    /// <summary>Drops every open store and reads the files again, as a new run of the game would.</summary>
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
