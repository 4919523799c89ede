using System.Text.Json.Serialization;
using Zallo.Progress;

namespace Zallo.Presentation;

/// <summary>The kitchen text table's JSON records with metadata generated at build time (see <see cref="JsonRecords"/>).</summary>
[JsonSourceGenerationOptions(IncludeFields = JsonRecords.IncludeFields, NumberHandling = JsonRecords.NumberHandling,
    ReadCommentHandling = JsonRecords.ReadCommentHandling, AllowTrailingCommas = JsonRecords.AllowTrailingCommas)]
[JsonSerializable(typeof(JsonHelper.Wrapper<LocalizationObject>))]
internal sealed partial class KitchenTextJson : JsonSerializerContext;
