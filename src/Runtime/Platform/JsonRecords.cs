using System.Text.Json;
using System.Text.Json.Serialization;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;

namespace Runtime.Platform;

/// <summary>
/// JSON for plain records: public fields and properties by their exact names, enums as numbers,
/// members missing from the text keep the values the record's constructor gave them. Malformed
/// text is logged and gives the default instead of an exception.
/// <para>Every record has its metadata generated at build time (a <see cref="JsonSerializerContext"/>
/// with the settings of the constants below, passed as its <see cref="JsonTypeInfo{T}"/>): the
/// natively compiled program cannot work it out by reflection, and the others would pay tens of
/// milliseconds per record type on first use.</para>
/// </summary>
public static class JsonRecords
{
    /// <summary>The settings above, for the source-generation attribute of a context of records.</summary>
    public const bool IncludeFields = true;
    public const JsonNumberHandling NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals;
    public const JsonCommentHandling ReadCommentHandling = JsonCommentHandling.Skip;
    public const bool AllowTrailingCommas = true;

    /// <summary>Reads a record with build-time metadata (see the type's remarks).</summary>
    public static T? FromJson<T>(string json, JsonTypeInfo<T> typeInfo) => Read(json, text => JsonSerializer.Deserialize(text, typeInfo));

    /// <summary>Writes a record with build-time metadata, compact or pretty printed (indented, a member a line).</summary>
    public static string ToJson<T>(T value, JsonTypeInfo<T> typeInfo, bool prettyPrint = false) =>
        Write<T>(() => JsonSerializer.Serialize(value, prettyPrint ? (JsonTypeInfo<T>)Indented(typeInfo.Options).GetTypeInfo(typeof(T)) : typeInfo));

    private static T? Read<T>(string json, Func<string, T?> deserialize)
    {
        if (json is null)
        {
            Log.Error($"JSON for {typeof(T).Name} is null.");
            return default;
        }
        try
        {
            return deserialize(json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"JSON for {typeof(T).Name} could not be read: {e.Message}");
            return default;
        }
    }

    private static string Write<T>(Func<string> serialize)
    {
        try
        {
            return serialize();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"{typeof(T).Name} could not be written as JSON: {e.Message}");
            return "";
        }
    }

    private static readonly ConditionalWeakTable<JsonSerializerOptions, JsonSerializerOptions> IndentedOptions = new();

    /// <summary>A context's options, indented (made once per context).</summary>
    private static JsonSerializerOptions Indented(JsonSerializerOptions options) =>
        IndentedOptions.GetValue(options, static o => new JsonSerializerOptions(o) { WriteIndented = true });
}
