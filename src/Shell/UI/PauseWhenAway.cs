using Runtime.UI;

namespace Shell.UI;

/// <summary>
/// Opens a screen's pause when the player steps away from it: Esc with nothing open to close (the
/// screen's back action, see <see cref="CloseStack"/>) and the window losing the focus. It acts
/// while its object is active; what <see cref="pause"/> does decides whether pausing makes sense now.
/// </summary>
public sealed class PauseWhenAway : Behaviour
{
    public Action? pause;

    protected override void OnEnable()
    {
        CloseStack.Current.SetBackAction(this, Pause);
        Application.focusChanged.Subscribe(this, OnFocusChanged);
    }

    protected override void OnDisable()
    {
        CloseStack.Current.ClearBackAction(this);
        Application.focusChanged.Unsubscribe(OnFocusChanged);
    }

    private void Pause() => pause?.Invoke();

    private void OnFocusChanged(bool focused)
    {
        if (!focused) Pause();
    }
}
