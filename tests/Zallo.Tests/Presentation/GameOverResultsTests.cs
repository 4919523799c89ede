/*
 * Checks the gold targets behind the stars on their own, then plays a level to its end and reads
 * the results from the screen. The level test needs its order: assist is set and an order is
 * missed before the clock is cut short, because the screen reports on the session that has just
 * ended.
 */
using Runtime.Core;
using Zallo.Presentation;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Presentation;

/// <summary>The game-over screen's stars, missed orders and assist tag.</summary>
public sealed class GameOverResultsTests
{
    /// <summary>
    /// The pairs on either side of a target pin it: 149 earns nothing and 150 one star, 299 one and
    /// 300 two. Gold far above the third target still gives three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(149, 0)]
    [InlineData(150, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(440, 3)]
    [InlineData(5000, 3)]
    public void Stars_follow_the_carts_targets(int gold, int stars) =>
        Assert.Equal(stars, SessionStars.Count(gold, SessionStars.ForCart(0)));

    [Fact]
    public void Every_cart_asks_for_more_gold_per_star_than_the_one_before_and_each_star_for_more_than_the_last()
    {
        for (var cart = 0; cart < 3; cart++)
        {
            var targets = SessionStars.ForCart(cart);
            Assert.Equal(SessionStars.Most, targets.Count);
            Assert.True(targets[0] < targets[1] && targets[1] < targets[2]);
            if (cart > 0) Assert.True(targets[2] > SessionStars.ForCart(cart - 1)[2]);
        }
        // A cart index beyond the last, such as 7, gets the very list of cart 2.
        Assert.Same(SessionStars.ForCart(2), SessionStars.ForCart(7));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screen_shows_the_stars_earned_the_orders_missed_and_whether_assist_was_on(bool assist)
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        run.Session.SetAssistMode(assist);
        var outcomes = Behaviour.FindObjectOfType<OrderOutcomes>()!;
        Assert.True(run.H.StepUntil(() => outcomes.MissedCount > 0, 80));
        // The rewarded ads supply the gold without any cooking; six of them put the session in the
        // two-star band checked below.
        for (var i = 0; i < 6; i++) run.Session.PlayRewardedAd();

        // Leaves a hundredth of a second on the level clock, so the next frames end the game.
        run.Session.levelTimer!.currentDuration = 0.01f;
        run.H.Step(2);

        var stats = Behaviour.FindObjectOfType<GameOverStats>()!;
        Assert.True(stats.gameObject.activeInHierarchy);
        Assert.Equal(2, stats.StarsShown);
        Assert.Equal([stats.earnedStar, stats.earnedStar, stats.emptyStar], stats.stars.Select(s => s.sprite));
        Assert.Equal(outcomes.MissedCount.ToString(), stats.missedText!.text);
        Assert.Equal(assist, stats.assistTag!.activeSelf);
        Assert.Empty(run.Errors);
    }
}
