using System.Diagnostics.CodeAnalysis;

namespace Zallo.Progress;

/// <summary>
/// Reads and writes a JSON text holding an array of records of one type, wrapped in an object
/// under "Items": <c>{"Items":[{...},{...}]}</c>. Records are read by their public field names.
/// </summary>
public static class JsonHelper
{
    private const string Reflection = "Reads the records' members by reflection; the app's texts go through a JsonSerializerContext (the overload with a JsonTypeInfo).";

    /// <summary>The records of the text's "Items" array; empty when the text is malformed or has no array (logged).</summary>
    [RequiresUnreferencedCode(Reflection), RequiresDynamicCode(Reflection)]
    public static T[] FromJson<T>(string json)
    {
        var wrapper = JsonRecords.FromJson<Wrapper<T>>(json);
        return wrapper?.Items ?? [];
    }

    /// <summary>The records of the text's "Items" array, read with build-time metadata.</summary>
    internal static T[] FromJson<T>(string json, System.Text.Json.Serialization.Metadata.JsonTypeInfo<Wrapper<T>> typeInfo) =>
        JsonRecords.FromJson(json, typeInfo)?.Items ?? [];

    [RequiresUnreferencedCode(Reflection), RequiresDynamicCode(Reflection)]
    public static string ToJson<T>(T[] array) => ToJson(array, false);

    [RequiresUnreferencedCode(Reflection), RequiresDynamicCode(Reflection)]
    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonRecords.ToJson(new Wrapper<T> { Items = array }, prettyPrint);

    /// <summary>The object that holds the array.</summary>
    public sealed class Wrapper<TItem>
    {
        public TItem[] Items = [];
    }
}
