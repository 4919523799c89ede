namespace Vorn.Tests.Bot;

/// <summary>Each stored route, replayed from its stage's first checkpoint on the keys or on a pad, still brings the hero into the next stage.</summary>
public class RouteReplayTests
{
    public static TheoryData<int, int, BotInput> Stages()
    {
        var data = new TheoryData<int, int, BotInput>();
        for (var level = 1; level <= StageSets.Count; level++)
        for (var stage = 0; stage < StageSets.For(level).Count; stage++)
        foreach (var device in Enum.GetValues<BotInput>())
            data.Add(level, stage, device);
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_stored_route_climbs_its_stage(int level, int stage, BotInput device)
    {
        var route = RouteBook.Load().For(stage, level);
        Assert.NotNull(route);
        Assert.Equal(stage + 1, route.Length);
        var outcome = RouteTrial.Run(route, device: device);
        Assert.True(outcome.Arrived, $"level {level} stage {stage} on {device}: the route ends at {outcome.End}, short of x = {(stage + 1) * StageMgr.StageWidth + SwordBot.Arrival}");
    }
}
