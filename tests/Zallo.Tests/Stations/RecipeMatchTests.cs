/*
 * Checks how the order manager matches ingredients to recipes, first by comparing two lists
 * directly and then by looking up a recipe among those the rig registers. No station is built,
 * since the manager comes with the rig's scene.
 */
using Zallo.Progress;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class RecipeMatchTests : StationTestBase
{
    public RecipeMatchTests() => rig.Build(_ => { });

    /// <summary>
    /// Makes one loose object per ID, repeats included. An ID other than 1, 2 or 3 makes Single
    /// throw.
    /// </summary>
    private List<IngredientContainer> Carried(params int[] ids) =>
        [.. ids.Select(id => rig.NewIngredient(new[] { rig.A, rig.B, rig.C }.Single(d => d.ID == id)))];

    /// <summary>
    /// Creates new data objects holding just an ID, so a match with the carried ingredients must
    /// compare IDs, not references.
    /// </summary>
    private static List<RecipeIngredient> Recipe(params int[] ids) => [.. ids.Select(id => new RecipeIngredient(new IngredientData { ID = id }))];

    /// <summary>
    /// Repeats are not counted: {1, 1, 2} matches {1, 2, 2} because both have three entries and
    /// each ID of one occurs in the other. Differing lengths fail even when one list contains the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 2, 1 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 3 }, false)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2 }, false)]
    [InlineData(new[] { 1, 1, 2 }, new[] { 1, 2, 2 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 3 }, false)]
    [InlineData(new int[0], new int[0], true)]
    public void Carried_ingredients_make_a_recipe_by_membership_when_the_lengths_agree(int[] recipe, int[] carried, bool matches)
    {
        Assert.Equal(matches, rig.Orders.CompareRecipes(Recipe(recipe), Carried(carried)));
    }

    [Fact]
    public void The_first_orderable_recipe_that_the_ingredients_make_is_found_whether_or_not_it_is_ordered()
    {
        Assert.Same(rig.AB, rig.Orders.GetRecipeByIngredients(Carried(2, 1)));
        Assert.Same(rig.OnlyC, rig.Orders.GetRecipeByIngredients(Carried(3)));
        Assert.Null(rig.Orders.GetRecipeByIngredients(Carried(1)));
        // Two empty lists do match, but neither registered recipe is empty, so no ingredients find
        // no recipe.
        Assert.Null(rig.Orders.GetRecipeByIngredients([]));
        Assert.Equal(0, rig.Orders.GetActiveRecipesNumber());
    }
}
