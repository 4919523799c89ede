using System.Text.Json.Serialization;

namespace Shell.Bridge;

/// <summary>The shell's JSON records with metadata generated at build time (see <see cref="JsonRecords"/>).</summary>
[JsonSourceGenerationOptions(IncludeFields = JsonRecords.IncludeFields, NumberHandling = JsonRecords.NumberHandling,
    ReadCommentHandling = JsonRecords.ReadCommentHandling, AllowTrailingCommas = JsonRecords.AllowTrailingCommas)]
[JsonSerializable(typeof(HostSettings))]
internal sealed partial class ShellJson : JsonSerializerContext;
