/*
 * Feeds RouteTrial a route of 40 random steps per stage, each made of a number from 5 to 39 and an
 * entry of Keys. The callback samples the hero's position during the run, and the totals are
 * judged afterwards. A fixed seed per stage makes a failing route repeatable.
 */
using Runtime.Physics;

namespace Vorn.Tests.Bot;

/// <summary>Wild play on every stage never pushes the hero into the rock or through the floor.</summary>
public class RandomPlayTests
{
    private static readonly string[] Keys = [">", ">R", ">L", "R", "L", "<", "<R", "<L", ""];

    [Theory]
    [InlineData(0, 11)]
    [InlineData(1, 12)]
    [InlineData(2, 13)]
    [InlineData(3, 14)]
    [InlineData(4, 15)]
    public void The_hero_never_ends_up_inside_the_level(int stage, int seed)
    {
        var random = new Random(seed);
        var steps = Enumerable.Range(0, 40).Select(_ => new RouteStep(random.Next(5, 40), Keys[random.Next(Keys.Length)])).ToList();
        var lowest = float.MaxValue;
        var insideRock = 0;
        RouteTrial.Run(new StageRoute(stage, stage + 1, steps), _ =>
        {
            // Positions of a dead hero are not sampled.
            if (!PlayerController.Instance.IsAlive()) return;
            var at = (Vector2)PlayerController.Instance.player.transform.position;
            lowest = MathF.Min(lowest, at.Y);
            foreach (var hit in Physics2D.OverlapPointAll(at))
                if (hit.CompareTag(PlayerTrigger.WallTag) && !hit.isTrigger) insideRock++;
        });
        Assert.Equal(0, insideRock);
        Assert.True(lowest > -StageSets.Depth, $"the hero fell to y = {lowest}");
    }
}
