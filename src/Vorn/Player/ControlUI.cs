using Runtime.Input;
using Runtime.UI;

namespace Vorn;

/// <summary>
/// The pressed state of the four controls. The on-screen hold buttons write it through the
/// <c>*_Pressed</c> operations; while a run is on, the keys and pad buttons bound to the
/// <see cref="VornControls"/> actions write it too (by default A/D, the d-pad or the left stick
/// walk; J/L, the arrows, the bumpers, the triggers or the right stick swing).
/// </summary>
public sealed class ControlUI : Behaviour
{
    public bool MoveLeft;
    public bool MoveRight;
    public bool SwordLeft;
    public bool SwordRight;

    private bool wasSteering;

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

    /// <summary>The player's bindings are read when the scene starts, so a remapping made in an earlier run holds.</summary>
    /// <summary>While the hero is steered and no popup is up, the d-pad, the stick and the arrows walk and swing rather than move the focus.</summary>
    protected override void Awake()
    {
        VornControls.Actions.Load();
        UiActions.Actions.Load();
        EventSystem.Ensure().SuspendNavigationWhile(this, Steering);
    }

    private static bool Steering() =>
        MainMgr.CompareState(MAIN_STATE.GAME) && PlayerController.Instance.IsAlive() && PlayerController.Instance.useControl
        && MainUI.Instance.IsAlive() && !MainUI.Instance.AnyPopupShown;

    /// <summary>
    /// The bound keys and pad buttons steer only while the player steers the hero with no popup
    /// up (a d-pad press on the skip offer moves the focus, not the hero); when that ends, the
    /// controls are let go.
    /// </summary>
    protected override void Update()
    {
        var steering = Steering();
        if (!steering && wasSteering) ResetControls();
        wasSteering = steering;
        if (!steering) return;
        Follow(VornControls.WalkLeft, MoveLeft_Pressed);
        Follow(VornControls.WalkRight, MoveRight_Pressed);
        Follow(VornControls.SwingLeft, SwordLeft_Pressed);
        Follow(VornControls.SwingRight, SwordRight_Pressed);
    }

    /// <summary>An action sets its flag on the frame it goes down and clears it on the frame it comes up.</summary>
    private static void Follow(InputAction action, Action<bool> press)
    {
        if (action.Down) press(true);
        else if (action.Up) press(false);
    }
}
