using System.Globalization;
using RouteSearch;
using Vorn;

// Finds a route for each stage by a beam search over the deterministic simulation and writes
// them to the routes file the bot reads.
//   dotnet run -c Release --project tools/RouteSearch -- search <stage> <out.json> [beam] [depth] [level] [routes.json]
//     (with a routes file, a route must also climb its stage in a whole game played with that file's other routes)
//   dotnet run -c Release --project tools/RouteSearch -- merge <routes.json> <stage files...>
//   dotnet run -c Release --project tools/RouteSearch -- check <routes.json>
//   dotnet run -c Release --project tools/RouteSearch -- play <routes.json> <seconds> [mouse|pad] [scene]
switch (args.FirstOrDefault())
{
    case "search":
        var stage = int.Parse(args[1], CultureInfo.InvariantCulture);
        var beam = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 6;
        var depth = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 24;
        var level = args.Length > 5 ? int.Parse(args[5], CultureInfo.InvariantCulture) : 1;
        var game = args.Length > 6 ? RouteBook.Parse(File.ReadAllText(args[6])) : null;
        var found = new BeamSearch(stage, beam, depth, Console.Out, level, game).Run();
        if (found is null) return 1;
        File.WriteAllText(args[2], new RouteBook([found]).ToJson());
        return 0;
    case "merge":
        var routes = args.Skip(2).SelectMany(path => RouteBook.Parse(File.ReadAllText(path)).Routes).OrderBy(route => route.Level).ThenBy(route => route.Stage);
        File.WriteAllText(args[1], new RouteBook(routes).ToJson());
        return 0;
    case "check":
        var book = RouteBook.Parse(File.ReadAllText(args[1]));
        var failed = 0;
        foreach (var route in book.Routes)
        {
            var outcome = RouteTrial.Run(route);
            Console.WriteLine($"level {route.Level} stage {route.Stage}: {(outcome.Arrived ? "arrives" : "falls short")} at {outcome.End}");
            if (!outcome.Arrived) failed++;
        }
        return failed;
    case "play":
        var device = args.Length > 3 && args[3] == "pad" ? Runtime.Platform.BotInput.Pad : Runtime.Platform.BotInput.Mouse;
        var scene = args.Length > 4 ? args[4] : MainScene.SceneName;
        return FullGame.Play(RouteBook.Parse(File.ReadAllText(args[1])), double.Parse(args[2], CultureInfo.InvariantCulture), Console.Out, device, scene);
    default:
        Console.Error.WriteLine("usage: search <stage> <out.json> [beam] [depth] [level] [routes.json] | merge <routes.json> <files...> | check <routes.json> | play <routes.json> <seconds> [mouse|pad] [scene]");
        return 2;
}
