/*
 * Exercises the HUD's order cards from creation to removal. HudRig supplies the HUD, recipes and
 * orders; OnAddRecipe creates a card keyed by its order in activeRecipeCards, harness time drains
 * the bar, and OnRemoveRecipe raises OnUICardRemove with the remaining fraction. InitUI is called
 * before orders are added.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.UI;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class RecipeCardTests
{
    [Fact]
    public void A_new_order_gets_a_card_at_the_end_of_the_queue_with_its_recipe_and_each_listed_ingredient()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        rig.Hud.InitUI();
        var first = HudRig.Order(HudRig.Recipe(1, "bread"), 30f);
        // The bun is listed twice on purpose: the card must show one icon per listed entry, in
        // list order, without merging duplicates.
        var burger = HudRig.Recipe(2, "bun", "patty", "bun");
        var second = HudRig.Order(burger, 30f);

        rig.Hud.OnAddRecipe(first);
        rig.Hud.OnAddRecipe(second);

        var card = rig.Hud.activeRecipeCards[second];
        Assert.Equal(2, rig.Queue.childCount);
        Assert.Same(card.transform, rig.Queue.GetChild(1));
        Assert.Equal("test/recipe2", card.recipeSprite!.sprite!.name);
        var shown = new List<string>();
        foreach (var icon in card.ingredientParent!.Children)
            shown.Add(icon.Find(RecipeUICard.IngredientImageChild)!.gameObject.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(["test/bun", "test/patty", "test/bun"], shown);
    }

    [Fact]
    public void The_card_bar_follows_its_order_clock()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        rig.Hud.InitUI();
        var order = HudRig.Order(HudRig.Recipe(1, "bread"), 10f);
        rig.Hud.OnAddRecipe(order);
        var bar = rig.Hud.activeRecipeCards[order].recipeTimerBar!;

        // After 5.5 of 10 seconds about 4.5 remain, a fill near 0.45, which lies in the middle
        // band from 0.3 up to 0.6.
        h.StepSeconds(5.5);

        Assert.Equal(order.recipeTimer!.currentDuration / 10f, bar.fillAmount, 4);
        Assert.Equal(UiRig.Middle, bar.color);
    }

    /// <summary>
    /// The second number indexes UiRig.BarColors. With a total of 10, 2.9 gives 0.29 and the last
    /// colour, while 3 and 6 land exactly on 0.3 and 0.6 and take the higher band, so lower bounds
    /// are inclusive.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(3f, 1)]
    [InlineData(6f, 0)]
    public void The_card_bar_takes_the_colour_of_its_band(float remaining, int colour)
    {
        using var h = new GameHarness();
        var card = HudRig.CardTemplate();

        card.UpdateRecipeUITimer(remaining, 10f);

        Assert.Equal(UiRig.BarColors()[colour], card.recipeTimerBar!.color);
    }

    [Fact]
    public void Removing_an_order_reports_the_fraction_its_card_showed_and_then_destroys_the_card()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        rig.Hud.InitUI();
        var order = HudRig.Order(HudRig.Recipe(1, "bread"), 10f);
        rig.Hud.OnAddRecipe(order);
        var card = rig.Hud.activeRecipeCards[order];
        h.StepSeconds(6.3);
        // Read before the removal, since the card is destroyed by it. About 3.7 of 10 seconds
        // remain, so the value is near 0.37 and cannot be mistaken for an empty or full bar.
        var shown = card.recipeTimerBar!.fillAmount;
        var reports = new List<(float Fraction, bool CardAlive)>();
        // The handler records whether the card is alive at the moment of the report, which pins
        // the order: report first, destroy afterwards.
        rig.Hud.OnUICardRemove += fraction => reports.Add((fraction, card.gameObject.IsAlive()));

        rig.Hud.OnRemoveRecipe(order);
        // The second call finds no card for the order and must stay silent, so the report list
        // still holds a single entry.
        rig.Hud.OnRemoveRecipe(order);
        h.Step();

        Assert.Equal([(shown, true)], reports);
        Assert.Empty(rig.Hud.activeRecipeCards);
        Assert.False(card.gameObject.IsAlive());
        Assert.Equal(0, rig.Queue.childCount);
    }

    [Fact]
    public void A_card_whose_bar_ran_empty_reports_zero()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        rig.Hud.InitUI();
        var order = HudRig.Order(HudRig.Recipe(1, "bread"), 1f);
        rig.Hud.OnAddRecipe(order);
        h.StepSeconds(1.5);
        // Starting at -1 separates an event that never fired from one that reported 0.
        var reported = -1f;
        rig.Hud.OnUICardRemove += fraction => reported = fraction;

        rig.Hud.OnRemoveRecipe(order);

        Assert.Equal(0f, reported);
    }

    [Fact]
    public void A_removal_for_an_order_without_a_card_is_ignored()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        var raised = false;
        rig.Hud.OnUICardRemove += _ => raised = true;

        // The order was never added, so there is no card to look up, and the event must not fire.
        rig.Hud.OnRemoveRecipe(HudRig.Order(HudRig.Recipe(1), 5f));

        Assert.False(raised);
    }
}
