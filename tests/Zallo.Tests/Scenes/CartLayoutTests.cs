/*
 * Checks where a loaded level puts things, by comparing shapes, widgets, crates, tickets and the
 * tutorial hand with the stations they belong to. Each test opens a cart through CartRun and
 * measures the live objects, in world units or, for anything on the UI, in screen coordinates
 * through ScreenOf and ScreenRect. Most start from a save with the tutorials done; the hand's test
 * needs a fresh save, since the hand belongs to the tutorial.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Launch;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Stations;

namespace Zallo.Tests.Scenes;

/// <summary>How the level is laid out: touch shapes, widgets over their stations, the crate shelf, the tickets, the hand's gestures.</summary>
public sealed class CartLayoutTests
{
    [Theory]
    [MemberData(nameof(CartSceneTests.Carts), MemberType = typeof(CartSceneTests))]
    public void Only_stations_have_touch_shapes_on_the_input_layer_and_no_two_usable_ones_touch(int cart)
    {
        using var run = new CartRun(KitchenLaunch.CartSceneName(cart), CartRun.TutorialsDone);
        var layer = run.Session.inputLayer;

        var shapes = Behaviour.FindObjectsOfType<Collider2D>(includeInactive: true);
        // Works both ways: a station off the input layer fails, and so does any other shape that
        // is on it.
        Assert.All(shapes, shape => Assert.Equal(shape.GetComponent<BaseUnit>() is not null, layer.Contains(shape.gameObject.layer)));
        var stations = Behaviour.FindObjectsOfType<BaseUnit>(includeInactive: true);
        Assert.All(stations, station =>
        {
            // Fails for a station with no shape as well as for one with two.
            var shape = Assert.Single(station.GetComponents<Collider2D>());
            Assert.True(shape.isTrigger);
            Assert.IsType<BoxCollider2D>(shape);
        });
        // Shapes that are disabled or inactive are left out, so these may overlap others without
        // failing.
        var usable = shapes.Where(s => s.enabled && s.gameObject.activeInHierarchy).Select(s => (s.name, s.bounds)).ToList();
        // Starting j after i compares each pair once and never a shape with itself.
        for (var i = 0; i < usable.Count; i++)
            for (var j = i + 1; j < usable.Count; j++)
                Assert.False(Overlap(usable[i].bounds, usable[j].bounds), $"{usable[i].name} touches {usable[j].name}");
    }

    [Fact]
    public void Every_widget_sits_over_its_station_and_the_crates_line_up_centred_on_the_shelf()
    {
        using var run = new CartRun("Cart2", CartRun.TutorialsDone);

        foreach (var widget in Behaviour.FindObjectsOfType<UITimerComponent>(includeInactive: true))
        {
            // Widget and station live in different spaces, so both are taken to screen coordinates
            // before the distance is measured.
            var over = widget.UIParent!.GetComponent<RectTransform>()!.ScreenRect.center;
            Assert.True(Vector2.Distance(over, run.ScreenOf(widget.GetComponent<BaseUnit>()!)) < 1f, widget.name);
        }
        // Only crates in use count. Sorting by x makes the pairs below neighbours: three crates at
        // -s, 0 and s average 0 and have gaps of s, so they are both centred and evenly spaced.
        var shown = run.Session.levelIngredients.Where(b => b.gameObject.activeSelf).Select(b => b.transform.position.X).Order().ToList();
        Assert.Equal(0f, shown.Average(), 3);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(CartLayout.BinSpacing, pair.Second - pair.First, 3));
    }

    [Fact]
    public void Order_tickets_line_up_from_the_left_without_covering_each_other()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var recipe = Catalogue.Shipped.Carts[0].RecipesOwned[0];
        // The same recipe three times must still give three tickets, one for each order.
        for (var i = 0; i < 3; i++) run.Orders.AddOrderByID(recipe);
        run.H.StepSeconds(0.5);

        var tickets = run.Session.UIManager!.GamePlayScreen!.activeRecipeCards.Values.Select(c => c.GetComponent<RectTransform>()!.ScreenRect)
            .OrderBy(r => r.x).ToList();
        Assert.Equal(3, tickets.Count);
        Assert.True(tickets[0].x >= 0f);
        // Tickets are sorted by left edge, so comparing neighbours is enough. Edges that just meet
        // are allowed.
        Assert.All(tickets.Zip(tickets.Skip(1)), pair => Assert.True(pair.First.xMax <= pair.Second.x));
        // Three orders also bring three visible customers.
        Assert.Equal(3, Behaviour.FindObjectsOfType<CustomersBehaviour>()[0].customersList.Count(c => c.activeSelf));
    }

    [Fact]
    public void The_hand_slides_from_the_crate_where_the_shelf_put_it_to_the_board()
    {
        // No TutorialsDone here: the hand is looked for in the tutorial of a fresh save.
        using var run = new CartRun("Cart1");
        var recipe = Catalogue.Shipped.Recipe(Catalogue.Shipped.Carts[0].RecipesOwned[0])!;
        var bin = run.Bin(recipe.ingredientsList[0].ingredient.ID);
        run.DismissPopups();
        var hand = GameObject.Find("Hand")!;

        // Two samples of one gesture: just after it starts the hand is at the crate, and 1.25
        // seconds later at the first board. The crate's place is read from the scene, so the hand
        // must follow the shelf's layout.
        run.H.StepSeconds(0.05);
        var handAt = hand.GetComponent<RectTransform>()!.ScreenPosition;
        Assert.True(Vector2.Distance(handAt, run.ScreenOf(bin)) < 2f, $"hand at {handAt}, crate at {run.ScreenOf(bin)}");
        run.H.StepSeconds(1.25);
        handAt = hand.GetComponent<RectTransform>()!.ScreenPosition;
        Assert.True(Vector2.Distance(handAt, run.ScreenOf(run.Board(0))) < 2f, $"hand at {handAt}, board at {run.ScreenOf(run.Board(0))}");
    }

    /// <summary>
    /// Strict comparisons, so rectangles sharing just an edge do not overlap: with a from 0 to 2
    /// and b from 2 to 4, b.x &lt; a.xMax is 2 &lt; 2, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
