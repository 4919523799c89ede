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
        FollowKey(KeyCode.A, MoveLeft_Pressed, inRun);
        FollowKey(KeyCode.D, MoveRight_Pressed, inRun);
        FollowKey(KeyCode.LeftArrow, SwordLeft_Pressed, inRun);
        FollowKey(KeyCode.J, SwordLeft_Pressed, inRun);
        FollowKey(KeyCode.RightArrow, SwordRight_Pressed, inRun);
        FollowKey(KeyCode.L, SwordRight_Pressed, inRun);
    }

    /// <summary>A key sets its flag on the frame it goes down (in a run) and clears it on the frame it comes up.</summary>
    private static void FollowKey(KeyCode key, Action<bool> press, bool inRun)
    {
        if (inRun && Input.GetKeyDown(key)) press(true);
        else if (Input.GetKeyUp(key)) press(false);
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused) ResetControls();
    }
}
