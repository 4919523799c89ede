using System.Text.Json;
using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// The settings as one JSON object of ints and strings, read once and rewritten atomically
/// (see <see cref="DurableFile"/>) after every change. A file that is not such an object (bad
/// UTF-8 or JSON, a string that is no text, garbage) is kept aside and logged, and the settings
/// start from the defaults; a value of another type is skipped with a warning. A leading
/// byte-order mark is allowed (editors add one). Nothing here throws for a problem with the file.
/// </summary>
internal sealed class SettingsFile
{
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    private SettingsFile(string path) => FilePath = path;

    public string FilePath { get; }

    public static SettingsFile Load(string path)
    {
        var file = new SettingsFile(path);
        file.Read();
        return file;
    }

    public bool TryGet(string key, out object value) => values.TryGetValue(key, out value!);

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Write();
    }

    public void Remove(string key)
    {
        if (values.Remove(key)) Write();
    }

    public void Clear()
    {
        values.Clear();
        Write();
    }

    private void Read()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (SaveJournal.IsFileError(e))
        {
            Log.Error($"Settings file {FilePath} could not be read: {e.Message}; using defaults.");
            return;
        }
        if (bytes.Length == 0) return;
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            values.Clear();
            Log.Error($"Settings file {FilePath} is damaged ({e.Message}); using defaults, {KeepAside(bytes)}.");
        }
    }

    private void Parse(byte[] bytes)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the top level is not an object");
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
                values[property.Name] = property.Value.GetString()!;
            else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number))
                values[property.Name] = number;
            else
                Log.Warning($"Settings file {FilePath}: ignoring \"{property.Name}\", which is neither an int nor a string.");
        }
    }

    private string KeepAside(byte[] bytes)
    {
        try { return "a copy is kept at " + DurableFile.KeepAside(FilePath, bytes); }
        catch (Exception e) when (SaveJournal.IsFileError(e)) { return "the damaged copy could not be kept: " + e.Message; }
    }

    private void Write()
    {
        try
        {
            DurableFile.WriteAtomically(FilePath, Serialize());
        }
        catch (Exception e) when (SaveJournal.IsFileError(e))
        {
            SaveProblems.Report("write settings file", FilePath, e);
        }
        catch (ArgumentException e)
        {
            // A string that is not valid text (a lone surrogate) cannot be written as JSON.
            Log.Error($"Could not write settings file {FilePath}: {e.Message}");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (value is int number) writer.WriteNumber(key, number);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
