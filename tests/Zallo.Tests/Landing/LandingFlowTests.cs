/*
 * Plays the landing scene headless through LandingRun and checks what the screen shows against the
 * progress in LoadedData and the values read back from SaveStore. A test hands its save to the
 * constructor, because the scene loads there and reads it: none for a first visit, a lambda that
 * writes chosen keys, or LandingRun.Veteran, which marks the tutorial phases done. Press clicks
 * the screen position of an active object, so tests step about 0.4 seconds after opening a window
 * and close notices before pressing elsewhere. Each run has to be disposed, since it swaps
 * process-wide state such as the games service and the host activity.
 */
using Runtime.Input;
using System.Numerics;
using System.Globalization;
using Runtime.Core;
using Runtime.Modules;
using Runtime.Scenes;
using Runtime.UI;
using Zallo.Landing;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Services;
using Zallo.Session;
using Zallo.Tutorial;

namespace Zallo.Tests.Landing;

/// <summary>The landing's start-up, its tutorial decision, the start of a level, the switches, the games service and the way back from a session.</summary>
public sealed class LandingFlowTests
{
    [Fact]
    public void A_first_visit_gives_the_first_cart_with_its_recipes_saves_and_starts_the_welcome_tutorial()
    {
        // With no save passed, the unlocked cart and its owned recipes can only come from the
        // landing's own start-up.
        using var run = new LandingRun();
        var first = Catalogue.Shipped.Carts[0];

        Assert.False(run.Data.PlayerCarts[0].isLocked);
        // The first element of a cart's saved list is its lock flag, 0 for unlocked; station
        // counts follow it.
        Assert.Equal(0, run.Save.Load<List<int>>(PlayerData.Key(PlayerData.PLAYER_CARTS, first.ID))[0]);
        Assert.All(first.RecipesOwned, id => Assert.True(run.Data.PlayerRecipes.Single(r => r.data.ID == id).isOwned));
        Assert.True(run.Tutorial.isActive);
        Assert.True(GameObject.Find(LandingScene.TutorialPopupName)!.activeInHierarchy);
        // The phase stays false while the popup is up: the tutorial has started but does not count
        // as done yet.
        Assert.False(run.Data.TutorialPhases[(int)ETutorialPhase.FirstTime]);
        // The first cart is given, not bought, so it must not earn the cart achievement.
        Assert.Empty(LocalGamesService.UnlockedAchievements());
        Assert.Equal("0", run.GoldShown);
        Assert.Equal("", string.Join("\n", run.Errors));
    }

    [Fact]
    public void The_welcome_tutorial_ends_by_pointing_at_the_play_button()
    {
        using var run = new LandingRun();
        // Two popups follow each other, both with an OK button, so the popup is looked up afresh
        // for each press.
        run.Press("OK", GameObject.Find(LandingScene.TutorialPopupName));
        run.Press("OK", GameObject.Find(LandingScene.TutorialPopupName));

        var hand = GameObject.Find("Hand");
        Assert.NotNull(hand);
        Assert.Null(GameObject.Find(LandingScene.TutorialPopupName));
        var play = GameObject.Find(LandingScene.PlayButtonName)!.GetComponent<RectTransform>()!.ScreenRect;
        var tip = hand!.GetComponent<RectTransform>()!.ScreenRect;
        // The hand only has to be near the button: the centres may lie up to 120 screen units
        // apart, and a failure prints both.
        Assert.True(Vector2.Distance(play.center, tip.center) < 120f, $"hand at {tip.center}, play at {play.center}");
    }

    [Fact]
    public void Each_welcome_popup_shows_its_own_title_on_the_ribbon()
    {
        using var run = new LandingRun();
        // A local function rather than a stored value, so each call reads the popup that is up at
        // that moment.
        string Title() => GameObject.Find(LandingScene.TutorialPopupName)!.transform.Find("Title")!.GetComponent<Text>()!.text;
        var table = LocalizationManager.Instance!;

        var welcome = Title();
        Assert.NotEqual("", welcome);
        Assert.Equal(table.GetText("TUTORIAL_WELCOME_TITLE"), welcome);

        run.Press("OK", GameObject.Find(LandingScene.TutorialPopupName));
        // Without this check a ribbon that kept the first title would go unnoticed if both keys
        // held the same text.
        Assert.NotEqual(welcome, Title());
        Assert.Equal(table.GetText("TUTORIAL_FIRST_PLAY_TITLE"), Title());
    }

    [Fact]
    public void Home_on_the_landing_returns_to_the_chooser()
    {
        using var run = new LandingRun(LandingRun.Veteran(100));
        // LandingRun registers the modules but does not call LoadAssets itself, so it is done here
        // before HOME leads to the shell's scene.
        GameModules.Register(new Shell.ShellModule());
        GameModules.LoadAssets();

        run.Press("HOME");
        run.H.Step();

        Assert.Equal(Shell.Screens.SelectUI.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_player_who_finished_the_cooking_tutorial_gets_the_first_visit_flag_saved_and_no_tutorial()
    {
        // Only the cooking phase is saved. The landing has to conclude from it that the first
        // visit is over and write that flag itself, or the welcome would start for an experienced
        // player.
        using var run = new LandingRun(store => store.Save(PlayerData.Key(PlayerData.PLAYER_Tutorial, (int)ETutorialPhase.CookTutorial), true));

        Assert.True(run.Save.Load<bool>(PlayerData.Key(PlayerData.PLAYER_Tutorial, (int)ETutorialPhase.FirstTime)));
        Assert.False(run.Tutorial.isActive);
        Assert.Null(GameObject.Find(LandingScene.TutorialPopupName));
    }

    /// <summary>
    /// The rows differ in gold alone. 100 is enough to bring up the upgrade tutorial, so 10000
    /// would be too, yet that row expects the shop tutorial: an affordable recipe goes before an
    /// affordable upgrade.
    /// </summary>
    [Theory]
    [InlineData(10000, ETutorialPhase.ShopTutorial, LandingScene.ShopButtonName)]
    [InlineData(100, ETutorialPhase.UpgradeCartTutorial, LandingScene.CartsButtonName)]
    public void Coming_back_able_to_afford_a_recipe_or_an_upgrade_shows_that_shop_once(int gold, ETutorialPhase phase, string pointedAt)
    {
        var first = Catalogue.Shipped.Carts[0];
        using var run = new LandingRun(store =>
        {
            store.Save(PlayerData.Key(PlayerData.PLAYER_Tutorial, (int)ETutorialPhase.CookTutorial), true);
            store.Save(PlayerData.PLAYER_GOLD, gold);
            // The first cart is recorded as unlocked, so this is a returning player and not a
            // first visit.
            store.Save(PlayerData.Key(PlayerData.PLAYER_CARTS, first.ID), new List<int> { 0 });
            // A recipe's saved pair is locked, then owned. Two false values mean it is on sale but
            // not bought, which the shop tutorial needs.
            store.Save(PlayerData.Key(PlayerData.PLAYER_RECIPES, first.RecipesLocked[0]), new List<bool> { false, false });
        });
        Assert.True(run.Tutorial.isActive);
        // Unlike the first-visit flag, this phase is saved while its tutorial is still running,
        // which is what keeps it from showing a second time.
        Assert.True(run.Save.Load<bool>(PlayerData.Key(PlayerData.PLAYER_Tutorial, (int)phase)));
        run.Press("OK", GameObject.Find(LandingScene.TutorialPopupName));
        var target = GameObject.Find(pointedAt)!.GetComponent<RectTransform>()!.ScreenRect.center;
        Assert.True(Vector2.Distance(target, GameObject.Find("Hand")!.GetComponent<RectTransform>()!.ScreenRect.center) < 120f);

        // Pressing the button the hand points at is what ends the tutorial, not the OK on the
        // popup.
        run.Press(pointedAt);
        Assert.False(run.Tutorial.isActive);
    }

    [Fact]
    public void Play_saves_the_selection_tells_the_host_and_opens_the_selected_carts_level()
    {
        // The gold equals the second cart's price, so the purchase below is just possible.
        using var run = new LandingRun(LandingRun.Veteran(Catalogue.Shipped.Carts[1].costGold));
        run.OpenCartShop(1);
        run.Press(LandingScene.BuyCartName);
        run.Answer(yes: true);
        // The purchase notice is still open after the answer and has to go before the play button
        // is pressed.
        run.CloseNotice();
        run.Press(LandingScene.PlayCartName);
        run.H.Step(2);

        // Scene names count from one while the saved choice counts from zero: index 1 opens Cart2
        // and is stored as 1.
        Assert.Equal("Cart2", SceneManager.GetActiveScene().name);
        // The whole list is compared, so a missing, repeated or reordered notice fails the test.
        Assert.Equal([UIManager.ShopShownState, GameManager.LevelStartState], run.Host.Notices);
        Assert.Equal(1, run.Save.Load<int>(PlayerData.PLAYER_CART));
        Assert.Equal("", string.Join("\n", run.Errors));
    }

    [Fact]
    public void Browsing_the_cart_shop_wraps_around_and_selects_without_saving()
    {
        using var run = new LandingRun(store =>
        {
            LandingRun.Veteran(0)(store);
            // Starting on the last cart makes the first press of Next cross the end of the list.
            store.Save(PlayerData.PLAYER_CART, 2);
        });
        run.Press(LandingScene.CartsButtonName);
        run.H.StepSeconds(0.4);
        var shop = run.Ui.cartStore!;
        Assert.Equal(2, shop.internalCartIndex);

        // The selection runs 2, 0, 2, 1: Next wraps from the last cart to the first, the first
        // Previous wraps back, and the second reaches the locked cart in the middle.
        run.Press(LandingScene.NextCartName);
        Assert.Equal(0, run.Data.SelectedCart);
        run.Press(LandingScene.PreviousCartName);
        run.Press(LandingScene.PreviousCartName);
        Assert.Equal(1, run.Data.SelectedCart);
        // A locked cart shows its lock and price, and hides both the play and the upgrade button.
        Assert.True(shop.cartLock!.activeSelf);
        Assert.Equal(Catalogue.Shipped.Carts[1].costGold.ToString(CultureInfo.InvariantCulture), shop.buyGoldText!.text);
        Assert.False(shop.playButton!.gameObject.activeSelf);
        Assert.False(shop.cartUpgradeButton!.activeSelf);
        // The save still holds 2 while memory holds 1. Browsing changes the selection in memory
        // only; pressing play writes it.
        Assert.Equal(2, run.Save.Load<int>(PlayerData.PLAYER_CART));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_cart_shop_on_a_locked_cart_selects_the_owned_one_again(bool withEsc)
    {
        using var run = new LandingRun(LandingRun.Veteran(0));
        run.Press(LandingScene.CartsButtonName);
        run.H.StepSeconds(0.4);
        run.Press(LandingScene.NextCartName);
        Assert.True(run.Data.ActiveCart.isLocked);

        // TapKey does not wait as Press does, so the half second below has to cover the closing of
        // the window either way.
        if (withEsc) run.H.Input.TapKey(KeyCode.Escape);
        else run.Press(LandingScene.CloseCartShopName);
        run.H.StepSeconds(0.5);

        Assert.False(run.Ui.cartStore!.gameObject.activeSelf);
        // If the locked cart stayed selected, the landing's play button would act on a cart the
        // player does not own.
        Assert.Equal(0, run.Data.SelectedCart);
        Assert.True(GameObject.Find(LandingScene.PlayButtonName)!.activeInHierarchy);
        Assert.Equal("", string.Join("\n", run.Errors));
    }

    /// <summary>
    /// 7 lies past the last index and -1 before the first; using either directly as a list index
    /// would throw.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_saved_cart_choice_outside_the_catalogue_selects_the_first_cart(int saved)
    {
        using var run = new LandingRun(store =>
        {
            LandingRun.Veteran(0)(store);
            store.Save(PlayerData.PLAYER_CART, saved);
        });
        run.OpenCartShop(0);

        Assert.Equal(0, run.Data.SelectedCart);
        Assert.True(run.Ui.cartStore!.playButton!.gameObject.activeSelf);
        Assert.Equal("", string.Join("\n", run.Errors));
    }

    [Fact]
    public void Switching_music_off_on_the_landing_saves_the_three_switches_at_once()
    {
        using var run = new LandingRun(LandingRun.Veteran(0));
        run.Press("SettingsButton");
        run.H.StepSeconds(0.4);
        // The switch is searched for under the Music row, because its name alone does not say
        // which setting it belongs to.
        run.Press("Switch", GameObject.Find("Music"));

        // Only music was pressed, yet the other two settings read back as true, so one press has
        // to write all three. PLAYER_TUTORIAL is not one of them and reads false.
        Assert.False(run.Save.Load<bool>(PlayerData.PLAYER_MUSIC));
        Assert.True(run.Save.Load<bool>(PlayerData.PLAYER_SFX));
        Assert.True(run.Save.Load<bool>(PlayerData.PLAYER_VIBRATION));
        Assert.False(run.Save.Load<bool>(PlayerData.PLAYER_TUTORIAL));
    }

    /// <summary>
    /// The longer number would reveal group separators, as in 1,234,567.
    /// </summary>
    [Theory]
    [InlineData(1234, "1234")]
    [InlineData(1234567, "1234567")]
    public void The_gold_counter_shows_plain_digits(int gold, string shown)
    {
        using var run = new LandingRun(LandingRun.Veteran(0));
        run.Data.PlayerGold = gold;
        // ShownGold takes the new amount at once, while the label counts towards it over
        // CountSeconds.
        Assert.Equal(gold, run.Ui.ShownGold);
        // Halfway through, the label has to be an unfinished number that is still digits only. The
        // full CountSeconds added below brings the total to one and a half times the count, well
        // past its end.
        run.H.StepSeconds(GoldCounter.CountSeconds / 2);
        Assert.NotEqual(shown, run.GoldShown);
        Assert.Matches("^[0-9]+$", run.GoldShown);
        run.H.StepSeconds(GoldCounter.CountSeconds);
        Assert.Equal(shown, run.GoldShown);
    }

    [Fact]
    public void The_leaderboard_button_opens_the_games_services_view_with_the_best_results()
    {
        using var run = new LandingRun(LandingRun.Veteran(0));
        // The result is reported before the view opens, so the view has to pick up a stored score.
        GameServices.UpdateLeaderboards(17);
        run.H.Step();
        run.Press("LeaderboardButton");

        var view = LocalGamesView.Current;
        Assert.NotNull(view);
        // Only the first two cells are compared; the rest of the row is left open.
        Assert.Equal(["1", "17 份"], view!.Rows[1].Take(2));
    }

    [Fact]
    public void Signing_out_says_so_and_the_leaderboard_button_then_signs_back_in()
    {
        using var run = new LandingRun(LandingRun.Veteran(0));
        run.Press("SettingsButton");
        run.H.StepSeconds(0.4);
        run.Press("SignOut");

        Assert.False(GameServices.Service.IsSignedIn);
        Assert.True(run.DialogShown);
        Assert.NotEqual("", run.DialogText);
        Assert.Equal(LocalizationManager.Instance!.GetText(GameManager.SignedOutKey), run.DialogText);
        // The notice is about the games service, so it shows the trophy, not the purchases' coin.
        Assert.Same(Runtime.Rendering.SpriteLibrary.Load(Zallo.Art.LandingSprites.IconTrophy), run.Ui.feedbackUI!.icon!.sprite);

        // The notice and the settings window are closed first, because a press is a click at a
        // screen position and a window above the button could take it.
        run.CloseNotice();
        run.Press("CloseSettings");
        run.H.StepSeconds(0.4);
        run.Press("LeaderboardButton");

        // One press has to do both: sign in again and open the view.
        Assert.True(GameServices.Service.IsSignedIn);
        Assert.NotNull(LocalGamesView.Current);
    }

    [Fact]
    public void After_a_session_the_landing_shows_and_spends_the_kept_progress()
    {
        // Picks a recipe that the first cart puts on sale, so it can be bought without unlocking
        // another cart.
        var recipe = Catalogue.Shipped.Recipes.First(r => Catalogue.Shipped.Carts[0].RecipesLocked.Contains(r.ID));
        using var run = new LandingRun(store =>
        {
            // The gold is short by exactly the bonus: a recipe costing 300 with a bonus of 100
            // would start the player on 200. The price is therefore reached only if the bonus
            // survives the return to the landing.
            LandingRun.Veteran(recipe.Cost - LevelManager.RewardedBonusGold)(store);
            // The shortened session lets the level end by itself within the limit given to
            // StepUntil.
            store.Save(PlayerData.PLAYER_GAME_SESSION_DURATION, 2f);
        });
        // The reference is held across both scene changes, to prove later that the same object
        // came back and not an equal copy.
        var kept = run.Data;
        run.Press(LandingScene.PlayButtonName);
        run.H.Step(2);
        Assert.Equal("Cart1", SceneManager.GetActiveScene().name);
        Assert.True(run.H.StepUntil(() => GameObject.Find("GameOver") is not null, 20));
        run.Press("Bonus");
        var pop = Behaviour.FindObjectOfType<GoldGainPop>()!;
        Assert.Equal("+" + LevelManager.RewardedBonusGold, pop.ShownAmount);
        // Waits out the pop and then the flight, with a small margin, before expecting the gain to
        // be gone.
        run.H.StepSeconds(GoldGainPop.PopSeconds + GoldGainPop.FlySeconds + 0.05);
        Assert.False(pop.Showing);
        run.Press("Leave");
        run.H.Step(2);

        Assert.Equal(LandingScene.SceneName, SceneManager.GetActiveScene().name);
        // The reloaded landing has to adopt the surviving progress object. A second one would
        // split the state, so the tag is also checked to occur once.
        Assert.Same(kept, LoadedData.Instance);
        Assert.Same(kept, run.Manager.gameSessionData);
        Assert.Single(GameObject.FindGameObjectsWithTag(LoadedData.Tag));
        // The counter counts up from the gold shown before the session to the kept gold.
        Assert.InRange(int.Parse(run.GoldShown, CultureInfo.InvariantCulture), recipe.Cost - LevelManager.RewardedBonusGold, recipe.Cost - 1);
        // The range above ends one below the kept gold, so the counter was still running; this
        // wait lets it finish.
        run.H.StepSeconds(GoldCounter.CountSeconds + 0.1);
        Assert.Equal(recipe.Cost.ToString(CultureInfo.InvariantCulture), run.GoldShown);

        run.OpenShop(LandingScene.RecipesTabName);
        // Shop entries are addressed by the recipe's position in the catalogue, not by its ID.
        run.Buy(run.RecipeEntry(Catalogue.Shipped.Recipes.IndexOf(recipe)));
        run.Answer(yes: true);
        Assert.Equal(0, kept.PlayerGold);
        Assert.True(kept.PlayerRecipes.Single(r => r.data.ID == recipe.ID).isOwned);
        Assert.Equal(0, run.Save.Load<int>(PlayerData.PLAYER_GOLD));
        Assert.Equal("", string.Join("\n", run.Errors));
    }
}
