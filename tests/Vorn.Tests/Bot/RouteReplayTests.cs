/*
 * Makes one case for each level and stage in StageSets, fetches its route from RouteBook and
 * replays it with RouteTrial. Levels count from 1 and stages from 0.
 */
namespace Vorn.Tests.Bot;

/// <summary>Each stored route, replayed from its stage's first checkpoint, still brings the hero into the next stage.</summary>
public class RouteReplayTests
{
    public static TheoryData<int, int> Stages()
    {
        var data = new TheoryData<int, int>();
        for (var level = 1; level <= StageSets.Count; level++)
        for (var stage = 0; stage < StageSets.For(level).Count; stage++)
            data.Add(level, stage);
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_stored_route_climbs_its_stage(int level, int stage)
    {
        // The book takes stage before level, the reverse of the theory data; both are ints, so a
        // swap would still compile.
        var route = RouteBook.Load().For(stage, level);
        Assert.NotNull(route);
        Assert.Equal(stage + 1, route.Length);
        var outcome = RouteTrial.Run(route);
        Assert.True(outcome.Arrived, $"level {level} stage {stage}: the route ends at {outcome.End}, short of x = {(stage + 1) * StageMgr.StageWidth + SwordBot.Arrival}");
    }
}
