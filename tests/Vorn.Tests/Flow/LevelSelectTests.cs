/*
 * Checks the menu's level buttons, from locked to unlocked to loaded, along with the cheat panel.
 * A test calls a button's LoadSelectScene or presses its shield, then reads the recording host's
 * tips and held videos, the unlock count and the active scene. What a locked level does depends on
 * the level before it and on whether the host offers rewards, so tests set the host up before they
 * press.
 */
using Runtime.Storage;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Flow;

public class LevelSelectTests
{
    /// <summary>
    /// Looks the button up afresh at each call, so it still finds the right one after a scene
    /// change.
    /// </summary>
    private static LevelSelectBtn Level(SwordGame game, int level) =>
        game.Ui.views[(int)MAIN_VIEW.MENU].transform.FindDeep("Level" + level)!.GetComponent<LevelSelectBtn>()!;

    [Fact]
    public void Without_a_stored_unlock_level_1_opens_2_offers_a_video_and_3_asks_for_the_previous_one()
    {
        using var game = new SwordGame();
        // Holding the payout back lets the test see the state between asking for the video and
        // being paid.
        game.Host.PayVideosAtOnce = false;
        game.Seconds(0.2);
        Assert.False(Level(game, 1).lockImg!.activeSelf);
        Assert.True(Level(game, 2).lockImg!.activeSelf);

        // Level 2 is still locked, so level 3 gives a tip and asks for no video.
        Level(game, 3).LoadSelectScene();
        Assert.Equal(["请先解锁之前的关卡"], game.Host.Tips);
        Level(game, 2).LoadSelectScene();
        Assert.Single(game.Host.PendingVideos);
        // Asking for the video must not unlock anything yet; the callback invoked below does.
        Assert.Equal(1, LevelSelectBtn.UnlockedUpTo);

        game.Host.PendingVideos[0]();
        game.Harness.Step(3);
        Assert.Equal(2, LevelSelectBtn.UnlockedUpTo);
        Assert.False(Level(game, 2).lockImg!.activeSelf);
        // The same call that asked for a video now loads the level, whose scene is named by its
        // number.
        Level(game, 2).LoadSelectScene();
        game.Harness.Step(2);
        Assert.Equal("2", Runtime.Scenes.SceneManager.GetActiveScene().name);
        Assert.Equal(2, SettingsStore.GetInt(LevelSelectBtn.CurrentKey));
    }

    private static void PressShield(SwordGame game, int level) => game.Press(game.MenuView, $"Level{level}/Shield");

    /// <summary>
    /// Runs through all the levels, so it proves both that the chosen one is marked and that the
    /// others are not.
    /// </summary>
    private static void AssertChosen(SwordGame game, int chosen)
    {
        for (var level = 1; level <= StageSets.Count; level++)
        {
            var button = Level(game, level);
            Assert.Equal(level == chosen, button.IsChosen);
            Assert.Equal(level == chosen, button.chosenMark!.activeSelf);
            Assert.Equal(level == chosen, button.face!.color == Runtime.Rendering.Color.white);
        }
    }

    [Theory]
    [InlineData("zh", "第2关已解锁")]
    [InlineData("en", "Level 2 unlocked")]
    public void A_pressed_shield_presses_in_an_unlock_says_so_and_the_level_in_play_stands_out(string language, string notice)
    {
        using var game = new SwordGame();
        LocalizationManager.GetInstance.setLang(language);
        game.Seconds(1);
        AssertChosen(game, 1);

        var shield = game.MenuView.transform.FindDeep("Level2")!.Find("Shield")!;
        PressShield(game, 2);
        // Records the shield's scale on 20 frames, because the press effect is brief and a single
        // reading could miss it.
        var scales = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            game.Harness.Step();
            scales.Add(shield.localScale.X);
        }
        Assert.Contains(scales, scale => MathF.Abs(scale - 1f) > 0.03f);
        // The recording host pays at once by default, so this one press both asks for the video
        // and unlocks the level.
        Assert.Equal(2, LevelSelectBtn.UnlockedUpTo);
        Assert.Equal([notice], game.Host.Tips);
        // The press that unlocks must not also start the level; that takes the second press below.
        Assert.Equal(MainScene.SceneName, Runtime.Scenes.SceneManager.GetActiveScene().name);

        game.Seconds(0.5);
        PressShield(game, 2);
        game.Seconds(1);
        Assert.Equal("2", Runtime.Scenes.SceneManager.GetActiveScene().name);
        AssertChosen(game, 2);
    }

    [Fact]
    public void Off_android_a_locked_shields_notice_shows_on_the_screen()
    {
        using var game = new SwordGame();
        // Has to follow the constructor, which installs the recording host; that one would keep
        // the tip in a list and show nothing.
        Shell.Bridge.GameHost.Current = new Shell.Bridge.BridgeHost();
        game.Seconds(1);
        PressShield(game, 3);
        game.Seconds(0.3);
        Assert.Equal("关卡还未解锁", GameObject.FindObjectOfType<Runtime.UI.NoticeBanner>()?.Shown);
    }

    [Fact]
    public void The_levels_unlocked_in_an_earlier_settings_file_stay_unlocked_when_one_entry_of_it_is_damaged()
    {
        using var game = new SwordGame();
        // Clears the store's files first, so that the values checked below can come only from the
        // file written next.
        foreach (var file in Directory.GetFiles(game.Folder.Path, SettingsStore.FileName + "*")) File.Delete(file);
        // The escape in "lang" is half of a surrogate pair and so no valid text, while the entries
        // around it are sound.
        File.WriteAllText(game.Folder.File("settings.json"), "{\n  \"Current_Level\": 2,\n  \"UnlockLevel\": 3,\n  \"lang\": \"\\ud800\",\n  \"music\": 0\n}");
        // The store is reopened and the language forgotten before the scene loads, so that the
        // menu is built from the new file.
        game.Folder.Reopen();
        LocalizationManager.Forget();

        game.Harness.Load(MainScene.SceneName);
        game.Seconds(0.2);

        Assert.Equal(3, LevelSelectBtn.UnlockedUpTo);
        Assert.False(Level(game, 3).lockImg!.activeSelf);
        // The fallback is 1, so 0 proves that the entry after the damaged one was read as well.
        Assert.Equal(0, SettingsStore.GetInt("music", 1));
        Assert.Equal(LocalizationManager.chinese, LocalizationManager.GetInstance.language);
    }

    [Theory]
    [InlineData("zh", "关卡还未解锁")]
    [InlineData("en", "Levels have not been unlocked")]
    [InlineData("fr", "Levels have not been unlocked")]
    public void With_video_unlocks_off_a_locked_level_says_so_in_the_language(string language, string notice)
    {
        using var game = new SwordGame();
        // This one flag answers both CanPlayVideo and RewardOffered, so the level has no video to
        // offer and gives the notice instead.
        game.Host.Reward = false;
        LocalizationManager.GetInstance.setLang(language);
        Level(game, 2).LoadSelectScene();
        Assert.Equal([notice], game.Host.Tips);
        Assert.Empty(game.Host.PendingVideos);
    }

    [Fact]
    public void The_cheat_panel_holds_one_button_that_puts_the_hero_above_the_dragon()
    {
        using var game = new SwordGame();
        game.StartRun();
        var panel = GameObject.FindObjectOfType<CheatMgr>()!;
        var buttons = panel.cheats!.transform.Children;
        Assert.Single(buttons);
        Assert.Equal("传送终点", buttons[0].GetComponentInChildren<Runtime.UI.Text>(true)!.text);
        // Runs the cheat's action directly, without opening the panel or clicking its button.
        panel.events[0].action!();
        // The hero must stand exactly 6 units above the dragon and, as checked next, still be
        // under the player's control.
        Assert.Equal((Vector2)Dragon.Instance.transform.position + new Vector2(0f, 6f), game.Controller.player.transform.position);
        Assert.True(game.Controller.useControl);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cheat_toggle_shows_only_in_a_development_run(bool dev)
    {
        // Set before the game is built, so the scene starts with the flag. It is static, so the
        // finally block clears it even when an assertion fails.
        LaunchSettings.Dev = dev;
        try
        {
            using var game = new SwordGame();
            var toggle = GameObject.FindObjectOfType<CheatMgr>()!.transform.Find("DevToggle")!;
            Assert.Equal(dev, toggle.gameObject.activeSelf);
        }
        finally
        {
            LaunchSettings.Dev = false;
        }
    }
}
