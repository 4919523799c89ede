/*
 * Checks the bot's choices on the small test kitchen, where each test sets up one situation and
 * reads the actions the bot announces. Most tests subscribe to Acted before playing, then compare
 * purposes, sources and targets with the state of the stations. The kitchen options shape the
 * case, for example by limiting the recipes or leaving out the plates.
 */
using System.Text.RegularExpressions;
using Runtime.Core;
using Zallo.Bot;
using Zallo.Stations;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Bot;

/// <summary>The automatic player on the test kitchen: it plays whole sessions through the pointer alone.</summary>
public sealed class KitchenBotTests
{
    /// <summary>
    /// Anchored at both ends, so any extra line or text in the trimmed output fails the match. The
    /// groups are delivered, earned, gold and record, in that order.
    /// </summary>
    private static readonly Regex ReportLine = new(@"^session over: cart=1 delivered=(\d+) earned=(\d+) gold=(\d+) record=(true|false)$");

    [Fact]
    public void A_session_is_played_to_its_game_over_and_reported_in_one_line()
    {
        using var k = new KitchenFixture(new KitchenOptions { SessionDuration = 90f, Gold = 40, HighScore = 2 });
        var output = new StringWriter();
        var bot = new KitchenBot(output, keepPlaying: false);

        // The limit is a little over the 90 s session, leaving time for the game over and the
        // report.
        Assert.True(BotRun.PlayUntil(k.H, bot, () => bot.IsFinished, 95));

        var match = ReportLine.Match(output.ToString().TrimEnd());
        Assert.True(match.Success, output.ToString());
        var delivered = int.Parse(match.Groups[1].Value);
        var earned = int.Parse(match.Groups[2].Value);
        Assert.Equal(k.Session.DeliverPlateNumber, delivered);
        Assert.InRange(delivered, 8, 12);
        Assert.Equal(k.Session.EarnedGold, earned);
        // The report's gold includes the 40 held at the start: earning 50 would print 90.
        Assert.Equal(40 + earned, int.Parse(match.Groups[3].Value));
        // At least 8 deliveries beat the preset high score of 2, so this must be a record.
        Assert.Equal("true", match.Groups[4].Value);
        // No plate may be lost during a whole session of cooking, serving and washing.
        Assert.Equal(3, k.PlatesInCirculation);
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void The_bot_acts_only_through_the_pointer_so_a_kitchen_deaf_to_it_stays_untouched()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true });
        var drops = 0;
        k.Session.OnUnitDrop += _ => drops++;
        var bot = new KitchenBot(TextWriter.Null, keepPlaying: false);
        var actions = new List<BotAction>();
        bot.Acted += actions.Add;
        // The bot still sees the kitchen and writes input, but the game no longer reads it. Any
        // change to a station would mean the bot had called game code directly.
        k.InputSource.enabled = false;

        BotRun.Play(k.H, bot, 20);

        Assert.NotEmpty(actions);
        Assert.Equal(0, drops);
        Assert.All(k.Boards, board => Assert.Empty(board.internalMealContainer!.ingredientsList));
        Assert.Equal(3, k.CleanRack.currentPlatesNumber);
        Assert.Equal(0, k.Session.DeliverPlateNumber);

        // Turning the input back on shows that the same bot then delivers, so the quiet spell came
        // from the input alone.
        k.InputSource.enabled = true;
        Assert.True(BotRun.PlayUntil(k.H, bot, () => k.Session.DeliverPlateNumber > 0, 30));
        Assert.True(drops > 0);
    }

    [Fact]
    public void Halves_of_a_set_on_two_boards_are_merged_before_anything_new_is_fetched()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true });
        k.Drag(k.BinA, k.Boards[0]);
        k.Drag(k.BinB, k.Boards[1]);
        // Gives both boards time to prepare their halves, then waits for an open order, so the bot
        // has a reason to merge at once.
        k.H.StepSeconds(2.1);
        Assert.True(k.H.StepUntil(() => k.OpenOrders == 1, 3));
        var bot = new KitchenBot(TextWriter.Null, keepPlaying: false);
        var actions = new List<BotAction>();
        bot.Acted += actions.Add;

        BotRun.PlayUntil(k.H, bot, () => actions.Count == 2, 2);

        // The order of the actions is the point: the second board is emptied onto the first, and
        // the full set goes from there to the cooker.
        Assert.Equal(("merge two boards", (BaseUnit)k.Boards[1], (BaseUnit)k.Boards[0]), (actions[0].Purpose, actions[0].Source!.Unit, actions[0].Target!.Unit));
        Assert.Equal(("start cooking", (BaseUnit)k.Boards[0], (BaseUnit)k.Cookers[0]), (actions[1].Purpose, actions[1].Source!.Unit, actions[1].Target!.Unit));
    }

    [Fact]
    public void A_burnt_meal_goes_to_the_trash_and_the_cooker_cooks_again()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true, CartUnits = [1, 1, 1, 3] });
        new ChainPlayer(k).CookMeal(k.Cookers[0]);
        // The helper stops when the meal is cooked, so this extra time on the heat burns it. The
        // next check confirms that before the bot starts.
        k.H.StepSeconds(8.1);
        Assert.Equal(EDraggableObjectType.BurnedMeal, k.Cookers[0].MealContainer!.objectType);
        var bot = new KitchenBot(TextWriter.Null, keepPlaying: false);
        var actions = new List<BotAction>();
        bot.Acted += actions.Add;

        Assert.True(BotRun.PlayUntil(k.H, bot, () => k.Session.DeliverPlateNumber > 0, 25));

        Assert.Equal("throw away a burnt meal", actions[0].Purpose);
        // An object marked for destruction may still turn up in the search, so it is not counted
        // as a burnt meal left behind.
        Assert.DoesNotContain(Behaviour.FindObjectsOfType<MealContainer>(), m => m.objectType == EDraggableObjectType.BurnedMeal && !m.gameObject.PendingDestroy);
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void A_cooked_meal_with_no_plate_to_go_on_is_kept_from_burning()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true, CartUnits = [1, 1, 1, 0] });
        var bot = new KitchenBot(TextWriter.Null, keepPlaying: false);
        var actions = new List<BotAction>();
        bot.Acted += actions.Add;
        var burnt = false;

        // The condition also records: once a burnt meal is seen, the flag stays true and ends the
        // run early. If none is seen, the full 40 s are played.
        BotRun.PlayUntil(k.H, bot, () => burnt |= k.Cookers[0].MealContainer is { objectType: EDraggableObjectType.BurnedMeal }, 40);

        Assert.False(burnt);
        Assert.Equal(EDraggableObjectType.CookedMeal, k.Cookers[0].MealContainer!.objectType);
        // One lift would only delay the burning, so the bot has to repeat it for as long as no
        // plate turns up.
        Assert.True(actions.Count(a => a.Purpose == "lift a meal off before it burns") >= 3);
        Assert.Empty(k.Errors);
    }
}
