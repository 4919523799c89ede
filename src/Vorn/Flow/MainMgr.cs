using System.Collections;
using Runtime.Scenes;

namespace Vorn;

public enum MAIN_STATE
{
    NONE = 0,
    MENU = 1,
    GAME = 2,
    RESULT = 3,
}

/// <summary>
/// The sword game's state controller: loads the level scene on top of "Main" and drives the
/// flows between menu, run and result.
/// </summary>
public sealed class MainMgr : Behaviour
{
    public const string StageSceneName = "Stage";

    /// <summary>Seconds between the dragon ending and the result popup's fade.</summary>
    public const float ResultDelay = 1.0f;

    public static MainMgr Instance { get; private set; } = null!;

    public MAIN_STATE state;
    public MainUI mainUI = null!;
    public CheckPointItem? checkPoint_Init;
    public CheckPointItem? checkPoint_Curr;

    /// <summary>The level scene loaded on top: the stage set of this game.</summary>
    public string stageScene = StageSceneName;

    /// <summary>The number of that stage set (1 to 3).</summary>
    public int level = 1;

    private Coroutine? resultLater;

    public static bool CompareState(MAIN_STATE s) => Instance.IsAlive() && Instance.state == s;

    /// <summary>The best time and fewest resets of this level set, as the menu and the result show them.</summary>
    public string RecordLine() => SwordRecords.BestTime(level) is { } best
        ? TableText.Format("menu_best", SwordRun.Format(best), SwordRecords.FewestResets(level) ?? 0)
        : TableText.Format("menu_nobest");

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        SceneManager.LoadScene(stageScene, LoadSceneMode.Additive);
    }

    protected override void Start() => Game_Init();

    public void Game_Init()
    {
        mainUI.Init();
        state = MAIN_STATE.MENU;
        SoundMgr.Play_Bgm(Clips.BGM);
    }

    public void Game_Menu()
    {
        LeaveRun();
        state = MAIN_STATE.MENU;
        PlayerController.Instance.useControl = false;
        mainUI.Show_MenuView(() =>
        {
            StageMgr.Instance.Reset(false);
            PlayerController.Instance.ResetPlayer(false);
        });
    }

    public void Game_Play()
    {
        mainUI.Show_GameView();
        state = MAIN_STATE.GAME;
        DataMgr.Run.Continue(level, DataMgr.GameStage);
        PlayerController.Instance.RespawnPlayer();
    }

    /// <summary>The dragon ending: the camera shakes, and a second later the result popup fades in. Runs once.</summary>
    public void Game_Over()
    {
        if (state == MAIN_STATE.RESULT) return;
        state = MAIN_STATE.RESULT;
        DataMgr.Run.Finish();
        if (CameraController.Instance.IsAlive()) CameraController.Instance.Shake(1.0f, 0.25f, false);
        resultLater = StartCoroutine(ShowResultLater());
    }

    public void Game_New()
    {
        LeaveRun();
        state = MAIN_STATE.NONE;
        DataMgr.Run.Clear();
        mainUI.Show_MenuView(() =>
        {
            DataMgr.GameStage = 1;
            if (Dragon.Instance.IsAlive()) Dragon.Instance.Reset();
            PlayerController.Instance.ResetPlayer(true);
            PlayerController.Instance.useControl = false;
            StageMgr.Instance.Reset(false);
            HostLink.showTip(TableText.Format("notice_progress_reset"));
        });
    }

    public void Set_CheckPoint(CheckPointItem item) => checkPoint_Curr = item;

    /// <summary>What the run had under way ends with it: a dragon encounter, a result still to come.</summary>
    private void LeaveRun()
    {
        StopCoroutine(resultLater);
        resultLater = null;
        if (Dragon.Instance.IsAlive()) Dragon.Instance.CancelEncounter();
        if (StageMgr.Instance.IsAlive()) StageMgr.Instance.stage_Completed = false;
    }

    private IEnumerator ShowResultLater()
    {
        yield return new WaitForSeconds(ResultDelay);
        mainUI.Show_ResultView();
    }
}
