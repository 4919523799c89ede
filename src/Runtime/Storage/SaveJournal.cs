using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// The file side of a <see cref="SaveStore"/>: replays the file at open, appends one flushed
/// record per change, and compacts (rewrites the live values into a fresh file) when the journal
/// has grown well past them. The file stays open for appends until <see cref="Close"/>.
/// <para>Failure rules: damage found at open is copied aside and logged, and the intact records
/// are rewritten as the new file. A failed append or rewrite is logged and leaves the file as it
/// was (at worst with a torn tail, which the next open drops); the next change then rewrites the
/// whole file, so nothing kept in memory is lost while the disk is writable.</para>
/// </summary>
internal sealed class SaveJournal
{
    /// <summary>A journal below this size is never compacted while open.</summary>
    internal const long MinCompactLength = 4096;
    /// <summary>The journal is compacted when it grows past this multiple of its last compact size.</summary>
    internal const int CompactFactor = 4;

    private readonly SaveRecordEncoder snapshot = new();
    private FileStream? stream;
    private long length;
    private long compactLength;
    private bool blocked;

    public SaveJournal(string path) => FilePath = path;

    public string FilePath { get; }

    /// <summary>True when the next change must rewrite the whole file instead of appending.</summary>
    public bool NeedsRewrite => stream is null;

    public bool ShouldCompact => length > Math.Max(MinCompactLength, CompactFactor * compactLength);

    /// <summary>How many times the file was rewritten from memory (for tests and diagnostics).</summary>
    public int Rewrites { get; private set; }

    /// <summary>Reads the file into <paramref name="values"/>, dealing with damage, and opens it for appends.</summary>
    public void Open(Dictionary<string, StoredValue> values)
    {
        Close();
        blocked = false;
        var data = ReadFile();
        if (data is null || data.Length == 0) return;

        var result = SaveFileReader.Read(data, values);
        if (result.Damage != SaveDamage.None)
        {
            ReportDamage(data, result, values.Count);
            Rewrite(values);
        }
        else if (result.Records > values.Count)
        {
            Rewrite(values);
        }
        else
        {
            OpenForAppend(data.Length);
        }
    }

    /// <summary>Appends one framed record and flushes it to the disk; false (logged) on failure.</summary>
    public bool Append(ReadOnlySpan<byte> record)
    {
        if (stream is null) return false;
        try
        {
            stream.Position = length;
            stream.Write(record);
            stream.Flush(flushToDisk: true);
            length += record.Length;
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Could not write to save file {FilePath}: {e.Message}");
            AbandonStream();
            return false;
        }
    }

    /// <summary>Writes all values into a fresh file beside the old one and renames it over it.</summary>
    public bool Rewrite(IReadOnlyDictionary<string, StoredValue> values)
    {
        if (blocked) return false;
        snapshot.Clear();
        snapshot.AppendSnapshot(values);
        try
        {
            Close();
            DurableFile.WriteAtomically(FilePath, snapshot.Bytes);
            OpenForAppend(snapshot.Bytes.Length);
            Rewrites++;
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Could not rewrite save file {FilePath}: {e.Message}");
            AbandonStream();
            return false;
        }
    }

    public void Close()
    {
        try { stream?.Dispose(); }
        catch (Exception e) when (IsFileError(e)) { }
        stream = null;
    }

    /// <summary>Closes and removes the file (damaged copies kept aside stay).</summary>
    public void Delete()
    {
        Close();
        blocked = false;
        try
        {
            File.Delete(FilePath);
            DurableFile.TryDelete(FilePath + DurableFile.TempSuffix);
            DurableFile.SyncFolderOf(FilePath);
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Could not delete save file {FilePath}: {e.Message}");
        }
    }

    private byte[]? ReadFile()
    {
        try
        {
            return File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            MoveUnreadableAside(e);
            return null;
        }
    }

    private void MoveUnreadableAside(Exception readError)
    {
        try
        {
            var aside = DurableFile.MoveAside(FilePath);
            Log.Error($"Save file {FilePath} could not be read ({readError.Message}); moved it to {aside} and started empty.");
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Never overwrite a file that may hold the player's progress but cannot be read now.
            blocked = true;
            Log.Error($"Save file {FilePath} can neither be read nor moved aside ({readError.Message}; {e.Message}); progress will not be saved this session.");
        }
    }

    private void ReportDamage(byte[] data, SaveReadResult result, int keptValues)
    {
        string where;
        try { where = "a copy is kept at " + DurableFile.KeepAside(FilePath, data); }
        catch (Exception e) when (IsFileError(e)) { where = "the damaged copy could not be kept: " + e.Message; }

        var damaged = data.Length - result.IntactLength;
        switch (result.Damage)
        {
            case SaveDamage.TornTail:
                Log.Warning($"Save file {FilePath} ends in a cut-off record ({damaged} bytes); kept {keptValues} values, {where}.");
                break;
            case SaveDamage.NotASaveFile:
                Log.Error($"Save file {FilePath} is not a readable save file; starting empty, {where}.");
                break;
            default:
                Log.Error($"Save file {FilePath} is damaged at byte {result.IntactLength} ({damaged} bytes lost); kept {keptValues} values, {where}.");
                break;
        }
    }

    /// <summary>Opens the file for appends; on failure the next change rewrites the file instead.</summary>
    private void OpenForAppend(long fileLength)
    {
        try
        {
            stream = new FileStream(FilePath, FileMode.Open, FileAccess.Write, FileShare.Read, bufferSize: 0);
            length = fileLength;
            compactLength = fileLength;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Could not open save file {FilePath} for writing: {e.Message}");
            stream = null;
        }
    }

    private void AbandonStream()
    {
        Close();
        DurableFile.TryDelete(FilePath + DurableFile.TempSuffix);
    }

    private static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
