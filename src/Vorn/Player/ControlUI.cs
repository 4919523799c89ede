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
        FollowKeys(MoveLeft_Pressed, inRun, KeyCode.A);
        FollowKeys(MoveRight_Pressed, inRun, KeyCode.D);
        FollowKeys(SwordLeft_Pressed, inRun, KeyCode.LeftArrow, KeyCode.J);
        FollowKeys(SwordRight_Pressed, inRun, KeyCode.RightArrow, KeyCode.L);
    }

    /// <summary>
    /// A control's keys set its flag on the frame one goes down (in a run) and clear it on the
    /// frame the last one still held comes up.
    /// </summary>
    private static void FollowKeys(Action<bool> press, bool inRun, params KeyCode[] keys)
    {
        if (inRun && Array.Exists(keys, Input.GetKeyDown)) press(true);
        else if (Array.Exists(keys, Input.GetKeyUp) && !Array.Exists(keys, Input.GetKey)) press(false);
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused) ResetControls();
    }
}
