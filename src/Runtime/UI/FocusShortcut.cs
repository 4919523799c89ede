using Runtime.Core;
using Runtime.Input;

namespace Runtime.UI;

/// <summary>
/// Presses the button on this object when its action goes down (the pause button on Start), as
/// a click at its centre would, while the pointer could reach it there (nothing covers it).
/// Works also while the game keeps the focus from moving.
/// </summary>
public sealed class FocusShortcut : Behaviour
{
    public InputAction? action;

    private protected override void OnEnableCore() => EventSystem.Current.Navigator.Add(this);

    private protected override void OnDisableCore() => EventSystem.CurrentOrNull?.Navigator.Remove(this);
}
