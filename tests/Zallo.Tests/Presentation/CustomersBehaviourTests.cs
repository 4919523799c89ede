/*
 * Checks that CustomersBehaviour shows as many of its three figures, from the front of the list,
 * as there are open orders, and leaves them unchanged for a count above three. Two tests call
 * ShowCustomer directly, while the last adds and removes orders on a RecipesManager and so covers
 * the link between the two. Build creates both objects and steps one frame before handing them
 * over.
 */
using Runtime.Core;
using Runtime.Headless;
using Zallo.Presentation;
using Zallo.Session;

namespace Zallo.Tests.Presentation;

public sealed class CustomersBehaviourTests
{
    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(3, new[] { true, true, true })]
    public void One_figure_shows_per_open_order(int orders, bool[] shown)
    {
        using var h = new GameHarness();
        // Starting with all figures visible makes the method hide the surplus; from a hidden
        // start, the zero case would pass without any work.
        var (customers, _) = Build(h, allShown: true);

        customers.ShowCustomer(orders);

        Assert.Equal(shown, customers.customersList.Select(c => c.activeSelf));
    }

    [Fact]
    public void Four_open_orders_keep_the_figures_as_they_are_and_two_hide_the_third()
    {
        using var h = new GameHarness();
        var (customers, _) = Build(h, allShown: false);
        customers.ShowCustomer(1);

        // A count of 4 neither fills the row nor clears it: the single figure stays. Likewise 5
        // after 3 keeps all three, and 2 then hides the third.
        customers.ShowCustomer(4);
        Assert.Equal([true, false, false], customers.customersList.Select(c => c.activeSelf));

        customers.ShowCustomer(3);
        customers.ShowCustomer(5);
        customers.ShowCustomer(2);
        Assert.Equal([true, true, false], customers.customersList.Select(c => c.activeSelf));
    }

    [Fact]
    public void The_figures_follow_the_orders_that_the_order_manager_adds_and_removes()
    {
        using var h = new GameHarness();
        var (customers, orders) = Build(h, allShown: false);
        var recipe = HudRig.Recipe(5, "bun");
        // The recipe enters the list under ID 5, owned and unlocked, before any order names it by
        // that ID.
        orders.recipesList.Add(new Zallo.Progress.RecipeContainer(recipe) { isOwned = true, isLocked = false });

        // Two orders for the same recipe count separately, so two figures show, and it takes two
        // removals to empty the row.
        orders.AddOrderByID(5);
        orders.AddOrderByID(5);
        Assert.Equal([true, true, false], customers.customersList.Select(c => c.activeSelf));

        orders.RemoveRecipeByID(5);
        orders.RemoveRecipeByID(5);
        Assert.All(customers.customersList, c => Assert.False(c.activeSelf));
        Assert.Empty(h.Errors);
    }

    private static (CustomersBehaviour Customers, RecipesManager Orders) Build(GameHarness h, bool allShown)
    {
        CustomersBehaviour customers = null!;
        RecipesManager orders = null!;
        h.Build(_ =>
        {
            var ordersObject = new GameObject("Orders");
            orders = ordersObject.AddComponent<RecipesManager>();
            var template = GameObject.CreateTemplate("Order");
            template.AddComponent<TimerComponent>();
            orders.recipePrefab = template.AddComponent<RecipeComponent>();
            customers = new GameObject("Customers").AddComponent<CustomersBehaviour>();
            customers.recipeManager = orders;
            for (var i = 0; i < 3; i++)
            {
                var figure = new GameObject($"Customer{i}");
                figure.SetActive(allShown);
                customers.customersList.Add(figure);
            }
        });
        h.Step();
        return (customers, orders);
    }
}
