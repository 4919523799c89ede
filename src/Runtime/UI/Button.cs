namespace Runtime.UI;

/// <summary>
/// A pressable control. <see cref="onClick"/> runs when a press and its release both land on the
/// button; <see cref="onPointerDown"/> runs on the press itself, with the pointer's button number
/// (0 primary, 1 secondary, 2 middle; a touch is 0). With <see cref="primaryButtonOnly"/> (the
/// default) other mouse buttons do nothing. Neither runs while the button is not usable.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; set; } = new();
    public UIEvent<int> onPointerDown { get; set; } = new();
    public bool primaryButtonOnly { get; set; } = true;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!Accepts(eventData)) return;
        base.OnPointerDown(eventData);
        onPointerDown.Invoke((int)eventData.button);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData)) onClick.Invoke();
    }

    private bool Accepts(PointerEventData eventData) =>
        IsInteractable() && (!primaryButtonOnly || eventData.button == PointerEventData.InputButton.Left);
}
