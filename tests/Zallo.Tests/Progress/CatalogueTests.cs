/*
 * Checks the catalogue asset that ships with the game and the loader that reads it. Most tests
 * take a catalogue from Shipped and hold its records against what the shops and levels rely on:
 * counts, ids, links, prices, order, texts and pictures. The last two tests hand Catalogue.Load a
 * small text of their own and expect a usable result plus a logged error, not an exception. Tests
 * that read the log add a MemoryLogSink to the static Log before loading and remove it in a
 * finally, so a failed assertion leaves no sink behind.
 */
using Runtime.Platform;
using Zallo.Progress;

namespace Zallo.Tests.Progress;

/// <summary>The invariants of the shipped catalogue in assets/data, and how the loader links and reports it.</summary>
public class CatalogueTests
{
    /// <summary>The boosters' effects are chosen by position; their keys say which is which.</summary>
    private static readonly string[] BoosterOrder =
        ["BOOSTER_SESSION_TIME", "BOOSTER_GOLD", "BOOSTER_TIPS", "BOOSTER_PATIENCE", "BOOSTER_RUSH", "BOOSTER_STOP_TIMER", "BOOSTER_CLEAR_ALL"];

    /// <summary>Cookers, prep boards, tables, plates: the level's station groups.</summary>
    private const int StationGroups = 4;

    /// <summary>Each station group of a level lays out six slots.</summary>
    private const int SlotsPerGroup = 6;

    /// <summary>
    /// A property, not a stored value: each read calls the loader. Tests that compare records by
    /// reference therefore keep one result in a local.
    /// </summary>
    private static Catalogue Shipped => Catalogue.Load(Resources.LoadText(Catalogue.ResourceName));

    [Fact]
    public void The_shipped_catalogue_reads_without_errors_and_has_the_counts_the_shops_need()
    {
        var log = new MemoryLogSink();
        // The sink has to be in place before Shipped is read, because the loader reports its
        // errors while it loads.
        Log.AddSink(log);
        Catalogue catalogue;
        try { catalogue = Shipped; }
        finally { Log.RemoveSink(log); }

        Assert.Empty(log.Errors);
        Assert.Equal(3, catalogue.Carts.Count);
        Assert.Equal(7, catalogue.Boosters.Count);
        Assert.InRange(catalogue.Recipes.Count, 8, 12);
        Assert.InRange(catalogue.Ingredients.Count, 10, 14);
    }

    [Fact]
    public void Ids_are_unique_within_each_kind()
    {
        var catalogue = Shipped;
        AssertUnique(catalogue.Ingredients.Select(i => i.ID));
        AssertUnique(catalogue.Recipes.Select(r => r.ID));
        AssertUnique(catalogue.Carts.Select(c => c.ID));
        AssertUnique(catalogue.Boosters.Select(b => b.ID));
        // The store id is a second key beside ID, so it needs its own check: two carts can differ
        // in ID and still share a storeID.
        AssertUnique(catalogue.Carts.Select(c => c.storeID));
    }

    [Fact]
    public void Every_referenced_id_exists_and_recipes_hold_the_catalogue_ingredient_records()
    {
        var catalogue = Shipped;
        // Assert.Same compares references, so an entry holding a copy of the ingredient with the
        // right ID would still fail.
        foreach (var recipe in catalogue.Recipes)
            foreach (var entry in recipe.ingredientsList)
                Assert.Same(catalogue.Ingredient(entry.ingredient.ID), entry.ingredient);
        foreach (var cart in catalogue.Carts)
            foreach (var id in cart.RecipesOwned.Concat(cart.RecipesLocked))
                Assert.True(catalogue.Recipe(id) is not null, $"{cart} names recipe {id}, which does not exist");
    }

    [Fact]
    public void Every_recipe_can_be_cooked_told_apart_and_reached_and_every_ingredient_is_used()
    {
        var catalogue = Shipped;
        var sets = new List<string>();
        foreach (var recipe in catalogue.Recipes)
        {
            var ids = recipe.ingredientsList.Select(e => e.ingredient.ID).ToList();
            Assert.InRange(ids.Count, 2, 4);
            // A prepared set never holds an ingredient twice, and the cooker matches by set.
            AssertUnique(ids);
            // Sorting first makes the text independent of the order in the file: recipes listing
            // 3,1 and 1,3 both give "1,3" and clash in the uniqueness check after the loop.
            sets.Add(string.Join(",", ids.Order()));
            Assert.True(recipe.Reward > 0, $"{recipe} has no reward");
            Assert.True(recipe.Cost > 0, $"{recipe} has no price");
            Assert.True(recipe.isLocked && !recipe.isOwned, $"{recipe} should come with a cart, not from the start");
            // This asks for at least one cart. That no second cart grants the same recipe is
            // checked in the test of the first and later carts.
            Assert.Contains(catalogue.Carts, c => c.RecipesOwned.Contains(recipe.ID) || c.RecipesLocked.Contains(recipe.ID));
        }
        AssertUnique(sets);
        // The other direction of the link: an ingredient no recipe lists would have no use in a
        // level.
        var used = catalogue.Recipes.SelectMany(r => r.ingredientsList).Select(e => e.ingredient.ID).ToHashSet();
        Assert.All(catalogue.Ingredients, i => Assert.Contains(i.ID, used));
    }

    [Fact]
    public void Carts_lay_out_the_level_groups_with_counts_within_their_maxima()
    {
        foreach (var cart in Shipped.Carts)
        {
            Assert.Equal(StationGroups, cart.CartUnits.Count);
            for (var i = 0; i < cart.CartUnits.Count; i++)
            {
                var unit = cart.CartUnits[i];
                // The range also forces maxNumber to be at least 1, since a start of 1 or more has
                // to fit below it.
                Assert.InRange(unit.startNumber, 1, unit.maxNumber);
                Assert.True(unit.cost > 0, $"{cart} unit {i} has no upgrade price");
                // The last group is exempt from the slot limit. With four groups, indices 0 to 2
                // may have at most six units, while index 3 is bound only by its own start number.
                if (i < cart.CartUnits.Count - 1) Assert.InRange(unit.maxNumber, 1, SlotsPerGroup);
            }
        }
    }

    [Fact]
    public void The_first_cart_is_the_locked_gift_with_a_couple_of_recipes_and_later_carts_cost_more_and_more()
    {
        var carts = Shipped.Carts;
        Assert.True(carts[0].isLocked);
        Assert.InRange(carts[0].RecipesOwned.Count, 2, 3);
        Assert.NotEmpty(carts[0].RecipesLocked);
        // Starts at 1 because each cart is compared with the one before it. The comparison is
        // strict, so two carts at the same price fail.
        for (var i = 1; i < carts.Count; i++)
        {
            Assert.True(carts[i].isLocked);
            Assert.True(carts[i].costGold > carts[i - 1].costGold, $"{carts[i]} should cost more than {carts[i - 1]}");
            Assert.NotEmpty(carts[i].RecipesOwned);
        }
        // A cart never grants what another grants: each recipe comes from one place.
        AssertUnique(carts.SelectMany(c => c.RecipesOwned.Concat(c.RecipesLocked)));
    }

    [Fact]
    public void Boosters_come_in_the_fixed_order_with_a_price_for_every_level()
    {
        var boosters = Shipped.Boosters;
        // Compares the two sequences element by element, so a missing, extra or swapped booster
        // fails here, before the code below relies on positions.
        Assert.Equal(BoosterOrder, boosters.Select(b => b.Name));
        for (var i = 0; i < boosters.Count; i++)
        {
            var booster = boosters[i];
            // With seven boosters these are indices 5 and 6, BOOSTER_STOP_TIMER and
            // BOOSTER_CLEAR_ALL. They have a single level, and their boosterValue is not checked.
            var oneShot = i >= boosters.Count - 2;
            if (oneShot) Assert.Equal(1, booster.maxBoosterLevel);
            else
            {
                Assert.InRange(booster.maxBoosterLevel, 2, 5);
                Assert.True(booster.boosterValue > 0, $"{booster} has no effect");
            }
            // The list may hold more prices than there are levels; the surplus is ignored by the
            // Take below.
            Assert.True(booster.levelsCost.Count >= booster.maxBoosterLevel, $"{booster} lacks level prices");
            Assert.All(booster.levelsCost.Take(booster.maxBoosterLevel), price => Assert.True(price > 0));
        }
        // Shortening the order intervals must never reach zero.
        var rush = boosters[4];
        // boosterValue is a percentage per level. A value of 10 with five levels would leave 1 -
        // 0.1 * 5 = 0.5 of ORDER_FREQ.X, and that product has to stay above 1, a stricter bound
        // than zero.
        Assert.True(PlayerData.ORDER_FREQ.X * (1f - rush.boosterValue / 100f * rush.maxBoosterLevel) > 1f);
    }

    [Fact]
    public void Every_name_and_description_key_has_a_text_and_every_picture_a_name()
    {
        // ToDictionary throws on a repeated key, so a text key listed twice also fails this test.
        var table = JsonHelper.FromJson(Resources.LoadText("text/arabicText")!, TestTextJson.Default.WrapperLocalizationObject)
            .ToDictionary(r => r.textKey, r => r.textValue);
        var catalogue = Shipped;
        // The Name of a recipe or booster is a key into the text table, not the text shown to the
        // player.
        var keys = catalogue.Recipes.Select(r => r.Name)
            .Concat(catalogue.Boosters.SelectMany(b => new[] { b.Name, b.flavourText }));
        foreach (var key in keys)
            Assert.True(table.TryGetValue(key, out var text) && text.Length > 0, $"text key {key} has no text");

        var pictures = catalogue.Recipes.Select(r => r.Icon)
            .Concat(catalogue.Boosters.Select(b => b.Icon))
            .Concat(catalogue.Carts.Select(c => c.icon))
            .Concat(catalogue.Ingredients.SelectMany(i => new[] { i.rawSprite, i.preppedSprite }));
        Assert.All(pictures, picture => Assert.True(picture.IsSet));
    }

    [Fact]
    public void A_recipe_naming_an_unknown_ingredient_is_reported()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // Recipe 5 lists ingredient 9, which is not among the ingredients. The loader keeps
            // that entry in its place with its ID, links ingredient 1 to the catalogue's own
            // record, and logs an error naming both the recipe and the missing ingredient.
            var catalogue = Catalogue.Load("""{"Ingredients":[{"ID":1}],"Recipes":[{"ID":5,"ingredientsList":[1,9]}]}""");
            Assert.Equal(9, catalogue.Recipes[0].ingredientsList[1].ingredient.ID);
            Assert.Same(catalogue.Ingredients[0], catalogue.Recipes[0].ingredientsList[0].ingredient);
            Assert.Contains(log.Errors, e => e.Contains("recipe 5") && e.Contains("ingredient 9"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void A_malformed_catalogue_gives_empty_shops_and_an_error()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // Assert.Empty fails on null, so the loader has to return real, empty lists that
            // callers can walk through.
            var catalogue = Catalogue.Load("{ not json");
            Assert.Empty(catalogue.Carts);
            Assert.Empty(catalogue.Recipes);
            Assert.NotEmpty(log.Errors);
        }
        finally { Log.RemoveSink(log); }
    }

    private static void AssertUnique<T>(IEnumerable<T> values)
    {
        var list = values.ToList();
        // Each repeated value is named once in the failure message: 1, 2, 2, 2 gives "duplicates:
        // 2".
        var duplicates = list.GroupBy(v => v).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(duplicates.Count == 0, "duplicates: " + string.Join(", ", duplicates));
    }
}
