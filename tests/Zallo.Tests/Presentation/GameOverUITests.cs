/*
 * Exercises the game-over screen and the SceneUIManager that owns it in a small scene built by
 * hand. The scene's builder is registered once under a fixed name, and each test loads that name
 * into its own harness. The tests then call the screens' methods directly and read back texts and
 * active flags. Screens searches for the manager at every call, so after a reload it must be
 * called again to reach the new objects.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.Scenes;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class GameOverUITests
{
    private const string LevelScene = "GameOverTestLevel";

    /// <summary>
    /// Registering here puts the name in place before any test loads it. The delegate builds new
    /// objects at each load, which lets a reload be told from the old scene.
    /// </summary>
    static GameOverUITests() => SceneRegistry.Register(LevelScene, _ => BuildScreens());

    [Fact]
    public void Opening_sets_the_title_and_gold_and_shows_the_record_mark_only_for_a_record()
    {
        using var h = new GameHarness();
        h.Load(LevelScene);
        var screen = Screens().GameOverScreen!;
        // The mark is switched on first, so the later check proves that opening without a record
        // turns it off.
        screen.newRecorderIcon!.SetActive(true);

        screen.OpenGameOver(137, 9, isNewRecorder: false);

        Assert.True(screen.gameObject.activeSelf);
        Assert.Equal("游戏结束", screen.gameOverTitle!.text);
        Assert.Equal("137", screen.earnedGoldText!.text);
        Assert.False(screen.newRecorderIcon.activeSelf);

        // The screen is still open from the first call, so this also covers opening it twice.
        screen.OpenGameOver(40, 2, isNewRecorder: true);
        Assert.True(screen.newRecorderIcon.activeSelf);

        screen.UpdateGoldUI(90);
        Assert.Equal("90", screen.earnedGoldText.text);
        // The second arguments passed above, 9 and 2, leave this label empty.
        Assert.Equal("", screen.ordersDelivered!.text);
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("exit")]
    [InlineData("level")]
    public void Every_way_out_reloads_the_level_scene_from_the_start(string button)
    {
        using var h = new GameHarness();
        h.Load(LevelScene);
        var before = Screens();
        before.GameOverScreen!.OpenGameOver(10, 1, false);

        if (button == "restart") before.GameOverScreen.RestartGame();
        else if (button == "exit") before.GameOverScreen.ExitGame();
        else before.RestartLevel();
        // The reload is looked for only after a step; then a different manager must be found and
        // the old one's object must be dead.
        h.Step();

        var after = Screens();
        Assert.NotSame(before, after);
        Assert.False(before.gameObject.IsAlive());
        Assert.Equal(LevelScene, SceneManager.GetActiveScene().name);
        Assert.False(after.GameOverScreen!.gameObject.activeSelf);
    }

    [Fact]
    public void InitController_shows_the_HUD()
    {
        using var h = new GameHarness();
        h.Load(LevelScene);
        var screens = Screens();

        screens.InitController();

        Assert.True(screens.GamePlayScreen!.gameObject.activeSelf);
        Assert.Same(screens.GamePlayScreen, GamePlayUI.instance);
    }

    private static SceneUIManager Screens() => GameObject.FindObjectOfType<SceneUIManager>()!;

    private static void BuildScreens()
    {
        // The builder runs again on reload, so an existing manager is kept; a second one would
        // only destroy itself.
        if (LocalizationManager.Instance is null) new GameObject("Localization").AddComponent<LocalizationManager>();
        var canvas = UiRig.Canvas();
        var manager = canvas.gameObject.AddComponent<SceneUIManager>();
        var hud = UiRig.Element("HUD", canvas);
        // The HUD and the game-over screen start hidden, so a test that finds one active knows
        // that a call showed it.
        hud.SetActive(false);
        manager.GamePlayScreen = hud.AddComponent<GamePlayUI>();
        var over = UiRig.Element("GameOver", canvas);
        over.SetActive(false);
        var screen = over.AddComponent<GameOverUI>();
        screen.gameOverTitle = UiRig.Text("Title", over.transform);
        screen.earnedGoldText = UiRig.Text("Gold", over.transform);
        screen.newRecorderIcon = UiRig.Element("Record", over.transform);
        screen.orderTitle = UiRig.Text("OrderTitle", over.transform);
        screen.ordersDelivered = UiRig.Text("Delivered", over.transform);
        screen.ordersMissed = UiRig.Text("Missed", over.transform);
        manager.GameOverScreen = screen;
        manager.SettingsUIScreen = UiRig.Element("Settings", canvas).AddComponent<SettingsUIComponent>();
    }
}
