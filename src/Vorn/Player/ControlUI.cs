using Runtime.Input;
using Runtime.UI;

namespace Vorn;

/// <summary>
/// The pressed state of the four controls. The on-screen hold buttons write it through the
/// <c>*_Pressed</c> operations; the keys and pad buttons bound to the <see cref="VornControls"/>
/// actions write it too (by default A/D, the d-pad or the left stick walk; J/L, the arrows, the
/// bumpers, the triggers or the right stick swing). A press counts only while the hero is steered
/// with no popup up (a press made meanwhile and still held counts when steering comes back), a release always;
/// every flag clears when steering ends and when the window loses the focus, so nothing stays held. It reads the input before the other behaviours update, so
/// the hero's controller acts on a press in the frame it goes down.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.ReadsInput)]
public sealed class ControlUI : Behaviour
{
    public bool MoveLeft;
    public bool MoveRight;
    public bool SwordLeft;
    public bool SwordRight;

    private bool wasSteering;

    /// <summary>The controls pressed while not steering and not let go since (walk left, walk right, swing left, swing right).</summary>
    private readonly bool[] heldMeanwhile = new bool[4];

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
        Array.Clear(heldMeanwhile);
    }

    /// <summary>
    /// The player's bindings are read when the scene starts, so a remapping made in an earlier run
    /// holds. While the hero is steered, the d-pad, the stick and the arrows walk and swing rather
    /// than move the focus.
    /// </summary>
    protected override void Awake()
    {
        VornControls.Actions.Load();
        UiActions.Actions.Load();
        EventSystem.Current.SuspendNavigationWhile(this, Steering);
    }

    protected override void OnEnable() => Application.focusChanged.Subscribe(this, OnFocusChanged);

    protected override void OnDisable() => Application.focusChanged.Unsubscribe(OnFocusChanged);

    /// <summary>Whether the player steers the hero now: a run with control and no popup up (a d-pad press on the skip offer moves the focus, not the hero).</summary>
    private static bool Steering() =>
        MainMgr.CompareState(MAIN_STATE.GAME) && PlayerController.Instance.IsAlive() && PlayerController.Instance.useControl
        && MainUI.Instance.IsAlive() && !MainUI.Instance.AnyPopupShown;

    protected override void Update()
    {
        var steering = Steering();
        if (wasSteering && !steering) ResetControls();
        if (steering && !wasSteering) TakeHeld();
        wasSteering = steering;
        Follow(0, VornControls.WalkLeft, ref MoveLeft, steering);
        Follow(1, VornControls.WalkRight, ref MoveRight, steering);
        Follow(2, VornControls.SwingLeft, ref SwordLeft, steering);
        Follow(3, VornControls.SwingRight, ref SwordRight, steering);
    }

    /// <summary>Steering again (a popup closed): a control pressed meanwhile and still held counts as pressed now.</summary>
    private void TakeHeld()
    {
        MoveLeft |= heldMeanwhile[0];
        MoveRight |= heldMeanwhile[1];
        SwordLeft |= heldMeanwhile[2];
        SwordRight |= heldMeanwhile[3];
        Array.Clear(heldMeanwhile);
    }

    /// <summary>
    /// An action sets its flag on the frame it goes down (while steering; otherwise it is kept for
    /// when steering comes back) and clears it on the frame its last binding comes up. The flag is
    /// passed by reference, not through a delegate: this runs every frame and allocates nothing.
    /// </summary>
    private void Follow(int control, InputAction action, ref bool flag, bool steering)
    {
        if (action.Down)
        {
            if (steering) flag = true;
            else heldMeanwhile[control] = true;
        }
        else if (action.Up)
        {
            flag = false;
            heldMeanwhile[control] = false;
        }
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused) ResetControls();
    }
}
