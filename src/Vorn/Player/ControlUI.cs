using Runtime.Input;

namespace Vorn;

/// <summary>
/// The pressed state of the four controls. The on-screen hold buttons write it through the
/// <c>*_Pressed</c> operations; the keys write it too: A and D walk, the Left/Right arrows and
/// J/L swing the sword. A key press counts only while a run is on, its release always; every flag
/// clears when the run is left and when the window loses the focus, so nothing stays held. It
/// reads the keys before the other behaviours update, so the hero's controller acts on a key in
/// the frame it goes down.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.ReadsInput)]
public sealed class ControlUI : Behaviour
{
    public bool MoveLeft;
    public bool MoveRight;
    public bool SwordLeft;
    public bool SwordRight;

    private static readonly KeyCode[] WalkLeftKeys = [KeyCode.A];
    private static readonly KeyCode[] WalkRightKeys = [KeyCode.D];
    private static readonly KeyCode[] SwingLeftKeys = [KeyCode.LeftArrow, KeyCode.J];
    private static readonly KeyCode[] SwingRightKeys = [KeyCode.RightArrow, KeyCode.L];

    private bool wasInRun;

    public void MoveLeft_Pressed(bool state) => MoveLeft = state;
    public void MoveRight_Pressed(bool state) => MoveRight = state;
    public void SwordLeft_Pressed(bool state) => SwordLeft = state;
    public void SwordRight_Pressed(bool state) => SwordRight = state;

    public void ResetControls()
    {
        MoveLeft = false;
        MoveRight = false;
        SwordLeft = false;
        SwordRight = false;
    }

    protected override void OnEnable() => Application.focusChanged.Subscribe(this, OnFocusChanged);

    protected override void OnDisable() => Application.focusChanged.Unsubscribe(OnFocusChanged);

    protected override void Update()
    {
        var inRun = MainMgr.CompareState(MAIN_STATE.GAME);
        if (wasInRun && !inRun) ResetControls();
        wasInRun = inRun;
        MoveLeft = FollowKeys(MoveLeft, inRun, WalkLeftKeys);
        MoveRight = FollowKeys(MoveRight, inRun, WalkRightKeys);
        SwordLeft = FollowKeys(SwordLeft, inRun, SwingLeftKeys);
        SwordRight = FollowKeys(SwordRight, inRun, SwingRightKeys);
    }

    /// <summary>
    /// A control's keys set its flag on the frame one goes down (in a run) and clear it on the
    /// frame the last one still held comes up; otherwise the flag stays as it is (an on-screen
    /// button may hold it). Plain loops: this runs every frame and allocates nothing.
    /// </summary>
    private static bool FollowKeys(bool held, bool inRun, KeyCode[] keys)
    {
        bool down = false, up = false, still = false;
        foreach (var key in keys)
        {
            down |= Input.GetKeyDown(key);
            up |= Input.GetKeyUp(key);
            still |= Input.GetKey(key);
        }
        if (inRun && down) return true;
        if (up && !still) return false;
        return held;
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused) ResetControls();
    }
}
