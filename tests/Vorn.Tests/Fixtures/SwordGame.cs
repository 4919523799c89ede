using Runtime.Headless;
using Runtime.Modules;
using Runtime.UI;
using Shell.Bridge;

namespace Vorn.Tests.Fixtures;

/// <summary>The sword game's "Main" (with its level scene) running headless over a fresh data folder and a recording host.</summary>
internal sealed class SwordGame : IDisposable
{
    public readonly TempDataFolder Folder = new();
    public readonly GameHarness Harness;
    public readonly RecordingHost Host = new();

    /// <param name="draws">False to build no draw list, as the app's headless runs do.</param>
    public SwordGame(int gameStage = 1, string scene = MainScene.SceneName, bool withShell = false, bool draws = true)
    {
        Harness = new GameHarness(draws: draws);
        GameHost.Current = Host;
        LocalizationManager.Forget();
        if (withShell) GameModules.Register(new Shell.ShellModule());
        GameModules.Register(new VornModule());
        GameModules.LoadAssets();
        DataMgr.Forget();
        DataMgr.GameStage = gameStage;
        Harness.Load(scene);
        Harness.Step(2);
    }

    public PlayerController Controller => PlayerController.Instance;
    public MainUI Ui => MainUI.Instance;
    public MainMgr Flow => MainMgr.Instance;
    public StageMgr Stages => StageMgr.Instance;

    public void Seconds(double seconds) => Harness.StepSeconds(seconds);

    public GameObject MenuView => Ui.views[(int)MAIN_VIEW.MENU];
    public GameObject GameView => Ui.views[(int)MAIN_VIEW.GAME];
    public GameObject Popup(MAIN_POPUP popup) => Ui.popups[(int)popup];

    /// <summary>Clicks, with the scripted pointer, the shown element named <paramref name="name"/> inside <paramref name="screen"/> (a path such as "MusicSwitch/Toggle" goes down the hierarchy).</summary>
    public void Press(GameObject screen, string name)
    {
        var element = name.Split('/').Aggregate(screen.transform, (at, part) => at.FindDeep(part) ?? throw new InvalidOperationException($"No {part} in {at.name}."));
        Assert.True(element.gameObject.activeInHierarchy, $"{name} is not shown.");
        Harness.Click(element.GetComponent<RectTransform>()!.ScreenRect.center);
    }

    /// <summary>Presses the shown button named <paramref name="name"/> with the pointer, as a player does, and waits <paramref name="seconds"/>.</summary>
    public void Press(string name, double seconds = 1.0)
    {
        var point = SwordView.ButtonPoint(name);
        Assert.True(point is not null, $"no button {name} shows");
        Harness.Click(point.Value);
        Seconds(seconds);
    }

    /// <summary>Lets the route bot play a whole game, from the menu to the result popup; <paramref name="step"/>, when given, runs each frame in place of a plain step.</summary>
    public SwordBot PlayWholeGame(Action? everyFrame = null, Action<SwordBot>? step = null)
    {
        var bot = new SwordBot(RouteBook.Load(), null);
        for (var frame = 0; frame < 60 * 1200 && !bot.IsFinished; frame++)
        {
            bot.BeforeFrame(Harness.Input);
            if (step is null) Harness.Step();
            else step(bot);
            everyFrame?.Invoke();
        }
        Assert.True(bot.IsFinished, "the bot did not finish the game");
        return bot;
    }

    /// <summary>Presses "Start" once the opening fade has cleared the menu, and waits for the run's fade to end.</summary>
    public void StartRun()
    {
        Harness.StepUntil(() => !SwordView.Fading, 2);
        Press(MenuView, "Start");
        Seconds(1.0);
    }

    public void Dispose()
    {
        Harness.Dispose();
        Folder.Dispose();
        GameHost.Current = new BridgeHost();
        LocalizationManager.Forget();
        DataMgr.Forget();
        Application.SetFocused(true);
    }
}
