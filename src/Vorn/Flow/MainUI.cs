using Runtime.UI;
using Shell.UI;

namespace Vorn;

public enum MAIN_VIEW
{
    MENU = 0,
    GAME = 1,
}

public enum MAIN_POPUP
{
    PAUSED = 0,
    RESULT = 1,
    TRANSFER = 2,
    /// <summary>
    /// Matches no entry while the popup array holds at most three, so choosing it hides them all
    /// and, through Show_Popup, restarts game time.
    /// </summary>
    NONE = 3,
}

/// <summary>
/// Switches the full-screen views and popups behind fades, routes the named buttons and tells
/// the host when the menu, the result and the transfer offer come up. A run pauses with the
/// pause button, with Esc and when the window loses the focus; the pause popup stops game time
/// until it closes. A pause asked for while a fade runs opens once the fade is over.
/// </summary>
public sealed class MainUI : Behaviour
{
    public static MainUI Instance { get; private set; } = null!;

    public GameObject[] views = [];
    public GameObject[] popups = [];
    public GameObject? controls;

    /// <summary>The question before "NewGame" from the menu: it forgets the progress, so the player confirms first.</summary>
    public GameObject? confirmNewGame;
    public TransitionItem transition = null!;
    public Text? text_Length;

    /// <summary>This interface stopped game time for its pause popup (and only then starts it again).</summary>
    private bool stoppedTime;

    /// <summary>A pause asked for during a fade, opened when the fade ends if the run is still on.</summary>
    private bool pauseWaiting;
    /// <summary>The video's reward, made once so that a skip in play allocates no delegate.</summary>
    private Action transferReward = null!;

    protected override void Awake()
    {
        Instance = this;
        transferReward = TransferReward;
        gameObject.AddComponent<PauseWhenAway>().pause = Pause;
    }

    // Leaving the scene with the pause popup open must not leave the next scene frozen.
    protected override void OnDestroy() => StopTime(false);

    protected override void Update()
    {
        if (!pauseWaiting || transition.IsRunning) return;
        pauseWaiting = false;
        Pause();
    }

    /// <summary>Whether one of the popups (pause, result, skip offer) is up.</summary>
    public bool AnyPopupShown => Array.Exists(popups, popup => popup.IsAlive() && popup.activeInHierarchy);

    public void Init()
    {
        transition.Hide(null);
        Show_View(MAIN_VIEW.MENU);
        Show_Popup(MAIN_POPUP.NONE);
    }

    public void Show_View(MAIN_VIEW view)
    {
        for (var i = 0; i < views.Length; i++) views[i].SetActive(i == (int)view);
        // Host state 1 is sent on every switch to the menu, including the one in Init; the game
        // view sends nothing.
        if (view == MAIN_VIEW.MENU) HostLink.changeState(1);
    }

    public void Show_Popup(MAIN_POPUP popup)
    {
        for (var i = 0; i < popups.Length; i++) popups[i].SetActive(i == (int)popup);
        confirmNewGame?.SetActive(false);
        // The pause popup stops game time; any other choice lets it run again.
        StopTime(popup == MAIN_POPUP.PAUSED);
        if (popup == MAIN_POPUP.RESULT) HostLink.changeState(3);
        else if (popup == MAIN_POPUP.TRANSFER) HostLink.changeState(4);
    }

    /// <summary>
    /// The caller's callback runs after the menu is up and popups are closed; Game_Menu and
    /// Game_New use it to reset stage and player at that moment rather than when the button is
    /// clicked.
    /// </summary>
    public void Show_MenuView(Action? callback) =>
        transition.Show(() =>
        {
            Show_View(MAIN_VIEW.MENU);
            Show_Popup(MAIN_POPUP.NONE);
            callback?.Invoke();
        }, null);

    public void Show_GameView() =>
        transition.Show(() =>
        {
            Show_View(MAIN_VIEW.GAME);
            Show_Popup(MAIN_POPUP.NONE);
        }, null);

    public void Show_ResultView() => transition.Show(() => Show_Popup(MAIN_POPUP.RESULT), null);

    /// <summary>Every button of the interface lands here with its name; unknown names only click.</summary>
    public void Button_Clicked(string name)
    {
        SoundMgr.Play_OneShot(Clips.CLICK);
        switch (name)
        {
            case "Start": MainMgr.Instance.Game_Play(); break;
            case "Home":
                Show_Popup(MAIN_POPUP.NONE);
                MainMgr.Instance.Game_Menu();
                break;
            case "AskNewGame": confirmNewGame?.SetActive(true); break;
            case "NewGameCancel": confirmNewGame?.SetActive(false); break;
            case "NewGame":
                confirmNewGame?.SetActive(false);
                MainMgr.Instance.Game_New();
                break;
            case "Reset": PlayerController.Instance.ReturnToCheckPoint(); break;
            case "Transfer": Show_Popup(MAIN_POPUP.TRANSFER); break;
            case "TransferCancel": Show_Popup(MAIN_POPUP.NONE); break;
            case "TransferReward": HostLink.openVideo(transferReward); break;
            case "Pause": Pause(); break;
            case "Resume": Show_Popup(MAIN_POPUP.NONE); break;
        }
    }

    /// <summary>
    /// Opens the pause popup during a run (at once, or when the running fade ends). While game
    /// time stands still already (this popup, or the host's rewarded video), that is pause enough.
    /// </summary>
    public void Pause()
    {
        if (!MainMgr.CompareState(MAIN_STATE.GAME) || Time.timeScale == 0f) return;
        if (transition.IsRunning)
        {
            pauseWaiting = true;
            return;
        }
        Show_Popup(MAIN_POPUP.PAUSED);
    }

    public void Update_Infos()
    {
        // The invariant format keeps the badge a plain number, which SwordView.SwordLength parses
        // back from this label.
        if (text_Length is not null && PlayerController.Instance.IsAlive())
            text_Length.text = PlayerController.Instance.sword.length.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Change_State(int state) => HostLink.changeState(state);

    public void Play_Sound() => SoundMgr.Play_OneShot(Clips.CLICK);

    private void StopTime(bool stop)
    {
        if (stop == stoppedTime) return;
        stoppedTime = stop;
        Time.timeScale = stop ? 0f : 1f;
    }

    private void TransferReward()
    {
        Show_Popup(MAIN_POPUP.NONE);
        StageMgr.Instance.Next_CheckPoint();
    }
}
