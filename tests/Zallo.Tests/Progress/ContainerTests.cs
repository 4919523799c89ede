/*
 * Pins how carts, recipes and boosters hold a player's state on top of their authored records, and
 * the compact form each takes in a save. A container starts from its record, its Serialize method
 * gives the stored form, and its Deserialize method reads that form back into the same object and
 * returns it. The booster tests feed each result of ApplyBoosterEffect into the next call, because
 * the caller keeps the boosted value while the container keeps only the level.
 */
using System.Numerics;
using Zallo.Progress;
using static Zallo.Tests.Progress.TestCatalogue;

namespace Zallo.Tests.Progress;

public class ContainerTests
{
    [Fact]
    public void A_new_cart_takes_its_start_counts_and_round_trips_through_its_save_list()
    {
        var cart = new CartContainer(Cart(1, isLocked: true, 2, 1, 4));

        Assert.True(cart.isLocked);
        Assert.Equal([2, 1, 4], cart.currentUnits);
        // The stored list is the lock flag, 1 for locked and 0 for open, followed by the unit
        // counts in order. Unit i therefore sits at index i + 1.
        Assert.Equal([1, 2, 1, 4], cart.SerializeCartData());

        Assert.Same(cart, cart.DeserializeCartData([0, 3, 1, 4]));
        Assert.False(cart.isLocked);
        Assert.Equal([3, 1, 4], cart.currentUnits);
        Assert.Equal([0, 3, 1, 4], cart.SerializeCartData());
    }

    [Fact]
    public void A_serialized_cart_list_is_a_new_list_each_time()
    {
        var cart = new CartContainer(Cart(1, isLocked: false, 2));
        var first = cart.SerializeCartData();
        // Overwrites the returned list to show that the cart does not hand out its own state; the
        // next call still gives 2.
        first[1] = 99;
        Assert.Equal([0, 2], cart.SerializeCartData());
    }

    [Fact]
    public void A_stored_cart_list_shorter_than_the_cart_leaves_the_new_unit_at_its_start_count()
    {
        var cart = new CartContainer(Cart(1, isLocked: true, 2, 1, 4));
        // The list covers the flag and two of three units. Those become 5 and 3, and the third
        // keeps its start count of 4.
        cart.DeserializeCartData([0, 5, 3]);
        Assert.Equal([5, 3, 4], cart.currentUnits);
    }

    [Fact]
    public void A_stored_cart_list_longer_than_the_cart_fills_the_units_it_has_and_ignores_the_rest()
    {
        var cart = new CartContainer(Cart(1, isLocked: true, 2, 1));
        // The fourth entry, 6, has no unit to go to and is dropped without an error.
        cart.DeserializeCartData([0, 3, 2, 6]);
        Assert.Equal([3, 2], cart.currentUnits);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_first_entry_of_1_reads_as_locked(int flag, bool locked)
    {
        // The cart starts in the opposite lock state, so the test passes only if the stored flag
        // really overwrites it.
        var cart = new CartContainer(Cart(1, isLocked: !locked, 2));
        cart.DeserializeCartData([flag, 2]);
        Assert.Equal(locked, cart.isLocked);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_recipe_copies_its_authored_state_and_round_trips_through_its_save_list(bool isLocked, bool isOwned)
    {
        var recipe = new RecipeContainer(Recipe(3, isLocked, isOwned));
        Assert.Equal([isLocked, isOwned], recipe.SerializeRecipeData());

        // Both flags start inverted, so each must come from the stored list, in the order locked,
        // owned.
        var other = new RecipeContainer(Recipe(3, !isLocked, !isOwned));
        Assert.Same(other, other.DeserializeRecipeData(recipe.SerializeRecipeData()));
        Assert.Equal((isLocked, isOwned), (other.isLocked, other.isOwned));
    }

    [Fact]
    public void A_booster_starts_at_level_zero_and_its_save_value_is_the_level()
    {
        var booster = new BoosterContainer(Booster(4, 10f, 3));
        Assert.Equal(0, booster.SerializeBoosterData());
        Assert.Same(booster, booster.DeserializeBoosterData(2));
        Assert.Equal(2, booster.SerializeBoosterData());
    }

    [Fact]
    public void The_adding_form_adds_a_fixed_share_of_the_base_per_level_up_to_the_top_level()
    {
        var booster = new BoosterContainer(Booster(1, 25f, 2));

        var value = booster.ApplyBoosterEffect(1f, 1f);
        Assert.Equal(1.25f, value, 5);
        Assert.Equal(1, booster.boosterLevel);

        value = booster.ApplyBoosterEffect(value, 1f);
        Assert.Equal(1.5f, value, 5);
        Assert.Equal(2, booster.boosterLevel);

        // The third call is past the top level of 2, so it returns the value it was given and
        // leaves the level alone. The exact comparison, without a precision, relies on that.
        Assert.Equal(1.5f, booster.ApplyBoosterEffect(value, 1f));
        Assert.Equal(2, booster.boosterLevel);
    }

    [Fact]
    public void Three_levels_of_ten_percent_on_a_180_second_session_give_234_seconds()
    {
        var booster = new BoosterContainer(Booster(1, 10f, 3));
        var session = PlayerData.SESSION_DURATION;
        // Each level adds 10 percent of the base, 18 seconds, so three levels give 180 + 54 = 234.
        // Compounding would give about 239.6. The fourth call must change nothing.
        for (var level = 0; level < 4; level++) session = booster.ApplyBoosterEffect(session, PlayerData.SESSION_DURATION);
        Assert.Equal(234f, session, 3);
        Assert.Equal(3, booster.boosterLevel);
    }

    [Fact]
    public void The_vector_form_shortens_both_intervals_up_to_the_top_level()
    {
        var booster = new BoosterContainer(Booster(5, 10f, 2));

        // The vector form subtracts a share of the base: 8 - 0.8 = 7.2, then 6.4. Taking 10
        // percent of the current value instead would give 6.48 at the second level.
        var freq = booster.ApplyBoosterEffect(new Vector2(8f, 8f), PlayerData.ORDER_FREQ);
        Assert.Equal(7.2f, freq.X, 5);
        Assert.Equal(7.2f, freq.Y, 5);

        freq = booster.ApplyBoosterEffect(freq, PlayerData.ORDER_FREQ);
        Assert.Equal(6.4f, freq.X, 5);

        Assert.Equal(freq, booster.ApplyBoosterEffect(freq, PlayerData.ORDER_FREQ));
        Assert.Equal(2, booster.boosterLevel);
    }

    [Fact]
    public void The_bool_form_turns_true_on_the_one_purchase_and_then_returns_the_value_unchanged()
    {
        var booster = new BoosterContainer(Booster(6, 0f, 1));

        Assert.True(booster.ApplyBoosterEffect(false));
        Assert.Equal(1, booster.boosterLevel);
        // At the top level the argument comes back as it is, so false stays false although the
        // booster is owned. The caller has to store the true from the first call.
        Assert.False(booster.ApplyBoosterEffect(false));
        Assert.True(booster.ApplyBoosterEffect(true));
        Assert.Equal(1, booster.boosterLevel);
    }
}
