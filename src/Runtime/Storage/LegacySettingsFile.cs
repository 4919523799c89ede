using System.Text.Json;
using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// The settings file of earlier versions, "settings.json": one JSON object of ints and strings,
/// written one entry a line. It is read once into the settings store and then renamed
/// (<see cref="ImportedSuffix"/>), so it is never read again. Each entry stands alone: an entry
/// that cannot be read (a string that is no text, a damaged line, a value of another type) is
/// left out and logged, and the others are kept. A file with damage is also kept aside as it was.
/// </summary>
internal static class LegacySettingsFile
{
    public const string FileName = "settings.json";
    public const string ImportedSuffix = ".imported";

    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Saves the readable entries of the file at <paramref name="path"/> into <paramref name="store"/>, if there is such a file.</summary>
    public static void ImportInto(SaveStore store, string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (SaveJournal.IsFileError(e))
        {
            Log.Error($"Settings file {path} could not be read: {e.Message}; the settings start from the defaults.");
            return;
        }
        var entries = new List<KeyValuePair<string, object>>();
        var lost = Read(bytes, path, entries);
        using (store.BeginBatch())
        {
            foreach (var (key, value) in entries)
            {
                if (value is int number) store.Save(key, number);
                else store.Save(key, (string)value);
            }
        }
        if (lost > 0) Log.Error($"Settings file {path} is damaged: {lost} entries could not be read and take their defaults; {entries.Count} were kept, {KeepAside(path, bytes)}.");
        Log.Info($"Settings: {entries.Count} entries of {path} now live in {store.FilePath}.");
        RenameImported(path);
    }

    /// <summary>Collects the readable entries; returns how many were damaged.</summary>
    private static int Read(byte[] bytes, string path, List<KeyValuePair<string, object>> entries)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];
        if (json.IsEmpty) return 0;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return 1;
            var lost = 0;
            foreach (var property in document.RootElement.EnumerateObject())
                if (!TryAdd(property, path, entries)) lost++;
            return lost;
        }
        catch (JsonException)
        {
            return ReadLineByLine(json.Span, path, entries);
        }
    }

    /// <summary>A file that is no longer JSON as a whole: each line that still holds one whole entry counts.</summary>
    private static int ReadLineByLine(ReadOnlySpan<byte> json, string path, List<KeyValuePair<string, object>> entries)
    {
        var lost = 0;
        foreach (var range in json.Split((byte)'\n'))
        {
            var line = json[range].Trim(" \t\r"u8).TrimEnd((byte)',');
            if (line.IsEmpty || line.SequenceEqual("{"u8) || line.SequenceEqual("}"u8)) continue;
            try
            {
                using var single = JsonDocument.Parse((byte[])[(byte)'{', .. line, (byte)'}']);
                foreach (var property in single.RootElement.EnumerateObject())
                    if (!TryAdd(property, path, entries)) lost++;
            }
            catch (JsonException)
            {
                lost++;
            }
        }
        return Math.Max(lost, 1);
    }

    private static bool TryAdd(JsonProperty property, string path, List<KeyValuePair<string, object>> entries)
    {
        try
        {
            var name = property.Name;
            if (property.Value.ValueKind == JsonValueKind.String)
                entries.Add(new(name, property.Value.GetString()!));
            else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number))
                entries.Add(new(name, number));
            else
                Log.Warning($"Settings file {path}: ignoring \"{name}\", which is neither an int nor a string.");
            return true;
        }
        catch (InvalidOperationException)
        {
            // A name or a string that is not valid text (a lone surrogate).
            return false;
        }
    }

    private static string KeepAside(string path, byte[] bytes)
    {
        try { return "a copy is kept at " + DurableFile.KeepAside(path, bytes); }
        catch (Exception e) when (SaveJournal.IsFileError(e)) { return "the damaged copy could not be kept: " + e.Message; }
    }

    private static void RenameImported(string path)
    {
        try
        {
            File.Move(path, path + ImportedSuffix, overwrite: true);
            DurableFile.SyncFolderOf(path);
        }
        catch (Exception e) when (SaveJournal.IsFileError(e))
        {
            Log.Warning($"Settings file {path} could not be renamed after it was read ({e.Message}); nothing reads it again while the new settings file is there.");
        }
    }
}
