using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// The file side of a <see cref="SaveStore"/>: replays the file at open, appends one flushed
/// record per change (or per batch of changes), and compacts (rewrites the live values into a
/// fresh file) when the journal has grown well past them. The file stays open for appends until
/// <see cref="Close"/>.
/// <para>Generations: a compaction keeps the file it replaces as the previous generation
/// (<see cref="PreviousSuffix"/>), but only an intact file becomes one, so a good previous
/// generation is never replaced by a worse one. When the file is damaged, its intact records are
/// replayed over the previous generation, so a damaged record falls back to the value it had at
/// the last compaction instead of vanishing, while a deletion the file still records intact stays
/// a deletion; when the file is missing (a crash between the two renames of a compaction), empty
/// or unreadable, the previous generation is the save.</para>
/// <para>Failure rules: damage found at open is copied aside and logged, and what was recovered
/// is rewritten as the new file. A failed append or rewrite is logged and leaves the file as it
/// was (at worst with a torn tail, which the next open drops); the next change then rewrites the
/// whole file, so nothing kept in memory is lost while the disk is writable.</para>
/// </summary>
internal sealed class SaveJournal
{
    /// <summary>A journal below this size is never compacted while open.</summary>
    internal const long MinCompactLength = 4096;
    /// <summary>The journal is compacted when it grows past this multiple of its last compact size.</summary>
    internal const int CompactFactor = 4;
    /// <summary>Added to the file's name for its previous generation.</summary>
    public const string PreviousSuffix = ".prev";

    private readonly SaveRecordEncoder snapshot = new();
    private FileStream? stream;
    private long length;
    private long compactLength;
    private bool blocked;
    /// <summary>True while the file on disk is an intact generation, fit to become the previous one.</summary>
    private bool currentIsGeneration;
    /// <summary>The keys of the previous generation, read when a rewrite keeps it.</summary>
    private HashSet<string>? previousKeys;

    public SaveJournal(string path) => FilePath = path;

    public string FilePath { get; }

    private string PreviousPath => FilePath + PreviousSuffix;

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
        currentIsGeneration = false;
        previousKeys = null;
        var data = ReadFile(FilePath);
        if (data is null || data.Length == 0)
        {
            // No file (a compaction cut off between its renames), an unreadable one (moved aside)
            // or an empty one: whatever the previous generation holds is the save.
            RestorePreviousGeneration(values);
            return;
        }

        var deleted = new HashSet<string>(StringComparer.Ordinal);
        var result = SaveFileReader.Read(data, values, deleted);
        if (result.Damage != SaveDamage.None)
        {
            // A torn tail is only the last write, cut off before it returned; anything else lost
            // records that the previous generation may still hold.
            var recovered = result.Damage == SaveDamage.TornTail ? 0 : RecoverFromPreviousGeneration(values, deleted);
            ReportDamage(data, result, values.Count, recovered);
            Rewrite(values);
            return;
        }
        currentIsGeneration = true;
        if (result.OlderFormat || result.Records > values.Count) Rewrite(values);
        else OpenForAppend(data.Length);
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
            SaveProblems.Report("write to save file", FilePath, e);
            // The file may now end in a torn record: it is no generation to keep as the previous one.
            currentIsGeneration = false;
            AbandonStream();
            return false;
        }
    }

    /// <summary>
    /// Writes all values into a fresh file beside the old one and renames it over it. When the
    /// old file is an intact generation it becomes the previous generation; otherwise (damaged,
    /// empty, missing, or possibly torn by a failed append) the previous generation stays, and the
    /// new file records as deletions the keys that generation holds and the values no longer do,
    /// so a later recovery from it cannot bring them back.
    /// </summary>
    public bool Rewrite(IReadOnlyDictionary<string, StoredValue> values)
    {
        if (blocked) return false;
        var rotate = currentIsGeneration;
        snapshot.Clear();
        snapshot.AppendSnapshot(values);
        if (!rotate)
            foreach (var key in PreviousKeys())
                if (!values.ContainsKey(key)) snapshot.AppendDelete(key);
        try
        {
            Close();
            DurableFile.WriteAtomically(FilePath, snapshot.Bytes, rotate ? PreviousPath : null);
            if (rotate) previousKeys = null;
            currentIsGeneration = true;
            OpenForAppend(snapshot.Bytes.Length);
            Rewrites++;
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            SaveProblems.Report("rewrite save file", FilePath, e);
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
        currentIsGeneration = false;
        previousKeys = null;
        try
        {
            File.Delete(FilePath);
            File.Delete(PreviousPath);
            DurableFile.TryDelete(FilePath + DurableFile.TempSuffix);
            DurableFile.SyncFolderOf(FilePath);
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Could not delete save file {FilePath}: {e.Message}");
        }
    }

    private byte[]? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            if (path == FilePath) MoveUnreadableAside(e);
            return null;
        }
    }

    /// <summary>No usable file but a previous generation: that generation is the save.</summary>
    private void RestorePreviousGeneration(Dictionary<string, StoredValue> values)
    {
        var previous = ReadFile(PreviousPath);
        if (previous is null || previous.Length == 0) return;
        var result = SaveFileReader.Read(previous, values);
        if (values.Count == 0) return;
        var damage = result.Damage == SaveDamage.None ? "" : $", without {result.LostBytes} damaged bytes";
        if (blocked)
        {
            Log.Warning($"Save file {FilePath} cannot be used; play goes on from its previous generation ({values.Count} values{damage}), which is left as it is.");
            return;
        }
        Log.Warning($"Save file {FilePath} is missing or empty; its previous generation ({values.Count} values{damage}) is the save now.");
        Rewrite(values);
    }

    /// <summary>
    /// Fills in, from the previous generation, the keys that the damaged file no longer holds;
    /// returns how many. Values read from the damaged file win, being newer, and so does a
    /// deletion the damaged file records intact.
    /// </summary>
    private int RecoverFromPreviousGeneration(Dictionary<string, StoredValue> values, IReadOnlySet<string> deleted)
    {
        var recovered = 0;
        foreach (var (key, value) in ReadPrevious())
            if (!deleted.Contains(key) && values.TryAdd(key, value)) recovered++;
        return recovered;
    }

    /// <summary>The live values of the previous generation (none when it is missing or unreadable).</summary>
    private Dictionary<string, StoredValue> ReadPrevious()
    {
        var older = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var previous = ReadFile(PreviousPath);
        if (previous is { Length: > 0 }) SaveFileReader.Read(previous, older);
        return older;
    }

    private HashSet<string> PreviousKeys() => previousKeys ??= new HashSet<string>(ReadPrevious().Keys, StringComparer.Ordinal);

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
            Log.Warning($"Save file {FilePath} cannot be moved aside either ({e.Message}); progress will not be saved this session.");
            SaveProblems.Report("read the save file", FilePath, readError);
        }
    }

    private void ReportDamage(byte[] data, SaveReadResult result, int keptValues, int recovered)
    {
        string where;
        try { where = "a copy is kept at " + DurableFile.KeepAside(FilePath, data); }
        catch (Exception e) when (IsFileError(e)) { where = "the damaged copy could not be kept: " + e.Message; }

        var fallback = recovered > 0 ? $" ({recovered} of them from the previous generation)" : "";
        switch (result.Damage)
        {
            case SaveDamage.TornTail:
                Log.Warning($"Save file {FilePath} ends in a cut-off record ({result.LostBytes} bytes); kept {keptValues} values{fallback}, {where}.");
                break;
            case SaveDamage.NotASaveFile:
                Log.Error($"Save file {FilePath} is not a readable save file; kept {keptValues} values{fallback}, {where}.");
                break;
            default:
                Log.Error($"Save file {FilePath} is damaged from byte {result.FirstDamage} ({result.LostBytes} bytes skipped); kept {keptValues} values{fallback}, {where}.");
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
            SaveProblems.Report("open for writing the save file", FilePath, e);
            stream = null;
        }
    }

    private void AbandonStream()
    {
        Close();
        DurableFile.TryDelete(FilePath + DurableFile.TempSuffix);
    }

    /// <summary>
    /// What the file system can throw. A write past the file size limit ("File too large")
    /// surfaces as an <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    internal static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentOutOfRangeException or System.Security.SecurityException;
}
