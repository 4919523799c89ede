using Runtime.Platform;

namespace Runtime.Replay;

/// <summary>
/// The data folder's files as a recording starts (settings, saves, scores: what the run reads),
/// and their return into a fresh folder for the replay, so a replay starts from the progress
/// the recording started from and never touches the player's own. The log, the lock, crash
/// reports, files kept aside or half-written and recordings kept there are no part of it.
/// </summary>
public static class DataSnapshot
{
    public static IReadOnlyList<DataFile> Take(string folder)
    {
        var files = new List<DataFile>();
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileName(path);
                if (!IsPlainName(name) || !IsProgress(name)) continue;
                var length = new FileInfo(path).Length;
                if (length > RecordingFormat.MaxDataFileBytes)
                {
                    Log.Warning($"Recording: {name} ({length} bytes) is too large to go with the recording; the replay starts without it.");
                    continue;
                }
                if (files.Count == RecordingFormat.MaxDataFiles) break;
                var bytes = File.ReadAllBytes(path);
                if (bytes.AsSpan().StartsWith(RecordingFormat.Magic)) continue;
                files.Add(new DataFile(name, bytes));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Recording: the data folder could not be read whole ({e.Message}); the replay starts from what was read.");
        }
        return files;
    }

    /// <summary>Writes <paramref name="files"/> into <paramref name="folder"/>.</summary>
    public static void Restore(IEnumerable<DataFile> files, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in files)
            if (IsPlainName(file.Name)) File.WriteAllBytes(Path.Combine(folder, file.Name), file.Bytes);
    }

    /// <summary>A bare file name of letters, digits, '.', '-' and '_', not hidden: never a path.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 255 && name[0] != '.'
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    private static bool IsProgress(string name) =>
        !name.StartsWith("log.", StringComparison.Ordinal)
        && !name.StartsWith("crash-", StringComparison.Ordinal)
        && name != DataFolderLock.FileName
        && !name.EndsWith(".tmp", StringComparison.Ordinal)
        && !name.Contains(".corrupt-", StringComparison.Ordinal);
}
