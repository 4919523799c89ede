using System.Text.Json;
using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// The settings as one JSON object of ints and strings, read once and rewritten atomically
/// (see <see cref="DurableFile"/>) after every change. A damaged file is kept aside and logged,
/// and the settings start from what could be read.
/// </summary>
internal sealed class SettingsFile
{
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {FilePath} could not be read: {e.Message}; using defaults.");
            return;
        }
        if (bytes.Length == 0) return;
        try
        {
            Parse(bytes);
        }
        catch (JsonException e)
        {
            values.Clear();
            Log.Error($"Settings file {FilePath} is damaged ({e.Message}); using defaults, {KeepAside(bytes)}.");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "the damaged copy could not be kept: " + e.Message; }
    }

    private void Write()
    {
        try
        {
            DurableFile.WriteAtomically(FilePath, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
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
