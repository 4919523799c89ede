using Vorn.Tests.Stages;

namespace Vorn.Tests.Bot;

/// <summary>Each stored route, replayed from its stage's first checkpoint, still brings the hero into the next stage.</summary>
public class RouteReplayTests
{
    [Theory]
    [MemberData(nameof(StageSetTests.Segments), MemberType = typeof(StageSetTests))]
    public void The_stored_route_climbs_its_stage(int level, int stage)
    {
        var route = RouteBook.Load().For(stage, level);
        Assert.NotNull(route);
        Assert.Equal(stage + 1, route.Length);
        var outcome = RouteTrial.Run(route);
        Assert.True(outcome.Arrived, $"level {level} stage {stage}: the route ends at {outcome.End}, short of x = {(stage + 1) * StageMgr.StageWidth + SwordBot.Arrival}");
    }
}
