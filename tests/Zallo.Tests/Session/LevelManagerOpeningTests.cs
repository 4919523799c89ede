/*
 * Builds kitchens from KitchenOptions and checks the state in which a session opens: stored
 * values, stations, bins, boosters, first order, tutorial and settings. Set-up has run by the time
 * the KitchenFixture constructor returns, so many tests assert at once and step only to watch
 * clocks or orders. The optional callback changes the kitchen before that set-up. What was saved
 * is read through PlayerDataStore, apart from the live player data.
 */
using Runtime.Core;
using Runtime.Physics;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tests.Fixtures;
using Zallo.Tests.Tutorial;
using Zallo.Tutorial;

namespace Zallo.Tests.Session;

public sealed class LevelManagerOpeningTests
{
    [Fact]
    public void The_session_takes_the_stored_values_lays_out_the_cart_and_starts_its_clock_after_the_count_in()
    {
        // CartUnits gives the starting number for each group: cookers first, then boards, a third
        // station group, and plates last.
        using var k = new KitchenFixture(new KitchenOptions
        {
            SessionDuration = 200f, GoldMultiplier = 1.2f, TipsMultiplier = 1.4f, OrderDuration = 40f,
            OrderFreq = new(5f, 9f), CartUnits = [2, 1, 1, 4],
        });

        Assert.Equal((200f, 1.2f, 1.4f, 40f), (k.Session.gameSessionDuration, k.Session.goldMultiplier, k.Session.tipsMultiplier, k.Session.orderDuration));
        Assert.Equal(new(5f, 9f), k.Session.orderFreq);
        Assert.Equal(200f, k.LevelTimer.startDuration);
        // The clock is already set to its full length but stands still until the count-in is over.
        Assert.False(k.LevelTimer.enableTimer);
        k.PastCountIn();
        Assert.True(k.LevelTimer.enableTimer);
        // The tolerance allows for the few frames the clock may have run by now.
        Assert.Equal(200f, k.LevelTimer.currentDuration, 0.05f);
        // Each pair is the plates on the rack now and the rack's size.
        Assert.Equal((4, 4), (k.CleanRack.currentPlatesNumber, k.CleanRack.rackPlatesNumber));
        Assert.Equal((0, 4), (k.DirtyRack.currentPlatesNumber, k.DirtyRack.rackPlatesNumber));
        Assert.Same(k.Session, LevelManager.Instance);
        Assert.True(k.Hud.gameObject.activeSelf);
        Assert.Equal("0", k.Hud.playerScoreText!.text);
        Assert.Empty(k.Errors);
    }

    /// <summary>
    /// With 2 cookers, slot 2 shows the lock; with 0, slot 0 does. With 6, all slots are in use, so
    /// no slot index equals the count and no lock appears.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, true, false, false, false, false })]
    [InlineData(0, new[] { false, false, false, false, false, false })]
    [InlineData(6, new[] { true, true, true, true, true, true })]
    public void Only_the_first_stations_of_a_group_stay_usable_and_only_the_next_one_shows_its_lock(int cookers, bool[] usable)
    {
        using var k = new KitchenFixture(new KitchenOptions { CartUnits = [cookers, 1, 1, 3] });

        for (var slot = 0; slot < usable.Length; slot++)
        {
            var cooker = k.Cookers[slot];
            Assert.Equal(usable[slot], cooker.GetComponent<BoxCollider2D>()!.enabled);
            // The sign of a hidden cooker cannot count as shown, since activeInHierarchy is false
            // under an inactive parent.
            Assert.Equal(slot == cookers, cooker.TimerUI!.UILock!.activeInHierarchy);
            Assert.Equal(slot <= cookers, cooker.gameObject.activeSelf);
        }
        // The boards start with 1 whatever the cookers have, so slot 0 is usable, slot 1 is for
        // sale and slot 2 is hidden.
        Assert.True(k.Boards[0].GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(k.Boards[1].GetComponent<BoxCollider2D>()!.enabled);
        Assert.True(k.Boards[1].TimerUI!.UILock!.activeInHierarchy);
        Assert.False(k.Boards[2].gameObject.activeSelf);
    }

    [Fact]
    public void Exactly_the_bins_that_the_playable_recipes_need_are_switched_on()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true });

        Assert.True(k.BinA.gameObject.activeSelf);
        Assert.True(k.BinB.gameObject.activeSelf);
        Assert.False(k.BinC.gameObject.activeSelf);
        Assert.False(k.BinD.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void Owned_one_shot_boosters_show_their_buttons(bool clearAll, bool stopTimer, bool clearShown, bool stopShown)
    {
        using var k = new KitchenFixture(new KitchenOptions { OwnsClearAll = clearAll, OwnsStopTimer = stopTimer });

        Assert.Equal(clearShown, k.ClearAllButton.gameObject.activeSelf);
        Assert.Equal(stopShown, k.StopTimeButton.gameObject.activeSelf);
    }

    [Fact]
    public void With_the_cooking_tutorial_done_the_first_order_comes_three_seconds_after_set_up()
    {
        using var k = new KitchenFixture();

        // The two waits bracket the moment: nothing at 2.9 seconds, one order at 3.1.
        k.H.StepSeconds(2.9);
        Assert.Equal(0, k.OpenOrders);
        k.H.StepSeconds(0.2);
        Assert.Equal(1, k.OpenOrders);
        Assert.Single(k.Hud.activeRecipeCards);
    }

    [Fact]
    public void An_open_cooking_tutorial_starts_its_phase_and_holds_the_orders_back()
    {
        // Indexed by the value of ETutorialPhase; CookTutorial has to fall on one of the false
        // entries for its phase to start.
        var done = new[] { true, true, true, false, false, false };
        ManualStep? step = null;
        using var k = new KitchenFixture(new KitchenOptions { TutorialPhasesDone = done }, kitchen =>
        {
            step = TutorialBuilder.Step<ManualStep>("Wait");
            kitchen.Session.tutorialPhases = [TutorialBuilder.Phase(ETutorialPhase.CookTutorial, (step, true))];
        });

        Assert.Equal(1, step!.Entered);
        k.H.StepSeconds(10);
        Assert.Equal(0, k.OpenOrders);

        // Leaving the only step finishes the phase, which must set the flag in the live data and
        // in the save.
        step.StepExit();

        Assert.True(k.Data.TutorialPhases[(int)ETutorialPhase.CookTutorial]);
        Assert.True(SaveFlag(ETutorialPhase.CookTutorial));
    }

    [Fact]
    public void Without_a_tutorial_manager_no_order_flow_starts()
    {
        using var k = new KitchenFixture(new KitchenOptions { WithTutorialManager = false });

        // Ten seconds is well past the three after which the first order would otherwise come.
        k.H.StepSeconds(10);

        Assert.Equal(0, k.OpenOrders);
        Assert.False(k.RecipesTimer.enableTimer);
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_first_stays_in_charge()
    {
        using var k = new KitchenFixture();
                var second = new GameObject("Second").AddComponent<LevelManager>();
        // Gives the second controller a frame in which to remove itself.
        k.H.Step();

        Assert.False(second.IsAlive());
        Assert.Same(k.Session, LevelManager.Instance);
    }

    [Fact]
    public void Switching_a_setting_stores_and_saves_all_three_flags()
    {
        using var k = new KitchenFixture();

        k.Audio.ToggleMusic();
        k.Audio.ToggleVibration();

        // Two switches were toggled from on to off; the sound effects flag in the middle must keep
        // its value.
        Assert.Equal((false, true, false), (k.Data.MusicState, k.Data.SFXState, k.Data.VibrationState));
        // Loaded with true as the default, so a flag that was never saved fails the check.
        Assert.False(PlayerDataStore.Load(PlayerData.PLAYER_MUSIC, true));
        Assert.False(PlayerDataStore.Load(PlayerData.PLAYER_VIBRATION, true));
    }

    [Fact]
    public void The_saved_settings_are_applied_to_the_switches_without_being_saved_again()
    {
        var options = new KitchenOptions();
        // Changes the live data only and saves nothing, so a stored key found below could come
        // only from applying the setting.
        using var k = new KitchenFixture(options, kitchen => kitchen.Data.MusicState = false);

        Assert.Equal(0f, k.Settings.musicSlider!.value);
        Assert.False(k.Audio.isMusicOn);
        Assert.False(PlayerDataStore.KeyExists(PlayerData.PLAYER_MUSIC));
    }

    private static Runtime.Storage.SaveStore PlayerDataStore => Runtime.Storage.SaveStore.Open(PlayerData.SAVE_FILE_NAME);

    /// <summary>
    /// A missing key reads as false, that is, as a phase not yet done.
    /// </summary>
    private static bool SaveFlag(ETutorialPhase phase) => PlayerDataStore.Load(PlayerData.Key(PlayerData.PLAYER_Tutorial, (int)phase), false);
}
