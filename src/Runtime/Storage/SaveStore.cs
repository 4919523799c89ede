using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// A keyed store of typed values (int, float, bool, Vector2, list of int, list of bool, string)
/// in one file of the data folder. Every <see cref="Save{T}"/> and <see cref="DeleteKey(string)"/> is
/// on disk when it returns, on its own: the change is appended to the file as one checksummed
/// record and flushed, so a crash at any moment keeps every change made before it
/// (<see cref="SaveJournal"/> has the details). Nothing here throws for a problem with the file;
/// problems are logged and play goes on.
/// <para>A burst of changes goes out as one record with one flush inside <see cref="BeginBatch"/>:
/// the whole batch is on disk when the batch ends, or (after a crash) none of it is.</para>
/// <para>Stores are cached per file name; when <see cref="DataFolder"/> changes, the cache is
/// dropped and <see cref="Default"/> and <see cref="Open"/> answer with stores of the new folder.</para>
/// </summary>
public sealed class SaveStore
{
    public const string FileExtension = ".sav";
    public const string DefaultFileName = "SaveData";

    private static readonly object CacheGate = new();
    private static readonly Dictionary<string, SaveStore> Cache = new(StringComparer.Ordinal);

    private readonly object gate = new();
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly SaveRecordEncoder record = new();
    private readonly SaveJournal journal;
    private readonly List<string> pendingKeys = [];
    private readonly HashSet<string> pendingSet = new(StringComparer.Ordinal);
    private int batchDepth;
    private bool loaded;

    static SaveStore()
    {
        DataFolder.Changed += CloseAll;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => CloseAll();
    }

    private SaveStore(string filePath) => journal = new SaveJournal(filePath);

    /// <summary>The store of the game's save file, "SaveData" in the data folder.</summary>
    public static SaveStore Default => Open(DefaultFileName);

    /// <summary>The full path of this store's file.</summary>
    public string FilePath => journal.FilePath;

    /// <summary>
    /// The store of a named file in the data folder. The extension is added when missing, so
    /// "SaveData" and "SaveData.sav" are the same store.
    /// </summary>
    public static SaveStore Open(string fileName)
    {
        var name = NormalizeFileName(fileName);
        lock (CacheGate)
        {
            if (!Cache.TryGetValue(name, out var store))
            {
                store = new SaveStore(Path.Combine(DataFolder.Path, name));
                Cache.Add(name, store);
            }
            return store;
        }
    }

    /// <summary>Removes <paramref name="key"/> from the named file.</summary>
    public static void DeleteKey(string key, string fileName) => Open(fileName).DeleteKey(key);

    public IReadOnlyCollection<string> Keys
    {
        get { lock (gate) { EnsureLoaded(); return [.. values.Keys]; } }
    }

    public bool KeyExists(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) { EnsureLoaded(); return values.ContainsKey(key); }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing what was there.</summary>
    public void Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!StoredValue.TryFrom(value, out var stored))
        {
            Log.Error($"Save store {FilePath}: cannot save key \"{key}\" of type {DescribeType(value)}; "
                + "only int, float, bool, Vector2, lists of int or bool and strings are kept.");
            return;
        }
        if (SaveRecordEncoder.SetPayloadSize(key, stored) > SaveFileFormat.MaxPayloadSize)
        {
            Log.Error($"Save store {FilePath}: the value of key \"{key}\" is larger than a save record may be "
                + $"({SaveFileFormat.MaxPayloadSize} bytes); it is not saved and the key keeps its old value.");
            return;
        }
        lock (gate)
        {
            EnsureLoaded();
            // An unchanged value is already on disk: a burst of saves only writes what changed.
            if (values.TryGetValue(key, out var old) && old.SameAs(stored) && !journal.NeedsRewrite) return;
            values[key] = stored;
            Changed(key);
        }
    }

    /// <summary>
    /// Starts a batch: the saves and removals until the returned scope is disposed are kept in
    /// memory (and read back as usual) and then written as one record with one flush. Batches
    /// nest; the outermost one writes.
    /// </summary>
    public SaveBatch BeginBatch()
    {
        lock (gate) batchDepth++;
        return new SaveBatch(this);
    }

    internal void EndBatch()
    {
        lock (gate)
        {
            if (batchDepth == 0 || --batchDepth > 0) return;
            WritePending();
        }
    }

    private void WritePending()
    {
        if (pendingKeys.Count == 0) return;
        record.Clear();
        record.AppendBatch(pendingKeys, values);
        pendingKeys.Clear();
        pendingSet.Clear();
        Persist();
    }

    /// <summary>The value under <paramref name="key"/>; throws <see cref="KeyNotFoundException"/> if there is none.</summary>
    public T Load<T>(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            if (!values.TryGetValue(key, out var stored))
                throw new KeyNotFoundException($"Save store {FilePath} has no key \"{key}\".");
            return Convert(key, stored, StoredValue.EmptyOf<T>());
        }
    }

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is absent or of another type.</summary>
    public T Load<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            return values.TryGetValue(key, out var stored) ? Convert(key, stored, defaultValue) : defaultValue;
        }
    }

    /// <summary>The stored value under <paramref name="key"/>, whatever its kind; false when there is none.</summary>
    internal bool TryGetStored(string key, out StoredValue stored)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            return values.TryGetValue(key, out stored);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            if (!values.Remove(key)) return;
            Changed(key);
        }
    }

    /// <summary>Removes every value and the file itself.</summary>
    public void DeleteFile()
    {
        lock (gate)
        {
            values.Clear();
            pendingKeys.Clear();
            pendingSet.Clear();
            journal.Delete();
            loaded = true;
        }
    }

    /// <summary>How many times the file was rewritten from memory (compactions and recoveries).</summary>
    internal int Rewrites { get { lock (gate) return journal.Rewrites; } }

    /// <summary>Closes the file; the next use reads it again.</summary>
    internal void Close()
    {
        lock (gate)
        {
            if (loaded) WritePending();
            journal.Close();
            values.Clear();
            loaded = false;
        }
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        values.Clear();
        journal.Open(values);
        loaded = true;
    }

    /// <summary>Writes the change of <paramref name="key"/> now, or with the batch that is open.</summary>
    private void Changed(string key)
    {
        if (batchDepth > 0)
        {
            if (pendingSet.Add(key)) pendingKeys.Add(key);
            return;
        }
        record.Clear();
        if (values.TryGetValue(key, out var value)) record.AppendSet(key, value);
        else record.AppendDelete(key);
        Persist();
    }

    /// <summary>Writes the record in <see cref="record"/>, or the whole file when appending is not possible.</summary>
    private void Persist()
    {
        if (journal.NeedsRewrite || !journal.Append(record.Bytes) || journal.ShouldCompact)
            journal.Rewrite(values);
    }

    private T Convert<T>(string key, StoredValue stored, T fallback)
    {
        if (stored.TryGet<T>(out var result)) return result;
        Log.Error($"Save store {FilePath}: key \"{key}\" holds {stored.Kind}, not {typeof(T).Name}; using the default.");
        return fallback;
    }

    private static void CloseAll()
    {
        SaveStore[] stores;
        lock (CacheGate)
        {
            stores = [.. Cache.Values];
            Cache.Clear();
        }
        foreach (var store in stores) store.Close();
    }

    private static string NormalizeFileName(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (Path.GetFileName(fileName) != fileName || fileName is "." or ".."
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"A save file name is a plain file name, not a path: \"{fileName}\".", nameof(fileName));
        return fileName.EndsWith(FileExtension, StringComparison.OrdinalIgnoreCase) ? fileName : fileName + FileExtension;
    }

    private static string DescribeType<T>(T value) => value?.GetType().Name ?? typeof(T).Name + " (null)";
}

/// <summary>The scope of a <see cref="SaveStore.BeginBatch"/>: disposing it writes the batch.</summary>
public readonly struct SaveBatch : IDisposable
{
    private readonly SaveStore? store;

    internal SaveBatch(SaveStore store) => this.store = store;

    public void Dispose() => store?.EndBatch();
}
