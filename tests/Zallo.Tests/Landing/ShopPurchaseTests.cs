/*
 * Buys carts, upgrades, recipes and boosters through the landing's screens and compares the
 * dialog, the progress in memory and the save. A purchase runs from the buy button to Answer and
 * then CloseNotice, both of which press inside the same feedback window, so the order matters.
 * Starting gold is mostly worked out from catalogue prices, which puts a test exactly at a price
 * or just below it. Gold offers take a longer way: the press asks the host for a video, and the
 * gold arrives only with the host's success message.
 */
using Runtime.Core;
using Shell.Bridge;
using Runtime.UI;
using Zallo.Landing;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Services;

namespace Zallo.Tests.Landing;

/// <summary>Buying with gold through the landing's screens: carts, upgrades, recipes and boosters, their checks, notices and saves.</summary>
public sealed class ShopPurchaseTests
{
    /// <summary>
    /// The position, 1, addresses its card and its entry in PlayerCarts, while its save key is
    /// built from its ID.
    /// </summary>
    private static readonly CartData SecondCart = Catalogue.Shipped.Carts[1];

    /// <summary>
    /// At offset 0 the gold equals the price, the purchase goes through and 0 is left. At -1 it is
    /// refused and price minus 1 remains, in memory and in the save.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_cart_is_bought_with_exactly_its_price_and_one_gold_short_its_greyed_button_says_what_is_missing(int goldAbovePrice, bool bought)
    {
        using var run = new LandingRun(LandingRun.Veteran(SecondCart.costGold + goldAbovePrice));
        run.OpenCartShop(1);
        var shop = run.Ui.cartStore!;
        Assert.Equal(bought, shop.buyGoldButton!.LooksAvailable);
        // The greyed button still has to take the press, because that is how the player learns how
        // much is missing.
        run.Press(LandingScene.BuyCartName);
        Assert.Equal(bought ? $"花 {SecondCart.costGold} 金币购买「{shop.cartNameText!.text}」吗？" : "金币不足，还差 1 金币。去金币商店看看吗？", run.DialogText);
        // The same Yes confirms the purchase in one row and accepts the visit to the gold shop in
        // the other.
        run.Answer(yes: true);

        Assert.Equal(!bought, run.Data.PlayerCarts[1].isLocked);
        Assert.Equal(bought ? 0 : SecondCart.costGold - 1, run.Data.PlayerGold);
        Assert.Equal(bought ? 0 : SecondCart.costGold - 1, run.Save.Load<int>(PlayerData.PLAYER_GOLD));
        Assert.Equal(bought ? 0 : 1, run.Save.Load<List<int>>(PlayerData.Key(PlayerData.PLAYER_CARTS, SecondCart.ID))[0]);
        if (bought)
        {
            Assert.Equal("购买成功！", run.DialogText);
            run.CloseNotice();
            Assert.True(shop.playButton!.gameObject.activeSelf);
            Assert.False(shop.cartLock!.activeSelf);
        }
        else
        {
            // Leaves time for the cart shop to close and the shop window to come up in its place.
            run.H.StepSeconds(0.5);
            Assert.False(shop.gameObject.activeSelf);
            Assert.True(run.Ui.StorePopup!.IsOpen);
            var gold = run.Ui.goldStore!.transform;
            // The view in front is the last sibling under its parent, hence the index childCount -
            // 1.
            Assert.Equal(gold.parent!.childCount - 1, gold.GetSiblingIndex());
        }
        Assert.False(run.DialogShown);
        Assert.Equal("", string.Join("\n", run.Errors));
    }

    [Fact]
    public void Unlocking_a_cart_grants_its_recipes_and_reports_the_achievement_and_the_last_cart_earns_the_one_for_every_cart()
    {
        var thirdCart = Catalogue.Shipped.Carts[2];
        // The gold covers both carts exactly, so the second purchase works only if the first took
        // no more than its price.
        using var run = new LandingRun(LandingRun.Veteran(SecondCart.costGold + thirdCart.costGold));
        run.OpenCartShop(1);
        run.Press(LandingScene.BuyCartName);
        run.Answer(yes: true);
        // The achievement is announced by a toast, which gets two steps to appear.
        run.H.Step(2);
        Assert.Equal("解锁新餐车", Behaviour.FindObjectOfType<AchievementToast>()!.ShownName);

        foreach (var recipe in run.Data.PlayerRecipes)
        {
            var id = recipe.data.ID;
            // Unlocking sorts recipes in two: those in RecipesOwned become the player's, while
            // those in RecipesLocked only go on sale, unlocked but not owned.
            if (SecondCart.RecipesOwned.Contains(id)) Assert.True(recipe.isOwned && !recipe.isLocked, $"recipe {id} owned");
            else if (SecondCart.RecipesLocked.Contains(id)) Assert.True(!recipe.isOwned && !recipe.isLocked, $"recipe {id} for sale");
            // Checked for every recipe, including those this cart does not mention: the save has
            // to match memory right after the purchase.
            Assert.Equal(recipe.SerializeRecipeData(), run.Save.Load<List<bool>>(PlayerData.Key(PlayerData.PLAYER_RECIPES, id)));
        }
        Assert.Equal([GameServices.ACHIEVEMENT_CART_UNLOCK], LocalGamesService.UnlockedAchievements());

        // The notice has to go before the shop can be browsed on to the third cart.
        run.CloseNotice();
        run.Press(LandingScene.NextCartName);
        run.H.StepSeconds(0.4);
        run.Press(LandingScene.BuyCartName);
        run.Answer(yes: true);
        run.H.Step(2);

        Assert.True(run.Data.PlayerCarts.TrueForAll(cart => !cart.isLocked));
        // The whole list is compared in order, so unlocking the last cart must add its own
        // achievement without listing the first one twice.
        Assert.Equal([GameServices.ACHIEVEMENT_CART_UNLOCK, GameServices.ACHIEVEMENT_ALL_CARTS], LocalGamesService.UnlockedAchievements());
        // The toasts take turns: once the first has had its ShowSeconds, the one for every cart is
        // shown.
        run.H.StepSeconds(AchievementToast.ShowSeconds);
        Assert.Equal("餐车大亨", Behaviour.FindObjectOfType<AchievementToast>()!.ShownName);
    }

    [Theory]
    [InlineData(0)] // the first cart, given away again on the visit
    [InlineData(1)] // a later cart, bought again in the cart shop
    public void Unlocking_a_cart_again_never_takes_back_a_recipe_already_bought(int cartIndex)
    {
        // A save whose cart record was lost after the player had bought one of the recipes the cart offers.
        var cart = Catalogue.Shipped.Carts[cartIndex];
        // The first recipe on offer plays the one already bought; the second stays untouched for
        // comparison at the end.
        var bought = cart.RecipesLocked[0];
        using var run = new LandingRun(store =>
        {
            LandingRun.Veteran(cart.costGold)(store);
            // For a later cart, the first cart's record is written so that only the tested cart
            // lacks one. For index 0 the missing record is the case itself.
            if (cartIndex > 0) store.Save(PlayerData.Key(PlayerData.PLAYER_CARTS, Catalogue.Shipped.Carts[0].ID), new List<int> { 0 });
            // The pair is locked, then owned, so this recipe is already the player's.
            store.Save(PlayerData.Key(PlayerData.PLAYER_RECIPES, bought), new List<bool> { false, true });
        });
        // The first cart needs no presses: start-up has already given it away inside the
        // constructor.
        if (cartIndex > 0)
        {
            run.OpenCartShop(cartIndex);
            run.Press(LandingScene.BuyCartName);
            run.Answer(yes: true);
            Assert.Equal("购买成功！", run.DialogText);
        }

        Assert.False(run.Data.PlayerCarts[cartIndex].isLocked);
        var recipe = run.Data.PlayerRecipes.Single(r => r.data.ID == bought);
        Assert.True(recipe.isOwned && !recipe.isLocked, "the bought recipe was taken back");
        Assert.Equal([false, true], run.Save.Load<List<bool>>(PlayerData.Key(PlayerData.PLAYER_RECIPES, bought)));
        // The untouched recipe has to go on sale, which proves that the unlocking did work through
        // the cart's offers and passed over only the bought one.
        var offered = run.Data.PlayerRecipes.Single(r => r.data.ID == cart.RecipesLocked[1]);
        Assert.True(!offered.isOwned && !offered.isLocked, "the other recipe the cart offers is for sale");
    }

    [Fact]
    public void An_upgrade_costs_its_step_price_and_saves_the_new_count_and_a_declined_one_buys_nothing()
    {
        var first = Catalogue.Shipped.Carts[0];
        var price = first.CartUnits[0].cost;
        // The gold is the sum of both step prices, so either upgrade is affordable and a wrong
        // purchase shows in what is left.
        using var run = new LandingRun(LandingRun.Veteran(price + first.CartUnits[1].cost));
        run.OpenCartShop(0);
        run.Press(LandingScene.UpgradesButtonName);
        var rows = run.Ui.cartStore!.cartUnitsUI;

        // The second station is declined first. If that request were kept, the Yes given for the
        // first station could buy it too.
        run.Press(rows[1].upgradeButton!.gameObject);
        run.Answer(yes: false);
        run.Press(rows[0].upgradeButton!.gameObject);
        run.Answer(yes: true);

        Assert.Equal("购买成功！", run.DialogText);
        var start = first.CartUnits.Select(u => u.startNumber).ToList();
        Assert.Equal([start[0] + 1, .. start.Skip(1)], run.Data.PlayerCarts[0].currentUnits);
        // The save puts the lock flag before the station counts, so the count of station 0 sits at
        // index 1.
        Assert.Equal([0, start[0] + 1, .. start.Skip(1)], run.Save.Load<List<int>>(PlayerData.Key(PlayerData.PLAYER_CARTS, first.ID)));
        // Exactly the declined upgrade's price remains.
        Assert.Equal(first.CartUnits[1].cost, run.Save.Load<int>(PlayerData.PLAYER_GOLD));
    }

    [Fact]
    public void A_station_kind_at_its_maximum_offers_no_upgrade_and_one_short_of_the_price_looks_greyed()
    {
        var first = Catalogue.Shipped.Carts[0];
        var unit = first.CartUnits[0];
        using var run = new LandingRun(store =>
        {
            // One gold short of the second station's upgrade, so that row has to look greyed.
            LandingRun.Veteran(first.CartUnits[1].cost - 1)(store);
            // Lock flag, first station at its maximum, second station at its starting count.
            store.Save(PlayerData.Key(PlayerData.PLAYER_CARTS, first.ID), new List<int> { 0, unit.maxNumber, first.CartUnits[1].startNumber });
        });
        run.OpenCartShop(0);
        run.Press(LandingScene.UpgradesButtonName);
        var rows = run.Ui.cartStore!.cartUnitsUI;
        // The description and the maximum badge are found through the button's parent, as the
        // button itself is hidden at the maximum.
        var atMax = rows[0].upgradeButton!.transform.parent!;
        var belowMax = rows[1].upgradeButton!;

        Assert.False(rows[0].upgradeButton!.gameObject.activeSelf);
        Assert.False(atMax.Find(CartUnitsUI.DescriptionChild)!.gameObject.activeSelf);
        Assert.True(atMax.Find(CartUnitsUI.MaxChild)!.gameObject.activeSelf);
        // Too little gold only greys the button, while reaching the maximum removes it.
        Assert.True(belowMax.gameObject.activeSelf);
        Assert.False(belowMax.LooksAvailable);
    }

    [Fact]
    public void A_recipes_buy_button_follows_the_gold_at_once_and_video_gold_comes_with_the_video_and_is_saved_at_once()
    {
        var recipe = Catalogue.Shipped.Recipes.First(r => Catalogue.Shipped.Carts[0].RecipesLocked.Contains(r.ID));
        var index = Catalogue.Shipped.Recipes.IndexOf(recipe);
        var offer = LandingScene.GoldOffers[0];
        // The gold is short by exactly one offer, so the dialog has to name that amount and a
        // single video has to close the gap.
        using var run = new LandingRun(LandingRun.Veteran(recipe.Cost - offer));
        run.OpenShop(LandingScene.RecipesTabName);
        var entry = run.RecipeEntry(index);
        Assert.True(entry.button!.gameObject.activeSelf);
        Assert.False(entry.button.LooksAvailable);
        run.Press(entry.button.gameObject);
        Assert.Equal($"金币不足，还差 {offer} 金币。去金币商店看看吗？", run.DialogText);
        run.Answer(yes: false);

        run.Press(LandingScene.GoldTabName);
        // The Watch button is searched for under its own offer, which is named after the amount it
        // gives.
        run.Press("Watch", LandingRun.Find(run.Ui.goldStore!.transform, "Offer" + offer));
        Assert.Contains("openVideo", run.Host.Calls);
        // Opening the video must not pay yet; the gold changes only after the host's message
        // below.
        Assert.Equal(recipe.Cost - offer, run.Data.PlayerGold);
        HostMessages.Send(Constant.RewardNodeName, Constant.RewardSuccessMessage);
        run.H.Step();

        Assert.Equal(recipe.Cost, run.Data.PlayerGold);
        Assert.Equal("+" + offer, run.Ui.goldStore!.gainPop!.ShownAmount);
        // The entry was fetched before the video and sits on another tab, yet its button has to
        // become available without the tab being opened again.
        Assert.True(entry.button.LooksAvailable);
        // The save is read before the counter gets time to run: the gold is stored at once, and
        // only the label takes a while.
        Assert.Equal(recipe.Cost, run.Save.Load<int>(PlayerData.PLAYER_GOLD));
        run.H.StepSeconds(1);
        Assert.Equal(recipe.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), run.GoldShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gold_offers_can_be_pressed_exactly_when_the_channel_offers_rewarded_video(bool reward)
    {
        using var run = new LandingRun(LandingRun.Veteran(0));
        // The answer changes after the landing has loaded, so the shop has to ask the host later
        // than that, not rely on a value read at start-up.
        run.Host.Reward = reward;
        run.OpenShop(LandingScene.GoldTabName);

        var gold = run.Ui.goldStore!;
        Assert.NotEmpty(gold.watchButtons);
        Assert.All(gold.watchButtons, button => Assert.Equal(reward, button.Interactable));
        var hint = LandingRun.Find(gold.transform, "Hint")!.GetComponent<Text>()!.text;
        Assert.Equal(LocalizationManager.Instance!.GetText(reward ? GoldStoreUI.HintKey : GoldStoreUI.NoVideoKey), hint);
        Assert.NotEqual("", hint);

        // Press clicks the position whether or not the button accepts it, so without rewarded
        // video the click must not reach the host.
        run.Press("Watch", LandingRun.Find(gold.transform, "Offer" + LandingScene.GoldOffers[0]));
        Assert.Equal(reward, run.Host.Calls.Contains("openVideo"));
    }

    [Fact]
    public void Declining_a_recipe_then_confirming_a_booster_buys_only_the_booster()
    {
        var recipe = Catalogue.Shipped.Recipes.First(r => Catalogue.Shipped.Carts[0].RecipesLocked.Contains(r.ID));
        var gold = 5000;
        using var run = new LandingRun(LandingRun.Veteran(gold));
        run.OpenShop(LandingScene.RecipesTabName);
        run.Buy(run.RecipeEntry(Catalogue.Shipped.Recipes.IndexOf(recipe)));
        // The declined recipe must not stay pending, or the Yes meant for the booster would buy
        // it.
        run.Answer(yes: false);
        run.Press(LandingScene.BoostersTabName);
        run.Buy(run.BoosterEntry(BoosterEffects.TipsMultiplier));
        run.Answer(yes: true);

        var tips = run.Data.PlayerBoosters[BoosterEffects.TipsMultiplier];
        Assert.False(run.Data.PlayerRecipes.Single(r => r.data.ID == recipe.ID).isOwned);
        Assert.Equal(1, tips.boosterLevel);
        // The first entry of levelsCost is the price of going from level 0 to level 1.
        Assert.Equal(gold - tips.data.levelsCost[0], run.Data.PlayerGold);
        Assert.Equal(1, run.Save.Load<int>(PlayerData.Key(PlayerData.PLAYER_BOOSTERS, tips.data.ID)));
        // The booster's value is a percentage on top of the base: a value of 20 would save the
        // base times 1.2. Four decimals are compared because the numbers are floats.
        Assert.Equal(PlayerData.TIPS_MULTIPLIER * (1 + tips.data.boosterValue / 100f), run.Save.Load<float>(PlayerData.PLAYER_TIPS_MULTIPLIER), 4);
        Assert.Equal("购买成功！", run.DialogText);
        run.CloseNotice();
        Assert.Single(run.BoosterEntry(BoosterEffects.TipsMultiplier).subIconsList, pip => pip.gameObject.activeSelf);
    }

    [Fact]
    public void A_booster_at_its_top_level_shows_the_owned_badge_and_the_one_level_boosters_show_no_pips()
    {
        var session = Catalogue.Shipped.Boosters[BoosterEffects.SessionLength];
        using var run = new LandingRun(store =>
        {
            LandingRun.Veteran(0)(store);
            // One level below the top, so the entry still has a last step to sell.
            store.Save(PlayerData.Key(PlayerData.PLAYER_BOOSTERS, session.ID), session.maxBoosterLevel - 1);
        });
        run.OpenShop(LandingScene.BoostersTabName);
        var entry = run.BoosterEntry(BoosterEffects.SessionLength);
        // One pip is lit for each level reached, and the price shown is the last in the list,
        // since the current level is the index of the next price.
        Assert.Equal(session.maxBoosterLevel - 1, entry.subIconsList.Count(p => p.gameObject.activeSelf));
        Assert.Equal(session.levelsCost[^1].ToString(System.Globalization.CultureInfo.InvariantCulture), entry.buttonText!.text);

        // The level is set directly and the gold assigned after it, with no step before the
        // checks, so the entry has to be up to date as soon as the assignments are done.
        run.Data.PlayerBoosters[BoosterEffects.SessionLength].boosterLevel = session.maxBoosterLevel;
        run.Data.PlayerGold = 0;
        Assert.False(entry.button!.gameObject.activeSelf);
        Assert.True(entry.itemOwned!.activeSelf);
        // A booster with several levels keeps its pips even at the top; the two checked below hide
        // theirs altogether.
        Assert.True(entry.subIconsParent!.activeSelf);
        Assert.False(run.BoosterEntry(BoosterEffects.StopTimer).subIconsParent!.activeSelf);
        Assert.False(run.BoosterEntry(BoosterEffects.ClearAllOrders).subIconsParent!.activeSelf);
    }
}
