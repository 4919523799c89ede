using System.Text.Json;
using System.Text.Json.Serialization;
using Runtime.Rendering;

namespace Zallo.Progress;

/// <summary>
/// A picture of the catalogue, named in the data and looked up among the registered sprites
/// (<see cref="Resources.Load{T}"/>) the first time it is drawn, so the catalogue can be read
/// before the art is registered. An empty name means "no picture".
/// </summary>
[JsonConverter(typeof(SpriteRefJsonConverter))]
public sealed class SpriteRef
{
    private Sprite? resolved;

    public SpriteRef(string name) => Name = name ?? "";

    public static SpriteRef None { get; } = new("");

    public string Name { get; }

    public bool IsSet => Name.Length > 0;

    /// <summary>The registered sprite of that name; null when the name is empty or nothing is registered under it (logged).</summary>
    public Sprite? Sprite
    {
        get
        {
            if (resolved is not null || !IsSet) return resolved;
            return resolved = Resources.Load<Sprite>(Name);
        }
    }

    public override string ToString() => Name;
}

/// <summary>A <see cref="SpriteRef"/> is written as its name.</summary>
public sealed class SpriteRefJsonConverter : JsonConverter<SpriteRef>
{
    public override SpriteRef Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? SpriteRef.None : new SpriteRef(reader.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, SpriteRef value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);
}
