using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.Platform;

/// <summary>
/// JSON for plain records: public fields and properties by their exact names, enums as numbers,
/// members missing from the text keep the values the record's constructor gave them. Malformed
/// text is logged and gives the default instead of an exception.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Pretty = CreateOptions(indented: true);

    public static T? FromJson<T>(string json)
    {
        if (json is null)
        {
            Log.Error($"JSON for {typeof(T).Name} is null.");
            return default;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(json, Compact);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"JSON for {typeof(T).Name} could not be read: {e.Message}");
            return default;
        }
    }

    public static string ToJson<T>(T value, bool prettyPrint = false)
    {
        try
        {
            return JsonSerializer.Serialize(value, prettyPrint ? Pretty : Compact);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"{typeof(T).Name} could not be written as JSON: {e.Message}");
            return "";
        }
    }

    private static JsonSerializerOptions CreateOptions(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
