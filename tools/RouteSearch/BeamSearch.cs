using Vorn;

namespace RouteSearch;

/// <summary>
/// A beam search for one stage's route: each round extends the best routes so far by every
/// move, plays each extension in a fresh game (<see cref="RouteTrial"/>) and keeps the ones that
/// got furthest (and highest), until one arrives in the next stage.
/// </summary>
internal sealed class BeamSearch(int stage, int width, int depth, TextWriter log, int level = 1, RouteBook? game = null)
{
    /// <summary>The moves a route is made of: walking, swinging, both, or waiting, for a few lengths of time.</summary>
    private static readonly RouteStep[] Moves =
    [
        new(20, ">"), new(45, ">"),
        new(15, ">R"), new(30, ">R"), new(50, ">R"),
        new(15, ">L"), new(30, ">L"), new(50, ">L"),
        new(20, "R"), new(20, "L"),
        new(15, "<"), new(25, "<R"), new(25, "<L"),
        new(20, ""),
    ];

    private sealed record Candidate(IReadOnlyList<RouteStep> Steps, TrialOutcome Outcome)
    {
        public float Score => Outcome.End.X + 0.6f * Outcome.End.Y + 0.2f * Outcome.Furthest.X;
    }

    public StageRoute? Run()
    {
        var beam = new List<Candidate> { new([], Play([])) };
        for (var round = 1; round <= depth; round++)
        {
            var next = new List<Candidate>();
            foreach (var parent in beam)
            foreach (var move in Moves)
            {
                var steps = Merge(parent.Steps, move);
                var outcome = Play(steps);
                var candidate = new Candidate(steps, outcome);
                if (outcome.Arrived && !ClimbsInGame(steps))
                {
                    log.WriteLine($"stage {stage}: a route of {steps.Count} steps arrives alone but not in the whole game");
                    outcome = outcome with { Arrived = false };
                    candidate = new Candidate(steps, outcome);
                }
                if (outcome.Arrived)
                {
                    log.WriteLine($"stage {stage}: arrived in round {round} with {steps.Count} steps, {steps.Sum(s => s.Frames)} frames");
                    return new StageRoute(stage, stage + 1, steps, level);
                }
                next.Add(candidate);
            }
            beam = [.. next.OrderByDescending(c => c.Score).DistinctBy(c => (MathF.Round(c.Outcome.End.X * 10f), MathF.Round(c.Outcome.End.Y * 10f))).Take(width)];
            log.WriteLine($"stage {stage} round {round}: best {beam[0].Score:F2} at {beam[0].Outcome.End}");
        }
        log.WriteLine($"stage {stage}: no route found");
        return null;
    }

    /// <summary>With <c>game</c> given: whether the bot also climbs the stage with this route in a whole game played with the other routes of that book.</summary>
    private bool ClimbsInGame(IReadOnlyList<RouteStep> steps)
    {
        if (game is null) return true;
        var route = new StageRoute(stage, stage + 1, steps, level);
        var book = new RouteBook(game.Routes.Where(r => r.Level != level || r.Stage != stage).Append(route));
        return FullGame.Climbs(book, stage, level);
    }

    private TrialOutcome Play(IReadOnlyList<RouteStep> steps) => RouteTrial.Run(new StageRoute(stage, stage + 1, steps, level));

    /// <summary>The route with <paramref name="move"/> appended (joined to the last step when the keys are the same).</summary>
    private static List<RouteStep> Merge(IReadOnlyList<RouteStep> steps, RouteStep move)
    {
        var merged = steps.ToList();
        if (merged.Count > 0 && merged[^1].Keys == move.Keys) merged[^1] = merged[^1] with { Frames = merged[^1].Frames + move.Frames };
        else merged.Add(move);
        return merged;
    }
}
