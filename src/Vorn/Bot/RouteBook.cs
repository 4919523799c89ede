using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorn;

/// <summary>
/// One stage's route: from the stage's first checkpoint into the next stage (or the dragon's
/// room), with a sword of <see cref="Length"/>, in the stage set of <see cref="Level"/> (1 is "Main").
/// </summary>
public sealed record StageRoute(int Stage, int Length, IReadOnlyList<RouteStep> Steps, int Level = 1)
{
    public int Frames => Steps.Sum(step => step.Frames);
}

/// <summary>
/// The routes the bot plays, found beforehand by searching the simulation and kept as data in
/// "vorn/routes" (JSON). A damaged or missing file gives an empty book and a log line.
/// </summary>
public sealed partial class RouteBook
{
    public const string Resource = "vorn/routes";

    /// <summary>The file's shape, with metadata generated at build time; written indented and with its keys' characters as they are.</summary>
    private static readonly JsonTypeInfo<RouteFile> Json = (JsonTypeInfo<RouteFile>)new JsonSerializerOptions
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = RouteJson.Default,
    }.GetTypeInfo(typeof(RouteFile));

    public RouteBook(IEnumerable<StageRoute> routes) => Routes = [.. routes];

    public IReadOnlyList<StageRoute> Routes { get; }

    public StageRoute? For(int stage, int level = 1) => Routes.FirstOrDefault(route => route.Stage == stage && route.Level == level);

    public static RouteBook Load() => Parse(Resources.LoadText(Resource));

    public static RouteBook Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return new RouteBook([]);
        try
        {
            var file = JsonSerializer.Deserialize(json, Json);
            var routes = file?.routes ?? [];
            return new RouteBook(routes.Where(Valid).Select(route => new StageRoute(route.stage, route.length,
                [.. route.steps!.Where(step => step.frames > 0).Select(step => new RouteStep(step.frames, step.keys ?? ""))], Math.Max(1, route.level))));
        }
        catch (JsonException e)
        {
            Log.Error($"The bot's routes could not be read: {e.Message}");
            return new RouteBook([]);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(new RouteFile
    {
        routes = [.. Routes.Select(route => new RouteRecord
        {
            stage = route.Stage,
            length = route.Length,
            level = route.Level,
            steps = [.. route.Steps.Select(step => new StepRecord { frames = step.Frames, keys = step.Keys })],
        })],
    }, Json);

    private static bool Valid(RouteRecord route) => route.stage >= 0 && route.steps is not null;

    [JsonSerializable(typeof(RouteFile))]
    private sealed partial class RouteJson : JsonSerializerContext;

    // The file's shape.
    private sealed class RouteFile
    {
        public List<RouteRecord>? routes { get; set; }
    }

    private sealed class RouteRecord
    {
        public int stage { get; set; }
        public int length { get; set; }
        public int level { get; set; } = 1;
        public List<StepRecord>? steps { get; set; }
    }

    private sealed class StepRecord
    {
        public int frames { get; set; }
        public string? keys { get; set; }
    }
}
