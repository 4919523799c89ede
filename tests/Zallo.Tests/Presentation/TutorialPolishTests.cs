/*
 * Plays the opening tutorial of a cart through CartRun, started without the tutorials marked as
 * done, and checks what guides the player: popup titles, refusal of wrong ingredients and the
 * spotlight. The expected dish is read from the shipped catalogue, as the first recipe owned by
 * the first cart, so the tests follow the data instead of naming ingredients. Popups have to be
 * dismissed before a station is used, which is why each played test clears them first. One theory
 * only inspects the popups of several scenes, without playing them.
 */
using Runtime.Core;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Presentation;

/// <summary>The cooking tutorial's popups carry titles and its pointing hand comes with a spotlight.</summary>
public sealed class TutorialPolishTests
{
    [Fact]
    public void Every_popup_of_the_first_order_shows_a_title_of_its_own()
    {
        using var run = new CartRun("Cart1");
        var titles = new List<string>();
        var recipe = Catalogue.Shipped.Recipe(Catalogue.Shipped.Carts[0].RecipesOwned[0])!;
        var title = CartRun.Find("TutorialPopup").transform.Find("Title")!.gameObject.GetComponent<Text>()!;

        // Closing one popup may bring up the next, so this notes the title and presses OK until
        // none is shown, adding to the same list at each call.
        void Read()
        {
            while (run.PopupShown)
            {
                titles.Add(title.text);
                run.Press(run.PopupOk);
            }
        }

        Read();
        // The dish's ingredients are prepared one by one, in recipe order, on the first board, and
        // popups are read after each because the tutorial may answer a finished step with new
        // ones.
        foreach (var entry in recipe.ingredientsList)
        {
            run.Drag(run.Bin(entry.ingredient.ID), run.Board(0));
            // The wait is just longer than the preparation time, so the ingredient is done before
            // the next one is dropped.
            run.H.StepSeconds(LevelManager.PREP_DURATION + 0.1);
            Read();
        }
        Assert.True(titles.Count >= 3);
        Assert.All(titles, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        // A title used twice would make the distinct count smaller than the total.
        Assert.Equal(titles.Count, titles.Distinct().Count());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_first_order_refuses_an_ingredient_its_dish_does_not_use_and_goes_on_with_the_right_one()
    {
        using var run = new CartRun("Cart1");
        var refused = Behaviour.FindObjectOfType<RefusedDrop>()!;
        var recipe = Catalogue.Shipped.Recipe(Catalogue.Shipped.Carts[0].RecipesOwned[0])!;
        var dish = recipe.ingredientsList.Select(i => i.ingredient.ID).ToHashSet();
        // The ingredient must come from a bin that is active in the level and be missing from the
        // dish, so that the tutorial alone has reason to refuse it.
        var stranger = run.Session.levelIngredients.First(b => b.gameObject.activeInHierarchy && !dish.Contains(b.IngredientID));
        while (run.PopupShown) run.Press(run.PopupOk);

        run.Drag(stranger, run.Board(0));
        // The board must be left untouched, since the right ingredient goes onto this same board
        // next.
        Assert.Equal(Zallo.Stations.BaseUnitStatus.Free, run.Board(0).UnitStatus);
        Assert.Null(run.Board(0).CurrentIngredient);
        Assert.Equal(1, refused.Showing);

        run.Drag(run.Bin(recipe.ingredientsList[0].ingredient.ID), run.Board(0));
        Assert.Equal(Zallo.Stations.BaseUnitStatus.InProgress, run.Board(0).UnitStatus);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("Cart1")]
    [InlineData("Cart3")]
    [InlineData("LandingScene")]
    public void Every_tutorial_popup_of_a_scene_has_a_title_in_the_text_table(string sceneName)
    {
        using var run = new CartRun(sceneName);
        var table = LocalizationManager.Instance!;
        // Inactive popups are included, so those that have not yet been shown are checked as well.
        var popups = Behaviour.FindObjectsOfType<Zallo.Tutorial.PopupAction>(includeInactive: true);

        // Assert.All passes on an empty list, so a scene without popups has to fail here.
        Assert.NotEmpty(popups);
        Assert.All(popups, popup =>
        {
            Assert.NotNull(popup.popupTitle);
            // The title key has to follow from the instructions key by the rule in TitleKeyFor,
            // and the next check makes sure the table has text for it.
            Assert.Equal(Zallo.Tutorial.PopupAction.TitleKeyFor(popup.tutorialInstructions), popup.tutorialTitle);
            Assert.False(string.IsNullOrEmpty(table.GetText(popup.tutorialTitle)), $"{popup.tutorialTitle} has no text");
        });
    }

    [Fact]
    public void While_the_hand_points_the_screen_dims_but_for_windows_over_the_two_stations_of_the_gesture()
    {
        using var run = new CartRun("Cart1");
        var spotlight = Behaviour.FindObjectOfType<TutorialSpotlight>()!;
        var recipe = Catalogue.Shipped.Recipe(Catalogue.Shipped.Carts[0].RecipesOwned[0])!;
        var bin = run.Bin(recipe.ingredientsList[0].ingredient.ID);
        var board = run.Board(0);
        var camera = Camera.main!;
        // With the first popups still open the hand is not yet pointing, so nothing may be dimmed.
        Assert.False(spotlight.Dimming);

        run.DismissPopups();
        run.H.StepSeconds(0.3);

        Assert.True(spotlight.Dimming);
        // The order matters: the station where the gesture starts comes first, then the one where
        // it ends.
        Assert.Equal([bin.transform, board.transform], spotlight.Spotlit);
        // A station counts as lit if the screen point of its position falls inside any window of
        // the veil.
        bool Lit(Transform station) => spotlight.Windows.Any(w => w.Contains(camera.WorldToScreenPoint(station.position)));
        Assert.True(Lit(bin.transform));
        Assert.True(Lit(board.transform));
        // The cooker has no part in this gesture, so it shows that the windows are limited to the
        // two stations.
        Assert.False(Lit(run.Cooker(0).transform));
        // The veil lies over every canvas of play (HUD, widgets, bubbles) and under the hand and the popups.
        var veilOrder = spotlight.gameObject.GetComponent<Canvas>()!.sortingOrder;
        Assert.All(new[] { "HudCanvas", "StationWidgets", "CustomerBubbles", "CountInCanvas" },
            name => Assert.True(CartRun.Find(name).GetComponent<Canvas>()!.sortingOrder < veilOrder, name));
        Assert.All(new[] { "TutorialCanvas", "ScreensCanvas" },
            name => Assert.True(CartRun.Find(name).GetComponent<Canvas>()!.sortingOrder > veilOrder, name));

        // Half way along the drag, the carried item has a window of its own.
        var between = (run.ScreenOf(bin) + run.ScreenOf(board)) / 2f;
        run.H.PointerDown(run.ScreenOf(bin));
        run.H.PointerMove(between, 6);
        // Two windows belong to the stations and the third to the carried item, so it must contain
        // the pointer's position half way.
        Assert.Equal(3, spotlight.Windows.Count);
        Assert.Contains(spotlight.Windows, w => w.Contains(between));
        run.H.PointerMove(run.ScreenOf(board), 6);
        run.H.PointerUp();
        // Once the ingredient has landed, half a second is allowed for the hand to stop pointing
        // and the veil to lift.
        run.H.StepSeconds(0.5);

        Assert.Empty(spotlight.Spotlit);
        Assert.False(spotlight.Dimming);
        Assert.Empty(run.Errors);
    }
}
