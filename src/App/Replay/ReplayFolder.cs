namespace App.Replay;

/// <summary>A fresh data folder for one replay, in the system's temporary folder, deleted when the replay ends.</summary>
internal sealed class ReplayFolder : IDisposable
{
    public ReplayFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zallovorn-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Platform.Log.Warning($"The replay's data folder {Path} could not be removed: {e.Message}");
        }
    }
}
