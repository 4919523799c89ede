using Runtime.UI;

namespace Vorn;

/// <summary>
/// Puts a popup of "Main" on the <see cref="CloseStack"/> while it shows, so Esc closes the
/// topmost one as its own button would: the named button <see cref="closeButton"/> goes to the router.
/// </summary>
public sealed class BackClosesPopup : Behaviour, IClosable
{
    /// <summary>The name of the popup's own way out ("Resume", "TransferCancel").</summary>
    public string closeButton = "";

    public bool IsOpen => gameObject.activeInHierarchy;

    protected override void OnEnable() => CloseStack.Current.Opened(this);

    protected override void OnDisable() => CloseStack.Current.Closed(this);

    public void Close()
    {
        if (MainUI.Instance.IsAlive()) MainUI.Instance.Button_Clicked(closeButton);
    }
}
