namespace Vorn.Tests.Bot;

/// <summary>Each stage's stored route, replayed from the stage's first checkpoint, still brings the hero into the next stage.</summary>
public class RouteReplayTests
{
    public static TheoryData<int> Stages => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_stored_route_climbs_its_stage(int stage)
    {
        var book = RouteBook.Load();
        var route = book.For(stage);
        Assert.NotNull(route);
        Assert.Equal(stage + 1, route.Length);
        var outcome = RouteTrial.Run(route);
        Assert.True(outcome.Arrived, $"stage {stage}: the route ends at {outcome.End}, short of x = {(stage + 1) * StageMgr.StageWidth + SwordBot.Arrival}");
    }
}
