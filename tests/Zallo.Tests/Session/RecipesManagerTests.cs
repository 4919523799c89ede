/*
 * Checks the list of open orders: which recipes may be ordered, how orders are added and removed,
 * and how their clocks run. The constructor builds a scene with a manager, its probability
 * calculator and an order template, and writes the manager's added and removed events into a list
 * of strings. Tests call SetUp first, because the manager has no playable recipes until
 * SetManagerData runs. They then add orders, step the harness and compare the events, the list and
 * the time left. Dispose resets the static random source before it closes the harness.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Zallo.Progress;
using Zallo.Session;
using static Zallo.Tests.Progress.TestCatalogue;

namespace Zallo.Tests.Session;

public sealed class RecipesManagerTests : IDisposable
{
    private const float OrderDuration = 10f;

    private readonly GameHarness h = new();
    private readonly RecipesManager manager;
    private readonly List<string> events = [];

    public RecipesManagerTests()
    {
        // The template carries a timer beside the recipe component, because an order made from it
        // uses the timer on its own object.
        var template = GameObject.CreateTemplate("Order");
        var prefab = template.AddComponent<RecipeComponent>();
        template.AddComponent<TimerComponent>();

        // The manager is created inside the build callback, so it reaches the field through this
        // captured local.
        RecipesManager? built = null;
        h.Build(_ =>
        {
            var o = new GameObject("RecipesManager");
            built = o.AddComponent<RecipesManager>();
            built.probabilityManager = o.AddComponent<ProbabilityCalculator>();
            built.recipePrefab = prefab;
        });
        manager = built!;
        manager.RecipeAdded += order => events.Add($"added {order.recipe!.ID}");
        // Records the state at the moment of the event: whether the order object still exists, and
        // whether an order of the same recipe is still listed. A check made after the call could
        // not show this.
        manager.RecipeRemoved += order => events.Add($"removed {order.recipe!.ID} alive={order.IsAlive()} listed={manager.CheckRecipeID(order.recipe.ID)}");
    }

    public void Dispose()
    {
        GameRandom.UseSource(null);
        h.Dispose();
    }

    /// <summary>
    /// Recipes 1 and 4 are playable, 2 is locked and 3 is not owned, so one recipe fails for each
    /// reason. Ingredient 2 occurs in both playable recipes and must be reported once, giving 1, 2,
    /// 5 and 6.
    /// </summary>
    private static List<RecipeContainer> PlayerRecipes() =>
    [
        new(Recipe(1, isLocked: false, isOwned: true, 1, 2)),
        new(Recipe(2, isLocked: true, isOwned: true, 3)),
        new(Recipe(3, isLocked: false, isOwned: false, 4)),
        new(Recipe(4, isLocked: false, isOwned: true, 2, 5, 6)),
    ];

    private void SetUp() => manager.SetManagerData(PlayerRecipes(), OrderDuration);

    /// <summary>
    /// New orders go to the end of the list, so index 0 is the oldest.
    /// </summary>
    private RecipeComponent Order(int index) => manager.activeRecipesList[index].recipe;

    [Fact]
    public void Only_owned_recipes_that_are_not_locked_may_be_ordered()
    {
        SetUp();

        Assert.Equal([1, 4], manager.recipesList.Select(r => r.data.ID));
        Assert.Equal([0.5f, 0.5f], manager.probabilityManager!.currentProbabilities);
        Assert.Equal([1, 2, 5, 6], manager.GetUniqueIngredients());
        Assert.Equal(4, manager.GetRecipeByID(4)!.ID);
        Assert.Null(manager.GetRecipeByID(2));
    }

    [Fact]
    public void A_random_order_is_a_started_copy_of_the_template_under_the_manager()
    {
        SetUp();
        // The two weights are 0.5 each, so 0.9 picks the second playable recipe, which has ID 4.
        // Half of its weight then moves to the first, leaving 0.75 and 0.25.
        Draw(0.9);

        manager.AddOrder();

        var entry = Assert.Single(manager.activeRecipesList);
        Assert.Equal(4, entry.ID);
        Assert.Equal("Recipe 4", entry.ToString());
        var order = entry.recipe;
        Assert.Same(manager.transform, order.transform.parent);
        Assert.Same(order.GetComponent<TimerComponent>(), order.recipeTimer);
        Assert.True(order.recipeTimer!.enableTimer);
        Assert.Equal(OrderDuration, order.recipeTimer.startDuration);
        Assert.Equal("Recipe Timer", order.recipeTimer.timerOwner);
        Assert.Equal(["added 4"], events);
        Assert.Equal([0.75f, 0.25f], manager.probabilityManager!.currentProbabilities);
        Assert.True(manager.CheckRecipeID(4));
        Assert.False(manager.CheckRecipeID(1));
    }

    [Fact]
    public void A_fixed_order_names_its_recipe_and_leaves_the_weights_alone()
    {
        SetUp();
        // Naming the recipe makes a random draw unnecessary, so the weights stay as they were.
        manager.AddOrderByID(1);

        Assert.Equal(1, Order(0).recipe!.ID);
        Assert.Equal([0.5f, 0.5f], manager.probabilityManager!.currentProbabilities);
        Assert.Equal(1, manager.GetActiveRecipesNumber());
    }

    [Fact]
    public void Serving_a_recipe_with_two_open_orders_removes_the_older_and_the_newer_keeps_its_time()
    {
        SetUp();
        manager.AddOrderByID(1);
        // The second order starts 2 seconds after the first. One second later the older has 7
        // seconds left and the newer 9, and that difference tells which one was removed.
        h.StepSeconds(2);
        manager.AddOrderByID(1);
        h.StepSeconds(1);
        var older = Order(0);
        var newer = Order(1);
        events.Clear();

        manager.RemoveRecipeByID(1);

        // The entry reads listed=True because the newer order has the same recipe ID, not because
        // the removed one is still in the list.
        Assert.Equal(["removed 1 alive=True listed=True"], events);
        Assert.Same(newer, Assert.Single(manager.activeRecipesList).recipe);
        // The removed object is still alive during the event, so a frame is stepped before its end
        // is checked.
        h.Step();
        Assert.False(older.IsAlive());
        Assert.True(newer.IsAlive());
        Assert.Equal(OrderDuration - 1f, newer.recipeTimer!.currentDuration, 1);
    }

    [Fact]
    public void Removing_a_recipe_without_an_open_order_does_nothing()
    {
        SetUp();
        manager.AddOrderByID(4);
        events.Clear();

        manager.RemoveRecipeByID(1);

        Assert.Empty(events);
        Assert.Equal(1, manager.GetActiveRecipesNumber());
    }

    [Fact]
    public void An_order_that_runs_out_leaves_the_list_and_the_scene()
    {
        SetUp();
        manager.AddOrderByID(4);
        var order = Order(0);
        events.Clear();

        // Stops at 9.9 seconds and then at 10.1, on either side of the order's ten-second life.
        h.StepSeconds(OrderDuration - 0.1);
        Assert.Empty(events);
        h.StepSeconds(0.2);

        // With no second order of this recipe, listed=False shows that the entry leaves the list
        // before the event is raised, while the object still exists.
        Assert.Equal(["removed 4 alive=True listed=False"], events);
        Assert.Equal(0, manager.GetActiveRecipesNumber());
        Assert.False(order.IsAlive());
    }

    [Fact]
    public void Pausing_freezes_every_order_clock_and_resuming_continues_from_the_remaining_time()
    {
        SetUp();
        manager.AddOrderByID(1);
        manager.AddOrderByID(4);
        h.StepSeconds(2);

        manager.PauseManager(true);
        h.StepSeconds(3);
        Assert.All(manager.activeRecipesList, e => Assert.Equal(OrderDuration - 2f, e.recipe.recipeTimer!.currentDuration, 1));

        // The pause stopped the orders that were open when it was called. This one is added
        // afterwards, so its clock runs and falls from 10 to 9.
        manager.AddOrderByID(1);
        h.StepSeconds(1);
        Assert.Equal(OrderDuration - 1f, Order(2).recipeTimer!.currentDuration, 1);

        manager.PauseManager(false);
        // After resuming, the first two go from 8 to 7 seconds and the third from 9 to 8, so none
        // of them lost time to the pause or was started again.
        h.StepSeconds(1);
        Assert.Equal(OrderDuration - 3f, Order(0).recipeTimer!.currentDuration, 1);
        Assert.Equal(OrderDuration - 3f, Order(1).recipeTimer!.currentDuration, 1);
        Assert.Equal(OrderDuration - 2f, Order(2).recipeTimer!.currentDuration, 1);
    }

    [Fact]
    public void An_order_added_during_a_pause_that_runs_out_first_takes_the_older_order_of_its_recipe_with_it()
    {
        SetUp();
        manager.AddOrderByID(1);
        var older = Order(0);
        // Stops the older order at its full time. The one added next keeps running and is
        // therefore the first to reach zero.
        manager.PauseManager(true);
        manager.AddOrderByID(1);
        var newer = Order(1);

        h.StepSeconds(OrderDuration + 0.1);

        Assert.Same(newer, Assert.Single(manager.activeRecipesList).recipe);
        Assert.False(older.IsAlive());
        Assert.True(newer.recipeTimer!.currentDuration <= 0f);
    }

    [Fact]
    public void Without_a_playable_recipe_or_a_template_no_order_is_created_and_the_fault_is_logged()
    {
        // The one recipe is locked, so the playable list is empty. The calls below then cover a
        // random order with nothing to pick, an unknown ID and a missing template.
        manager.SetManagerData([new(Recipe(1, isLocked: true, isOwned: true))], OrderDuration);
        manager.AddOrder();
        manager.AddOrderByID(9);
        manager.recipePrefab = null;
        manager.AddOrder();

        Assert.Equal(0, manager.GetActiveRecipesNumber());
        // An order would be a child of the manager, so having no children shows that no half-built
        // copy was left behind.
        Assert.Empty(manager.transform.Children);
        Assert.Equal(3, h.Errors.Count());
    }

    /// <summary>
    /// The constant stays in force for later draws until the source is changed or Dispose clears
    /// it.
    /// </summary>
    private static void Draw(double value) => GameRandom.UseSource(() => value);
}
