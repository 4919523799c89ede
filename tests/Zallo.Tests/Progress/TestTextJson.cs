using System.Text.Json.Serialization;
using Runtime.Platform;
using Zallo.Presentation;
using Zallo.Progress;

namespace Zallo.Tests.Progress;

/// <summary>The tests' wrapped records with metadata generated at build time, with the records' settings, as the app's contexts have them.</summary>
[JsonSourceGenerationOptions(IncludeFields = JsonRecords.IncludeFields, NumberHandling = JsonRecords.NumberHandling,
    ReadCommentHandling = JsonRecords.ReadCommentHandling, AllowTrailingCommas = JsonRecords.AllowTrailingCommas)]
[JsonSerializable(typeof(JsonHelper.Wrapper<JsonHelperTests.Entry>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<LocalizationObject>))]
internal sealed partial class TestTextJson : JsonSerializerContext;
