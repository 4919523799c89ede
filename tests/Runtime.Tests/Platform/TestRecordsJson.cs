using System.Text.Json.Serialization;
using Runtime.Platform;

namespace Runtime.Tests.Platform;

/// <summary>The test records with metadata generated at build time, with the records' settings, as the app's contexts have them.</summary>
[JsonSourceGenerationOptions(IncludeFields = JsonRecords.IncludeFields, NumberHandling = JsonRecords.NumberHandling,
    ReadCommentHandling = JsonRecords.ReadCommentHandling, AllowTrailingCommas = JsonRecords.AllowTrailingCommas)]
[JsonSerializable(typeof(JsonRecordsTests.Recipe))]
[JsonSerializable(typeof(JsonRecordsTests.Part))]
internal sealed partial class TestRecordsJson : JsonSerializerContext;
