using System.Text.Json.Serialization.Metadata;

namespace Zallo.Progress;

/// <summary>
/// Reads and writes a JSON text holding an array of records of one type, wrapped in an object
/// under "Items": <c>{"Items":[{...},{...}]}</c>. Records are read by their public field names.
/// </summary>
public static class JsonHelper
{
    /// <summary>The records of the text's "Items" array, read with build-time metadata; empty when the text is malformed or has no array (logged).</summary>
    public static T[] FromJson<T>(string json, JsonTypeInfo<Wrapper<T>> typeInfo) => JsonRecords.FromJson(json, typeInfo)?.Items ?? [];

    /// <summary>The records wrapped under "Items", written with build-time metadata, compact or indented.</summary>
    public static string ToJson<T>(T[] array, JsonTypeInfo<Wrapper<T>> typeInfo, bool prettyPrint = false) =>
        JsonRecords.ToJson(new Wrapper<T> { Items = array }, typeInfo, prettyPrint);

    /// <summary>The object that holds the array.</summary>
    public sealed class Wrapper<TItem>
    {
        public TItem[] Items = [];
    }
}
