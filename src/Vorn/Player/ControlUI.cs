using Runtime.Input;

namespace Vorn;

/// <summary>
/// The pressed state of the four controls. The on-screen hold buttons write it through the
/// <c>*_Pressed</c> operations; while a run is on, the keys write it too: A and D walk, the
/// Left/Right arrows and J/L swing the sword. It reads the keys before the other behaviours
/// update, so the hero's controller acts on a key in the frame it goes down.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.ReadsInput)]
public sealed class ControlUI : Behaviour
{
    public bool MoveLeft;
    public bool MoveRight;
    public bool SwordLeft;
    public bool SwordRight;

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

    protected override void Update()
    {
        if (!MainMgr.CompareState(MAIN_STATE.GAME)) return;
        FollowKey(KeyCode.A, MoveLeft_Pressed);
        FollowKey(KeyCode.D, MoveRight_Pressed);
        FollowKey(KeyCode.LeftArrow, SwordLeft_Pressed);
        FollowKey(KeyCode.J, SwordLeft_Pressed);
        FollowKey(KeyCode.RightArrow, SwordRight_Pressed);
        FollowKey(KeyCode.L, SwordRight_Pressed);
    }

    /// <summary>A key sets its flag on the frame it goes down and clears it on the frame it comes up.</summary>
    private static void FollowKey(KeyCode key, Action<bool> press)
    {
        if (Input.GetKeyDown(key)) press(true);
        else if (Input.GetKeyUp(key)) press(false);
    }
}
