/*
 * Checks BoosterEffects.Apply by giving it a fresh LoadedData and a booster made for the test,
 * then reading back the changed field and, for the levelled boosters, the level reached. The last
 * test reads the shipped catalogue instead, whose order must match the index constants. No state
 * is shared between tests.
 */
using System.Numerics;
using Zallo.Landing;
using Zallo.Progress;

namespace Zallo.Tests.Landing;

/// <summary>The effect of one bought level of each booster, by its place in the catalogue.</summary>
public sealed class BoosterEffectsTests
{
    /// <summary>
    /// Expected values are the default plus the percentage: 180 plus 10% is 198, 1 plus 20% is 1.2,
    /// and 50 plus 10% is 55.
    /// </summary>
    [Theory]
    [InlineData(BoosterEffects.SessionLength, 10f, 198f)]
    [InlineData(BoosterEffects.GoldMultiplier, 20f, 1.2f)]
    [InlineData(BoosterEffects.TipsMultiplier, 20f, 1.2f)]
    [InlineData(BoosterEffects.OrderWaiting, 10f, 55f)]
    public void One_level_adds_its_share_of_the_default(int index, float percent, float expected)
    {
        var data = new LoadedData();
        var booster = new BoosterContainer(new BoosterData { maxBoosterLevel = 3, boosterValue = percent, levelsCost = [1, 1, 1] });

        BoosterEffects.Apply(data, index, booster);

        // The fallback arm stands for OrderWaiting, so a new index in the data rows needs its own
        // arm or it would be compared with the order duration.
        var value = index switch
        {
            BoosterEffects.SessionLength => data.sessionDuration,
            BoosterEffects.GoldMultiplier => data.goldMultiplier,
            BoosterEffects.TipsMultiplier => data.tipsMultiplier,
            _ => data.orderDuration,
        };
        Assert.Equal(expected, value, 4);
        Assert.Equal(1, booster.boosterLevel);
    }

    [Fact]
    public void The_order_frequency_booster_shortens_both_intervals_and_stops_at_its_top_level()
    {
        var data = new LoadedData();
        var booster = new BoosterContainer(new BoosterData { maxBoosterLevel = 1, boosterValue = 25f, levelsCost = [1] });

        BoosterEffects.Apply(data, BoosterEffects.OrderFrequency, booster);
        // The booster is already at its top level of 1, so this second call must change nothing.
        // Taking 25% off 8 gives 6; another cut would bring the interval below that and fail the
        // check.
        BoosterEffects.Apply(data, BoosterEffects.OrderFrequency, booster);

        Assert.Equal(new Vector2(6f, 6f), data.orderFreq);
        Assert.Equal(1, booster.boosterLevel);
    }

    [Theory]
    [InlineData(BoosterEffects.StopTimer)]
    [InlineData(BoosterEffects.ClearAllOrders)]
    public void A_one_shot_booster_becomes_owned(int index)
    {
        var data = new LoadedData();
        // No boosterValue is given, since the outcome checked here is an ownership flag, not an
        // amount.
        BoosterEffects.Apply(data, index, new BoosterContainer(new BoosterData { maxBoosterLevel = 1, levelsCost = [1] }));
        Assert.True(index == BoosterEffects.StopTimer ? data.hasStopTimerBooster : data.hasClearAllBooster);
    }

    [Fact]
    public void The_shipped_catalogue_holds_the_seven_boosters_with_a_price_for_every_level()
    {
        var boosters = Catalogue.Shipped.Boosters;
        Assert.Equal(BoosterEffects.Count, boosters.Count);
        // A longer price list passes, a shorter one fails, and the booster's name is shown on
        // failure.
        Assert.All(boosters, b => Assert.True(b.levelsCost.Count >= b.maxBoosterLevel, b.Name));
        Assert.Equal(1, boosters[BoosterEffects.StopTimer].maxBoosterLevel);
        Assert.Equal(1, boosters[BoosterEffects.ClearAllOrders].maxBoosterLevel);
    }
}
