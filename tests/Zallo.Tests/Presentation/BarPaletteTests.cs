/*
 * Applies the colour-blind palette to a running cart level and checks that bars already on screen
 * change colour, then switches back to the usual one.
 */
using Runtime.Core;
using Zallo.Art;
using Zallo.Presentation;
using Zallo.Stations;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Presentation;

public sealed class BarPaletteTests
{
    [Fact]
    public void The_colour_blind_palette_recolours_the_rings_the_cards_the_clock_and_the_station_bars_and_back()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        // Waits for a first order: without one there would be no cards, and the check over all
        // cards would pass on nothing.
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 4));
        run.H.Step();
        var palette = Behaviour.FindObjectOfType<BarPalette>()!;
        var hud = run.Session.UIManager!.GamePlayScreen!;
        var bubble = Behaviour.FindObjectOfType<CustomerQueue>()!.bubbles[0];
        var safe = KitchenPalette.BarColors(colourBlindSafe: true);

        palette.Apply(true);
        run.H.Step();

        Assert.Equal(safe, hud.fillColors);
        Assert.All(hud.activeRecipeCards.Values, card => Assert.Equal(safe, card.fillColors));
        // The prefab has to change as well, or cards made later would come up in the old colours.
        Assert.Equal(safe, hud.recipesCardPrefab!.fillColors);
        Assert.Equal(safe, bubble.ringColors);
        // Index 0 is the colour of a bar with plenty left.
        Assert.Equal(safe[0], bubble.ring!.color);
        Assert.Equal(safe[0], hud.timerBar!.color);
        Assert.Equal(safe[0], run.Board(0).TimerUI!.UITimerBar!.color);

        palette.Apply(false);
        run.H.Step();
        Assert.Equal(KitchenPalette.BarColors(), bubble.ringColors);
        Assert.Equal(KitchenPalette.BarPlenty, hud.timerBar.color);
    }
}
